/*
 * Types emoji into two forms, registration and feedback, and takes a picture of each; the first
 * journey expects a refusal that quotes the emoji, the second expects the text to be stored
 * unchanged.
 */
namespace DouDiZhu.Journeys;

/// <summary>Characters that the Chinese faces lack are drawn from the system's other fonts.</summary>
public sealed class EmojiJourneys
{
    [Fact]
    public void An_emoji_in_a_nickname_shows_and_the_refusal_names_it() => Journey.Run(game =>
    {
        game.LaunchToLogin();
        game.Click("手机注册");
        game.Fill("Phone", "13800001111");
        game.Fill("Password", "secret12");
        game.Fill("NickName", "小囡😀");
        game.Fill("Code", "123456");
        game.Click("注册");
        game.See("昵称不合法：不能含有“😀”");
        game.Screenshot("register-emoji", 0.2f);
    });

    [Fact]
    public void Feedback_with_emoji_shows_them_and_reaches_the_platform_as_typed() => Journey.Run(game =>
    {
        game.EnterLobby();
        game.Click("客服");
        game.Click("问题反馈");
        game.Fill("Ask", "很好玩😀👍🃏");
        game.Screenshot("feedback-emoji");
        game.Click("发送");
        game.See("反馈成功");
        // The whole result is compared, so a lost character or a second row from a repeated send
        // would fail.
        Assert.Equal(["很好玩😀👍🃏"], game.Server.Db.Query<string>($"SELECT text FROM feedback"));
    });
}

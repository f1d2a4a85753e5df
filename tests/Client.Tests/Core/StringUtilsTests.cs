/*
 * Pins the rules and the exact messages for text that a player types, with an empty message
 * meaning that the text is accepted. The checks are static and depend on their argument alone, so
 * each row stands by itself. The Base64 wrapping differs: it takes its marker from
 * Config.Deployment, which has to be set before the first call.
 */
using DouDiZhu.Transport;

namespace DouDiZhu.Client.Tests;

public sealed class StringUtilsTests
{
    /// <summary>
    /// The lengths fit a width of two for a Chinese character and one for a letter: five characters
    /// make 10 and pass, one more letter makes 11 and fails, and a single character is too short at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("  ", "昵称不能为空")]
    [InlineData("龙", "昵称过短,请重新输入")]
    [InlineData("阿拉", "")]
    [InlineData(" a b c d ", "")]
    [InlineData("一二三四五", "")]
    [InlineData("一二三四五a", "昵称过长,请重新输入")]
    [InlineData("abcd!", "昵称不合法")]
    [InlineData("12345", "昵称不能为纯数字组合")]
    [InlineData("龙12345", "")]
    public void NickNames(string text, string message) => Assert.Equal(message, StringUtils.CheckNickName(text));

    /// <summary>
    /// The message names the first refused character, "!" before "?", and passes over the space. An
    /// emoji takes two UTF-16 units and must be quoted whole, not as half a pair.
    /// </summary>
    [Theory]
    [InlineData("好牌😀", "昵称不合法：不能含有“😀”")]
    [InlineData("ab cd!?", "昵称不合法：不能含有“!”")]
    [InlineData("龙😀", "昵称不合法：不能含有“😀”")]
    [InlineData("阿拉", "")]
    [InlineData("12345", "昵称不能为纯数字组合")]
    public void A_refused_nickname_names_the_character(string text, string message) =>
        Assert.Equal(message, StringUtils.NickNameFault(text));

    /// <summary>
    /// Spaces do not count towards the length: "abc 12" has six characters but only five that
    /// count. Eighteen is the longest length allowed.
    /// </summary>
    [Theory]
    [InlineData("", "密码不能为空")]
    [InlineData("abc 12", "密码不能少于6位")]
    [InlineData("123456789012345678", "")]
    [InlineData("1234567890123456789", "密码不能多于18位")]
    [InlineData("abc!!!", "")]
    [InlineData("!!!!!!", "密码不合法")]
    [InlineData("abc_def", "密码不合法")]
    [InlineData("abcde密", "密码不合法")]
    public void Passwords(string text, string message) => Assert.Equal(message, StringUtils.CheckPwd(text));

    /// <summary>
    /// The check ignores spaces but the mask does not: the spaced number is valid yet comes back
    /// unmasked, as do numbers that the check refuses.
    /// </summary>
    [Theory]
    [InlineData(" ", "手机号码不能为空", " ")]
    [InlineData("1380013800", "手机号码不合法", "1380013800")]
    [InlineData("1380013800a", "手机号码不合法", "1380013800a")]
    [InlineData("12800138000", "请输入正确的手机号码", "12800138000")]
    [InlineData("138 0013 8000", "", "138 0013 8000")]
    [InlineData("13800138000", "", "138*****8000")]
    public void MobileNumbers(string text, string message, string masked)
    {
        Assert.Equal(message, StringUtils.CheckPhoneNum(text));
        Assert.Equal(masked, StringUtils.AddStar(text));
    }

    [Theory]
    [InlineData("", "验证码不能为空")]
    [InlineData("123456", "")]
    [InlineData("123-ab", "")]
    [InlineData("12345", "验证码不合法")]
    [InlineData("12345a", "验证码不合法")]
    public void SmsCodes(string text, string message) => Assert.Equal(message, StringUtils.CheckCodeNum(text));

    [Theory]
    [InlineData("", "身份证号不能为空")]
    [InlineData("12345678901234567X", "")]
    [InlineData("1234567890123456789", "请输入正确的身份证号码")]
    [InlineData("123-456", "请输入正确的身份证号码")]
    public void IdentityCards(string text, string message) => Assert.Equal(message, StringUtils.CheckIDcardNumber(text));

    [Fact]
    public void WrappingRoundTripsEveryTextAndLeavesTextThatIsNotBase64Alone()
    {
        // The deployment is static state shared by the whole process, and the expected texts below
        // hold only for this marker.
        Config.Deployment = new Deployment
        {
            LobbyAddresses = ["127.0.0.1"],
            ApiUrl = "http://127.0.0.1/",
            UpdateUrl = "http://127.0.0.1/",
            SignKey = "",
            WrapMarker = "marker",
        };

        Assert.Equal("bWFya2Vy", StringUtils.EncodeBase64(""));
        Assert.Equal("", StringUtils.DecodeBase64("bWFya2Vy"));
        Assert.Equal("阿拉 a&b", StringUtils.DecodeBase64(StringUtils.EncodeBase64("阿拉 a&b")));
        // Three characters are no complete Base64 group, so the text comes back unchanged.
        Assert.Equal("abc", StringUtils.DecodeBase64("abc"));
        // Four letters do form valid Base64 and are decoded although no marker is present. The
        // middle byte is not valid UTF-8 and turns into U+FFFD.
        Assert.Equal("i\uFFFD\u001d", StringUtils.DecodeBase64("abcd"));
    }
}

/*
 * Adds the mall steps that the raffle journeys share to the game driver: opening and closing the
 * mall, buying codes, filling in the recipient form and comparing balances. EnterMall or OpenMall
 * comes first, and the raffle page must be showing before OpenDraw or BuyCodes, which find a draw
 * by its row's position. The steps keep no state of their own; they click and then wait for the
 * panel or text that follows.
 */
using DouDiZhu.LocalPlatform;

namespace DouDiZhu.Journeys;

internal static class MallSteps
{
    public const string Phone = "13800138000";

    extension(Game game)
    {
        public List<Order> Orders => game.Server.Feature<Exchanges>().OrdersOf(game.UserId);

        /// <summary>Enters the lobby with that many lucky cards and opens the mall.</summary>
        public IndianaLayer EnterMall(int cards)
        {
            game.SetBalance(cards, Currency.VScore);
            game.EnterLobby();
            return game.OpenMall();
        }

        public IndianaLayer OpenMall()
        {
            game.Click("btnExchange");
            var mall = game.See<IndianaLayer>();
            game.Wait(0.6f);
            return mall;
        }

        public void CloseMall()
        {
            game.Click("Top/Back");
            game.UntilGone<IndianaLayer>();
        }

        public void UntilGone<T>() where T : Component => game.Until(() => game.Shown<T>() is null);

        /// <summary>Opens the purchase panel of the draw at a position, on the raffle page.</summary>
        public IndianaProductLayer OpenDraw(int position)
        {
            game.Click(DrawRow(position).DuoBaoPanelCanvasGroup.Owner.Child("Buy"));
            var purchase = game.See<IndianaProductLayer>();
            game.Wait(0.3f);
            return purchase;
        }

        public void BuyCodes(int position, int count)
        {
            var purchase = game.OpenDraw(position);
            // The panel opens at one code, so ten codes take nine presses of the plus button.
            for (int bought = 1; bought < count; bought++)
                game.Click(purchase.AddBtn);
            game.Click("立即夺宝");
            game.See("恭喜您，成功参与本次夺宝!");
            game.UntilGone<IndianaProductLayer>();
        }

        public void FillRecipient(string name, string phone = Phone)
        {
            game.See<IndianaSelectAreaLayer>();
            game.Wait(0.3f);
            game.Fill("请输入姓名", name);
            game.Fill("请输入手机号", phone);
        }

        public void Choose(string dropdown, string option)
        {
            game.Click(dropdown);
            game.Click(option);
        }

        /// <summary>The store, the session and the mall's top bar all have this many lucky cards.</summary>
        public void AssertCards(int cards)
        {
            // The ordinary score must agree between the account and the client's copy as well,
            // whatever it is.
            Assert.Equal((cards, cards), (game.Account.VScore, Me.userInfo.vScore));
            Assert.Equal(game.Account.Score, Me.userInfo.score);
            Assert.Equal($"{cards}", game.See<LuckyCardBalance>().Get<Label>().Text);
        }
    }

    /// <summary>
    /// Positions count from zero in the order FindAll returns the rows; one past the end throws.
    /// </summary>
    public static IndianaItemChild DrawRow(int position) => SceneObject.FindAll<IndianaItemChild>()[position];
}

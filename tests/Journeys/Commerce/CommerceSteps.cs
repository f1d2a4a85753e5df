using System.Collections.Concurrent;

namespace DouDiZhu.Journeys;

internal static class CommerceSteps
{
    extension(Game game)
    {
        /// <summary>Checks the store's balances, and that the top bar shows them.</summary>
        public void ExpectBalance(int score, int luckyCards = 0)
        {
            game.Wait(0.5f);
            Assert.Equal((score, luckyCards), (game.Account.Score, game.Account.VScore));
            Assert.Equal((score, luckyCards), (Me.userInfo.score, Me.userInfo.vScore));
            var bar = game.See<TopNode>();
            Assert.Equal((GameCommon.ShortHandScore(score), $"{luckyCards}"), (bar.score.Text, bar.vscore.Text));
        }

        /// <summary>Notes the requests under a route from now on, each as "route key=value …" without time and sign.</summary>
        public ConcurrentQueue<string> Requests(string route = "")
        {
            ConcurrentQueue<string> heard = [];
            game.Server.Faults.Requested += request =>
            {
                var pairs = request.Pairs.Where(pair => pair.Key is not ("time" or "sign"));
                if (request.Route.Contains(route, StringComparison.Ordinal))
                    heard.Enqueue(string.Join(' ', pairs.Select(pair => $"{pair.Key}={pair.Value}").Prepend(request.Route)));
            };
            return heard;
        }

        public void Close(string panel)
        {
            game.Click($"{panel}/Main/Close");
            game.Wait(0.4f);
        }

        public void DismissReward(int amount)
        {
            var reward = game.See<RewardChild>();
            Assert.Contains(reward.Owner.GetInTree<Label>(), label => label.Text.EndsWith($"{amount}", StringComparison.Ordinal));
            game.Click("RewardEffect/Close");
        }

        /// <summary>Takes an open confirmation as far as the payment sheet.</summary>
        public void GoToPay(string provider)
        {
            game.Click(provider);
            game.Click("Confirm");
            game.See("不会产生真实扣款");
        }

        /// <summary>Leaves a picture at 16:9 and one at 4:3.</summary>
        public void Pictures(string name, float settleSeconds = 0.4f)
        {
            game.Screenshot(name, settleSeconds);
            game.Host.SurfaceSize = new(1024, 768);
            game.Screenshot($"{name}-4x3", 0.1f);
            game.Host.SurfaceSize = Display.DesignSize;
            game.Step();
        }
    }
}

using System.Collections;
using DouDiZhu.Client;

namespace DouDiZhu.Desktop;

internal sealed record OutsideLogin(string Account, string Token);

/// <summary>Takes the player through a simulated login or payment, which the local platform settles.</summary>
/// <param name="url">Empty for a deployment without a simulator.</param>
internal sealed class Simulator(string url)
{
    private const string Unavailable = "该服务暂不可用。";

    public IEnumerator LogIn(string title, string provider, string deviceId, Action<OutsideLogin?> answer)
    {
        var deal = new Deal(url, title);
        yield return deal.Confirm("使用本设备的模拟账号登录，\n不会访问你的真实账号。", "确认登录");
        yield return deal.Send($"login?provider={Uri.EscapeDataString(provider)}&device={deviceId}");
        deal.End();
        answer(deal.IsOff ? null : deal.Data.As<OutsideLogin>());
    }

    public IEnumerator Pay(string title, string ticket, Action<bool> answer)
    {
        string query = $"?ticket={Uri.EscapeDataString(ticket)}";
        var deal = new Deal(url, title);
        yield return deal.Send("order" + query);
        yield return deal.Confirm($"{deal.Data["description"]}\n金额：¥{deal.Data["yuan"]}\n不会产生真实扣款。", "确认支付");
        yield return deal.Send("pay" + query, isFinal: true);
        deal.End();
        answer(!deal.IsOff);
    }

    /// <summary>The steps on one sheet. Once one is refused, fails or is cancelled, the rest do nothing.</summary>
    private sealed class Deal(string url, string title)
    {
        private readonly Sheet _sheet = Sheet.Open(title, isSimulated: url != "");

        public bool IsOff { get; private set; }

        /// <summary>The payload of the latest reply.</summary>
        public Json Data { get; private set; }

        public IEnumerator Confirm(string question, string caption)
        {
            if (url == "")
                yield return Fail(Unavailable);
            if (IsOff)
                yield break;

            yield return _sheet.Ask(question, caption);
            IsOff = !_sheet.IsConfirmed;
        }

        /// <param name="isFinal">It can't be taken back, so its answer counts even if the sheet is closed.</param>
        public IEnumerator Send(string command, bool isFinal = false)
        {
            if (url == "")
                yield return Fail(Unavailable);
            if (IsOff)
                yield break;

            using var request = WebRequest.Post(url + command);
            _sheet.Tell("正在连接…", isFinal ? "关闭" : "取消");
            yield return Wait.Until(() => request.IsDone || (_sheet.IsClosed && !isFinal));

            if (!request.IsDone)
                IsOff = true;
            else if (request.Error is not null || !Json.TryParse(request.Text, out var reply))
                yield return Fail(Unavailable);
            else if (reply["code"].Text != "0")
                yield return Fail(reply.Data.HasValue ? reply.Data.Text : Unavailable);
            else
                Data = reply.Data;
        }

        public void End() => _sheet.Close();

        private IEnumerator Fail(string reason)
        {
            if (IsOff)
                yield break;

            IsOff = true;
            yield return _sheet.Tell(reason);
        }
    }
}

namespace DouDiZhu.Client;

/// <summary>Asks for consent to the privacy policy. The script "main" opens it.</summary>
public sealed class PrivacyLayer : PopupLayer
{
    /// <summary>The gap is where the template lays the link to the policy.</summary>
    private static readonly string CONSENT_TEXT =
        "《霁川斗地主》是一款网络游戏类APP。基本业务功能是为您提供网络游戏产品和服务。在您使用霁川斗地主APP前，请您务必阅读并充分理解"
        + new string('\u00A0', 39)
        + "s的各项条款。如您同意隐私政策中的各项条款，在您点击“同意”开始接受我们的服务并提供您必要的个人移动电话号码作为注册账号使用。如您不同意将无法进入游戏。";

    public Label content = null!;

    private SceneObject? uniwebLayer;

    public void Init(SceneObject? uniweb) => uniwebLayer = uniweb;

    public void ShowUniWebLayer() => WebViewUI.OpenBeside(uniwebLayer, 1);

    protected override void InitView() => content.Text = CONSENT_TEXT;
}

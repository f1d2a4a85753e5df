using DouDiZhu.Client;

namespace DouDiZhu.Desktop;

/// <summary>A dialog of the phone side, over the whole game and across its scenes.</summary>
internal sealed class Sheet
{
    private const string TemplatePath = "Common/Phone/Sheet";

    private readonly SceneObject _root = UIMgr.Create(TemplatePath);
    private Action? _onConfirm;

    private Sheet()
    {
        _root.OutlivesScenes = true;
        Cancel.Get<Button>().Clicked += Close;
        Confirm.Get<Button>().Clicked += () =>
        {
            IsConfirmed = true;
            _onConfirm?.Invoke();
        };
    }

    public bool IsConfirmed { get; private set; }
    public bool IsClosed { get; private set; }

    private SceneObject Cancel => _root.Child("Card/Buttons/Cancel");
    private SceneObject Confirm => _root.Child("Card/Buttons/Confirm");

    public static Sheet Open(string title, bool isSimulated = false)
    {
        var sheet = new Sheet();
        sheet._root.Child("Card/Title").Get<Label>().Text = title;
        sheet._root.Child("Card/Simulated").Active = isSimulated;
        return sheet;
    }

    /// <summary>Shows a text until the player closes the sheet.</summary>
    public IPending Tell(string text, string closeCaption = "知道了")
    {
        Show(text, closeCaption, confirmCaption: null);
        return Wait.Until(() => IsClosed);
    }

    /// <summary>Waits for the player to confirm, which leaves the sheet open, or to close it.</summary>
    public IPending Ask(string text, string confirmCaption, Action? onConfirm = null)
    {
        (IsConfirmed, _onConfirm) = (false, onConfirm);
        Show(text, "取消", confirmCaption);
        return Wait.Until(() => IsConfirmed || IsClosed);
    }

    public void Close()
    {
        IsClosed = true;
        _root.Destroy();
    }

    private static void SetCaption(SceneObject button, string? caption)
    {
        button.Active = caption is not null;
        button.Child("Caption").Get<Label>().Text = caption ?? "";
    }

    private void Show(string text, string closeCaption, string? confirmCaption)
    {
        _root.Child("Card/Text").Get<Label>().Text = text;
        SetCaption(Cancel, closeCaption);
        SetCaption(Confirm, confirmCaption);
    }
}

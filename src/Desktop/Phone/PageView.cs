using System.Collections;
using DouDiZhu.Client;

namespace DouDiZhu.Desktop;

/// <summary>The desktop's browser view: a scrolling column of a page's text and links, filling its object.</summary>
public sealed class PageView : Component, IWebView
{
    private const string Blank = "about:blank";
    private const string TemplateFolder = "Common/Phone/";

    /// <summary>The client answers an error by loading again; without the pause it would flood the server.</summary>
    private const float PauseBeforeError = 2;

    /// <summary>Keeps a huge page from stalling the game.</summary>
    private const int MostBlocks = 2000;

    private readonly List<string> _history = [];
    private int _position = -1;
    private StepRoutine? _loading;

    public event Action? PageStarted;
    public event Action? PageFinished;
    public event Action? PageError;

    public string Url => _history.ElementAtOrDefault(_position) ?? Blank;

    public bool Visible
    {
        get => Page.Owner.Active;
        set => Page.Owner.Active = value;
    }

    private ScrollView Page => field ??= UIMgr.Create<ScrollView>(TemplateFolder + "Page", Owner);

    public void Load(string url)
    {
        if (url != Url && url != Blank)
        {
            _history.RemoveRange(_position + 1, _history.Count - _position - 1);
            _history.Add(url);
            _position++;
        }

        Fetch(url);
    }

    public void GoBack() => GoTo(_position - 1);

    public void GoForward() => GoTo(_position + 1);

    // Every page is fetched anew, so there is no cache to clean.
    public void CleanCache() { }

    private void GoTo(int position)
    {
        if (position < 0 || position >= _history.Count)
            return;
        _position = position;
        Fetch(Url);
    }

    private void Fetch(string url)
    {
        _loading?.Stop();
        _loading = StartRoutine(Visit(url));
    }

    private IEnumerator Visit(string url)
    {
        yield return null;
        PageStarted?.Invoke();

        using var request = WebRequest.IsWebAddress(url) ? WebRequest.Get(url) : null;
        yield return request;

        if (request is { Error: null } || url == Blank)
        {
            Show(request is null ? [] : PageReader.Read(request.Data, url));
            PageFinished?.Invoke();
        }
        else
        {
            yield return Wait.Seconds(PauseBeforeError);
            PageError?.Invoke();
        }
    }

    private void Show(List<PageBlock> blocks)
    {
        Page.Content.DestroyChildren();
        foreach (var block in blocks.Take(MostBlocks))
        {
            var label = UIMgr.Create<Label>(TemplateFolder + block.Kind, Page.Content);
            label.Text = block.Text;
            label.Owner.TryGet<Button>()?.Clicked += () => Load(block.Address);
        }

        Page.VerticalPosition = 1;
    }
}

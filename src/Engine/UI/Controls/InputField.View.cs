using SkiaSharp;

namespace DouDiZhu.Engine;

public sealed partial class InputField
{
    private const double BlinkSeconds = 0.53;
    private const float CaretWidth = 2;

    private static readonly Color SelectionColor = Color.Parse("#6cc4f588");

    private double _caretMovedAt;
    private bool _caretShown;

    /// <summary>Shows the text. It fills a parent that masks it, and slides there to keep the caret in view.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    private int ShownCaret => _caret + _composition.Length;

    protected override void OnCreated()
    {
        // The caret stands in front of the character after it, so at the end of a line it reaches its width beyond.
        (Label.Tags, Label.Underlay) = (false, (DrawMarks, CaretWidth));
        Show();
    }

    protected override void OnUpdate() =>
        SetVisible(ref _caretShown, IsFocused && (int)((Clock.Elapsed - _caretMovedAt) / BlinkSeconds) % 2 == 0);

    // Only a field that has the keyboard blinks; any other changes by input and by calls alone, which come in a frame.
    protected internal override double SecondsUntilDue() =>
        IsFocused ? BlinkSeconds - (Clock.Elapsed - _caretMovedAt) % BlinkSeconds : double.PositiveInfinity;

    private void Show()
    {
        if (Label?.Underlay is null)
            return;
        Label.Text = Content == InputContent.Password ? new string('*', _text.Length) : _text.Insert(_caret, _composition);
        Placeholder?.Owner.Active = Label.Text.Length == 0;
        _caretMovedAt = Clock.Elapsed;
        Owner.Invalidate(layout: false);
        if (IsFocused)
            FollowCaret();
        else
            Label.Owner.Offset = Vector2.Zero;
    }

    private void FollowCaret()
    {
        var (text, view) = (Label.Owner, Label.Owner.Parent!.Bounds);
        var caret = Label.Layout.CaretAt(ShownCaret);
        var foot = Label.Corner + new Vector2(caret.Left, -caret.Bottom);
        var size = new Vector2(CaretWidth, caret.Height);

        var inView = text.Position + foot;
        var shift = Vector2.Max(Vector2.Zero, view.Min - inView) + Vector2.Min(Vector2.Zero, view.Max - inView - size);
        var spill = Vector2.Max(Vector2.Zero, Label.TextSize + new Vector2(CaretWidth, 0) - view.Size);
        text.Offset = Multiline
            ? new Vector2(0, Math.Clamp(text.Offset.Y + shift.Y, 0, spill.Y))
            : new Vector2(Math.Clamp(text.Offset.X + shift.X, -spill.X, 0), 0);

        var topLeft = Display.ToPixel(text.ToWorld(foot + new Vector2(0, size.Y)));
        GameLoop.Current.Host.SetTextEntry(new Rect(topLeft, size * Display.PixelsPerUnit));
    }

    private int IndexAt(Vector2 world) => Label.Layout.IndexAt((Label.Owner.ToLocal(world) - Label.Corner) * new Vector2(1, -1));

    private int IndexOnLine(int linesDown)
    {
        var caret = Label.Layout.CaretAt(_caret);
        return Label.Layout.IndexAt(new Vector2(caret.Left, caret.MidY + linesDown * caret.Height));
    }

    private void DrawMarks(Painter painter, TextLayout layout)
    {
        if (!IsFocused)
            return;
        foreach (var box in layout.BoxesOf(Selection.Start, Selection.End))
            painter.Canvas.DrawRect(box, painter.Fill(SelectionColor));
        foreach (var box in layout.BoxesOf(_caret, ShownCaret))
            painter.Canvas.DrawRect(box with { Top = box.Bottom - CaretWidth }, painter.Fill(Label.Color));
        if (_caretShown && layout.CaretAt(ShownCaret) is var caret)
            painter.Canvas.DrawRect(SKRect.Create(caret.Left, caret.Top + 2, CaretWidth, caret.Height - 4), painter.Fill(Label.Color));
    }
}

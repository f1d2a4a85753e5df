/*
 * Edits one text by keys, pointer, clipboard and input method. Commit, Erase and the Text setter
 * build a new string and hand it to Replace, which stores it, collapses the selection and raises
 * Changed if it differs. MoveCaret clamps the caret and calls Show, which refreshes the label and,
 * with focus, keeps the caret in view. The composition stays apart from the text until Commit.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace DouDiZhu.Engine;

public enum InputContent
{
    Any,
    Digits,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Anything, shown as asterisks and never copied.</summary>
    Password,
}

/// <summary>An editable text. What an input method is still composing is shown, but is no part of the text.</summary>
public sealed partial class InputField : Control
{
    private string _text = "", _composition = "";
    /// <summary>
    /// Indexes into the text in UTF-16 units, from 0 to its length. The selection lies between
    /// them, in either order; when they are equal nothing is selected.
    /// </summary>
    private int _caret, _anchor;

    /// <summary>Raised on every real change of the text, also one made from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the keyboard.</summary>
    public event Action<string>? EditEnded;

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            // A caret at the end stays at the end, so "abc" with caret 3 set to "abcde" gives 5;
            // elsewhere it keeps its index, cut to the new length.
            if ((value ??= "") != _text)
                Replace(value, _caret == _text.Length ? value.Length : Math.Min(_caret, value.Length));
        }
    }

    public InputContent Content
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>The most characters that can be entered; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool Multiline { get; set; }

    /// <summary>Asked for each entered character, with the text that it would join; false refuses it.</summary>
    public Func<string, char, bool>? AcceptsCharacter { get; set; }

    /// <summary>
    /// The input holds the one focused control, so no second flag here can disagree with it.
    /// </summary>
    public bool IsFocused => GameLoop.Current.Input.Focus == this;

    protected internal override bool TakesDrags => true;

    private (int Start, int End) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        GameLoop.Current.Input.Focus = this;
        _anchor = 0;
        MoveCaret(_text.Length, select: true);
    }

    /// <summary>
    /// Drops an unfinished composition and the selection; a destroyed field raises nothing.
    /// </summary>
    internal void EndEditing()
    {
        (_composition, _anchor) = ("", _caret);
        Show();
        if (!IsDestroyed)
            EditEnded?.Invoke(_text);
    }

    internal void Compose(string composition)
    {
        _composition = Content == InputContent.Password ? "" : composition;
        Show();
    }

    /// <summary>
    /// Replaces the selection with the characters that pass. With MaxLength 5 and "bc" selected in
    /// "abcd", entering "xyzw" takes three and gives "axyzd", caret 4. A surrogate pair is taken or
    /// refused whole.
    /// </summary>
    internal void Commit(string entered)
    {
        _composition = "";
        var (start, end) = Selection;
        var (before, after) = (new StringBuilder(_text[..start]), _text[end..]);
        foreach (var rune in entered.EnumerateRunes())
        {
            string candidate = rune.ToString();
            bool fits = MaxLength == 0 || before.Length + after.Length + candidate.Length <= MaxLength;
            if (fits && Allows(rune) && candidate.All(unit => AcceptsCharacter?.Invoke(before + after, unit) ?? true))
                before.Append(candidate);
        }
        // Nothing was accepted, so the selection survives and only the composition is cleared from
        // view.
        if (before.Length > start)
            Replace(before + after, before.Length);
        else
            Show();
    }

    internal void Press(Key key, bool shift)
    {
        // While it composes, the keys belong to the input method.
        if (_composition.Length > 0)
            return;
        var (start, end) = Selection;
        bool selected = end > start;
        switch (key)
        {
            case Key.Left: MoveCaret(selected && !shift ? start : Beside(_caret, -1), shift); break;
            case Key.Right: MoveCaret(selected && !shift ? end : Beside(_caret, 1), shift); break;
            // Must stand before the next two cases, which treat Up and Down as Home and End on a
            // single line.
            case Key.Up or Key.Down when Multiline: MoveCaret(IndexOnLine(key == Key.Up ? -1 : 1), shift); break;
            case Key.Home or Key.Up: MoveCaret(0, shift); break;
            case Key.End or Key.Down: MoveCaret(_text.Length, shift); break;
            // At the start of the text this erases an empty range, so Changed is not raised.
            case Key.Backspace: Erase(selected ? start : Beside(start, -1), end); break;
            case Key.Delete: Erase(start, selected ? end : Beside(end, 1)); break;
            case Key.Enter when Multiline: Commit("\n"); break;
            case Key.Enter or Key.Escape: GameLoop.Current.Input.Focus = null; break;
            case Key.Tab: Neighbour(shift ? -1 : 1).Focus(); break;
            case Key.SelectAll: Focus(); break;
            case Key.Paste: Commit(App.Clipboard); break;
            case Key.Copy or Key.Cut when selected && Content != InputContent.Password:
                App.Clipboard = _text[start..end];
                if (key == Key.Cut)
                    Erase(start, end);
                break;
        }
    }

    protected override void OnDisabled()
    {
        if (IsFocused)
            GameLoop.Current.Input.Focus = null;
    }

    protected internal override void OnPress(Vector2 world)
    {
        GameLoop.Current.Input.Focus = this;
        MoveCaret(IndexAt(world), select: false);
    }

    protected internal override void OnDrag(Vector2 fromWorld, Vector2 toWorld) => MoveCaret(IndexAt(toWorld), select: true);

    private bool Allows(Rune rune) => Content switch
    {
        InputContent.Digits => rune.IsAscii && Rune.IsDigit(rune),
        InputContent.Alphanumeric => rune.IsAscii && Rune.IsLetterOrDigit(rune),
        _ => !Rune.IsControl(rune) || (Multiline && rune.Value == '\n'),
    };

    /// <summary>
    /// Steps over both halves of a surrogate pair: when 1 and 2 hold a pair, going left from 3
    /// lands on 2, inside it, and moves on to 1.
    /// </summary>
    private int Beside(int index, int direction)
    {
        index = Math.Clamp(index + direction, 0, _text.Length);
        return index > 0 && char.IsSurrogatePair(_text, index - 1) ? index + direction : index;
    }

    /// <summary>The next field that a click could reach, so Tab never leads behind a panel.</summary>
    private InputField Neighbour(int direction)
    {
        var fields = SceneObject.FindAll<InputField>().FindAll(field =>
            field == this || (field.IsUsable && Touches.HitAt(field.Owner.WorldBounds.Centre)?.IsWithin(field.Owner) == true));
        // Adding the count keeps the remainder from going negative: back from the first of three
        // is (0 - 1 + 3) % 3 = 2, the last.
        return fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
    }

    private void Erase(int start, int end) => Replace(_text.Remove(start, end - start), start);

    private void MoveCaret(int index, bool select)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!select)
            _anchor = _caret;
        Show();
    }

    /// <summary>
    /// Changed comes last, so a listener already sees the new text and caret.
    /// </summary>
    private void Replace(string text, int caret)
    {
        bool changed = text != _text;
        _text = text;
        MoveCaret(caret, select: false);
        if (changed)
            Changed?.Invoke(text);
    }
}

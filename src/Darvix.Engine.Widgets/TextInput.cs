/*
 * Edits a line of text at a caret and paints it shifted sideways so that the caret stays in view.
 * Caret and Anchor count UTF-16 units and enclose the selection, which Type replaces; typing,
 * pasting, cutting and deleting all go through it. Composed text is not part of Text: Request
 * inserts it at the caret for the layout until Type clears it. Paint sets the scroll offset, and
 * PointAt needs it to find the place under a point.
 */
using System.Globalization;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Widgets;

/// <summary>A one-line text field with a caret, a selection, the clipboard and composed text.</summary>
public sealed class TextInput : Label
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 1;

    private static readonly Color SelectionColor = new(0.44f, 0.83f, 1, 0.4f);

    private string composing = "";
    private double editedAt;
    private float scroll;

    public int MaxLength { get; set; } = 200;

    /// <summary>Runs after each change by the player.</summary>
    public Action? Changed { get; set; }

    /// <summary>Runs when the player presses Enter.</summary>
    public Action? Submitted { get; set; }

    public bool HasFocus => WidgetRouter.Current.Focus == this;

    /// <summary>
    /// Tags stay unread so that the glyphs match the characters of the text, as OffsetOf needs; the
    /// zero box prevents wrapping and shrinking.
    /// </summary>
    private protected override TextRequest Request => new(Text.Insert(Caret, composing), FontSize, Vector2.Zero, 0, ReadsTags: false);

    /// <summary>
    /// Text can be set to something shorter from outside, so the stored index is cut to its length
    /// on reading.
    /// </summary>
    private int Caret { get => Math.Min(field, Text.Length); set; }

    /// <summary>The other end of the selection.</summary>
    private int Anchor { get => Math.Min(field, Text.Length); set; }

    private Range Selection => Math.Min(Caret, Anchor)..Math.Max(Caret, Anchor);

    /// <summary>A text from elsewhere held to what could be typed into a field of that length, cut between whole characters.</summary>
    public static string Capped(string text, int maxLength)
    {
        var length = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (length + rune.Utf16SequenceLength > maxLength)
            {
                break;
            }

            length += rune.Utf16SequenceLength;
        }

        return text[..length];
    }

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        WidgetRouter.Current.Focus = this;
        (Anchor, Caret) = (0, Text.Length);
    }

    internal void PointAt(Vector2 screenPoint, bool selecting)
    {
        var x = WidgetTree.ToLocal(Object, screenPoint).X - Bounds.Min.X + scroll;
        // The candidates are the starts of whole text elements and the end, so the caret cannot
        // land inside a surrogate pair or between a letter and its combining accent.
        var edges = StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);
        MoveCaret(edges.MinBy(index => Math.Abs(OffsetOf(index) - x)), selecting);
    }

    internal void Compose(string text) => composing = text;

    internal void Type(string text)
    {
        // An empty text just deletes the selection, which Backspace, Delete and Cut rely on.
        var (before, after) = (Text[..Selection.Start], Text[Selection.End..]);
        foreach (var rune in text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            if (before.Length + after.Length + rune.Utf16SequenceLength <= MaxLength)
            {
                before += rune.ToString();
            }
        }

        (Text, composing) = (before + after, "");
        MoveCaret(before.Length, selecting: false);
        Changed?.Invoke();
    }

    internal void Press(Key key, bool selecting)
    {
        // Left or Right without selecting closes a selection at that side instead of moving one
        // character on.
        var collapses = Caret != Anchor && !selecting;
        var clipboard = WidgetRouter.Current.Clipboard;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? Selection.Start.Value : Neighbour(-1), selecting); break;
            case Key.Right: MoveCaret(collapses ? Selection.End.Value : Neighbour(1), selecting); break;
            case Key.Home: MoveCaret(0, selecting); break;
            case Key.End: MoveCaret(Text.Length, selecting); break;
            case Key.SelectAll: Focus(); break;
            case Key.Enter: Submitted?.Invoke(); break;
            case Key.Paste: Type(clipboard?.Text ?? ""); break;
            case Key.Backspace or Key.Delete:
                // Without a selection, moving the caret alone selects the neighbour for deletion:
                // in "abc" with the caret at 2, Backspace selects "b" and leaves "ac".
                Caret = Caret == Anchor ? Neighbour(key == Key.Delete ? 1 : -1) : Caret;
                Type("");
                break;
            case Key.Copy or Key.Cut when Caret != Anchor:
                clipboard?.Text = Text[Selection];
                if (key == Key.Cut)
                {
                    Type("");
                }

                break;
        }
    }

    internal override void Paint(WidgetPainter painter)
    {
        var bounds = Bounds;
        var caret = OffsetOf(Caret + composing.Length);
        // The lower bound brings the caret's right edge into view: in a field 100 wide, a caret at
        // 150 needs a scroll of at least 52.
        scroll = HasFocus ? Math.Max(0, Math.Clamp(scroll, caret + CaretWidth - bounds.Size.X, Math.Max(caret, CaretWidth))) : 0;
        // The text may have become shorter, so the scroll shrinks with it and leaves no needless
        // gap at the right.
        scroll = Math.Min(scroll, Math.Max(0, Layout.Size.X + CaretWidth - bounds.Size.X));
        var left = new Vector2(bounds.Min.X - scroll, bounds.Center.Y);
        Rect Span(float from, float to) => new(left + new Vector2(from, -FontSize * 0.6f), left + new Vector2(to, FontSize * 0.6f));

        painter.ClipTo(bounds);
        if (HasFocus)
        {
            painter.DrawBox(Span(OffsetOf(Selection.Start.Value), OffsetOf(Selection.End.Value + composing.Length)), SelectionColor);
        }

        // An empty rectangle at the shifted start makes the text begin there, whatever its Align.
        PaintText(painter, new(left, left), new(0, 0.5f));
        if (HasFocus && (Clock.Now - editedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            painter.DrawBox(Span(caret, caret + CaretWidth), Color);
        }
    }

    protected override void OnAttached() => Object.EnsureHitArea();

    /// <summary>
    /// The old Anchor is read before anything is assigned. The new time restarts the blink, so the
    /// caret shows right after it has moved.
    /// </summary>
    private void MoveCaret(int index, bool selecting) => (Caret, Anchor, editedAt) = (index, selecting ? Anchor : index, Clock.Now);

    private int Neighbour(int direction)
    {
        var edges = StringInfo.ParseCombiningCharacters(Text);
        return direction < 0 ? edges.LastOrDefault(edge => edge < Caret) : edges.FirstOrDefault(edge => edge > Caret, Text.Length);
    }

    private float OffsetOf(int index)
    {
        foreach (var glyph in Layout.Glyphs)
        {
            if (index <= 0)
            {
                return glyph.X;
            }

            // Glyphs are whole characters, but the index counts UTF-16 units, so a character
            // outside the basic plane takes 2 off.
            index -= glyph.Rune.Utf16SequenceLength;
        }

        return Layout.Size.X;
    }
}

using System.Runtime.InteropServices;
using System.Text;

namespace Darvix.Engine;

/// <summary>A text broken into lines, at the largest size at which it fits its box.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.3f;

    private const float SmallestShare = 0.6f;
    private const string NeverStartsLine = "、。，．・：；？！）」』】〉》ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.!?:;)%";
    private const string NeverEndsLine = "（「『【〈《(";

    private TextRequest? request;

    public List<Glyph> Glyphs { get; } = [];

    public List<float> LineWidths { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

    public TextLayout Update(TextRequest wanted)
    {
        if (request != wanted)
        {
            request = wanted;
            ReadGlyphs(wanted.Text, wanted.ReadsTags);
            Fit(wanted);
        }

        return this;
    }

    private static bool IsJapanese(Rune rune) => rune.Value is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    // Korean breaks between words, as English does; Japanese nearly anywhere.
    private static bool MayBreakBetween(Rune before, Rune after) =>
        before.Value == ' ' || ((IsJapanese(before) || IsJapanese(after))
            && !NeverStartsLine.Contains((char)after.Value) && !NeverEndsLine.Contains((char)before.Value));

    private void ReadGlyphs(ReadOnlySpan<char> text, bool readsTags)
    {
        Glyphs.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            var close = readsTags && text[0] == '[' ? text.IndexOf(']') : -1;
            if (close > 0 && (Color.TryParseHex(text[1..close], out var tagged) || text[1..close] is "-"))
            {
                color = close == 2 ? null : tagged;
                text = text[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            Glyphs.Add(new Glyph(rune, color));
            text = text[length..];
        }
    }

    private void Fit(TextRequest wanted)
    {
        var width = wanted.Box.X > 0 ? wanted.Box.X : float.PositiveInfinity;
        for (FontSize = wanted.FontSize; ; FontSize--)
        {
            var splitsWord = BreakLines(width);

            // The gap between lines is not needed above the first and below the last.
            var inkHeight = Size.Y - (FontSize * (LineSpacing - 1));
            Overflows = (wanted.Box.Y > 0 && inkHeight > wanted.Box.Y + 0.5f) || (wanted.MaxLines > 0 && LineWidths.Count > wanted.MaxLines);
            if (!(Overflows || splitsWord) || FontSize - 1 < wanted.FontSize * SmallestShare)
            {
                return;
            }
        }
    }

    /// <returns>Whether a word had to be split.</returns>
    private bool BreakLines(float width)
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var (x, widest, lineStart, breakAt, splitsWord) = (0f, 0f, 0, 0, false);
        LineWidths.Clear();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var rune = glyphs[i].Rune;
            breakAt = i > lineStart && MayBreakBetween(glyphs[i - 1].Rune, rune) ? i : breakAt;
            (glyphs[i].X, glyphs[i].Line) = (x, LineWidths.Count);
            x += Font.Advance(rune) * FontSize;
            if (rune.Value == '\n')
            {
                EndLine(i + 1, glyphs[i].X);
            }
            else if (x > width && i > lineStart && rune.Value != ' ')
            {
                splitsWord |= breakAt <= lineStart;
                var next = breakAt > lineStart ? breakAt : i;
                EndLine(next, glyphs[glyphs[next - 1].Rune.Value == ' ' ? next - 1 : next].X);
                i = next - 1;
            }
        }

        EndLine(glyphs.Length, x);
        Size = new(widest, LineWidths.Count * FontSize * LineSpacing);
        return splitsWord;

        void EndLine(int next, float lineWidth)
        {
            LineWidths.Add(lineWidth);
            (x, widest, lineStart) = (0, Math.Max(widest, lineWidth), next);
        }
    }

    /// <param name="Color">The colour that a tag gave it.</param>
    public record struct Glyph(Rune Rune, Color? Color, float X = 0, int Line = 0);
}

/*
 * Turns a text into positioned glyphs and line widths, going down from the wanted font size until
 * the lines fit the box. Update is the way in: for a changed request it reads the glyphs once,
 * then Fit has BreakLines lay them out at one size after another, and Balance may narrow the
 * result. Each run of BreakLines overwrites the glyph positions, LineWidths and Size, so the last
 * run is the one that counts.
 */
using System.Runtime.InteropServices;
using System.Text;
using Darvix.Engine.Drawing;
using Darvix.Engine.Maths;
using static Darvix.Engine.Widgets.LineBreaks;

namespace Darvix.Engine.Widgets;

/// <summary>A text broken into lines, at the largest size at which it fits its box.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.3f;

    private const float SmallestShare = 0.6f;

    private TextRequest? request;

    public List<Glyph> Glyphs { get; } = [];

    public List<float> LineWidths { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

    public TextLayout Update(TextRequest wanted)
    {
        // Requests compare by value, so asking again for the same layout costs no more than the
        // comparison.
        if (request != wanted)
        {
            request = wanted;
            ReadGlyphs(wanted.Text, wanted.ReadsTags);
            Fit(wanted);
        }

        return this;
    }

    private void ReadGlyphs(ReadOnlySpan<char> text, bool readsTags)
    {
        Glyphs.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            var close = readsTags && text[0] == '[' ? text.IndexOf(']') : -1;
            if (close > 0 && (Color.TryParseHex(text[1..close], out var tagged) || text[1..close] is "-"))
            {
                color = text[1] == '-' ? null : tagged;
                text = text[(close + 1)..];
                continue;
            }

            // Half a surrogate pair decodes to the replacement character with a length of 1, so
            // the loop still advances.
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
            var worstBreak = BreakLines(width);

            // The gap between lines is not needed above the first and below the last.
            var inkHeight = Size.Y - (FontSize * (LineSpacing - 1));
            var isTooHigh = wanted.Box.Y > 0 && inkHeight > wanted.Box.Y + 0.5f;
            Overflows = isTooHigh || (wanted.MaxLines > 0 && LineWidths.Count > wanted.MaxLines);
            // A break inside a word asks for a smaller size, but does not count as overflow.
            var fits = !Overflows && worstBreak != Quality.InsideWord;
            // From 28 the limit is 16.8, so 17 is the last size tried and is kept whether the text
            // fits or not.
            var isSmallest = FontSize - 1 < wanted.FontSize * SmallestShare;
            if (fits || isSmallest)
            {
                if (wanted.IsBalanced && LineWidths.Count > 1)
                {
                    Balance(width, worstBreak);
                }

                return;
            }
        }
    }

    /// <summary>Narrows the text while that costs no line and no worse break, so that no scrap is left alone on the last line.</summary>
    private void Balance(float width, Quality worstBreak)
    {
        var lines = LineWidths.Count;
        var narrower = Size.X - 1;
        while (narrower > 0 && BreakLines(narrower) >= worstBreak && LineWidths.Count == lines)
        {
            width = narrower;
            // A line can come out wider than asked, as when spaces hang over its end; taking the
            // smaller value keeps the width falling, so the loop ends.
            narrower = Math.Min(narrower, Size.X) - 1;
        }

        // The last trial may have failed and left its own lines behind, so the best width is laid
        // out again.
        BreakLines(width);
    }

    /// <returns>The worst break that had to be made.</returns>
    private Quality BreakLines(float width)
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var (x, widest, lineStart, worst) = (0f, 0f, 0, Quality.Clean);
        LineWidths.Clear();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var rune = glyphs[i].Rune;
            (glyphs[i].X, glyphs[i].Line) = (x, LineWidths.Count);
            x += Font.Advance(rune) * FontSize;
            if (rune.Value == '\n')
            {
                EndLine(i + 1, glyphs[i].X);
            }
            else if (x > width && i > lineStart && rune.Value != ' ')
            {
                var (next, quality) = BestBreak(lineStart, i);
                worst = quality < worst ? quality : worst;
                // With glyphs 10 wide and a width of 35, "ab cd" overhangs at "c": the next line
                // starts there, and this one is 20 wide, without its space.
                EndLine(next, glyphs[glyphs[next - 1].Rune.Value == ' ' ? next - 1 : next].X);
                // The loop's increment then lands on the first glyph of the new line, and those
                // already passed are placed again from 0.
                i = next - 1;
            }
        }

        EndLine(glyphs.Length, x);
        Size = new(widest, LineWidths.Count * FontSize * LineSpacing);
        return worst;

        void EndLine(int next, float lineWidth)
        {
            LineWidths.Add(lineWidth);
            (x, widest, lineStart) = (0, Math.Max(widest, lineWidth), next);
        }
    }

    /// <summary>The last of the best places at which the next line can start.</summary>
    private (int Next, Quality Quality) BestBreak(int lineStart, int overhang)
    {
        var best = (Next: overhang, Quality: Quality.InsideWord);
        for (var i = overhang; i > lineStart; i--)
        {
            var quality = Between(Glyphs[i - 1].Rune, Glyphs[i].Rune);
            // Going backward, the strict comparison keeps the latest of equal places; if none is
            // better, the word is cut at the overhanging glyph.
            best = quality > best.Quality ? (i, quality) : best;
        }

        return best;
    }

    /// <param name="Color">The colour that a tag gave it.</param>
    public record struct Glyph(Rune Rune, Color? Color, float X = 0, int Line = 0);
}

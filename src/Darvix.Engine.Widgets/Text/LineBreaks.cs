using System.Text;

namespace Darvix.Engine.Widgets;

/// <summary>Where a line may end: in English and Korean between words, in Japanese nearly anywhere but best after a phrase.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine = "、。，．・：；？！）」』】〉》ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.!?:;)%";
    private const string NeverEndsLine = "（「『【〈《(";
    private const string AlwaysEndsPhrase = "、。？！…を";

    // These also occur inside words, so they end a phrase only where the script changes.
    private const string Particles = "はがにでとのもへやてらばかなただく";

    /// <summary>From the worst place for a break to the best.</summary>
    public enum Quality
    {
        InsideWord,
        InsidePhrase,
        Clean,
    }

    public static Quality Between(Rune before, Rune after)
    {
        if (before.Value == ' ')
        {
            return Quality.Clean;
        }

        if (!(IsJapanese(before) || IsJapanese(after)) || IsIn(NeverStartsLine, after) || IsIn(NeverEndsLine, before))
        {
            return Quality.InsideWord;
        }

        var endsPhrase = IsIn(AlwaysEndsPhrase, before) || (IsIn(Particles, before) && !IsHiragana(after));
        return endsPhrase ? Quality.Clean : Quality.InsidePhrase;
    }

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsJapanese(Rune rune) => rune.Value is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsHiragana(Rune rune) => rune.Value is >= 0x3041 and <= 0x309F;
}

/*
 * Feeds a small hand-written language table to LanguageManager and checks what each key then reads
 * as.
 */
using Darvix.Foundation;
using Darvix.Tests.Game.Data;

namespace Darvix.Tests.Game.Foundation;

public sealed class LanguageTableTests : TableFixture
{
    [Fact]
    public void TheFirstTextOfAKeyStaysAndABrokenRowEndsTheReading()
    {
        Write("Resources/texts.json", """
            {"language": [
                {"key": "twice", "english": "first"}, {"key": "twice", "english": "second"}, {"english": "no key"},
                {"key": "untranslated", "korean": "별"}, {"key": "last", "english": "read"}, 7, {"key": "late", "english": "lost"}]}
            """);
        var languages = new LanguageManager();

        languages.LoadFromJson("texts");

        string[] keys = ["twice", "untranslated", "last", "late"];
        // A row without a key is passed over, but the bare 7 ends the reading, so "late" falls
        // back to its key, as "untranslated" does for want of an English text.
        Assert.Equal(["first", "untranslated", "read", "late"], keys.Select(languages.GetOrKey));
    }
}

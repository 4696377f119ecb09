using System.Globalization;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;

namespace Darvix.Pieces;

public sealed partial class EntityDramaScript
{
    /// <summary>One line of a dialogue. The panel shows only its text.</summary>
    public sealed record DramaScript
    {
        private const int NoId = -1;

        /// <summary>The most that the panel holds at its smallest type, in any script: half as much again as the longest line
        /// of the game's own dialogues.</summary>
        internal const int MaxLength = 120;

        /// <summary>A line without an id is left out.</summary>
        public int id { get; set; } = NoId;

        public string? name { get; init; }

        public string? action { get; init; }

        /// <summary>"!x,y,z" for a position; "null" or nothing for none.</summary>
        public string? cell { get; init; }

        public Vector3 pos { get; init; }

        public bool posnull { get; init; }

        public string? korean { get; init; }

        public string? english { get; init; }

        /// <summary>The text shown. In a file, the text for every language but English and Korean.</summary>
        public string? script { get; init; }

        /// <summary>The line as it is played in a language; null when it is to be left out.</summary>
        internal DramaScript? Prepare(string language)
        {
            var position = cell is ['!', .. var numbers] ? ParsePosition(numbers) : pos;
            return id == NoId || position is null ? null : this with
            {
                pos = position.Value,
                posnull = posnull || cell is null or "" or "null",
                script = Shown(language switch { "english" => english, "korean" => korean, _ => script }),
                english = "",
                korean = "",
            };
        }

        private static string? Shown(string? text)
        {
            if (text is null || text.Length <= MaxLength)
            {
                return text;
            }

            Log.Warning($"A dialogue line of {text.Length} characters is cut to the {MaxLength} that its panel holds.");
            return TextInput.Capped(text, MaxLength);
        }

        private static Vector3? ParsePosition(string text) =>
            text.Split(',').Select(ParseNumber).ToArray() is [{ } x, { } y, { } z] ? new Vector3(x, y, z) : null;

        private static float? ParseNumber(string text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}

using Darvix.Engine.Audio;
using Darvix.Engine.Core;
using Darvix.Foundation;

namespace Darvix.Tests.Game.World;

/// <summary>What can be heard on the stage now.</summary>
internal static class Sounds
{
    /// <summary>Whether any of these sound effects is playing now.</summary>
    public static bool Heard(params string[] effects) => Playing(effects) > 0;

    /// <summary>How many sources play any of these sound effects now.</summary>
    public static int Playing(params string[] effects) =>
        Stage.Current.Roots.SelectMany(root => root.GetAllBelow<AudioSource>())
            .Count(source => source.IsPlaying && effects.Any(effect => source.Clip == SimpleAudioClip.LoadAudioClip(effect)));

    /// <summary>The takes of a unit's call, as its weapon says them: a kind such as "swordTarget" or "bowMove".</summary>
    public static string[] Voice(string kind) => [.. Enumerable.Range(1, 10).Select(take => $"Voice/voice_{kind}{take:00}")];
}

/*
 * Builds the clip names of a weapon class from one lower-case word and keeps one shared instance
 * per class. Callers get theirs through Of, which matches the unit type and yields null for the
 * rest, so they must allow for silence.
 */
using Darvix.Data;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>The calls of one weapon class, and the sound of its special attack.</summary>
internal sealed class UnitVoice
{
    private readonly SimpleAudioClipArray specialCry;
    private readonly SimpleAudioClip specialSound;

    private UnitVoice(string weapon, int[] targetTakes)
    {
        // Takes are padded to two digits: take 3 of the sword becomes "Voice/voice_swordTarget03".
        Target = new([.. targetTakes.Select(take => $"Voice/voice_{weapon}Target{take:00}")]);
        Move = SimpleAudioClipArray.Numbered($"Voice/voice_{weapon}Move", 10);
        specialCry = SimpleAudioClipArray.Numbered($"Voice/voice_specialAtk_{weapon}", 3);
        specialSound = new SimpleAudioClip($"SFX/sfx_specialAtk_{weapon}");
    }

    public static UnitVoice Sword { get; } = new("sword", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);

    public static UnitVoice Stick { get; } = new("stick", [1, 2, 3, 4, 5, 6, 7, 8, 8, 10]);

    public static UnitVoice Bow { get; } = new("bow", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);

    public SimpleAudioClipArray Target { get; }

    public SimpleAudioClipArray Move { get; }

    /// <summary>Bosses and supporters have no voice of their own.</summary>
    public static UnitVoice? Of(Description unit) => unit.strUnitType switch
    {
        UnitClass.Sword => Sword,
        UnitClass.Stick => Stick,
        UnitClass.Bow => Bow,
        _ => null,
    };

    /// <summary>
    /// The cry and the effect are started together, so they overlap.
    /// </summary>
    public void PlaySpecialAttack()
    {
        specialCry.Play();
        specialSound.Play();
    }
}

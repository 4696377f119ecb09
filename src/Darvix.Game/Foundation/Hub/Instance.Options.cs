/*
 * Holds the options of the game and keeps them in the host's preferences. A setter goes through
 * Change, which updates the field in Current and stores it only when the value differs; the sound,
 * music and frame-time setters also pass the value to the part that acts on it. ApplyStoredOptions
 * goes the other way, reading the CheckOption properties and assigning them through the same
 * setters. The CheckOption properties read the preferences, whereas the Enable properties read the
 * copy in Current.
 */
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Platform;

namespace Vantrel.Application;

public static partial class Instance
{
    /// <summary>
    /// These strings are the keys in the stored preferences. Changing one loses the player's stored
    /// choice, and the option returns to its fallback.
    /// </summary>
    public const string KEY_FPS = "KEY_FPS";
    public const string KEY_SOUND_BGM = "KEY_SOUND_BGM";
    public const string KEY_SOUND_EFFECT = "KEY_SOUND_EFFECT";
    public const string KEY_GUIDE_FIRST = "KEY_GUIDE_FIRST";
    public const string KEY_GUIDE_GALAXY = "KEY_GUIDE_GALAXY";
    public const string KEY_GUIDE_CONSTELLATION = "KEY_GUIDE_CONSTELLATION";
    public const string KEY_GUIDE_TRAUMA = "KEY_GUIDE_TRAUMA";
    public const string KEY_GUIDE_ACCESSORY = "KEY_GUIDE_ACCESSORY";
    public const string KEY_GUIDE_CONSTELLATION_MESSAGE = "KEY_GUIDE_CONSTELLATION_MESSAGE";

    /// <summary>A developer's switch that is not stored.</summary>
    public static bool enableRefresh
    {
        get => Current.isRefresh;
        set => Current.isRefresh = value;
    }

    /// <summary>Whether the frame-time overlay is shown.</summary>
    public static bool enabledFPS
    {
        get => Current.isFPS;
        set
        {
            // Change stands first so that the option is stored even outside the real application,
            // where no overlay is switched.
            if (Change(ref Current.isFPS, value, KEY_FPS) && IsRealApplication)
            {
                ShowFrameTime(value);
            }
        }
    }

    /// <summary>Reaches the disk with the next save of any preference, or at exit.</summary>
    public static bool EnableMusic
    {
        get => Current.enableMusic;
        set
        {
            // The fader is set before Change and regardless of its result, since Change does
            // nothing more when the value in Current is already equal. The fader keeps its own
            // copy, which must still receive the value.
            MusicFader.Enable = value;
            Change(ref Current.enableMusic, value, KEY_SOUND_BGM, save: false);
        }
    }

    public static bool EnableSoundEffect
    {
        get => Current.enableSoundEffect;
        set
        {
            // Set on each assignment for the same reason as the music option: SimpleAudioClip has
            // a copy of its own.
            SimpleAudioClip.Enable = value;
            Change(ref Current.enableSoundEffect, value, KEY_SOUND_EFFECT);
        }
    }

    public static bool EnableGuideFirst
    {
        get => Current.enableGuideFirst;
        set => Change(ref Current.enableGuideFirst, value, KEY_GUIDE_FIRST);
    }

    public static bool EnableGuideGalaxy
    {
        get => Current.enableGuideGlaxy;
        set => Change(ref Current.enableGuideGlaxy, value, KEY_GUIDE_GALAXY);
    }

    public static bool EnableGuideConstellation
    {
        get => Current.enableGuideConstellation;
        set => Change(ref Current.enableGuideConstellation, value, KEY_GUIDE_CONSTELLATION);
    }

    public static bool EnableGuideTrauma
    {
        get => Current.enableGuideTrauma;
        set => Change(ref Current.enableGuideTrauma, value, KEY_GUIDE_TRAUMA);
    }

    public static bool EnableGuideAccessory
    {
        get => Current.enableGuideAccessory;
        set => Change(ref Current.enableGuideAccessory, value, KEY_GUIDE_ACCESSORY);
    }

    /// <summary>A developer's option: the constellation screen shows every star's message.</summary>
    public static bool EnableGuideConstellationMessage
    {
        get => Current.enableGuideConstellationMessage;
        set => Change(ref Current.enableGuideConstellationMessage, value, KEY_GUIDE_CONSTELLATION_MESSAGE);
    }

    public static bool CheckOptionMusic => CheckOption(KEY_SOUND_BGM);

    public static bool CheckOptionSoundEffect => CheckOption(KEY_SOUND_EFFECT);

    public static bool CheckOptionGuideFirst => CheckOption(KEY_GUIDE_FIRST);

    public static bool CheckOptionGuideGalaxy => CheckOption(KEY_GUIDE_GALAXY);

    public static bool CheckOptionGuideConstellation => CheckOption(KEY_GUIDE_CONSTELLATION);

    public static bool CheckOptionGuideTrauma => CheckOption(KEY_GUIDE_TRAUMA);

    public static bool CheckOptionGuideAccessory => CheckOption(KEY_GUIDE_ACCESSORY);

    /// <summary>
    /// Unlike CheckOption it passes no fallback of 1, so a player who never set it does not get it
    /// switched on by that rule.
    /// </summary>
    public static bool CheckOptionConstellationMessage => Host.Preferences.GetInt(KEY_GUIDE_CONSTELLATION_MESSAGE) != 0;

    /// <summary>The stored state of an option that is on until the player turns it off.</summary>
    public static bool CheckOption(string key) => Host.Preferences.GetInt(key, fallback: 1) > 0;

    private static void ApplyStoredOptions()
    {
        if (IsRealApplication)
        {
            Current.isRefresh = false;
            // The field is set directly, because the value has just been read and need not be
            // stored again.
            Current.isFPS = Host.Preferences.GetInt(KEY_FPS) != 0;
            // Only the on state needs work, as an FPSDisplay starts disabled.
            if (Current.isFPS)
            {
                ShowFrameTime(true);
            }
        }

        // These go through the setters so that the clip and fader switches are set too. A value
        // that differs from the one in Current is written back to the preferences.
        EnableSoundEffect = CheckOptionSoundEffect;
        EnableMusic = CheckOptionMusic;
        EnableGuideFirst = CheckOptionGuideFirst;
        EnableGuideGalaxy = CheckOptionGuideGalaxy;
        EnableGuideConstellation = CheckOptionGuideConstellation;
        EnableGuideTrauma = CheckOptionGuideTrauma;
        EnableGuideAccessory = CheckOptionGuideAccessory;
        EnableGuideConstellationMessage = CheckOptionConstellationMessage;
    }

    /// <summary>Sets and stores an option; false when it had that value already.</summary>
    private static bool Change(ref bool option, bool value, string key, bool save = true)
    {
        // An equal value skips both the write and the save, so setting an option repeatedly does
        // not touch the disk.
        if (option == value)
        {
            return false;
        }

        option = value;
        // Stored as 1 or 0, which is what the CheckOption properties test. Without save, the value
        // waits in the preferences for a later Save.
        Host.Preferences.SetInt(key, value ? 1 : 0);
        if (save)
        {
            Host.Preferences.Save();
        }

        return true;
    }

    private static void ShowFrameTime(bool shown)
    {
        // The loop runs over a copy, because enabling a display builds its overlay and disabling
        // one destroys it while the loop is under way. Roots without an FPSDisplay are passed
        // over.
        foreach (var root in Stage.Current.Roots.ToArray())
        {
            root.Get<FPSDisplay>()?.Enabled = shown;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Device;

namespace Vantrel.Application;

/// <summary>The settings hub: the managers of the current scene, the version, the stored options, and which scene is running.</summary>
public static partial class Instance
{
    private const float WideScreenRatio = 1.6f;

    private static readonly RunLocal<State> Run = new(() => new State());

    public static int TARGET_FRAME_RATE => Clock.StepsPerSecond;

    public static int SCREEN_RESOLUTION_WITH => 720;

    public static int SCREEN_RESOLUTION_HEIGHT => 1280;

    public static int SCREEN_RATE_WITH => 9;

    public static int SCREEN_RATE_HEIGHT => 16;

    public static string updateURL => Host.Links.StorePage;

    public static string BUNDLE_VERSION => Current.version;

    public static string BUNDLE_TAIL => Current.tail;

    /// <summary>The version as players see it.</summary>
    public static string FullVersion => $"{BUNDLE_VERSION}.{BUNDLE_TAIL}";

    /// <summary>The document id of the current map.</summary>
    public static string Serial => Current.serial;

    /// <summary>True in the game, and while the editor test-plays a map.</summary>
    public static bool IsApplication => IsApplicationForce || Stage.Current.SceneName == SceneNames.Application;

    public static bool IsApplicationForce => Current.forceApplication;

    /// <summary>True in the game itself, and not in the editor's test play.</summary>
    public static bool IsRealApplication => IsApplication && !IsApplicationForce;

    public static bool IsDevelopment => !IsApplicationForce && Stage.Current.SceneName == SceneNames.Development;

    public static bool IsLauncher => Stage.Current.SceneName == SceneNames.Launcher;

    public static bool IsLancher => IsLauncher;

    public static int ScreenSleepTimeout
    {
        get => Host.Device.SleepTimeout;
        set => Host.Device.SleepTimeout = value;
    }

    private static State Current => Run.Value;

    /// <summary>The first step of every entry scene. The frame rate and the portrait screen are the engine's and need no setting.</summary>
    public static void Initialize()
    {
        ScreenSleepTimeout = IDevice.NeverSleep;
        NewSerial();
        LoadVersion();
        Current.managers.Clear();
        ApplyStoredOptions();
    }

    /// <summary>Returns to the entry scene at the end of this step.</summary>
    public static void Restart()
    {
        if (IsApplication || IsLauncher)
        {
            Stage.Current.LoadScene(SceneNames.Launcher);
        }
        else if (IsDevelopment)
        {
            Stage.Current.LoadScene(SceneNames.Development);
        }
    }

    public static void SetForceApplication(bool isForce) => Current.forceApplication = isForce;

    public static bool IsSetResolution() => Screen.Size.X / Screen.Size.Y >= WideScreenRatio;

    public static string NewSerial(string? value = null) =>
        Current.serial = string.IsNullOrEmpty(value) ? $"vantrel_{TimeUtil.UnixTime()}" : value;

    public static void LoadVersion()
    {
        if (Resources.FindText("version") is { } text && ParsedOrNull(text) is JsonObject members)
        {
            Current.version = members["version"]?.ToString() ?? "";
            Current.tail = members["tail"]?.ToString() ?? "";
        }

        Debug.Log($"cilent version: {Current.version}");
        Debug.Log($"cilent tail: {Current.tail}");
    }

    // The desktop refuses to start on a damaged version file; elsewhere it counts as none, and as a fault of the content.
    private static JsonNode? ParsedOrNull(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException exception)
        {
            Stage.Current.Faults.Report($"version.json cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>All that changes. It survives scene loads, and starts afresh with each run.</summary>
    private sealed class State
    {
        public readonly Dictionary<Type, object?> managers = [];
        public string serial = "";
        public string version = "";
        public string tail = "";
        public bool forceApplication;
        public bool isRefresh;
        public bool isFPS;
        public bool enableMusic = true;
        public bool enableSoundEffect = true;
        public bool enableGuideFirst = true;
        public bool enableGuideGlaxy = true;
        public bool enableGuideConstellation = true;
        public bool enableGuideTrauma = true;
        public bool enableGuideAccessory = true;
        public bool enableGuideConstellationMessage;
    }
}

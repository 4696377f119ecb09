using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Cameras;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;

namespace Darvix.UI;

/// <summary>Owns the windows of one scene, and the two cameras that draw them. All code shows and hides windows through it.</summary>
public sealed partial class UIWindowManager : Component
{
    private const string RootTemplate = "UI/prefabRootUI";

    private readonly Dictionary<CAMERA_TYPE, SceneObject> dicCamera = [];
    private readonly Dictionary<WINDOW_HANDLE, UIWindow> dicWindows = [];

    /// <summary>The UI cameras. Each is named like the layer that it draws.</summary>
    public enum CAMERA_TYPE
    {
        /// <summary>Draws all that lies under the top popup, and carries the blur.</summary>
        CAMERA_SHUTTER_IN,

        /// <summary>Draws the top popup, sharp.</summary>
        CAMERA_SHUTTER_OUT,
    }

    public SceneObject goRoot { get => field ?? throw new InvalidOperationException("The manager is not initialised."); set; }

    /// <summary>The parent of every window.</summary>
    public SceneObject getWindowPool => field ??= goRoot.Child("windows");

    /// <summary>The parent of the widgets that follow objects of the world.</summary>
    public SceneObject getPropPool => field ??= goRoot.Child("props");

    public IReadOnlyCollection<UIWindow> Windows => dicWindows.Values;

    public void Initialize()
    {
        goRoot = Resources.Load<Template>(RootTemplate)?.Instantiate() ?? throw new FileNotFoundException("prefabRootUI is null ");
        goRoot.Name = "RootUI";
        foreach (var type in Enum.GetValues<CAMERA_TYPE>())
        {
            dicCamera[type] = goRoot.Child(type.ToString());
        }

        Shutter(false);
        dicWindows.Clear();
    }

    public void Register(WINDOW_HANDLE hWnd, UIWindow window)
    {
        if (dicWindows.Remove(hWnd, out var replaced))
        {
            Debug.LogError($"Same key assigned. {hWnd}");
            replaced.HWND = WINDOW_NONE;
        }

        window.HWND = hWnd;
        dicWindows.Add(hWnd, window);
    }

    public bool TryGetWindow(WINDOW_HANDLE hWnd, [NotNullWhen(true)] out UIWindow? wnd) => dicWindows.TryGetValue(hWnd, out wnd);

    /// <summary>The window under a handle, as its own class; null when this scene has none.</summary>
    public T? Find<T>(WINDOW_HANDLE hWnd)
        where T : class => dicWindows.GetValueOrDefault(hWnd) as T;

    /// <summary>The window of a class; null when this scene has none.</summary>
    public T? Find<T>()
        where T : UIWindow => dicWindows.Values.OfType<T>().FirstOrDefault();

    public bool IsShown(WINDOW_HANDLE hWnd) => TryGetWindow(hWnd, out var window) && window.Visible;

    public SceneObject? GetCamera(CAMERA_TYPE type) => dicCamera.GetValueOrDefault(type);

    /// <summary>Switches the blur over all that lies under the top popup.</summary>
    public void Shutter(bool enable) => GetCamera(CAMERA_TYPE.CAMERA_SHUTTER_IN)?.Require<Blur>().Enabled = enable;
}

/*
 * Starts the level editor by filling the static slots of Hub in a fixed order. The main table, the
 * languages and the windows come first, so that a failure can be shown in a dialog. The worlds
 * follow, and the touch, user and tool scene managers are made only once those are built.
 */
using Darvix.Data;
using Darvix.Editor;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;
using Hub = Vantrel.Application.Instance;

namespace Vantrel.Scene;

/// <summary>The scene of the level editor. It makes its managers at once, and has neither sign-in nor backend.</summary>
public sealed class Development : Component
{
    private static readonly RunLocal<Development?> instance = new(() => null);

    public static Development? Instance => instance.Value.OrNull();

    public void Destroy() => instance.Value = null;

    protected override void OnAttached()
    {
        // An instance that is already held keeps the place; this one takes it only when Instance
        // is null.
        instance.Value = Instance ?? this;
        Hub.Initialize();
        var hasMainTable = (Hub.descriptionManager = Object.Add<DescriptionManager>()).LoadDescriptions();
        (Hub.languageManager = LanguageManager.GetInstance()).Load();
        (Hub.windowManager = Object.Add<UIWindowManager>()).Initialize();
        Hub.windowManager.RegisterForTool();
        // A failed table skips TryBuild, so BuildWorlds never starts without it. Either failure
        // leaves the managers below unmade.
        if (!hasMainTable || !WorldRoots.TryBuild(BuildWorlds))
        {
            Hub.windowManager.ShowWindowMessageOK("The main table cannot be read.\n./dev check tells why.", Hub.Restart);
            return;
        }

        (Hub.touchManager = Object.Add<TouchManager>()).Initialize();
        (Hub.userManager = Object.Add<UserManager>()).Initialize();
        (Hub.toolSceneManager = Object.Add<ToolSceneManager>()).Initialize();
    }

    private void BuildWorlds()
    {
        (Hub.worldManager = Object.Add<WorldManager>()).Initialize();
        (Hub.extraWorldManager = Object.Add<ExtraWorldManager>()).Initialize();
    }
}

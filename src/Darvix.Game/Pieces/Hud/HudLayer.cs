using Darvix.Engine.Cameras;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.UI;

namespace Darvix.Pieces;

/// <summary>Makes the widgets that belong to things in the world, and keeps them over those things on the screen.</summary>
internal static class HudLayer
{
    private const string TemplateFolder = "World/Entity/UI/";

    /// <summary>An instance of a template of World/Entity/UI, at the origin of the window manager's prop pool.</summary>
    public static SceneObject Create(string template) =>
        Resources.Require<Template>(TemplateFolder + template).Instantiate(Instance.windowManager.getPropPool);

    /// <summary>A pop-up of a template of World/Entity/UI, taken from the shelf if one waits there.</summary>
    public static T Popup<T>(string template)
        where T : HudPopup, new() => PopupShelf.Current.Take<T>(template, Instance.windowManager.getPropPool, () => Create(template));

    /// <summary>Lets the pop-ups that wait on the shelf go.</summary>
    public static void ForgetPopups() => PopupShelf.Existing?.Empty();

    public static SceneObject CreateHidden(string template, string name)
    {
        var widget = Create(template);
        widget.Name = name;
        widget.Active = false;
        return widget;
    }

    /// <summary>Puts a widget where the battle camera sees a point of the world.</summary>
    public static void Place(SceneObject? widget, Vector3 worldPoint)
    {
        if (widget is not null && TrySee(worldPoint, out var point))
        {
            widget.Transform.Position = point;
        }
    }

    /// <summary>Where a widget over that point of the world would stand; false while there is no camera to show it.</summary>
    public static bool TrySee(Vector3 worldPoint, out Vector3 point)
    {
        point = default;
        if (Instance.windowManager.GetCamera(UIWindowManager.CAMERA_TYPE.CAMERA_SHUTTER_IN) is not { } uiCamera)
        {
            return false;
        }

        var viewportPoint = Instance.worldManager.rtsCamera.compCamera.WorldToViewport(worldPoint);
        point = uiCamera.Require<Camera>().ViewportToWorld(viewportPoint) with { Z = 0 };
        return true;
    }
}

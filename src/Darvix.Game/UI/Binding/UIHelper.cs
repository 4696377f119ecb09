using Darvix.Engine.Content;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using static Darvix.UI.UIButtonDelegator;

namespace Darvix.UI;

/// <summary>Makes windows from templates and binds their widgets. A widget that is missing is a fault, and is passed over.</summary>
public static class UIHelper
{
    public const string RESOURCE_PATH_UIWINDOW = "UI/UIWindow/";

    /// <summary>Makes an inactive instance at its parent's origin.</summary>
    public static SceneObject InstantiateUITemplate(SceneObject? parent, string path)
    {
        var instance = Resources.Require<Template>(path).Instantiate(parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        instance.Active = false;
        return instance;
    }

    /// <summary>A template that lies beside the windows' own, such as a list's item.</summary>
    public static Template LoadItem(string template) => Resources.Require<Template>(RESOURCE_PATH_UIWINDOW + template);

    /// <summary>Makes an active instance of a template that lies beside the windows' own.</summary>
    public static SceneObject InstantiateItem(string template, SceneObject? parent = null) => LoadItem(template).Instantiate(parent);

    public static T InitWindow<T>(UIWindowManager manager, string template, UIWindow.DEPTH_LEVEL level, bool escapable)
        where T : UIWindow, new()
    {
        var window = InstantiateUITemplate(manager.getWindowPool, RESOURCE_PATH_UIWINDOW + template).Add<T>();
        window.Create(manager, level, escapable);
        return window;
    }

    /// <summary>Replaces a button's callback and answers the one that it had.</summary>
    public static ClickDelegate? SetButtonDelegate(SceneObject? objButton, ClickDelegate? buttonDelegate)
    {
        var button = objButton.As<UIButtonDelegator>();
        var previous = button?.clickDelegate;
        button?.clickDelegate = buttonDelegate;
        return previous;
    }

    public static ClickDelegate? SetChildButtonDelegate(SceneObject? parent, string buttonName, ClickDelegate? buttonDelegate) =>
        SetButtonDelegate(parent.Part(buttonName), buttonDelegate);

    /// <summary>Adds a callback that runs after those that the button has.</summary>
    public static void AddButtonDelegate(SceneObject? objButton, ClickDelegate buttonDelegate) =>
        objButton.As<UIButtonDelegator>()?.clickDelegate += buttonDelegate;

    public static void AddChildButtonDelegate(SceneObject? parent, string buttonName, ClickDelegate buttonDelegate) =>
        AddButtonDelegate(parent.Part(buttonName), buttonDelegate);

    public static Label? SetLabelText(SceneObject? widget, string text)
    {
        var label = widget.As<Label>();
        label?.Text = text;
        return label;
    }

    public static Label? SetChildLabelText(SceneObject? parent, string widgetName, string text) =>
        SetLabelText(parent.Part(widgetName), text);

    public static void SetColorTintUISprite(SceneObject? widget, Color color) => widget.As<Sprite>()?.Color = color;

    public static void SetChildColorTintUISprite(SceneObject? parent, string spriteName, Color color) =>
        SetColorTintUISprite(parent.Part(spriteName), color);

    /// <summary>An amount with its digits in groups, as the device writes them.</summary>
    public static string ResourceFormat(int value) => $"{value:N0}";

    /// <inheritdoc cref="ResourceFormat(int)"/>
    public static string ResourceFormat(float value) => float.IsInteger(value) ? $"{value:N0}" : $"{value}";
}

using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Dev.Monkey;

/// <summary>Walks over all that is on a stage.</summary>
internal static class StageSurvey
{
    public static IEnumerable<SceneObject> Everything(this Stage stage) => stage.Roots.SelectMany(AllFrom);

    /// <summary>The buttons and text fields that would answer a touch, unless something covers them.</summary>
    public static List<HitArea> Controls(this Stage stage) =>
    [
        .. stage.Roots.SelectMany(GameDriver.ActiveFrom)
            .Select(found => found.HitArea)
            .OfType<HitArea>()
            .Where(area => area.IsResponsive && (area is Button || area.Object.Widget is TextInput)),
    ];

    /// <summary>The control's window and its name: alike for the entries of a list.</summary>
    public static string Kind(this HitArea area) => $"{area.Object.GetAbove<UIWindow>()?.GetType().Name}/{area.Object.Name}";

    private static IEnumerable<SceneObject> AllFrom(SceneObject scope) => scope.Children.SelectMany(AllFrom).Prepend(scope);
}

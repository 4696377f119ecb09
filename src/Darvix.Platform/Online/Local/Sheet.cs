using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>A page that a local service shows above the whole game. Its close button and the back key dismiss it.</summary>
public sealed class Sheet : Component
{
    private const string Folder = "UI/Sheet";

    private Action? dismissed;

    public static bool IsAnyOpen => Stage.Current.Roots.Any(root => root.Get<Sheet>() is { IsRunning: true });

    internal static Sheet Open(string name, Action? dismissed = null)
    {
        var root = Instantiate("Layer", parent: null);
        Instantiate(name, root).Name = name;
        var sheet = root.Add<Sheet>();
        sheet.dismissed = dismissed;
        root.Child<Button>("back").Clicked = sheet.Dismiss;
        return sheet;
    }

    internal SceneObject AddRow(string name) => Instantiate(name, Object.Child("UIGrid"));

    /// <summary>Closes the sheet; its answer follows in the next step.</summary>
    internal void Close(Action? answer)
    {
        if (IsRunning)
        {
            Object.Destroy();
            Stage.Current.Post(() => answer?.Invoke());
        }
    }

    internal void Dismiss() => Close(dismissed);

    protected override void OnStep()
    {
        if (Input.BackPressed)
        {
            Dismiss();
        }
    }

    private static SceneObject Instantiate(string name, SceneObject? parent) =>
        Resources.Require<Template>($"{Folder}/{name}").Instantiate(parent);
}

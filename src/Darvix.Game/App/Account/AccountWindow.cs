using Darvix.Engine.Drawing;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.App;

/// <summary>A popup about the player's link to a service, with a panel for each state of that link.</summary>
/// <param name="panels">The panels below "menu".</param>
public abstract class AccountWindow(params string[] panels) : UIWindow
{
    protected const string NoPanel = "none";
    protected const float PictureDelay = 1;

    protected static AWSManager Client => AWSManager.GetInstance();

    protected static void ShowPicture(SceneObject? panel, Texture? picture)
    {
        if (picture is not null)
        {
            panel.Part<TextureBox>("accountInfo/Texture")?.Texture = picture;
            panel.SetActive("accountInfo/silhouette", false);
        }
    }

    protected static void FillButton(SceneObject? button, string titleKey, string actionKey, Action action)
    {
        button.Localize("Title", titleKey);
        button.Localize("Label", actionKey);
        button.OnClick("", action);
    }

    protected override void OnCreate() => Object.OnClick("menuSystem/back", SelfHide);

    protected void HidePanels()
    {
        foreach (var panel in panels)
        {
            Object.SetActive($"menu/{panel}", false);
        }
    }

    protected SceneObject? ShowPanel(string name, string? messageKey = null)
    {
        var panel = Object.Part($"menu/{name}");
        panel?.Active = true;
        if (messageKey is not null)
        {
            panel.Localize("Message/Label", messageKey);
        }

        return panel;
    }

    protected void Ask(string questionKey, Delegate yes) =>
        windowManager.ShowWindowMessageYesOrNo("", LanguageManager.Text(questionKey), yes);
}

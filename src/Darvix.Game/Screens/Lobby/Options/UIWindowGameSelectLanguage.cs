/*
 * Shows a row for each language, with a select button on all but the current one, which carries a
 * mark instead. A tap asks for confirmation, and only a yes reaches Choose.
 */
using Darvix.App;
using Darvix.Engine.Widgets;
using Darvix.UI;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Lobby;

/// <summary>Lists the game's languages. Choosing one restarts the app, so that every text is read again.</summary>
public sealed class UIWindowGameSelectLanguage : UIWindowGrid
{
    /// <summary>
    /// The names are compared with the current language and handed to Set, so they must match what
    /// LanguageManager uses. A new language also needs a case in NameOf, which calls any name it
    /// does not know English.
    /// </summary>
    private static readonly (string Name, string Letter)[] Languages = [("korean", "가"), ("english", "A"), ("japanese", "あ")];

    /// <summary>What players call a language.</summary>
    public static string NameOf(string language) => Text(language switch
    {
        "korean" => "language_select_korean",
        "japanese" => "language_select_japanese",
        _ => "language_select_english",
    });

    protected override void OnCreate() => Object.OnClick("menuSystem/back", SelfHide);

    protected override void OnShow()
    {
        foreach (var (language, letter) in Languages)
        {
            var isCurrent = language == GetInstance().current;
            var item = AddItem("UIWindowGameSelectLanguageItem");
            item.Name = language;
            item.SetText("letter", letter);
            item.SetText("name", NameOf(language));
            item.Localize("select/Label", "button_select");
            item.OnClick("select", () => windowManager.ShowWindowMessageYesOrNo(null, Text("language_apply_msg"), () => Choose(language)));
            item.SetActive("select", !isCurrent);
            item.SetActive("sprite_select", isCurrent);
        }

        // The window's own hit area stays off while it opens; OnShowed turns it on again.
        Object.HitArea?.Enabled = false;
        clipPopup.Play();
    }

    protected override void OnShowed() => Object.HitArea?.Enabled = true;

    private void Choose(string language)
    {
        // Set before the restart begins, so that the texts are read again in the new language.
        GetInstance().Set(language);
        SelfHide();
        DelayedRestart.Begin();
    }
}

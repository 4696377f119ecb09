using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>Offers a paid way past a constellation's locked star. It spends nothing: the constellation screen asks the backend.</summary>
public abstract class ConstellationOffer : LockedStarPopup
{
    protected static Vantrel.Constellation.DescriptionManager Table => Instance.constellationManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.SetText("messageLocked", $"({LanguageManager.Text("locked")})");
    }

    /// <summary>Writes a price as the table has it.</summary>
    protected void ShowPrice(string button, string variable) =>
        Object.SetText($"{button}/value", Table.variable.GetValueOrDefault(variable, ""));

    protected void Accept(Action<UIWindowGameConstellation> choice)
    {
        if (windowManager.Find<UIWindowGameConstellation>() is { } screen)
        {
            choice(screen);
        }

        SelfHide();
    }
}

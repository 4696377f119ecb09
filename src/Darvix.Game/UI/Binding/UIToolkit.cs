using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.UI;

/// <summary>Gives the engine's widgets the game's buttons, texts and click sound.</summary>
public static class UIToolkit
{
    private static readonly Lock Connecting = new();
    private static bool connected;

    /// <summary>Runs by itself when the game's code is first used. A tool that reads templates before that calls it.</summary>
    /// <remarks>
    /// It connects once: templates are cached for the process, and one read while the widgets' own button briefly stood
    /// in the catalog would keep that button, without the game's handlers, for every later game in the process.
    /// </remarks>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Templates are cached for the process, so none may be read before this.")]
    public static void Connect()
    {
        lock (Connecting)
        {
            if (connected)
            {
                return;
            }

            ComponentCatalog.AddAll(typeof(Widget).Assembly);
            var click = new SimpleAudioClip("UI/click");
            Button.AnyPressed = () => click.Play();
            Label.Translator = LanguageManager.Text;
            ComponentCatalog.Add<UIButtonDelegator>(nameof(Button));
            ComponentCatalog.Add<ReplayOnShow>();
            connected = true;
        }
    }
}

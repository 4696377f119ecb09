/*
 * Gives static access to the managers of the current scene. Each property passes its own type to
 * Get or Set, which use that type as the key into the managers dictionary of Current, so there is
 * one slot for each type. A new manager needs only a property here, provided that no other
 * property uses the same type.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Editor;
using Darvix.Foundation;
using Darvix.UI;
using Darvix.World;

namespace Vantrel.Application;

// A scene's start-up publishes its managers here. They are typed as present because the scene's code runs only after that;
// before it, and in a scene that has no such manager, they are null.
public static partial class Instance
{
    public static DescriptionManager descriptionManager { get => Get<DescriptionManager>(); set => Set(value); }
    public static WorldManager worldManager { get => Get<WorldManager>(); set => Set(value); }
    public static ExtraWorldManager extraWorldManager { get => Get<ExtraWorldManager>(); set => Set(value); }
    public static TouchManager touchManager { get => Get<TouchManager>(); set => Set(value); }
    /// <summary>
    /// The classes named DescriptionManager are different types in different namespaces, so each
    /// has its own slot.
    /// </summary>
    public static Galaxy.DescriptionManager galaxyManager { get => Get<Galaxy.DescriptionManager>(); set => Set(value); }

    public static Constellation.DescriptionManager constellationManager
    {
        get => Get<Constellation.DescriptionManager>();
        set => Set(value);
    }

    public static Trauma.DescriptionManager traumaManager { get => Get<Trauma.DescriptionManager>(); set => Set(value); }
    public static Store.DescriptionManager storeManager { get => Get<Store.DescriptionManager>(); set => Set(value); }
    public static Present.DescriptionManager presentManager { get => Get<Present.DescriptionManager>(); set => Set(value); }

    public static Achievement.DescriptionManager achievementManager
    {
        get => Get<Achievement.DescriptionManager>();
        set => Set(value);
    }

    public static UserManager userManager { get => Get<UserManager>(); set => Set(value); }
    public static LanguageManager languageManager { get => Get<LanguageManager>(); set => Set(value); }
    public static UIWindowManager windowManager { get => Get<UIWindowManager>(); set => Set(value); }
    public static GameSceneManager gameSceneManager { get => Get<GameSceneManager>(); set => Set(value); }
    public static ToolSceneManager toolSceneManager { get => Get<ToolSceneManager>(); set => Set(value); }
    /// <summary>
    /// Declared nullable, unlike the others, so the compiler makes callers handle its absence.
    /// </summary>
    public static AWSManager? awsManager { get => Get<AWSManager>(); set => Set(value); }

    /// <summary>
    /// A missing entry gives null, which the cast lets through and the "!" hides from the compiler.
    /// A caller that comes too early therefore fails where it uses the manager, not here.
    /// </summary>
    private static T Get<T>()
        where T : class => (T)Current.managers.GetValueOrDefault(typeof(T))!;

    private static void Set<T>(T? manager)
        where T : class => Current.managers[typeof(T)] = manager;
}

namespace Darvix.Platform;

/// <summary>What the machine offers the game during one run. Whoever makes the stage starts the host, and disposes of it at exit.</summary>
public sealed partial class Host : IDisposable
{
    private static readonly RunLocal<Host?> Running = new(() => null);

    private readonly DataFolder data;
    private readonly IDevice device;
    private readonly Preferences preferences;
    private readonly Documents documents;
    // Read when first asked for, which is not before the title: the first use of the JSON reader costs a twentieth of a second.
    private readonly Lazy<Links> links = new(Links.Load);
    private readonly bool authoring;

    private Host(DataFolder data, IDevice device, bool authoring)
    {
        this.data = data;
        this.device = device;
        this.authoring = authoring;
        preferences = new Preferences(data.PathOf("preferences.json"));
        documents = new Documents(authoring ? Resources.Folder : data.Root);
    }

    public static DataFolder Data => Current.data;

    public static IDevice Device => Current.device;

    public static Preferences Preferences => Current.preferences;

    public static Documents Documents => Current.documents;

    public static Links Links => Current.links.Value;

    /// <summary>Whether the documents are the built-in resources themselves.</summary>
    public static bool IsAuthoring => Current.authoring;

    private static Host Current => Running.Value ?? throw new InvalidOperationException("No host was started for this stage.");

    /// <summary>Starts the host of the current stage. When <paramref name="authoring"/>, documents are the built-in resources.</summary>
    public static Host Start(DataFolder data, IDevice device, bool authoring = false) => Running.Value = new Host(data, device, authoring);

    public void Dispose() => preferences.Save();
}

/*
 * Reads each table from its own text file and builds the typed tables in its constructor. The main
 * table comes first, because most of the others resolve items, prizes or messages through it. The
 * texts are kept as well, to be packed into the archive.
 */
namespace Darvix.Backend.Tables;

/// <summary>The seven tables, read once and with their references resolved, so that a mistake shows before any rule runs.</summary>
internal sealed class GameTables
{
    /// <summary>
    /// Packed when first asked for, then kept, so later reads give the same string.
    /// </summary>
    private readonly Lazy<string> archive;

    public GameTables(string folder, string appVersion)
    {
        var files = new List<TableFile>();
        // Turns a mistake in a file, whether in reading or in building, into a Fault that names
        // its path. Other exceptions pass through unchanged.
        T Read<T>(string name, Func<TableFile, T> read, ErrorCode code = ErrorCode.TablesInvalid)
        {
            var path = Path.Combine(folder, name + ".txt");
            try
            {
                var file = new TableFile(name, File.ReadAllText(path));
                files.Add(file);
                return read(file);
            }
            catch (Exception error) when (TableFile.IsMistake(error))
            {
                throw new Fault(code, $"The table {path} cannot be used: {error.Message}", error);
            }
        }

        // Has its own error code, unlike the tables below, which share the default.
        Main = Read("Description", file => new MainTable(file), ErrorCode.MainTableInvalid);
        Galaxy = Read("Galaxy", file => new GalaxyTable(file, Main));
        Constellation = Read("Constellation", file => new ConstellationTable(file, Main));
        Trauma = Read("Trauma", file => new TraumaTable(file, Main));
        Store = Read("Store", file => new StoreTable(file, Main));
        Present = Read("Present", file => new PresentTable(file));
        Achievements = Read("Achievement", file => file.Rows("achievement").ToDictionary(row => row.Id, row => new Achievement(row, Main)));
        archive = new Lazy<string>(() => TableArchive.Pack(files, appVersion));
    }

    public MainTable Main { get; }

    public GalaxyTable Galaxy { get; }

    public ConstellationTable Constellation { get; }

    public TraumaTable Trauma { get; }

    public StoreTable Store { get; }

    public PresentTable Present { get; }

    public IReadOnlyDictionary<int, Achievement> Achievements { get; }

    /// <summary>The very texts that the rules were read from, packed for the client.</summary>
    public string Archive => archive.Value;
}

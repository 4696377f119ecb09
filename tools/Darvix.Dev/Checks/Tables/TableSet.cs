/*
 * Loads the tables that the content rules share. The constructor calls Read once for each table,
 * and Read files the document under its path as well as returning it for the property. A failed
 * read clears IsComplete but still leaves an empty document, so a caller that needs every table
 * must ask IsComplete first.
 */
using Darvix.Data;
using Darvix.Foundation;

namespace Darvix.Dev.Checks;

/// <summary>The seven tables as their files have them, repeated rows included.</summary>
public sealed class TableSet
{
    /// <summary>
    /// Holds the same instances as the properties, so a caller can find a table's file by its
    /// document.
    /// </summary>
    private readonly Dictionary<string, TableDocument> documents = [];
    private readonly CheckReport report;

    /// <summary>Reads the tables. One that cannot be read is reported, and left empty.</summary>
    public TableSet(CheckReport report)
    {
        // Must be set before the first Read, which passes it on to JsonFile.
        this.report = report;
        Main = Read<DescriptionManager.Data_Description>("Description");
        Galaxy = Read<Vantrel.Galaxy.DescriptionManager.Data>("Galaxy");
        Constellation = Read<Vantrel.Constellation.DescriptionManager.Data>("Constellation");
        Trauma = Read<Vantrel.Trauma.DescriptionManager.Data>("Trauma");
        Store = Read<Vantrel.Store.DescriptionManager.Data>("Store");
        Present = Read<Vantrel.Present.DescriptionManager.Data>("Present");
        Achievement = Read<Vantrel.Achievement.DescriptionManager.Data>("Achievement");
    }

    public static string MainFile => FileOf("Description");

    public DescriptionManager.Data_Description Main { get; }
    public Vantrel.Galaxy.DescriptionManager.Data Galaxy { get; }
    public Vantrel.Constellation.DescriptionManager.Data Constellation { get; }
    public Vantrel.Trauma.DescriptionManager.Data Trauma { get; }
    public Vantrel.Store.DescriptionManager.Data Store { get; }
    public Vantrel.Present.DescriptionManager.Data Present { get; }
    public Vantrel.Achievement.DescriptionManager.Data Achievement { get; }

    /// <summary>Each table by the path of its file.</summary>
    public IReadOnlyDictionary<string, TableDocument> Documents => documents;

    /// <summary>
    /// Starts true, and one failed table turns it false for good, since Read only ever combines
    /// with "and".
    /// </summary>
    public bool IsComplete { get; private set; } = true;

    /// <summary>Template keys and their resource paths.</summary>
    public Dictionary<string, string> Templates => TableDocument.KeyValue.Index(Main.prefabs);

    private static string FileOf(string table) => SceneUtil.pathForResourceExtra($"Tables/{table}.txt");

    private T Read<T>(string table)
        where T : TableDocument, new()
    {
        var file = FileOf(table);
        var document = JsonFile.Read<T>(file, report);
        // Must run before the next line, which replaces the null that marks a failure.
        IsComplete &= document is not null;
        documents[file] = document ??= new T();
        return document;
    }
}

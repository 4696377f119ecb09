using Darvix.App;
using Darvix.Engine.Core;
using Darvix.Foundation;

namespace Darvix.Data;

/// <summary>Where the text of a table comes from: the backend's archive, or the table's file in a checkout.</summary>
public static class TableArchive
{
    private static readonly RunLocal<string?> received = new(() => null);

    /// <summary>The archive as the backend sent it.</summary>
    public static ref string? Received => ref received.Value;

    public static bool HasBackend =>
        Received is not null && Instance.awsManager is not { ServerVersion: AWSManager.SERVER_VERSION.LOCAL };

    /// <summary>A table's text from the backend's archive; null without a backend, a readable archive or such an entry.</summary>
    public static string? ReadEntry(string table) => HasBackend ? Open(Received, Instance.BUNDLE_VERSION).GetValueOrDefault(table) : null;

    /// <summary>The text of a table's own file; null when it cannot be read.</summary>
    public static string? ReadLocalFile(string table)
    {
        try
        {
            return File.ReadAllText(SceneUtil.pathForResourceExtra($"Tables/{table}.txt"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The table {table} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The tables in a Base64 archive by key, or none when it cannot be read.</summary>
    /// <param name="version">The app's version, which up to its last dot is the password.</param>
    public static IReadOnlyDictionary<string, string> Open(string? archive, string version)
    {
        try
        {
            var dot = version.LastIndexOf('.');
            var password = dot >= 0 ? version[..dot] : throw new FormatException("The app's version holds no dot.");
            return CompressUtil.UncompressZip(Convert.FromBase64String(archive ?? ""), password);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            Log.Error($"The tables cannot be opened. {error.Message}");
            return new Dictionary<string, string>();
        }
    }
}

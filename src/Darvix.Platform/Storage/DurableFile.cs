using System.Text;

namespace Darvix.Platform.Storage;

/// <summary>Writes files so that a crash or a full disk leaves the old text or the new one, never a part.</summary>
public static class DurableFile
{
    /// <summary>What the name of the draft adds to the file's, which a file system must also hold.</summary>
    public const string DraftSuffix = ".tmp";

    public static void Write(string file, string text) => Write(file, Encoding.UTF8.GetBytes(text));

    public static void Write(string file, ReadOnlySpan<byte> content)
    {
        var draft = file + DraftSuffix;
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }
        }
    }
}

using System.Text;

namespace Darvix.Platform;

/// <summary>Writes files so that a crash or a full disk leaves the old text or the new one, never a part.</summary>
public static class DurableFile
{
    public static void Write(string file, string text)
    {
        var draft = file + ".tmp";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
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

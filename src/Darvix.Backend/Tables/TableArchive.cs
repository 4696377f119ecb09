using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Darvix.Backend.Tables;

/// <summary>The tables as the client fetches them: a zip archive in Base64, locked with the app version up to its last dot.</summary>
internal static class TableArchive
{
    private const int FastestCompression = 1;

    public static string Pack(IEnumerable<TableFile> files, string appVersion)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipOutputStream(bytes) { Password = appVersion[..Math.Max(0, appVersion.LastIndexOf('.'))] })
        {
            zip.SetLevel(FastestCompression);
            foreach (var file in files)
            {
                var content = Encoding.UTF8.GetBytes(file.Text);
                zip.PutNextEntry(new ZipEntry(file.Name + ".json") { Size = content.Length });
                zip.Write(content);
            }
        }

        return Convert.ToBase64String(bytes.ToArray());
    }
}

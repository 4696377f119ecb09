using System.Text;
using Darvix.Platform.Storage;
using ICSharpCode.SharpZipLib.BZip2;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Darvix.Data;

/// <summary>Reads and writes zip archives with a password, and bzip2 texts.</summary>
public static class CompressUtil
{
    private const int BZip2BlockSize = 9;

    /// <summary>The text of every file in an archive, by its name up to the last dot. Of two with one key, the first stays.</summary>
    /// <exception cref="InvalidDataException">The bytes are no archive, are damaged, or need another password.</exception>
    public static Dictionary<string, string> UncompressZip(byte[] bytes, string? password)
    {
        try
        {
            using var zip = new ZipFile(new MemoryStream(bytes, writable: false)) { Password = password };
            var texts = new Dictionary<string, string>();
            foreach (var entry in zip.Cast<ZipEntry>().Where(entry => entry.IsFile))
            {
                var dot = entry.Name.LastIndexOf('.');
                texts.TryAdd(dot < 0 ? entry.Name : entry.Name[..dot], ReadEntry(zip, entry));
            }

            return texts;
        }
        catch (Exception error)
        {
            // The zip reader has no one exception for damage: a broken header can surface as almost any.
            throw new InvalidDataException($"The archive cannot be read: {error.Message}", error);
        }
    }

    public static string UncompressBzip(byte[] bytes) => ReadText(new BZip2InputStream(new MemoryStream(bytes, writable: false)));

    public static byte[] CompressToBZip2(string text)
    {
        using var packed = new MemoryStream();
        BZip2.Compress(new MemoryStream(Encoding.UTF8.GetBytes(text)), packed, isStreamOwner: false, BZip2BlockSize);
        return packed.ToArray();
    }

    /// <summary>Packs files, without their folders, into an archive. A failure leaves an older archive as it was.</summary>
    public static void WriteZipFile(IReadOnlyCollection<string> files, string path, string? password)
    {
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
        {
            throw new DirectoryNotFoundException("The Path does not exist.");
        }

        if (files.FirstOrDefault(file => !File.Exists(file)) is { } missing)
        {
            throw new FileNotFoundException($"The File{missing}does not exist!", missing);
        }

        using var packed = new MemoryStream();
        using (var zip = new ZipOutputStream(packed) { Password = password })
        {
            foreach (var file in files)
            {
                var content = File.ReadAllBytes(file);
                zip.PutNextEntry(new ZipEntry(Path.GetFileName(file)) { DateTime = DateTime.Now, Size = content.Length });
                zip.Write(content);
            }
        }

        DurableFile.Write(path, packed.ToArray());
    }

    private static string ReadEntry(ZipFile zip, ZipEntry entry)
    {
        using var content = new MemoryStream();
        using (var input = zip.GetInputStream(entry))
        {
            input.CopyTo(content);
        }

        // The reader leaves the checksum to us, and one wrong password in 256 passes its own test. AES entries carry none.
        var checksum = new Crc32();
        checksum.Update(content.ToArray());
        if (entry.AESKeySize == 0 && checksum.Value != entry.Crc)
        {
            throw new ZipException($"{entry.Name} is damaged.");
        }

        content.Position = 0;
        return ReadText(content);
    }

    private static string ReadText(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

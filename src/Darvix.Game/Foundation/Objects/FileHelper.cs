using Darvix.Platform;

namespace Darvix.Foundation;

/// <summary>Whole text files in the documents folder. A failure to write is thrown, and leaves the old file as it was.</summary>
public static class FileHelper
{
    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static void CreateDirectoryInDocuments(string path) => CreateDirectory(SceneUtil.pathForDocumentsFile(path));

    public static void writeStringToDocumentsFile(string str, string filename) => Host.Documents.Write(filename, str + "\n");

    public static string? readStringFromDocumentsFile(string filename) => Host.Documents.Read(filename);
}

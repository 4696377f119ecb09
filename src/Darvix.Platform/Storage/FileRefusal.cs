namespace Darvix.Platform.Storage;

/// <summary>Puts what the runtime says of a file that the game cannot use into the game's own words, which name the file.</summary>
public static class FileRefusal
{
    private const string HomeVariable = "DARVIX_HOME";

    // What an IOException carries for a full disk, on Unix and on Windows.
    private const int NoSpaceLeft = 28;
    private const int DiskFull = unchecked((int)0x80070070);

    public static bool IsDiskFull(Exception exception) => exception is IOException { HResult: NoSpaceLeft or DiskFull };

    /// <returns>An exception whose message is one line, fit for the player, with <paramref name="exception"/> as its cause.</returns>
    public static IOException Explain(string file, Exception exception) => new(
        exception switch
        {
            _ when IsDiskFull(exception) => $"The disk that holds {file} is full. Free some space and start again.",
            _ when Directory.Exists(file) => $"{file} is a folder, where the game keeps a file of its own. Move the folder away and start again.",
            UnauthorizedAccessException => $"The game may not use {file}. Give it back to your user, or set {HomeVariable} to a folder of your own.",
            _ => $"The game cannot use {file}: {exception.Message}",
        },
        exception);
}

/*
 * Checks that the game's zip and bzip2 code agrees with the standard command-line tools in both
 * directions, and that bad input gives no tables instead of wrong ones. TableFixture supplies the
 * folder, the password and the helpers that write files and archives. Run starts the outside tools
 * in that same folder, so zip, unzip and bzip2 must be installed.
 */
using System.Diagnostics;
using CsCheck;
using Darvix.Data;

namespace Darvix.Tests.Game.Data;

public sealed class ArchiveTests : TableFixture
{
    /// <summary>
    /// Korean letters take three bytes each in UTF-8, which exposes a wrong encoding, and the
    /// repetition gives the compressors something to shrink.
    /// </summary>
    private static readonly string Text = string.Concat(Enumerable.Repeat("별과 星, ", 40));

    [Theory]
    [InlineData("-0")]
    [InlineData("-9")]
    public void OpensWhatZipWrites(string compression)
    {
        // The byte order mark must be gone from the text that is read back.
        Write("Store.table.json", "\uFEFF" + Text);
        Write("Trauma.json", "first");
        // Without its extension this has the same name as Trauma.json. The first entry wins, so
        // the order of names in the zip command matters.
        Write("Trauma.txt", "second");
        Write("old/Galaxy.json", "nested");
        Run("zip", $"-r {compression} -P {Password} made.zip Store.table.json Trauma.json Trauma.txt old");

        var tables = TableArchive.Open(Convert.ToBase64String(File.ReadAllBytes(Path.Join(Folder, "made.zip"))), Version);

        Assert.Equal(new Dictionary<string, string> { ["Store.table"] = Text, ["Trauma"] = "first", ["old/Galaxy"] = "nested" }, tables);
    }

    [Fact]
    public void UnzipAndBzip2OpenWhatWeWrite()
    {
        Zip(Password, ("deep/Galaxy.json", Text));
        // Asks for the bare name although the entry was given as deep/Galaxy.json: our archives
        // drop the folder, while those made by zip keep it in the name.
        Assert.Equal(Text, Run("unzip", $"-p -P {Password} archive.zip Galaxy.json"));

        var packed = CompressUtil.CompressToBZip2(Text);
        File.WriteAllBytes(Path.Join(Folder, "text.bz2"), packed);
        Assert.Equal(Text, Run("bzip2", "-dc text.bz2"));
        Assert.Equal(Text, CompressUtil.UncompressBzip(packed));
    }

    [Fact]
    public void AnUnreadableArchiveHoldsNoTables()
    {
        var archive = Convert.ToBase64String(Zip(Password, ("Galaxy.json", Text)));

        Assert.Empty(TableArchive.Open(null, Version));
        Assert.Empty(TableArchive.Open("not Base64!", Version));
        // Half the text, rounded down to a multiple of four characters, is still valid Base64, so
        // the cut archive itself has to be refused.
        Assert.Empty(TableArchive.Open(archive[..(archive.Length / 8 * 4)], Version));
        Assert.Empty(TableArchive.Open(archive, "2.8.1"));
        Assert.Empty(TableArchive.Open(archive, "27"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(Password)]
    public void DamageNeverYieldsAWrongText(string password)
    {
        var archive = Zip(password, ("Galaxy.json", Text));
        // Replaces one byte at a random place. Either the archive yields no table, which All
        // accepts, or the text must be whole; a byte replaced by its own value passes as well.
        Gen.Select(Gen.Int[0, archive.Length - 1], Gen.Byte).Sample(
            (position, value) =>
            {
                byte[] damaged = [.. archive];
                damaged[position] = value;
                var tables = TableArchive.Open(Convert.ToBase64String(damaged), password + ".0");
                return tables.Values.All(text => text == Text);
            },
            iter: 2000);
    }

    [Fact]
    public void AFailedWriteSaysWhyAndKeepsTheOldArchive()
    {
        var old = Zip("", ("Galaxy.json", Text));
        var archive = Path.Join(Folder, "archive.zip");

        var noFile = Assert.Throws<FileNotFoundException>(() => CompressUtil.WriteZipFile(["gone.json"], archive, ""));
        var noFolder = Assert.Throws<DirectoryNotFoundException>(() => CompressUtil.WriteZipFile([], Path.Join(Folder, "no/a.zip"), ""));

        Assert.Equal("The Filegone.jsondoes not exist!", noFile.Message);
        Assert.Equal("The Path does not exist.", noFolder.Message);
        // Both failures must come before the existing archive is touched, so its bytes are still
        // those Zip returned.
        Assert.Equal(old, File.ReadAllBytes(archive));
    }

    private string Run(string program, string arguments)
    {
        using var process = new Process();
        process.StartInfo = new ProcessStartInfo(program, arguments) { WorkingDirectory = Folder, RedirectStandardOutput = true };
        process.Start();
        // Read to the end before waiting: a program that fills the pipe would otherwise block and
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}

/*
 * Starts the real program on a virtual display under bad conditions: a machine it cannot run on,
 * folders in place of its files, a second copy, a full disk and sudden kills. A refused start must
 * exit with code 1 and explain itself, which AssertRefused checks where nothing else may be
 * printed. Tests that go on to play follow the landmarks of an Errand, which leads up to a
 * purchase, and then look at what the home folder holds.
 */
using System.Diagnostics;
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Dev.Kills;
using Darvix.Dev.RealWindow;

namespace Darvix.Tests.Desktop;

/// <summary>What the machine can do to the real program.</summary>
[Trait("Tier", "Window")]
public sealed class MishapTests : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly VirtualDisplay display = new(small: true);

    [Theory]
    [InlineData("DARVIX_HOME", "/dev/null/home", "Cannot write to the data folder /dev/null/home")]
    [InlineData("DISPLAY", null, "a window")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void AMachineThatItCannotRunOnIsToldInOneLine(string variable, string? value, string expected)
    {
        var launch = RealPlayer.Launch(home.FullName, display);
        // A null value leaves the variable out of the program's environment, so that case starts
        // without any DISPLAY.
        launch.Environment[variable] = value;
        AssertRefused(launch, expected);
    }

    [Fact]
    public void ADisplayWithoutAnOpenGLDriverIsToldInTheGamesWords()
    {
        var launch = RealPlayer.Launch(home.FullName, display);
        // The home folder is still empty, so a loader that searches there finds no driver.
        launch.Environment["LIBGL_DRIVERS_PATH"] = home.FullName;

        // OpenGL's loader says what it missed; the game says the rest, and is not cut short by the display's refusal.
        using var program = new RealProgram(launch);
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("no OpenGL driver works on this display", program.Lines.Last());
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("running.lock")]
    public void AFolderInPlaceOfAFileIsNamedInTheGamesWords(string name)
    {
        Directory.CreateDirectory(Path.Join(home.FullName, name));
        AssertRefused(RealPlayer.Launch(home.FullName, display), $"{Path.Join(home.FullName, name)} is a folder, where the game keeps");
    }

    // The saved game is opened after the window and the sound, whose drivers may have said their own lines first.
    [Theory]
    [InlineData("players.db")]
    [InlineData("players.db.lock")]
    public void AFolderInPlaceOfTheSavedGamesFileIsNamedInTheGamesWords(string name)
    {
        Directory.CreateDirectory(Path.Join(home.FullName, name));
        using var program = new RealProgram(RealPlayer.Launch(home.FullName, display));
        Assert.Equal(1, program.WaitForExit());
        Assert.StartsWith($"{Path.Join(home.FullName, name)} is a folder, where the game keeps", program.Lines.Last());
    }

    [Fact]
    public void ASecondCopyIsTurnedAwayBeforeItTouchesTheFirstOnesFiles()
    {
        var errand = new Errand();
        errand.Start.CopyTo(home.FullName);
        using var first = new RealPlayer(display, home.FullName);
        // Waits until the first copy shows its opening screen, so that it is surely running before
        // its files are overwritten and the second copy starts.
        first.WaitFor(errand.Road[0]);

        // A copy that read these preferences would set them aside, and begin a new log to say so.
        string[] files = [Path.Join(home.FullName, "preferences.json"), Path.Join(home.FullName, "log.txt")];
        Array.ForEach(files, file => File.WriteAllText(file, "the first copy's"));
        AssertRefused(RealPlayer.Launch(home.FullName, display), "Another copy");
        AssertRefused(RealPlayer.Launch(home.FullName, display, "--editor"), "Another copy");

        Assert.All(files, file => Assert.Equal("the first copy's", File.ReadAllText(file)));
        // TakeWhile stops short of the Bought step, so it is added again. Reaching it shows that
        // the first copy can still save.
        first.Walk([.. errand.Road.TakeWhile(step => step != errand.Bought), errand.Bought]);
    }

    [SmallDiskFact]
    public void AFullDiskIsExplainedAndCostsOnlyTheActionThatItRefused()
    {
        var errand = new Errand();
        // The steps before Bought, so the last of them is the one that sets the purchase off.
        var toPurchase = errand.Road.TakeWhile(step => step != errand.Bought).ToArray();
        var ok = RehearseFailedSave();
        using var disk = new SmallDisk();
        errand.Start.CopyTo(disk.Outside);
        var before = errand.Start.PlayerIn(disk.Outside).Wealth;
        // The program is given the disk's Inside path, while the test reads the same files through
        // Outside. It is a function because two launches are needed, each with its own start
        // information.
        ProcessStartInfo Launch() => disk.Admit(RealPlayer.Launch(disk.Inside, display));

        disk.Fill();
        AssertRefused(Launch(), "is full");

        disk.Free();
        using var player = new RealPlayer(display, Launch());
        player.Walk(toPurchase);
        // Filled only now, when the game is running and has come as far as the purchase. The next
        // walk takes up the last step again, so that the purchase itself meets the full disk.
        disk.Fill();
        player.Walk(toPurchase[^1], ok);

        // The reason goes to the terminal if the log has no room for it.
        var log = Directory.GetFiles(disk.Outside, "log.txt").SelectMany(File.ReadAllLines);
        Assert.Contains(log.Concat(player.Program.Lines), line => line.Contains("The disk is full"));

        disk.Free();
        player.Walk([ok, .. toPurchase, errand.Bought]);
        // The wealth must have changed by exactly one purchase: the refused one cost nothing and
        // the repeated one was charged once.
        Assert.Equal(0, errand.Audit(before, errand.Start.PlayerIn(disk.Outside).Wealth, [errand.Bought]));
    }

    [Fact]
    public void KilledInPlayItStartsAgainWithAllThatItAcknowledged()
    {
        var tally = new KillCommand().Play(times: 3, seed: 1);
        // At least one acknowledged action is required, since otherwise there would have been
        // nothing for the kills to lose.
        Assert.True(tally is { Kills: 3, Acknowledged: > 0 }, $"{tally}");
    }

    public void Dispose()
    {
        display.Dispose();
        home.Delete(recursive: true);
    }

    /// <summary>
    /// Waits for the exit before reading the lines. Single also fails on a second line, so a launch
    /// whose drivers may print something has to check the last line instead.
    /// </summary>
    private static void AssertRefused(ProcessStartInfo launch, string expected)
    {
        using var program = new RealProgram(launch);
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(expected, Assert.Single(program.Lines));
    }

    /// <returns>The button of the dialog that explains it.</returns>
    private static Landmark RehearseFailedSave()
    {
        using var twin = GameDriver.AtLobby();
        // Makes the twin's backend refuse the next "buy" with an error code, which brings up the
        // saved game's dialog without a full disk. The message is checked so that the landmark is
        // surely taken from that dialog.
        twin.Transport.RefuseNext((int)AWSManager.ERROR_CODE.USER_INFO_INVALID_GET_DATA, "buy");
        twin.Tap("btnStore").Tap("btnHeart").Tap("Heart_00005/buy").Tap("yes");
        Assert.StartsWith(twin.Text("error_saved_game"), twin.Dialog.Message);
        return new(twin, "UIWindowGameMessageOK/ok");
    }
}

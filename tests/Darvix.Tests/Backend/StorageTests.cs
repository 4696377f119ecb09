/*
 * Checks that a player's saved game is never half written, lost or silently replaced, whatever
 * happens to its SQLite file. A test works on its own BackendRig, whose Function holds the
 * database open. The usual path is to dispose Function so that the file is let go, then change or
 * copy the file, then call Start, play through Try, Grant or CarryOver, and compare the replies,
 * Stored and Faults with what they should be. The later tests build CloudFunction directly where
 * the opening itself is under test.
 */
using System.Text;
using Darvix.Backend;
using SQLitePCL;

namespace Darvix.Tests.Backend;

public sealed class StorageTests : IDisposable
{
    private readonly BackendRig backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData("action")]
    [InlineData("grant")]
    [InlineData("carry over")]
    public void WhereverTheStorageFailsThePlayerIsWhollyOldOrWhollyNew(string operation)
    {
        // True means that the operation was answered without an error. It looks up
        // backend.Function at each call, so the same function serves after every restart. The name
        // "carry over" is matched by the default arm.
        bool Run() => operation switch
        {
            "action" => backend.Try("constellation refresh", new { state = "completebyheart" })["errorMessage"] is null,
            "grant" => backend.Grant("starter", "receipt")["errorMessage"] is null,
            _ => backend.Function.CarryOver("guest", "profile"),
        };

        backend.Win("galaxy", 1);
        // The bytes are read only after Function is closed, so that the database file alone holds
        // the win and can be put back for each round. From here, old is the state before the
        // operation and complete the state after an undisturbed one.
        backend.Function.Dispose();
        var file = File.ReadAllBytes(backend.DatabasePath);
        var old = backend.Stored();
        backend.Start();
        Assert.True(Run());
        var complete = backend.Stored();

        // SQLite asks the handler between the steps of each statement, and fails the statement when it answers 1.
        for (var failAt = 0; ; failAt++)
        {
            var steps = 0;
            backend.Function.Dispose();
            File.WriteAllBytes(backend.DatabasePath, file);
            backend.Faults.Clear();
            // The answer is 1 exactly once: with failAt 3, the fourth call fails and all later
            // ones pass. A retry in the same round therefore meets no second failure.
            backend.Start(connection => raw.sqlite3_progress_handler(connection.Handle, 1, _ => steps++ == failAt ? 1 : 0, null));

            if (Run())
            {
                Assert.Equal(complete, backend.Stored());
                // The calls are numbered from 0, so 60 calls bear the numbers 0 to 59 and a failAt
                // of 60 was never reached. The operation then ran undisturbed, and every earlier
                // point has been tried. A success with more steps than that only means that the
                // failure was absorbed.
                if (steps <= failAt)
                {
                    // Without this, a handler that is never called would end the loop at failAt 0
                    // and the test would pass having tried nothing.
                    Assert.True(failAt > 50, "Too few failures were tried.");
                    return;
                }

                continue;
            }

            Assert.Single(backend.Faults);
            // A failure may come after the change was stored, and then the operation must not be
            // run again. Only when the old state is found does the right side call Run, which must
            // now succeed. Both ways end in the complete state.
            Assert.True(backend.Stored() == complete || (backend.Stored() == old && Run()), $"Failing at step {failAt} did harm.");
            Assert.Equal(complete, backend.Stored());
        }
    }

    [Fact]
    public void AFullDiskIsReportedAndPlayGoesOnOnceThereIsRoom()
    {
        var full = true;
        var receipt = new string('r', 10_000);
        var before = backend.Stored();
        // SQLite does not set the limit below the pages already in use, so this forbids growth,
        // and a receipt of 10,000 characters cannot fit without it. The limit lasts as long as its
        // connection, so the last grant needs the callback to run on a new one, where it finds
        // full to be false.
        backend.Start(connection => raw.sqlite3_exec(connection.Handle, full ? "PRAGMA max_page_count = 1" : ""));

        backend.Grant("gems", receipt).Is("{'errorMessage':2051}");

        Assert.Contains("disk is full", Assert.Single(backend.Faults));
        Assert.Equal(before, backend.Stored());
        full = false;
        // A new player has 10 gems and the grant adds 50. The refused attempt with the same
        // receipt has neither added gems nor used the receipt up.
        Assert.Equal(60, backend.Grant("gems", receipt).Number("wealth.gem"));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    [InlineData("one digit")]
    [InlineData("the index")]
    public void ADamagedDatabaseIsReportedAndKept(string damage)
    {
        backend.Function.Dispose();
        // Latin-1 turns each byte into one character and back, so the binary file can be edited as
        // text and only the chosen bytes change.
        var sound = File.ReadAllText(backend.DatabasePath, Encoding.Latin1);
        var key = sound.LastIndexOf("guest", StringComparison.Ordinal);
        // "one digit" leaves well-formed JSON of the same length, so it cannot be noticed by
        // parsing. The last case turns the last "guest" in the file into "quest", also without
        // moving anything.
        var damaged = damage switch
        {
            "emptied" => "",
            "cut short" => sound[..(sound.Length / 2)],
            "overwritten" => new string('x', sound.Length),
            "one digit" => sound.Replace("\"heart\":30", "\"heart\":90"),
            _ => sound.Remove(key, 1).Insert(key, "q"),
        };
        File.WriteAllText(backend.DatabasePath, damaged, Encoding.Latin1);
        backend.Start();

        backend.Try("connection login").Is("{'errorMessage':2051}");
        // The second login shows that the first refusal did not put a fresh save in place of the
        // damaged one.
        backend.Try("connection login").Is("{'errorMessage':2051}");

        backend.Function.Dispose();
        Assert.Contains("damaged", backend.Faults[0]);
        Assert.Equal(damaged, File.ReadAllText(backend.DatabasePath, Encoding.Latin1));
    }

    [Fact]
    public void WhatWasAnsweredSurvivesASuddenEnd()
    {
        backend.Win("galaxy", 1);
        using var survivor = new BackendRig();
        survivor.Function.Dispose();
        File.Copy(backend.DatabasePath, survivor.DatabasePath, overwrite: true);
        // This copy does not overwrite, so it would throw if survivor still had a log. Closing the
        // last connection removes it, which is why Function is disposed first. The rig's own
        // backend stays open, so its log is copied as it stands in play.
        File.Copy(backend.DatabasePath + "-wal", survivor.DatabasePath + "-wal");

        survivor.Start();

        survivor.Login().At("galaxy.clearStars").Is("[{'id':1,'clearState':1}]");
    }

    [Fact]
    public void ALogLeftBesideADeletedDatabaseIsNotReplayedIntoTheNewOne()
    {
        backend.Win("galaxy", 1);
        using var fresh = new BackendRig();
        fresh.Function.Dispose();
        File.Delete(fresh.DatabasePath);
        File.Copy(backend.DatabasePath + "-wal", fresh.DatabasePath + "-wal", overwrite: true);

        fresh.Start();

        fresh.Login().At("galaxy.clearStars").Is("[]");
        Assert.Empty(fresh.Faults);
    }

    // Each row is stored with a fresh checksum, as a tool or a bug that knows the checksum would leave it.
    [Theory]
    [InlineData("\"heart\":30", "\"heart\":\"30\"")]
    [InlineData("\"heart\":30", "\"heart\":30.5")]
    [InlineData("\"wealth\":{\"gem\":10,\"heart\":30}", "\"wealth\":null")]
    [InlineData("\"wealth\":{\"gem\":10,\"heart\":30}", "\"wealth\":{\"gem\":10}")]
    [InlineData("\"wealth\":{\"gem\":10,\"heart\":30},", "")]
    [InlineData("\"wealth\":{", "\"riches\":1,\"wealth\":{")]
    [InlineData("\"listPresent\":[", "\"listPresent\":[null,")]
    [InlineData("\"listPresent\":[{\"index\":0,", "\"listPresent\":[{")]
    [InlineData("\"galaxy\":{\"clearStars\":[", "\"galaxy\":{\"clearStars\":[{\"id\":1,\"clearState\":2}")]
    [InlineData("", "null")]
    [InlineData("", "{}")]
    [InlineData("", "[]")]
    public void ARowThatCannotBeReadBackWholeIsADamagedSaveAndIsKept(string from, string to)
    {
        backend.Function.Dispose();
        // Stored gives the player's key followed by the JSON, so the key is cut off before the
        // edit. An empty from stands for replacing the whole state, since Replace does not accept
        // an empty search string.
        var state = from == "" ? to : backend.Stored()["guest".Length..].Replace(from, to);
        // Fails the test if from no longer occurs in the stored JSON, which would otherwise leave
        // a sound row under test.
        Assert.NotEqual(backend.Stored(), "guest" + state);
        backend.Store(state);
        backend.Start();

        backend.Try("connection login", new { auth = "guest", id = "device", utype = "A" }).Is("{'errorMessage':2051}");
        backend.Try("galaxy openstar", new { id = 1 }).Is("{'errorMessage':2051}");
        backend.Grant("gems", "a").Is("{'errorMessage':2051}");
        Assert.False(backend.Function.CarryOver("guest", "profile"));

        // One fault for each of the four calls above, so none of them was refused without a
        // report.
        Assert.Equal(4, backend.Faults.Count(fault => fault.Contains("damaged")));
        Assert.Equal("guest" + state, backend.Stored());
    }

    // The files are copied while the backend holds them open, as a crash would leave them: the log and its index beside a
    // database that has not taken in the last actions, whose damage lies in pages that the log does not hold.
    [Theory]
    [InlineData("cut short")]
    [InlineData("a page zeroed")]
    public void ADamagedDatabaseThatACrashLeftIsNotTouchedWhenItIsOpened(string damage)
    {
        backend.Grant("gems", "a");
        backend.Start();
        backend.Do("store buy", new { type = "heart", id = 2 });
        backend.Do("store buy", new { type = "heart", id = 2 });
        using var crashed = new BackendRig();
        crashed.Function.Dispose();
        string[] files = [crashed.DatabasePath, crashed.DatabasePath + "-wal", crashed.DatabasePath + "-shm"];
        foreach (var file in files)
        {
            // The slice keeps what follows the database's path, which is "", "-wal" or "-shm".
            File.Copy(backend.DatabasePath + file[crashed.DatabasePath.Length..], file, overwrite: true);
        }

        using (var database = File.OpenWrite(crashed.DatabasePath))
        {
            if (damage == "cut short")
            {
                // Keeps the first two pages of 4096 bytes. The other case blanks the third page
                // and leaves the length as it was.
                database.SetLength(8192);
            }
            else
            {
                database.Position = 8192;
                database.Write(new byte[4096]);
            }
        }

        // ToList reads the files now. Left lazy, the query would read them after the start and
        // compare them with themselves.
        var before = files.Select(File.ReadAllBytes).ToList();
        crashed.Start();

        crashed.Try("connection login", new { auth = "guest", id = "device", utype = "A" }).Is("{'errorMessage':2051}");

        // Closed before the comparison, because closing is when SQLite would move the log into the
        // database and delete it.
        crashed.Function.Dispose();
        Assert.Contains("damaged", Assert.Single(crashed.Faults));
        Assert.All(files.Zip(before), pair => Assert.True(File.ReadAllBytes(pair.First).SequenceEqual(pair.Second), pair.First));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASavedGameIsMadeInAFolderOfItsOwnPastAStaleDraftAndLeavesNothingBesideIt(bool crashedBefore)
    {
        var folder = Path.Combine(backend.Folder, "new");
        var path = Path.Combine(folder, "players.db");
        if (crashedBefore)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(path + ".new", "left by a crash");
        }

        using (var function = new CloudFunction(path, backend.Folder, BackendRig.Version, backend, new Random(1)))
        {
            var login = backend.Payload("connection login", new { auth = "guest", id = "device", utype = "A" });
            Assert.DoesNotContain("errorMessage", function.Invoke("guest", login.ToJsonString()));
        }

        // Listed only after the function is disposed, when the log and the draft must be gone and
        // the lock file may stay. The names are sorted because GetFiles promises no order.
        Assert.Equal(["players.db", "players.db.lock"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData(".lock")]
    [InlineData(".check")]
    [InlineData("-wal")]
    public void AFolderWhereTheSavedGameKeepsAFileIsNamedAtTheStart(string suffix)
    {
        var path = Path.Combine(backend.Folder, "new", "players.db");
        Directory.CreateDirectory(path + suffix);

        var error = Assert.Throws<BackendException>(() => new CloudFunction(path, backend.Folder, BackendRig.Version, backend, new Random(1)));

        Assert.Equal($"{path}{suffix} is a folder, where the game keeps a file of its own. Move the folder away and start again.", error.Message);
        Directory.Delete(path + suffix);
        // Opening now succeeds in the same process, so the refused start has kept no hold on the
        // files.
        using var function = new CloudFunction(path, backend.Folder, BackendRig.Version, backend, new Random(1));
    }

    [Fact]
    public void ASecondCopyIsTurnedAwayAndTheFirstPlaysOn()
    {
        var error = Assert.Throws<BackendException>(
            () => new CloudFunction(backend.DatabasePath, backend.Folder, BackendRig.Version, backend, new Random(1)));

        Assert.Contains("Another copy", error.Message);
        backend.Win("galaxy", 1);
    }

    [Fact]
    public void OverlappingCallsCannotSpendAHeartTwice()
    {
        var replies = Enumerable.Range(0, 40).AsParallel().Select(_ => backend.Try("galaxy openstar", new { id = 1 })).ToList();

        // A new player has 30 hearts and each opened star costs one, so 10 of the 40 calls must be
        // turned down, and as ordinary refusals, without a fault.
        Assert.Equal(30, replies.Count(reply => reply["openstar"] is not null));
        Assert.Empty(backend.Faults);
    }
}

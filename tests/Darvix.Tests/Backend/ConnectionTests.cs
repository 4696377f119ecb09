/*
 * Checks what surrounds the game rules: login and its token, refusal of malformed requests,
 * loading and delivery of the tables, and moving progress between identities. The tests talk to
 * one `BackendRig`, whose `Now` is the time in seconds and whose `Identity` and `Token` decide for
 * whom the next request speaks. Replies are JSON, compared whole through `Is` or by member through
 * `At` and `Number`. That state carries over from call to call, so the order of statements within
 * a test is part of what it checks.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Darvix.Tests.Backend;

public sealed class ConnectionTests : IDisposable
{
    private const int Day = 24 * 60 * 60;

    private readonly BackendRig backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Gems 10 and hearts 30 come from `startGem` and `startHeart` in the Description table, the
    /// stars from row 11 of Constellation. `Is` compares the whole object, so a member added to the
    /// login reply fails here until it is listed or removed first.
    /// </summary>
    [Fact]
    public void ANewPlayerHasTheStartingStateAndNothingThatDoesNotApply()
    {
        var login = backend.Login().AsObject();

        login.Remove("token");
        login.Remove("presents");
        login.Is("""
            {'servertime':1800000000, 'wealth':{'gem':10,'heart':30}, 'messagebox':{'listMessage':[]},
             'costume':{'inventory':[],'equip':[]}, 'galaxy':{'clearStars':[],'clearCount':0},
             'trauma':{'listTrauma':[]}, 'achievement':{'listAchievement':[]},
             'constellation':{'completeCount':0,'id':11,'round':1,'stars':[
              {'id':31,'clearState':0,'isReward':false,'isRefresh':false}, {'id':32,'clearState':0,'isReward':false,'isRefresh':false},
              {'id':21,'clearState':0,'isReward':true,'isRefresh':false}, {'id':-1,'clearState':0,'isReward':false,'isRefresh':true}]}}
            """);
    }

    [Fact]
    public void OnlyThePlayersNewestTokenIsAdmittedAndItIsNotStored()
    {
        var old = backend.Token;
        backend.Identity = "other";
        backend.Refuses(2100, "present restore");
        var others = (string?)backend.Login()["token"];
        backend.Identity = "guest";
        Assert.DoesNotContain(backend.Login().At("token").ToString(), backend.Stored());
        backend.Do("present restore");

        // By now the second guest login has replaced `old`, and `others` belongs to a different
        // identity; null and the empty text carry no token at all.
        foreach (var token in new[] { old, others, null, "" })
        {
            backend.Token = token;
            backend.Refuses(2100, "present restore");
        }
    }

    /// <summary>
    /// The second use comes 2 * Day - 2 seconds after the first, so it passes only if a use moves
    /// the expiry. The limit itself is outside: a pause of exactly one day gives 2101, not the 2100
    /// of an unknown token.
    /// </summary>
    [Fact]
    public void ATokenExpiresADayAfterItsLastUse()
    {
        backend.Now += Day - 1;
        backend.Do("present restore");
        backend.Now += Day - 1;
        backend.Do("present restore");
        backend.Now += Day;
        backend.Refuses(2101, "present restore");

        backend.Login();
        backend.Do("present restore");
    }

    /// <summary>
    /// The codes tell the stages apart: 2500 for a text that is no well-formed request, 1010 for
    /// another version, 2510 for an unknown pattern, 3000 for a missing action and 3001 for an
    /// action the pattern does not have. Payloads use single quotes, which become double quotes
    /// before sending.
    /// </summary>
    [Theory]
    [InlineData(2500, "")]
    [InlineData(2500, "[]")]
    [InlineData(2500, "{'version':'2.5.1','pattern':7,'param':{'action':'login'}}")]
    [InlineData(2500, "{'version':'2.5.1','pattern':'\\ud800','param':{'action':'login'}}")]
    [InlineData(2500, "{'version':'2.5.1','pattern':'connection','param':'login'}")]
    [InlineData(1010, "{'version':'2.5.0','pattern':'connection','param':{'action':'login'}}")]
    [InlineData(2510, "{'version':'2.5.1','pattern':'casino','param':{'action':'login'}}")]
    [InlineData(3000, "{'version':'2.5.1','pattern':'connection','param':{}}")]
    [InlineData(3001, "{'version':'2.5.1','pattern':'mailbox','param':{'action':'login'}}")]
    [InlineData(3001, "{'version':'2.5.1','pattern':'code','param':{'action':'use'}}")]
    public void AnUnusableRequestGetsItsCode(int code, string payload) =>
        backend.Send(payload.Replace('\'', '"')).Is($"{{'errorMessage':{code}}}");

    [Fact]
    public void TheGamesOwnTablesAreUsableAndArriveUnchangedBehindThePassword()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // The build output lies somewhere below the checkout, so the search climbs until it meets
        // the solution file.
        while (!File.Exists(Path.Combine(root.FullName, "Darvix.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the checkout.");
        }

        var tables = Path.Combine(root.FullName, "Assets", "ResourcesExtra", "Tables");
        backend.Start(tables: tables);
        backend.Login();

        var archive = Convert.FromBase64String(backend.Do("connection getdescription").At("descirptions").ToString());
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = "2.5" };
        Assert.Equal(7, zip.Count);
        // An entry bears the name of its table but ends in .json. The password must be set before
        // an entry is read, because the entries are encrypted.
        Assert.All(Directory.GetFiles(tables, "*.txt"), path =>
        {
            var entry = zip.GetEntry(Path.GetFileNameWithoutExtension(path) + ".json");
            Assert.True(entry.IsCrypted);
            Assert.Equal(File.ReadAllText(path), new StreamReader(zip.GetInputStream(entry)).ReadToEnd());
        });
    }

    /// <summary>
    /// 2010 is a table that is no longer JSON, 2000 one whose content breaks a rule: a reward
    /// naming an item that Description lacks, a negative price, a star that leads nowhere, or no
    /// present left that pays hearts. `Assert.Single` also demands that one mistake yields one
    /// fault.
    /// </summary>
    [Theory]
    [InlineData(2010, "Description", "]}", "", "Description.txt")]
    [InlineData(2000, "Galaxy", "\"hat\"", "\"cap\"", "Row 21")]
    [InlineData(2000, "Trauma", "\"value\": 2", "\"value\": -2", "playHeart")]
    [InlineData(2000, "Constellation", "[[1],[2],[]]", "[[1],[],[]]", "Row 12")]
    [InlineData(2000, "Present", "\"heart\"", "\"gem\"", "hearts")]
    public void AMistakeInATableIsNamed(int code, string table, string from, string to, string named)
    {
        backend.EditTable(table, from, to);

        backend.Refuses(code, "connection login");
        Assert.Contains(named, Assert.Single(backend.Faults));
    }

    /// <summary>
    /// Swapping two stars makes the stored constellation differ from row 11, so login moves on to
    /// 12. Present 2 is gone and its place gets 9, while the opened present at index 0 still exists
    /// and keeps its wait of 60 seconds.
    /// </summary>
    [Fact]
    public void LoginDealsAnewWhatTheTablesNoLongerHold()
    {
        backend.Do("present open", new { index = 0 });
        backend.EditTable("Constellation", "[31,32,21,-1]", "[32,31,21,-1]");
        backend.EditTable("Present", "\"id\": 2,", "\"id\": 9,");

        var login = backend.Login();

        Assert.Equal(12, login.Number("constellation.id"));
        Assert.Equal(backend.Now + 60, login.Number("presents.listPresent.0.open"));
        Assert.Equal(9, login.Number("presents.listPresent.1.id"));
    }

    [Fact]
    public void AGuestsProgressMovesOnlyIntoAProfileWithoutAny()
    {
        backend.Win("galaxy", 1);
        backend.Identity = "veteran";
        backend.Login();
        backend.Win("trauma", 1);
        backend.Identity = "fresh";
        backend.Login();

        // Refused are a target with progress and the guest itself. After the move the guest has
        // nothing left to give, so a further call fails too, and its next login starts at 30
        // hearts; 29 and 28 are what one galaxy and one trauma battle leave.
        Assert.False(backend.Function.CarryOver("guest", "veteran"));
        Assert.False(backend.Function.CarryOver("guest", "guest"));
        Assert.True(backend.Function.CarryOver("guest", "fresh"));
        Assert.False(backend.Function.CarryOver("guest", "another"));

        int HeartsOf(string identity)
        {
            backend.Identity = identity;
            return backend.Login().Number("wealth.heart");
        }

        Assert.Equal([29, 28, 30], [HeartsOf("fresh"), HeartsOf("veteran"), HeartsOf("guest")]);
    }

    /// <summary>Bought gems are progress: they move with the guest, and a profile that holds them is never overwritten.</summary>
    [Fact]
    public void APurchaseAloneIsProgressThatMovesAndIsKept()
    {
        backend.Grant("gems", "a");
        backend.Identity = "buyer";
        backend.Login();
        backend.Grant("gems", "b");
        backend.Identity = "fresh";
        backend.Login();

        Assert.False(backend.Function.CarryOver("guest", "buyer"));
        Assert.True(backend.Function.CarryOver("guest", "fresh"));
        Assert.Equal(60, backend.Login().Number("wealth.gem"));
    }
}

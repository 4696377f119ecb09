using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Darvix.Backend;
using Darvix.Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Darvix.Tests.Backend;

/// <summary>A real backend in a folder of its own, on the small tables, with a clock that the test moves and a player logged in.</summary>
internal sealed class BackendRig : TimeProvider, IDisposable
{
    public const string Version = "2.5.1";

    public BackendRig()
    {
        SmallTables.WriteTo(Folder);
        Start();
        Login();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("darvix-backend-").FullName;

    public string DatabasePath => Path.Combine(Folder, "players.db");

    public CloudFunction Function { get; private set; }

    public List<string> Faults { get; } = [];

    public string Identity { get; set; } = "guest";

    public string? Token { get; set; }

    public int Now { get; set; } = 1_800_000_000;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);

    [MemberNotNull(nameof(Function))]
    public void Start(Action<SqliteConnection>? connected = null, string? tables = null)
    {
        Function?.Dispose();
        Function = new CloudFunction(new Database(DatabasePath) { Connected = connected }, tables ?? Folder, Version, this, new Random(1));
        Function.Faulted += Faults.Add;
    }

    /// <summary>Changes a table and starts the backend again.</summary>
    public void EditTable(string name, string from, string to)
    {
        var path = Path.Combine(Folder, name + ".txt");
        File.WriteAllText(path, File.ReadAllText(path).Replace(from, to));
        Start();
    }

    /// <summary>The payload of an action, which is written as "galaxy openstar".</summary>
    public JsonObject Payload(string action, object? parameters = null)
    {
        var param = JsonSerializer.SerializeToNode(parameters, ReflectedJson.Options) ?? new JsonObject();
        param["action"] = action.Split(' ')[1];
        return new JsonObject { ["version"] = Version, ["token"] = Token, ["pattern"] = action.Split(' ')[0], ["param"] = param };
    }

    public JsonNode Send(string payload) => Read(Function.Invoke(Identity, payload));

    public JsonNode Try(string action, object? parameters = null) => Send(Payload(action, parameters).ToJsonString());

    public JsonNode Do(string action, object? parameters = null)
    {
        var reply = Try(action, parameters);
        Assert.True(reply["errorMessage"] is null, $"{action} {parameters}: {reply} {Faults.LastOrDefault()}");
        return reply;
    }

    /// <summary>Asserts that the action is refused with the code and that nothing stored changes.</summary>
    public void Refuses(int code, string action, object? parameters = null)
    {
        var before = Stored();
        Try(action, parameters).Is($"{{'errorMessage':{code}}}");
        Assert.Equal(before, Stored());
    }

    public JsonNode Login()
    {
        var reply = Do("connection login", new { auth = "guest", id = "device", utype = "A" });
        Token = (string?)reply["token"];
        return reply;
    }

    public JsonNode Grant(string product, string receipt) => Read(Function.Grant(Identity, product, receipt));

    /// <summary>Opens and closes the stars in turn, and returns the last reply.</summary>
    public JsonNode Win(string mode, params int[] stars) => stars.Select(id =>
    {
        Do($"{mode} openstar", new { id });
        return Do($"{mode} closestar", new { id, KILL_TRAUMA = 1, NUM_BLUE = 1, KILL_MONSTER = 0, SP_ATTACK = 0 });
    }).ToList()[^1];

    /// <summary>Every row that has been committed, as a second reader sees it.</summary>
    public string Stored()
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT group_concat(row) FROM (SELECT identity || state AS row FROM player UNION SELECT id FROM receipt)";
        return command.ExecuteScalar() as string ?? "";
    }

    /// <summary>Stores the state as the identity's row, with the checksum that matches it.</summary>
    public void Store(string state)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE player SET state = $1, checksum = $2 WHERE identity = $3";
        command.Parameters.AddWithValue("$1", state);
        command.Parameters.AddWithValue("$2", PlayerStore.Checksum(Identity, state));
        command.Parameters.AddWithValue("$3", Identity);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    public void Dispose()
    {
        Function.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    public static JsonNode Read(string reply)
    {
        Assert.True(Ascii.IsValid(reply));
        Assert.DoesNotContain(":null", reply);
        return JsonNode.Parse(reply).At("");
    }
}

/*
 * Sends random requests to the backend and checks properties that must hold whatever is drawn: bad
 * input is refused without changing stored data, and a client that follows the replies knows its
 * wealth. The generators supply actions, ids, indexes and states that fit the small tables, plus
 * values that fit no parameter. Two tests send their samples to one shared rig and compare the
 * stored data at the end; the third plays whole sequences, with a new rig for each, and compares
 * after every step.
 */
using System.Text.Json.Nodes;
using CsCheck;

namespace Darvix.Tests.Backend;

public sealed class GeneratedRequestTests
{
    /// <summary>
    /// Drawn evenly, so 1 comes up three times in fourteen: it names a galaxy star, a trauma, an
    /// achievement and a store row. -1 empties a costume slot.
    /// </summary>
    private static readonly Gen<int> Id = Gen.OneOf(-1, 1, 1, 1, 2, 3, 4, 21, 22, 31, 32, 81, 82, 83);
    private static readonly Gen<int> Index = Gen.Int[0, 4];

    private static readonly Gen<string> State =
        Gen.OneOf("restore", "refresh", "complete", "completebyheart", "completebymessage", "refreshbygem", "refreshbyad");

    private static readonly Gen<string> Action = Gen.OneOf(
        "galaxy refresh", "galaxy rewardstar", "galaxy openstar", "galaxy closestar",
        "constellation refresh", "constellation rewardstar", "constellation openstar", "constellation closestar",
        "trauma getreward", "trauma openstar", "trauma closestar", "achievement complete", "costume equip", "costume buff",
        "present open", "present openex", "store buybyad", "store buy");

    // No parameter may take any of these.
    private static readonly Gen<string> Nonsense = Gen.OneOf(
        Gen.OneOf("null", "true", "[]", "{}", "1.5", "1e400", "\"1\"", "\"\\udc00\"", "\"'; DROP TABLE player; --\"", "4294967297"),
        Gen.Int[int.MinValue, -2].Select(number => FormattableString.Invariant($"{number}")),
        Gen.Int[10_001, int.MaxValue].Select(number => FormattableString.Invariant($"{number}")));

    /// <summary>
    /// Negative nonsense starts at -2 because -1 is a valid id. 4294967297 is 2^32 + 1 and would
    /// pass for id 1 if it were cut to 32 bits.
    /// </summary>
    [Fact]
    public void NonsenseInTheParametersIsRefusedAndChangesNothing()
    {
        using var backend = new BackendRig();
        backend.Grant("starter", "a");
        backend.Win("galaxy", 1);
        backend.Do("trauma openstar", new { id = 1 });
        var before = backend.Stored();

        Gen.Select(Action, Nonsense).Sample(
            (action, nonsense) =>
            {
                // The placeholder is replaced together with its quotes, so the nonsense enters as
                // raw JSON of its own type. Slot and type stay valid and cannot cause the refusal.
                var payload = backend.Payload(action, new { id = "?", index = "?", slot = 1, state = "?", type = "heart" }).ToJsonString();
                Assert.InRange(backend.Send(payload.Replace("\"?\"", nonsense)).Number("errorMessage"), 3000, 3201);
            },
            iter: 1000,
            threads: 1);

        Assert.Equal(before, backend.Stored());
    }

    [Fact]
    public void BrokenJsonIsRefusedAndChangesNothing()
    {
        using var backend = new BackendRig();
        var payload = backend.Payload("galaxy openstar", new { id = 1 }).ToJsonString();
        var before = backend.Stored();

        // At least the last three characters are cut off, so a random tail is very unlikely to
        // restore the request.
        Gen.Select(Gen.Int[0, payload.Length - 3], Gen.String).Sample(
            (length, tail) => backend.Send(payload[..length] + tail).Is("{'errorMessage':2500}"),
            iter: 1000,
            threads: 1);

        Assert.Equal(before, backend.Stored());
    }

    [Fact]
    public void InAnyOrderOfActionsRefusalsLeaveNoTraceAndEveryChangeOfWealthIsTold() =>
        Gen.Select(Action, Id, Index, State).Array[300].Sample(
            steps =>
            {
                using var backend = new BackendRig();
                backend.Grant("premium", "a");
                var wealth = backend.Login().At("wealth");
                foreach (var (action, id, index, state) in steps)
                {
                    // 300 steps of 5 seconds make 1500: presents come due, buffs run out and the
                    // premium period of 1000 ends on the way, but the token stays valid.
                    backend.Now += 5;
                    var before = backend.Stored();
                    var parameters = Parameters(id, index, state);
                    var reply = backend.Try(action, parameters);
                    // Random steps would seldom close the right battle, so an opened one is closed
                    // at once. That reply is not mirrored: if closing changed wealth, the final
                    // comparison would fail.
                    if (action.EndsWith("openstar", StringComparison.Ordinal) && reply["errorMessage"] is null)
                    {
                        backend.Try(action.Replace("open", "close"), parameters);
                    }

                    Assert.True(reply["errorMessage"] is null || before == backend.Stored(), $"{action} was refused but left a trace.");
                    wealth = Mirror(wealth, reply);
                    Assert.True(wealth.Number("gem") >= 0 && wealth.Number("heart") >= 0);
                }

                backend.Login().At("wealth").Is(wealth.ToJsonString());
                Assert.Empty(backend.Faults);
            },
            iter: 5,
            threads: 1);

    private static object Parameters(int id, int index, string state) =>
        new { id, index, state, slot = index, type = "heart", KILL_TRAUMA = 1, NUM_BLUE = index, KILL_MONSTER = 0, SP_ATTACK = 0 };

    /// <summary>
    /// An achievement reply holds only the id, so its gems are added here. The 9 must match
    /// `intParameter0` of all the rows in the small Achievement table.
    /// </summary>
    private static JsonNode Mirror(JsonNode wealth, JsonNode reply)
    {
        if (reply["achievement"] is not null)
        {
            wealth["gem"] = wealth.Number("gem") + 9;
        }

        return reply["wealth"] ?? wealth;
    }
}

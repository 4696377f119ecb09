/*
 * Damages the player's files between two runs of the game and checks what survives, what is said
 * about it and where the damaged file goes. The pattern is the same in most tests: start with the
 * profile "Mina", change a file inside the callback of Restart, read the notice, confirm it and
 * look at the sign-in and trophies. The last test damages nothing but puts profile data back into
 * the preferences, to check that it moves out again.
 */
using System.Text.Json.Nodes;
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Foundation;
using Darvix.Platform;

namespace Darvix.Tests.Game.App;

/// <summary>What a damaged file of the player's costs, and what the player is told of it.</summary>
public class DamagedFileTests
{
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("profiles.json")]
    public void ADamagedFileIsToldOnceWithWhereItNowLies(string name)
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        var file = game.Data.PathOf(name);
        // Keeping nine characters cuts the JSON object off before its closing brace, so it cannot
        // be parsed as a whole.
        game.Restart(() => File.WriteAllText(file, File.ReadAllText(file)[..9]));

        var told = game.Dialog.Message;
        Assert.Equal(game.Text("notice_set_aside", $"{file}.damaged-1"), told);
        game.Dialog.Ok();
        Assert.True(File.Exists($"{file}.damaged-1"));

        (name == "profiles.json" ? game.Tap("btnGuest") : game).WaitForGame();
        // The first run after the damage has told the player and set the file aside; a further
        // restart must have nothing left to report.
        Vantrel.Application.Instance.Restart();
        Assert.False(game.Wait(1).WaitForGame().HasDialog);
    }

    // Each damage spoils one part of the file; the sign-in and the profile stand before it, the trophy after it.
    [Theory]
    [InlineData("cut in a trophy's name", false)]
    [InlineData("a number too big", true)]
    [InlineData("the profiles as a list", true)]
    public void ADamagedProfileFileKeepsWhatCanStillBeRead(string damage, bool trophyKept)
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        var trophy = Host.Games.Achievements[^1].Id;
        // Unlocked before the restart, so that the trophy is in the file when it is damaged.
        Host.Games.Unlock(trophy);
        var file = game.Data.PathOf(Host.ProfileFile);
        var damaged = "";

        game.Restart(() =>
        {
            var whole = File.ReadAllText(file);
            // The first case ends the text four characters into the quoted key, after "tro. The
            // second stays valid JSON, but 1e10 exceeds the largest 32-bit integer, 2,147,483,647.
            // The third is valid too, with a member of the wrong kind.
            damaged = damage switch
            {
                "cut in a trophy's name" => whole[..(whole.IndexOf("\"trophy ", StringComparison.Ordinal) + 4)],
                "a number too big" => whole.Replace("{", "{\"trophy x\":1e10,", StringComparison.Ordinal),
                _ => WithProfilesAsAList(whole),
            };
            File.WriteAllText(file, damaged);
        });

        var told = game.Dialog.Message;
        Assert.Equal(game.Text("notice_set_aside", $"{file}.damaged-1"), told);
        // The copy set aside holds exactly the damaged text, so nothing is lost by going on
        // without the spoiled part.
        Assert.Equal(damaged, File.ReadAllText($"{file}.damaged-1"));
        game.Dialog.Ok().WaitForGame();
        Assert.Equal("Mina", AWSManager.GetInstance().signInUser?.DisplayName);
        // Polled, as the trophy need not be back at the moment the game is. For the cut file the
        // poll has to run out without finding it.
        Assert.Equal(trophyKept, game.TryWaitUntil(() => Host.Games.IsUnlocked(trophy), 1));
    }

    [Fact]
    public void ANoticeThatTheGameEndedBeforeIsGivenAgainAndNamesEveryFile()
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        var files = new[] { "preferences.json", Host.ProfileFile }.Select(game.Data.PathOf).ToList();
        // Spoils both files at once, so one notice has to name them both, in the order of the list
        // above.
        game.Restart(() => files.ForEach(file => File.WriteAllText(file, "{\"cut")));
        var told = game.Dialog.Message;
        var notice = game.Text("notice_set_aside_many", string.Join('\n', files.Select(file => $"{file}.damaged-1")));
        Assert.Equal(notice, told);

        // Restarts without confirming. The same notice must return with the same names; only the
        // OK further down settles it.
        game.Restart();
        Assert.Equal(notice, game.Dialog.Message);
        game.Dialog.Ok();
        game.Restart();
        Assert.False(game.Wait(1).HasDialog);
    }

    [Fact]
    public void ProfilesAndTrophiesOutliveDamagedPreferences()
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        var trophy = Host.Games.Achievements[^1].Id;
        Host.Games.Unlock(trophy);
        var preferences = game.Data.PathOf("preferences.json");

        // Only the preferences are cut; sign-in and trophies live in the other file and must come
        // through untouched.
        game.Restart(() => File.WriteAllText(preferences, "{\"Lang")).Dialog.Ok().WaitForGame();

        Assert.Equal("Mina", AWSManager.GetInstance().signInUser?.DisplayName);
        Assert.True(game.TryWaitUntil(() => Host.Games.IsUnlocked(trophy)));
    }

    [Fact]
    public void ProfilesAndTrophiesThatThePreferencesHeldMoveOutOnce()
    {
        // The language gives the preferences an entry of their own, which must stay behind when
        // the rest moves out.
        using var game = GameDriver.AtTitle(profile: "Mina", language: "korean");
        var trophy = Host.Games.Achievements[^1].Id;
        Host.Games.Unlock(trophy);
        var (preferences, profiles) = (game.Data.PathOf("preferences.json"), game.Data.PathOf(Host.ProfileFile));

        // The layout of older versions: all in one file.
        game.Restart(() =>
        {
            var all = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject();
            foreach (var (key, value) in JsonNode.Parse(File.ReadAllText(profiles))!.AsObject())
            {
                // Cloned because a JsonNode that already has a parent cannot be added to a second
                // one.
                all[key] = value?.DeepClone();
            }

            File.WriteAllText(preferences, all.ToJsonString());
            // Without this the new run would find a profile file and the preferences would not be
            // the sole source.
            File.Delete(profiles);
        }).WaitForGame();

        Assert.Equal("Mina", AWSManager.GetInstance().signInUser?.DisplayName);
        Assert.True(game.TryWaitUntil(() => Host.Games.IsUnlocked(trophy)));
        // Checks the move from both sides: the language key is left, the profile, sign-in and
        // trophy keys are gone, and the profile file exists again with the name in it.
        var left = JsonNode.Parse(File.ReadAllText(preferences))!.AsObject().Select(member => member.Key).ToList();
        Assert.Contains(LanguageManager.languageKey, left);
        Assert.DoesNotContain(
            left, key => key is "profile" or "profiles" or AWSManager.KEY_Auth || key.StartsWith("trophy ", StringComparison.Ordinal));
        Assert.Contains("Mina", File.ReadAllText(profiles));
    }

    /// <summary>
    /// Wraps the string under "profiles" in an array, so "x" becomes ["x"]. The file still parses,
    /// and only the type of this one member is wrong.
    /// </summary>
    private static string WithProfilesAsAList(string file)
    {
        var members = JsonNode.Parse(file)!.AsObject();
        members["profiles"] = new JsonArray(members["profiles"]!.GetValue<string>());
        return members.ToJsonString();
    }
}

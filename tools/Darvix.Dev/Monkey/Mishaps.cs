using Darvix.Dev.Driver;
using static Darvix.App.AWSManager;

namespace Darvix.Dev.Monkey;

/// <summary>What befalls a player from outside the game: a bad line, pauses, the passing of time, and the end of the process.</summary>
internal sealed class Mishaps(GameDriver game, Random random, Diary diary)
{
    private static readonly ERROR_CODE[] Refusals = Enum.GetValues<ERROR_CODE>();

    /// <summary>After a lost "closestar" or "refresh" the game plays on, and rightly lags behind the backend for a while.</summary>
    private static readonly string[] RestartingActions =
        ["login", "openstar", "rewardstar", "getreward", "open", "openex", "buy", "buybyad", "buff", "equip", "complete"];

    /// <summary>One gesture in so many meets with a mishap. Some romps are calm, so that a scene lives long enough to leak.</summary>
    private readonly int rarity = random.Among([6, 20, 60, 240, 2000]);

    private readonly double[] delays = random.Among<double[]>([[0], [0, 0, 0.1, 0.4, 1, 3], [0.4, 1, 2, 4, 8]]);

    public void Strike()
    {
        if (game.Stage.QuitRequested)
        {
            Restart();
        }

        if (!game.Transport.IsReachable && random.OneIn(10))
        {
            game.Transport.IsReachable = true;
        }

        if (random.OneIn(5))
        {
            game.Transport.Delay = random.Among(delays);
        }

        if (random.OneIn(rarity))
        {
            random.Among<Action>([Fail, Fail, Refuse, LoseAReply, LoseAReply, GoOffline, Pause, Pause, Idle, Restart])();
        }
    }

    private void Fail()
    {
        diary.Note("the next call will fail");
        game.Transport.FailNext();
    }

    private void Refuse()
    {
        var code = random.Among(Refusals);
        diary.Note($"the next call will be refused with {code}");
        game.Transport.RefuseNext((int)code);
    }

    private void LoseAReply()
    {
        var action = random.Among(RestartingActions);
        diary.Note($"the next reply to {action} will be lost");
        game.Transport.LoseNextReply(action);
    }

    private void GoOffline()
    {
        diary.Note("the network is gone");
        game.Transport.IsReachable = false;
    }

    private void Pause()
    {
        var time = TimeSpan.FromSeconds(random.Among([1, 30, 299, 301, 100_000]));
        diary.Note($"pause for {time}");
        game.Stage.SetPaused(true);
        game.WallClock.Advance(time);
        game.Stage.SetPaused(false);
    }

    private void Idle()
    {
        var time = TimeSpan.FromMinutes(random.Among([1, 10, 60, 2000]));
        diary.Note($"{time} pass");
        game.Skip(time);
    }

    private void Restart()
    {
        diary.Note("the process ends and starts again");
        game.Restart().Step();
    }
}

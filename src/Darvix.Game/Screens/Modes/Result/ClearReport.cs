using Darvix.App;

namespace Darvix.Screens.Modes;

/// <summary>
/// A clear for the backend, sent as the result appears, so that it is kept even if the game ends before OK.
/// Its reply waits until it is taken, and is taken once.
/// </summary>
public sealed class ClearReport
{
    private readonly BackendAction action;
    private Action<Action<Reply>, Action<int>>? outcome;
    private (Action<Reply> Succeeded, Action<int> Failed)? taker;
    private bool isSent;
    private bool isTaken;

    public ClearReport(BackendAction action)
    {
        this.action = action;

        // Without a line the game says so and restarts, and that waits for OK as it always has.
        if (AWSManager.GetInstance().Client.IsReachable)
        {
            Send();
        }
    }

    /// <summary>Hands over the reply: now if it is in, else when it arrives. A report that was not sent yet is sent now.</summary>
    public void Take(Action<Reply> succeeded, Action<int> failed)
    {
        if (isTaken)
        {
            return;
        }

        isTaken = true;
        taker = (succeeded, failed);
        if (!isSent)
        {
            Send();
        }
        else
        {
            outcome?.Invoke(succeeded, failed);
        }
    }

    /// <summary>For a result that went without OK: a good reply is applied, with nothing shown; a report not yet sent stays unsent.</summary>
    public void TakeQuietly(Action<Reply> apply)
    {
        if (isSent)
        {
            Take(apply, _ => { });
        }

        isTaken = true;
    }

    private void Send()
    {
        isSent = true;
        action.Send(reply => Arrive((succeeded, _) => succeeded(reply)), code => Arrive((_, failed) => failed(code)));
    }

    private void Arrive(Action<Action<Reply>, Action<int>> arrived)
    {
        outcome = arrived;
        if (taker is var (succeeded, failed))
        {
            arrived(succeeded, failed);
        }
    }
}

using System.Text.Json.Nodes;
using Darvix.Engine.Core;
using Darvix.Platform.Online;

namespace Darvix.Dev.Driver;

/// <summary>The driver's way to the backend: on the main thread, so that a run repeats, and failing wherever a test says.</summary>
public sealed class ScriptedTransport : ITransport
{
    private static readonly CloudResult LineDown = CloudResult.Failed(new IOException("The line is down."));

    private readonly List<(string? Action, Outcome Outcome)> script = [];
    private int sent;
    private int delivered;

    private delegate CloudResult Outcome(Func<string> call);

    public bool IsReachable { get; set; } = true;

    /// <summary>The seconds that each reply takes from now on. The backend has acted by then, and no reply overtakes another.</summary>
    public double Delay { get; set; }

    /// <summary>The payload of every action so far.</summary>
    public List<JsonNode> Sent { get; } = [];

    public bool IsIdle => delivered == sent;

    /// <summary>The parameters of each time that an action was sent.</summary>
    public List<JsonNode> SentAs(string action) =>
        [.. Sent.Select(payload => payload["param"]).OfType<JsonNode>().Where(parameters => $"{parameters["action"]}" == action)];

    /// <summary>Loses the next call, or the next one of that action or product, before it reaches the backend.</summary>
    public void FailNext(string? action = null) => script.Add((action, _ => LineDown));

    /// <summary>Lets the backend act on the next call, or on the next one of that action or product, and loses its reply.</summary>
    public void LoseNextReply(string? action = null) => script.Add((action, CallInVain));

    /// <summary>Answers the next call, or the next one of that action or product, with an error code.</summary>
    public void RefuseNext(int code, string? action = null) => AnswerNext($$"""{"errorMessage":{{code}}}""", action);

    /// <summary>Answers the next call, or the next one of that action or product, in the backend's place.</summary>
    public void AnswerNext(string reply, string? action = null) => script.Add((action, _ => new CloudResult(reply)));

    /// <summary>From now on, every call gets through at once.</summary>
    public void Mend()
    {
        script.Clear();
        (IsReachable, Delay) = (true, 0);
    }

    public void Send(string subject, Func<string> call, Action<CloudResult> done)
    {
        var action = subject;
        if (subject.StartsWith('{') && JsonNode.Parse(subject) is { } payload)
        {
            Sent.Add(payload);
            action = $"{payload["param"]?["action"]}";
        }

        var result = TakeScripted(action)?.Invoke(call) ?? new CloudResult(call());
        var (sentAt, delay, ticket) = (Clock.Now, Delay, sent++);
        Stage.Current.Post(Deliver);

        void Deliver()
        {
            if (ticket == delivered && Clock.HasPassed(sentAt, delay))
            {
                delivered++;
                done(result);
            }
            else
            {
                Stage.Current.Post(Deliver);
            }
        }
    }

    /// <summary>Forgets the replies that were on their way when the process ended.</summary>
    internal void Reset() => delivered = sent;

    private static CloudResult CallInVain(Func<string> call)
    {
        call();
        return LineDown;
    }

    private Outcome? TakeScripted(string action)
    {
        var index = script.FindIndex(entry => entry.Action is null || entry.Action == action);
        if (index < 0)
        {
            return null;
        }

        var outcome = script[index].Outcome;
        script.RemoveAt(index);
        return outcome;
    }
}

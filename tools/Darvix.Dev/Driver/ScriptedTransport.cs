using System.Text.Json.Nodes;

namespace Darvix.Dev;

/// <summary>The driver's way to the backend: on the main thread, so that a run repeats, and failing wherever a test says.</summary>
public sealed class ScriptedTransport : ITransport
{
    private readonly List<(string? Action, CloudResult Result)> script = [];

    public bool IsReachable { get; set; } = true;

    /// <summary>The seconds that each reply takes from now on. The backend has acted by then.</summary>
    public double Delay { get; set; }

    /// <summary>The payload of every action so far.</summary>
    public List<JsonNode> Sent { get; } = [];

    public bool IsIdle => Pending == 0;

    private int Pending { get; set; }

    /// <summary>The parameters of each time that an action was sent.</summary>
    public List<JsonNode> SentAs(string action) =>
        [.. Sent.Select(payload => payload["param"]).OfType<JsonNode>().Where(parameters => $"{parameters["action"]}" == action)];

    /// <summary>Loses the next call, or the next one of that action or product, before it reaches the backend.</summary>
    public void FailNext(string? action = null) => script.Add((action, CloudResult.Failed(new IOException("The line is down."))));

    /// <summary>Answers the next call, or the next one of that action or product, with an error code.</summary>
    public void RefuseNext(int code, string? action = null) => AnswerNext($$"""{"errorMessage":{{code}}}""", action);

    /// <summary>Answers the next call, or the next one of that action or product, in the backend's place.</summary>
    public void AnswerNext(string reply, string? action = null) => script.Add((action, new CloudResult(reply)));

    public void Send(string subject, Func<string> call, Action<CloudResult> done)
    {
        var action = subject;
        if (subject.StartsWith('{') && JsonNode.Parse(subject) is { } payload)
        {
            Sent.Add(payload);
            action = $"{payload["param"]?["action"]}";
        }

        var result = TakeScripted(action) ?? new CloudResult(call());
        var (sentAt, delay) = (Clock.Now, Delay);
        Pending++;
        Stage.Current.Post(Deliver);

        void Deliver()
        {
            if (Clock.HasPassed(sentAt, delay))
            {
                Pending--;
                done(result);
            }
            else
            {
                Stage.Current.Post(Deliver);
            }
        }
    }

    /// <summary>Forgets the replies that were on their way when the process ended.</summary>
    internal void Reset() => Pending = 0;

    private CloudResult? TakeScripted(string action)
    {
        var index = script.FindIndex(entry => entry.Action is null || entry.Action == action);
        if (index < 0)
        {
            return null;
        }

        var result = script[index].Result;
        script.RemoveAt(index);
        return result;
    }
}

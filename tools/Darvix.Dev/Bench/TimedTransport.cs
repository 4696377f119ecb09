using System.Diagnostics;
using Darvix.Platform.Online;

namespace Darvix.Dev.Bench;

/// <summary>Notes how long the backend takes over each call, its write to the disk included.</summary>
public sealed class TimedTransport(ITransport inner, Samples times) : ITransport
{
    public bool IsReachable => inner.IsReachable;

    public void Send(string subject, Func<string> call, Action<CloudResult> done) => inner.Send(subject, () => Timed(call), done);

    private string Timed(Func<string> call)
    {
        var start = Stopwatch.GetTimestamp();
        var reply = call();
        times.AddTimeSince(start);
        return reply;
    }
}

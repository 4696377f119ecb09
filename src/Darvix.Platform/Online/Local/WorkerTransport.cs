using Darvix.Engine.Core;

namespace Darvix.Platform.Online;

/// <summary>Makes the calls off the main thread, in the order in which they were sent, so that no frame waits for the disk.</summary>
public sealed class WorkerTransport : ITransport, IDisposable
{
    private readonly Stage stage = Stage.Current;
    private Task last = Task.CompletedTask;

    public bool IsReachable => true;

    public void Send(string subject, Func<string> call, Action<CloudResult> done) => last = last.ContinueWith(
        _ =>
        {
            var result = Attempt(call);
            stage.Post(() => done(result));
        },
        TaskScheduler.Default);

    /// <summary>Waits for the calls under way: a battle won just before quitting still counts.</summary>
    public void Dispose() => last.Wait();

    private static CloudResult Attempt(Func<string> call)
    {
        try
        {
            return new CloudResult(call());
        }
        catch (Exception exception)
        {
            Log.Error($"A call to the backend failed: {exception}");
            return CloudResult.Failed(exception);
        }
    }
}

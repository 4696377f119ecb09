namespace Darvix.Platform.Online;

/// <summary>Carries a call to the backend, and its result back to the main thread in a later step.</summary>
public interface ITransport
{
    bool IsReachable { get; }

    /// <param name="subject">What the call is about: an action's payload, or the id of a product.</param>
    void Send(string subject, Func<string> call, Action<CloudResult> done);
}

namespace Darvix.Platform.Online;

/// <summary>The cloud function, answered by the backend in this process whatever stage it is named for.</summary>
internal sealed class LocalCloud(IBackend backend, ITransport transport, LocalIdentity identity) : ICloudFunction
{
    // Touched by the transport's calls alone, which run one at a time.
    private string? lastCaller;

    public bool IsReachable => transport.IsReachable;

    public void Invoke(string function, string payload, Action<CloudResult> done) =>
        Send(payload, caller => backend.Invoke(caller, payload), done);

    public void Grant(string productId, string receipt, Action<CloudResult> done) =>
        Send(productId, caller => backend.Grant(caller, productId, receipt), done);

    private void Send(string subject, Func<string, string> call, Action<CloudResult> done)
    {
        var (caller, guest) = (identity.IdentityId, LocalIdentity.GuestId);
        transport.Send(subject, Call, done);

        string Call()
        {
            if (caller != lastCaller && caller != guest)
            {
                backend.CarryOver(guest, caller);
            }

            lastCaller = caller;
            return call(caller);
        }
    }
}

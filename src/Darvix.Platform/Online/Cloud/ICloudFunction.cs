namespace Darvix.Platform.Online;

/// <summary>The way to the backend. A call is made as the player whom the <see cref="ICloudIdentity"/> vouches for.</summary>
public interface ICloudFunction
{
    bool IsReachable { get; }

    void Invoke(string function, string payload, Action<CloudResult> done);
}

namespace Darvix.Platform.Online;

/// <summary>The end of a call: the reply's text, or the failure that kept it from arriving.</summary>
public sealed record CloudResult(string Payload, Exception? Failure = null)
{
    public static CloudResult Failed(Exception failure) => new("", failure);
}

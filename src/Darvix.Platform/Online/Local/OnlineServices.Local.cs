namespace Darvix.Platform.Online;

public sealed partial record OnlineServices
{
    /// <summary>The services that ship. They reach no account, shop or advertiser outside this machine.</summary>
    public static OnlineServices Local(IBackend backend, ITransport transport)
    {
        var signIn = new LocalSignIn();
        var identity = new LocalIdentity(signIn);
        var cloud = new LocalCloud(backend, transport, identity);
        return new(cloud, identity, signIn, new LocalGames(identity), new LocalVideo(), new LocalStore(cloud));
    }
}

/*
 * Gives static access to the online services of the running host, which Connect has to supply
 * after Host.Start and before the first use.
 */
using Darvix.Platform.Online;

namespace Darvix.Platform;

public sealed partial class Host
{
    /// <summary>
    /// Null until Connect; the accessors then throw through Online instead of returning null.
    /// </summary>
    private OnlineServices? online;

    public static ICloudFunction Cloud => Online.Cloud;

    public static ICloudIdentity Identity => Online.Identity;

    public static ISignIn SignIn => Online.SignIn;

    public static IGamesService Games => Online.Games;

    public static IRewardedVideo Video => Online.Video;

    public static IPlatformStore Store => Online.Store;

    private static OnlineServices Online => Current.online ?? throw new InvalidOperationException("This run has no online services.");

    /// <summary>Gives the run its online services. The editor needs none.</summary>
    public static void Connect(OnlineServices services) => Current.online = services;
}

namespace Darvix.Platform.Online;

/// <summary>All that the game asks of the world beyond the device. Every service answers on the main thread, in a later step.</summary>
public sealed partial record OnlineServices(
    ICloudFunction Cloud, ICloudIdentity Identity, ISignIn SignIn, IGamesService Games, IRewardedVideo Video, IPlatformStore Store);

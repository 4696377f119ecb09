namespace Darvix.Backend.State;

internal enum PresentList
{
    Ordinary,
    Ads,
    Premium,
}

namespace Darvix.Backend.State;

/// <summary>The list that a present row belongs to, in the table's numbers.</summary>
internal enum PresentList
{
    Ordinary,
    Ads,
    Premium,
}

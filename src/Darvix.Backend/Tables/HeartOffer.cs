namespace Darvix.Backend.Tables;

/// <summary>Hearts for gems. A request must name its <paramref name="Type"/> as well as its id.</summary>
internal sealed record HeartOffer(string Type, int Hearts, int Gems);

namespace GolfGame.LocalServer.Accounts;

/// <summary>One sponsorship item an account holds.</summary>
/// <param name="ID">The item's id, unique over every account.</param>
/// <param name="RefID">Its sponsorship row.</param>
/// <param name="Type">Its kind: 1 badge, 2 fame, 3 cheer.</param>
/// <param name="Grade">1 normal, 2 rare, 3 epic.</param>
/// <param name="Slot">The slot it is attached to (its kind), 0 while not attached.</param>
/// <param name="StatTypes">Its bonuses' stat types.</param>
/// <param name="StatValues">Its bonuses' values × 100, parallel to <paramref name="StatTypes"/>.</param>
public sealed record StoredSponsorship(long ID, int RefID, int Type, int Grade, int Slot, IReadOnlyList<int> StatTypes, IReadOnlyList<int> StatValues);

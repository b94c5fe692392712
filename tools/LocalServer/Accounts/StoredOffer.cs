namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// One offer the server made a player: its family, state, purchases (in the period, for a limited product) and its
/// end (the next renewal, for a limited product); null for an offer without an end.
/// </summary>
public sealed record StoredOffer(int ProductID, OfferKind Kind, int State, int PurchaseCnt, int ReactivationCnt, DateTime? EndTime);

namespace GolfGame.LocalServer.Accounts;

/// <summary>A player's costume daily deal: the period's end and reset, the free and paid changes taken, and the offers.</summary>
public sealed record StoredCostumeDailyDeal(DateTime Expiration, DateTime Reset, int FreeChangeCnt, int PaidChangeCnt, List<StoredCostumeDailyDealOffer> Offers);

/// <summary>One daily-deal slot: the costume offered, its pieces and whether the player bought them.</summary>
public sealed record StoredCostumeDailyDealOffer(int Slot, int CostumeID, int Piece, bool Purchased);

/// <summary>A running emote subscription: its row, the emote picked for a single one (0 for unlimited) and its end.</summary>
public sealed record StoredCostumeSubscription(int SubscribeID, int CostumeID, DateTime End);

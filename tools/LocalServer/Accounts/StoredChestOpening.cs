namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's last chest opening: the chest type and slot the requests name, the chest row, the redraws left, the gold
/// bars of the next one, the rewards drawn last, and whether they were granted (else the draw waits for the take or a
/// redraw).
/// </summary>
public sealed record StoredChestOpening(byte ChestType, byte Slot, int ChestID, int RemainRetryCount, int NextRetryCost, IReadOnlyList<StoredReward> Rewards,
    bool IsGranted = false);

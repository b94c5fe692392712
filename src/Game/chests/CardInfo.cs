using Galloran.Shared;

namespace GolfGame.Game.Chests;

/// <summary>One drawn reward as a card of the card-pack opening.</summary>
public class CardInfo
{
    /// <summary>The reward entry of the server's answer, shared with the chest manager's list.</summary>
    public CRewardInfo? RewardInfo;

    /// <summary>The last picture delivered for this card is the stand-by picture shown while the real one loads.</summary>
    public bool IsDefault;

    /// <summary>The reward's icon asset id; empty until the pictures are asked for.</summary>
    public string AssetID = string.Empty;

    /// <summary>The reward's item id, or 0 without a reward.</summary>
    public int ItemID => RewardInfo?.ItemID ?? 0;

    /// <summary>The reward's item type, or None without a reward.</summary>
    public EItemType ItemType => RewardInfo?.ItemType ?? EItemType.None;

    /// <summary>The reward's amount, or 0 without a reward.</summary>
    public long ItemValue => RewardInfo?.ItemValue ?? 0;
}

using Galloran.Shared;

namespace GolfGame.Game.Chests;

/// <summary>One drawn reward of a random box as a card of its opening, with the substitute the server added to it.</summary>
public class RandomCardInfo : CardInfo
{
    /// <summary>What the player gets instead of a drawn item already complete; null when the draw came with none.</summary>
    public CRewardInfo? SubstituteRewardInfo;

    /// <summary>The substitute's icon asset id; empty until the pictures are asked for.</summary>
    public string SubAssetID = string.Empty;

    /// <summary>The substitute's item id, or 0 without a substitute.</summary>
    public int SubstituteRewardItemID => SubstituteRewardInfo?.ItemID ?? 0;

    /// <summary>The substitute's item type, or None without a substitute.</summary>
    public EItemType SubstituteRewardItemType => SubstituteRewardInfo?.ItemType ?? EItemType.None;

    /// <summary>The substitute's amount, or 0 without a substitute.</summary>
    public long SubstituteRewardItemValue => SubstituteRewardInfo?.ItemValue ?? 0;
}

using Galloran.Shared;

namespace GolfGame.Game.Platform;

/// <summary>What a lobby promotion page offers for installing the advertised game.</summary>
public sealed class CCrossPromotionReward
{
    /// <summary>The reward's quest; 0 means no reward.</summary>
    public int QuestID;

    /// <summary>The term of the reward's text.</summary>
    public string strTextKey = string.Empty;

    /// <summary>The kind of item given.</summary>
    public EItemType ItemType = EItemType.None;

    /// <summary>The item id.</summary>
    public int ItemKey;

    /// <summary>How many.</summary>
    public int ItemAmount;
}

using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One tier column of the kingdom pass: the free reward above, the premium reward below.</summary>
public class UIKingdomPassSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the slot's layout names them.
    public UIKingdomPassSlotItem? m_FreeItem, m_PremiumItem;
    public UIWidget? widget;
#pragma warning restore SA1600, CS1591

    /// <summary>The slot's kind; BuyTier unless the template says Shortcut.</summary>
    public CommonDefine.KingdomPassSlotTypes m_SlotType = CommonDefine.KingdomPassSlotTypes.BuyTier;

    /// <summary>The tier shown.</summary>
    public byte TierID { get; private set; }

    /// <summary>The slot's width, taken from its widget when made.</summary>
    public float Width { get; private set; }

    /// <inheritdoc />
    protected override void Wake() => Width = widget?.Width ?? 0f;

    /// <summary>Shows <paramref name="info"/>; a missing tier changes nothing.</summary>
    public void SetData(CKingdomPassTierInfo? info)
    {
        if (info is null)
            return;
        TierID = info.TierID;
        m_FreeItem?.RefreshUI(info.TierID, info.FreeRewardInfo, true, true, m_SlotType);
        m_PremiumItem?.RefreshUI(info.TierID, info.PremiumRewardInfo, true, false, m_SlotType);
    }
}

using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// One quest pass tier: the free card over the premium card, the locked or reached background with the tier number,
/// and the slot's gauge segment. The same slot is a row of the pass page, its pinned preview (a tap scrolls the page
/// to the tier) and a row of the tiers-gained popup, told apart by <see cref="m_SlotType"/>.
/// </summary>
public class UIQuestPassRewardSlot : SceneBehaviourObject
{
    /// <summary>Where the slot is shown; from the template.</summary>
    public CommonDefine.QuestPassSlotTypes m_SlotType;

    /// <summary>The backgrounds of a locked and of a reached tier.</summary>
    public SceneObject? m_unclaimBase, m_claimBase;

    /// <summary>The slot's gauge segment.</summary>
    public UIProgressBar? m_sprtieGuage;

    /// <summary>The tier number on each background.</summary>
    public UILabel? m_labelTier, m_labelTierClaim;

    /// <summary>The slot's widget: its width and the visibility test.</summary>
    public UIWidget? m_Widget;

    /// <summary>The free and the premium card.</summary>
    public UIQuestRewardSlotItem? m_FreeItem, m_PremiumItem;

    /// <summary>The tier shown; 0 for none.</summary>
    public byte m_TierID;

    /// <summary>The slot's width.</summary>
    public float m_Width = 264f;

    /// <summary>The tier shown; 0 for none.</summary>
    public byte TierID => m_TierID;

    /// <summary>The slot's width.</summary>
    public float Width => m_Width;

    /// <summary>The slot's widget.</summary>
    public UIWidget? Widget => m_Widget;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        if (m_Widget.IsAlive())
            m_Width = m_Widget.Width;
    }

    /// <summary>Shows <paramref name="info"/>'s tier with its cards turned to the front.</summary>
    public void SetSlotData(CQuestPassTierInfo? info)
    {
        m_TierID = info?.TierID ?? 0;
        RefreshUI(true, info);
    }

    /// <summary>Redraws the slot; without <paramref name="info"/> the tier is looked up again, and a tier no longer held leaves the slot as it is.</summary>
    public void RefreshUI(bool isReset, CQuestPassTierInfo? info)
    {
        if (m_TierID == 0)
            return;
        info ??= QuestManager.Instance.GetQuestPassTierInfo(m_TierID);
        if (info is null)
            return;
        byte reached = QuestManager.Instance.MaxUnlockTierID;
        if (m_unclaimBase.IsAlive() && m_claimBase.IsAlive() && m_sprtieGuage.IsAlive())
        {
            bool locked = reached < m_TierID;
            m_unclaimBase.SetActive(locked);
            m_claimBase.SetActive(!locked);
            if (!locked)
                m_sprtieGuage.Value = m_TierID == reached ? 0.5f : 1f;
        }
        if (m_labelTier.IsAlive() && m_labelTierClaim.IsAlive())
        {
            string number = CReferenceManager.Instance.FindRefQuestPass(info.TierID) is { } row ? row.tierNo.ToString(CultureInfo.InvariantCulture) : "0";
            m_labelTier.Text = number;
            m_labelTierClaim.Text = number;
        }
        if (m_FreeItem.IsAlive())
            m_FreeItem.RefreshUI(info.TierID, info.FreeRewardInfo, isReset, true, m_SlotType);
        if (m_PremiumItem.IsAlive())
            m_PremiumItem.RefreshUI(info.TierID, info.PremiumRewardInfo, isReset, false, m_SlotType);
    }

    /// <summary>Whether every reward the player may take at the entry is taken.</summary>
    public static bool IsObtained(int index) => UIQuestPassTierLevel.IsObtained(index);

    /// <summary>A tap on the pinned preview scrolls the page to its tier.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == _sceneObject && m_SlotType == CommonDefine.QuestPassSlotTypes.Shortcut)
            TemplateManager.panelPopupQuestSystem?.MoveShotcutTier(m_TierID);
    }
}

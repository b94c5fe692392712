using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// One row of the quest list: the quest's category, description, gauge and rewards with its change or collect
/// button; or, for a player without the premium pass, a locked premium row with its rewards and the pass button.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class QuestListSlot : SceneBehaviourObject
{
    /// <summary>The category name.</summary>
    public UILabel? m_labelName;

    /// <summary>The description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The colour mark.</summary>
    public UIWidget? m_sprColor;

    /// <summary>The quest-point reward.</summary>
    public SceneObject? m_objReward1;

    /// <summary>The quest points.</summary>
    public UILabel? m_labelReward1;

    /// <summary>The item reward.</summary>
    public SceneObject? m_objRewrad2;

    /// <summary>The item's picture.</summary>
    public UITexture? m_texReward2;

    /// <summary>The item's amount.</summary>
    public UILabel? m_labelReward2;

    /// <summary>The progress block.</summary>
    public SceneObject? m_objUncomplete;

    /// <summary>The progress gauge.</summary>
    public UIProgressBar? m_spriteGaugeBar;

    /// <summary>The progress text.</summary>
    public UILabel? m_labelProgress;

    /// <summary>The change button.</summary>
    public SceneObject? m_btnRefresh;

    /// <summary>The complete block.</summary>
    public SceneObject? m_objComplete;

    /// <summary>The collect button.</summary>
    public SceneObject? m_btnCollect;

    /// <summary>The timed marker.</summary>
    public SceneObject? m_objLimited;

    /// <summary>The normal background.</summary>
    public SceneObject? m_objBGNormal;

    /// <summary>The premium background.</summary>
    public SceneObject? m_objBGPremium;

    /// <summary>The quest layout.</summary>
    public SceneObject? m_objQuestBase;

    /// <summary>The locked layout.</summary>
    public SceneObject? m_objPremiumPassLocked;

    /// <summary>The locked layout's premium pass button.</summary>
    public SceneObject? m_btnBuyPremiumPass;

    /// <summary>The quest shown; none for a locked row.</summary>
    public QuestData? m_QuestInfo;

    private string m_RewardAsset = "";
    private bool m_isBound;

    /// <summary>The quest shown.</summary>
    public QuestData? QuestInfo => m_QuestInfo;

    /// <summary>The quest's id; 0 without quest or record.</summary>
    public int QuestID => m_QuestInfo?.QuestID ?? 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        _Bind();
    }

    private void _Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(m_btnCollect, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnRefresh, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBuyPremiumPass, OnClickFunction);
    }

    /// <summary>Fills the row with <paramref name="info"/> in <paramref name="color"/>.</summary>
    public void SetSlotInfo(int index, QuestData? info, Color color)
    {
        if (info?.RefQuest is not { } row)
            return;
        _Bind();
        UITools.SetActive(m_objQuestBase, true);
        UITools.SetActive(m_objPremiumPassLocked, false);
        m_QuestInfo = info;
        if (m_labelName.IsAlive())
        {
            m_labelName.Text = LocalizeUtility.Localize("QuestCategoryName" + row.category);
            m_labelName.Color = color;
        }
        if (m_labelDesc.IsAlive())
            m_labelDesc.Text = Describe(row, info.AllowStageIDs);
        if (m_sprColor.IsAlive())
            m_sprColor.Color = color;
        bool hasPoints = row.rewardQuestPoint >= 0;
        UITools.SetActive(m_objReward1, hasPoints);
        if (hasPoints && m_labelReward1.IsAlive())
            m_labelReward1.Text = UIUtility.GetNumberChange(row.rewardQuestPoint);
        bool hasItem = row.rewardType != 0;
        UITools.SetActive(m_objRewrad2, hasItem);
        if (hasItem)
            _LoadItem(row.rewardType, row.rewardKey, row.rewardAmount);
        if (info.QuestType == EQuestCampaignType.Timed)
        {
            UITools.SetActive(m_btnRefresh, false);
            UITools.SetActive(m_objLimited, true);
            UITools.SetActive(m_objBGNormal, false);
            UITools.SetActive(m_objBGPremium, false);
        }
        else
        {
            UITools.SetActive(m_btnRefresh, info.QuestInfo is null || info.QuestState != EQuestState.Complete);
            UITools.SetActive(m_objLimited, false);
            UITools.SetActive(m_objBGNormal, true);
            UITools.SetActive(m_objBGPremium, QuestManager.Instance.IsPremium && info.IsPremiumQuest);
        }
        SetProgressBar();
        SetCompleteState(info.QuestInfo is null || info.QuestState != EQuestState.Complete);
    }

    /// <summary>The description of <paramref name="row"/>: its target alone, or with the stages it counts on ("All" for every stage).</summary>
    public static string Describe(VORN.ReferenceTable.CRefQuest row, string allowStageIDs) =>
        row.subconditionStage < 1
            ? LocalizeUtility.LocalizeFormat(row.desc, row.targetNumber)
            : LocalizeUtility.LocalizeFormat(row.desc, row.targetNumber, string.IsNullOrEmpty(allowStageIDs) ? "All" : allowStageIDs);

    /// <summary>Fills a locked premium row with <paramref name="info"/>'s rewards; the row keeps no quest.</summary>
    public void SetPremiumSlotInfo(QuestData? info)
    {
        if (info?.RefQuest is not { } row)
            return;
        _Bind();
        UITools.SetActive(m_objQuestBase, false);
        UITools.SetActive(m_objPremiumPassLocked, true);
        if (m_labelReward1.IsAlive())
            m_labelReward1.Text = UIUtility.GetNumberChange(row.rewardQuestPoint);
        if (m_labelReward2.IsAlive())
            m_labelReward2.Text = UIUtility.GetNumberChange(row.rewardAmount);
        _LoadItem(row.rewardType, row.rewardKey, row.rewardAmount);
    }

    private void _LoadItem(int type, int key, int amount)
    {
        var rewards = RewardManager.Instance;
        UITools.SetActive(m_texReward2?.SceneObject, false);
        m_RewardAsset = rewards.GetRewardAssetID((EItemType)type, key);
        rewards.GetRewardIcon((EItemType)type, key, m_RewardAsset, OnCallbackIcon, false);
        if (m_labelReward2.IsAlive())
            m_labelReward2.Text = UIUtility.GetNumberChange(amount);
    }

    /// <summary>The item reward's picture loaded: shown when it is the one asked for.</summary>
    public void OnCallbackIcon(string name, TextureRef texture)
    {
        if (!m_texReward2.IsAlive() || m_RewardAsset.Length == 0 || !name.Contains(m_RewardAsset, StringComparison.Ordinal))
            return;
        m_texReward2.MainTexture = texture;
        m_texReward2.SceneObject.SetActive(true);
    }

    /// <summary>The gauge and its text; an empty gauge for a target of 0 or less.</summary>
    public void SetProgressBar()
    {
        if (!m_spriteGaugeBar.IsAlive() || !m_labelProgress.IsAlive())
            return;
        int value = m_QuestInfo?.QuestInfo?.ProgressCnt ?? 0;
        int dest = m_QuestInfo?.QuestInfo?.TargetProgressCnt ?? 100;
        m_spriteGaugeBar.Value = QuestGauge.Fill(value, dest);
        m_labelProgress.Text = Utility.SafeStringFormat("{0}/{1}", value, dest);
    }

    /// <summary>The progress block while <paramref name="flag"/>, else the complete block.</summary>
    public void SetCompleteState(bool flag)
    {
        UITools.SetActive(m_objUncomplete, flag);
        UITools.SetActive(m_objComplete, !flag);
    }

    /// <summary>The row's buttons: collect, change (free, paid or not affordable) and the premium pass offer.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var quests = QuestManager.Instance;
        if (go == m_btnCollect && m_QuestInfo is { } collect)
            GolfNetworkManager.Instance.SendRewardQuestReq(collect.QuestID);
        else if (go == m_btnRefresh && m_QuestInfo is { } quest)
        {
            switch (quests.ValidChangeQuest(quest.QuestID))
            {
                case 0:
                    // The currency the change costs, not always gold bars.
                    ShopManager.Instance.ShowEnoughPopup(quests.ChangeQuestCostType);
                    break;
                case 1:
                    UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ChangeQuest, NoticeButtonType.CancelOk, QuestChange, null, UIPopupLevel.Top);
                    break;
                case 2:
                    UIPopupPanelManager.Instance.SetCommonBuyPopup(CommonBuyType.ChangeQuest, NoticeButtonType.CenterBuy, quests.ChangeQuestCostType, quests.ChangeQuestPrice, QuestChange, null);
                    break;
            }
        }
        else if (go == m_btnBuyPremiumPass)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestPassOffer, false, UIPopupLevel.Bottom);
    }

    /// <summary>Sends the change, free while free changes are left.</summary>
    public void QuestChange()
    {
        if (m_QuestInfo is { } quest)
            GolfNetworkManager.Instance.SendChangeQuestReq(quest.QuestID, QuestManager.Instance.ChangeQuestFreeChance > 0);
    }
}

using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// One reward card of a quest pass tier: its front (picture, amount, grade, gender and the state marks) and its back
/// with the item's details. The card tells whether its reward may be claimed now and sends the claim; a tap on its
/// background turns it over, a tap on a card without details shows only the premium hint.
/// </summary>
public partial class UIQuestRewardSlotItem : SceneBehaviourObject
{
    /// <summary>Seconds the premium hint stays.</summary>
    public const float LOCK_POPUP_SECONDS = 1f;

    /// <summary>The tap areas of the front and of the back.</summary>
    public SceneObject? m_btnSlotItemBackground, m_btnBackInfoBackground;

    /// <summary>The empty look and the root of the content.</summary>
    public SceneObject? m_objEmpty, m_objRoot;

    /// <summary>The player that turns the card.</summary>
    public ClipPlayer? m_aniRoot;

    /// <summary>Turning to the back, and to the front.</summary>
    public AnimationClip? m_aniBackInfo, m_aniFrontItemInfo;

    /// <summary>The front's content, active while the front shows.</summary>
    public SceneObject? m_objSlotItemInfo;

    /// <summary>The state marks.</summary>
    public SceneObject? m_objLock, m_objUnlock, m_objClaim, m_objClaimPack, m_objClaimed;

    /// <summary>The substitute marker, also a tap area.</summary>
    public SceneObject? m_objSubtitude;

    /// <summary>The amount.</summary>
    public UILabel? m_labelCount;

    /// <summary>The gender icon.</summary>
    public UISprite? m_sprGender;

    /// <summary>The item picture and the card-pack picture, both tap areas.</summary>
    public UITexture? m_texItem, m_texPackItem;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_objGrade;

    /// <summary>The back.</summary>
    public UIQuestRewardSlotItemBack? m_objBackInfo;

    /// <summary>The hint that the premium pass is needed, and its text.</summary>
    public SceneObject? m_objLockPopup;

    /// <summary>The hint's text.</summary>
    public UILabel? m_labelLockPopupDesc;

    /// <summary>The asset id of the picture last asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The tier of the reward; 0 for none.</summary>
    public byte m_TierID;

    /// <summary>The free card (true) or the premium card.</summary>
    public bool m_isFreeReward = true;

    /// <summary>The reward may be claimed now.</summary>
    public bool m_isClaim;

    /// <summary>The reward a substitute replaced; none without one.</summary>
    public CRewardInfo? m_OriginalReward;

    /// <summary>Copied from the slot.</summary>
    public CommonDefine.QuestPassSlotTypes m_SlotType;

    private IEnumerator? m_AnimationRoutine;
    private IEnumerator? m_ShowLockPopupRoutine;

    /// <summary>A flip is running.</summary>
    public bool IsFlipping => m_AnimationRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnSlotItemBackground, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBackInfoBackground, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objSubtitude, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_texItem, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_texPackItem, OnClickFunction);
    }

    /// <summary>Binds <paramref name="info"/> of tier <paramref name="tier"/> and redraws; <paramref name="isReset"/> turns the card to its front.</summary>
    public void RefreshUI(byte tier, CQuestPassRewardInfo? info, bool isReset, bool isFree, CommonDefine.QuestPassSlotTypes slotType)
    {
        if (isReset)
        {
            UtilRoutine.ClearRoutine(ref m_AnimationRoutine, this);
            UIUtility.InitAnimation(m_aniRoot, m_aniBackInfo, 0f);
        }
        m_TierID = tier;
        m_isFreeReward = isFree;
        m_SlotType = slotType;
        if (info?.RewardInfo is { ItemType: not EItemType.None })
            SetItemInfo(info);
        else
            SetEmpty();
    }

    /// <summary>The empty look: nothing to claim, nothing on the back.</summary>
    public void SetEmpty()
    {
        UITools.SetActive(m_objEmpty, true);
        UITools.SetActive(m_objRoot, false);
        m_objBackInfo?.SetNotInfo();
        m_TierID = 0;
        m_SlotType = CommonDefine.QuestPassSlotTypes.None;
        m_isClaim = false;
        m_OriginalReward = null;
    }

    /// <summary>The reward's state marks, substitute marker and content.</summary>
    public void SetItemInfo(CQuestPassRewardInfo? info)
    {
        if (info?.RewardInfo is not { } reward)
        {
            SetEmpty();
            return;
        }
        // A card once emptied and given a reward again shows its content, not the empty look.
        UITools.SetActive(m_objEmpty, false);
        UITools.SetActive(m_objRoot, true);
        m_OriginalReward = info.OriginRewardInfo;
        m_isClaim = false;
        var t = reward.ItemType;
        bool pack = t is EItemType.Chest or EItemType.VariationChest;
        var quests = QuestManager.Instance;
        bool reached = quests.MaxUnlockTierID >= m_TierID;
        bool claimed = info.IsRewarded;
        bool claimable = !claimed && reached && (m_isFreeReward || quests.IsPremium);
        bool unlock = !claimed && reached && !m_isFreeReward && !quests.IsPremium;
        UITools.SetActive(m_objClaimed, claimed);
        UITools.SetActive(m_objLock, !claimed && !reached);
        UITools.SetActive(m_objUnlock, unlock);
        UITools.SetActive(m_objClaim, claimable && !pack);
        UITools.SetActive(m_objClaimPack, claimable && pack);
        m_isClaim = claimable;
        UITools.SetActive(m_objSubtitude, info.OriginRewardInfo is not null);
        switch (t)
        {
            case EItemType.Club:
                SetClubData(reward.ItemID, reward.ItemValue);
                break;
            case EItemType.Ball:
                SetBallData(reward.ItemID, reward.ItemValue);
                break;
            case EItemType.Character:
                SetCharacterData(reward.ItemID, reward.ItemValue);
                break;
            case EItemType.Costume:
                SetCostumData(reward.ItemID, reward.ItemValue);
                break;
            case EItemType.Chest or EItemType.VariationChest:
                SetChestData(t, reward.ItemID, reward.ItemValue);
                break;
            default:
                SetOtherItemData(t, reward.ItemID, reward.ItemValue);
                break;
        }
    }

    /// <summary>The taps: the backgrounds turn the card, the marker opens the substitute, the pictures claim, scroll or turn by the slot's kind.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnSlotItemBackground || go == m_btnBackInfoBackground)
        {
            if (m_objSlotItemInfo.IsAlive() && m_objBackInfo.IsAlive())
                _Flip();
            return;
        }
        if (go == m_objSubtitude)
        {
            if (m_OriginalReward is not null)
                TemplateManager.panelPopupQuestSystem?.SetSubtitudeInfo(m_OriginalReward, m_objSubtitude!.Transform);
            return;
        }
        bool picture = (m_texItem.IsAlive() && go == m_texItem.SceneObject) || (m_texPackItem.IsAlive() && go == m_texPackItem.SceneObject);
        if (!picture || m_TierID == 0)
            return;
        switch (m_SlotType)
        {
            case CommonDefine.QuestPassSlotTypes.None when m_isClaim:
            case CommonDefine.QuestPassSlotTypes.Shortcut when m_isClaim:
                GolfNetworkManager.Instance.SendRewardQuestPassTierReq(m_TierID, m_isFreeReward);
                break;
            case CommonDefine.QuestPassSlotTypes.Shortcut:
                TemplateManager.panelPopupQuestSystem?.MoveShotcutTier(m_TierID);
                break;
            case CommonDefine.QuestPassSlotTypes.None or CommonDefine.QuestPassSlotTypes.BuyTier:
                if (m_objBackInfo.IsAlive() && m_objSlotItemInfo.IsAlive())
                    _Flip();
                break;
        }
    }

    private void _Flip()
    {
        if (m_objBackInfo!.IsNotInfo)
            UtilRoutine.PlayRoutine(ref m_ShowLockPopupRoutine, ShowLockPopupRoutine(), this);
        else if (m_AnimationRoutine is null)
            UtilRoutine.PlayRoutine(ref m_AnimationRoutine, AnimationRoutine(m_objSlotItemInfo!.ActiveSelf, true), this);
    }

    /// <summary>Turns the card to its back (<paramref name="isFront"/>: the front shows now) or to its front, then the hint when asked.</summary>
    public IEnumerator AnimationRoutine(bool isFront, bool isShowLockPopup)
    {
        if (m_aniRoot is null || m_aniBackInfo is null || m_aniFrontItemInfo is null)
        {
            m_AnimationRoutine = null;
            if (isShowLockPopup)
                UtilRoutine.PlayRoutine(ref m_ShowLockPopupRoutine, ShowLockPopupRoutine(), this);
            yield break;
        }
        var clip = isFront ? m_aniBackInfo : m_aniFrontItemInfo;
        m_aniRoot.Stop();
        m_aniRoot.Play(clip.Name);
        while (m_aniRoot.IsStatePlaying(clip.Name))
            yield return null;
        UIUtility.InitAnimation(m_aniRoot, clip, -1f);
        m_AnimationRoutine = null;
        if (isShowLockPopup)
            UtilRoutine.PlayRoutine(ref m_ShowLockPopupRoutine, ShowLockPopupRoutine(), this);
    }

    /// <summary>The hint for a premium card of a reached tier without the pass, for one second.</summary>
    public IEnumerator ShowLockPopupRoutine()
    {
        if (m_labelLockPopupDesc.IsAlive())
        {
            var quests = QuestManager.Instance;
            if (m_isFreeReward || !(quests.MaxUnlockTierID >= m_TierID && !quests.IsPremium))
            {
                m_ShowLockPopupRoutine = null;
                yield break;
            }
            m_labelLockPopupDesc.Text = LocalizeUtility.Localize("QuestPass_BuyToCollect");
        }
        UITools.SetActive(m_objLockPopup, true);
        yield return new WaitSeconds(LOCK_POPUP_SECONDS);
        UITools.SetActive(m_objLockPopup, false);
        m_ShowLockPopupRoutine = null;
    }
}

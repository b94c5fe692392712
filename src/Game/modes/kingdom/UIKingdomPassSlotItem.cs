using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// One reward of a pass tier: its item side (picture, count, grade, gender and the mark of its state: locked,
/// unlocked without the premium pass, claimable, claimable chest, taken) and its info side with the item's details.
/// Tapping a claimable picture claims it from the server; a tap on the card's background, or on the picture of a
/// reward not to claim, turns the card over and then shows the one-second hint ("KingdomPass_BuyToCollect" on a
/// reached premium reward without the pass). The marker of a replaced reward shows the reward it replaced.
/// </summary>
public partial class UIKingdomPassSlotItem : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the card's layout names them.
    public SceneObject? m_btnSlotItemBackground, m_btnBackInfoBackground, m_objEmpty, m_objRoot, m_objSlotItemInfo;
    public SceneObject? m_objLock, m_objUnlock, m_objClaim, m_objClaimPack, m_objClaimed, m_objSubtitude, m_objLockPopup;
    public UILabel? m_labelCount, m_labelLockPopupDesc;
    public UISprite? m_sprGender;
    public UITexture? m_texItem, m_texPackItem;
    public UIEquipGradeObject? m_objGrade;
    public UIQuestRewardSlotItemBack? m_objBackInfo;
    public ClipPlayer? m_aniRoot;
    public AnimationClip? m_aniBackInfo, m_aniFrontItemInfo;
#pragma warning restore SA1600, CS1591

    /// <summary>The asset id of the picture last asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The tier shown; 0 when empty.</summary>
    public byte m_TierID;

    /// <summary>Whether this is the tier's free reward.</summary>
    public bool m_isFreeReward = true;

    /// <summary>Whether a tap claims the reward now.</summary>
    public bool m_isClaim;

    /// <summary>The reward this one replaces, when the server swapped it.</summary>
    public CRewardInfo? m_OriginalReward;

    /// <summary>The slot's kind.</summary>
    public CommonDefine.KingdomPassSlotTypes m_SlotType;

    /// <summary>How long the hint shows.</summary>
    public const float LockPopupSeconds = 1f;

    private IEnumerator? m_AnimationRoutine;
    private IEnumerator? m_ShowLockPopupRoutine;

    /// <summary>A turn of the card is running.</summary>
    public bool IsFlipping => m_AnimationRoutine is not null;

    /// <summary>Whether the one-second hint is shown.</summary>
    public bool IsHintShown => m_objLockPopup is { ActiveSelf: true };

    /// <summary>Whether the info side faces the player.</summary>
    public bool IsInfoSideShown => m_objSlotItemInfo is { ActiveSelf: false } && m_objBackInfo is { SceneObject.ActiveSelf: true };

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var target in new[] { m_btnSlotItemBackground, m_btnBackInfoBackground, m_objSubtitude, m_texItem?.SceneObject, m_texPackItem?.SceneObject })
            ButtonEventUtility.SetSafeClickEvent(target, OnClick);
        UITools.SetActive(m_objLockPopup, false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UtilRoutine.ClearRoutine(ref m_ShowLockPopupRoutine, this);
        UITools.SetActive(m_objLockPopup, false);
    }

    /// <summary>Shows <paramref name="_info"/> of <paramref name="tier"/>: empty without a reward, else its marks, item side and info side.</summary>
    public void RefreshUI(byte tier, CKingdomPassRewardInfo? _info, bool isReset, bool isFree, CommonDefine.KingdomPassSlotTypes slotType)
    {
        if (isReset)
        {
            // Back to the item side: the turn stopped and posed at its start.
            UtilRoutine.ClearRoutine(ref m_AnimationRoutine, this);
            UIUtility.InitAnimation(m_aniRoot, m_aniBackInfo, 0f);
        }
        (m_TierID, m_isFreeReward, m_SlotType) = (tier, isFree, slotType);
        if (_info?.RewardInfo is not { } reward || reward.ItemType == EItemType.None)
        {
            UITools.SetActive(m_objEmpty, true);
            UITools.SetActive(m_objRoot, false);
            m_objBackInfo?.SetNotInfo();
            (m_TierID, m_SlotType, m_isClaim, m_OriginalReward) = (0, CommonDefine.KingdomPassSlotTypes.None, false, null);
            return;
        }
        m_OriginalReward = _info.OriginRewardInfo;
        m_isClaim = false;
        var kingdom = KingdomManager.Instance;
        bool chest = KingdomRewardView.IsChest((int)reward.ItemType);
        bool reached = tier <= kingdom.MaxUnlockTier();
        bool open = isFree || kingdom.IsPremium();
        // A taken reward shows the taken mark alone; the other marks follow the tier and the premium pass.
        UITools.SetActive(m_objClaimed, _info.IsRewarded);
        UITools.SetActive(m_objLock, !_info.IsRewarded && !reached);
        UITools.SetActive(m_objUnlock, !_info.IsRewarded && reached && !open);
        UITools.SetActive(m_objClaim, !_info.IsRewarded && reached && open && !chest);
        UITools.SetActive(m_objClaimPack, !_info.IsRewarded && reached && open && chest);
        m_isClaim = !_info.IsRewarded && reached && open;
        UITools.SetActive(m_objSubtitude, m_OriginalReward is not null);
        _ShowItem(reward);
    }

    /// <summary>
    /// A tap: a background turns the card; the replaced-reward marker shows the replaced reward; a picture claims a
    /// claimable reward, else turns the card (the shortcut's card scrolls the strip to its tier instead).
    /// </summary>
    public void OnClick(SceneObject go)
    {
        if (go == m_btnSlotItemBackground || go == m_btnBackInfoBackground)
        {
            if (m_objSlotItemInfo.IsAlive())
                _Flip();
            return;
        }
        if (go == m_objSubtitude)
        {
            if (m_OriginalReward is not null)
                TemplateManager.panelPopupKingdom?.SetSubtitudeInfo(m_OriginalReward, m_objSubtitude!.Transform);
            return;
        }
        if (m_TierID == 0)
            return;
        if (m_isClaim)
        {
            GolfNetworkManager.Instance.SendRewardKingdomPassTierReq(m_TierID, m_isFreeReward ? EKingdomPassRewardType.Free : EKingdomPassRewardType.Premium);
            return;
        }
        if (m_SlotType == CommonDefine.KingdomPassSlotTypes.Shortcut)
        {
            TemplateManager.panelPopupKingdom?.MoveShortcutKingdomPassTier(m_TierID);
            return;
        }
        if (m_objBackInfo.IsAlive() && m_objSlotItemInfo.IsAlive())
            _Flip();
    }

    // Without details on the info side only the hint runs; otherwise the card turns (unless it is turning) and the hint follows.
    private void _Flip()
    {
        if (m_objBackInfo is null || m_objBackInfo.IsNotInfo)
            UtilRoutine.PlayRoutine(ref m_ShowLockPopupRoutine, ShowLockPopupRoutine(), this);
        else if (m_AnimationRoutine is null)
            UtilRoutine.PlayRoutine(ref m_AnimationRoutine, AnimationRoutine(m_objSlotItemInfo!.ActiveSelf), this);
    }

    /// <summary>Turns the card to its info side (<paramref name="isFront"/>: the item side shows now) or back, then runs the hint.</summary>
    public IEnumerator AnimationRoutine(bool isFront)
    {
        if (m_aniRoot is null || m_aniBackInfo is null || m_aniFrontItemInfo is null)
        {
            m_AnimationRoutine = null;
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
        UtilRoutine.PlayRoutine(ref m_ShowLockPopupRoutine, ShowLockPopupRoutine(), this);
    }

    /// <summary>The hint, for a second: with its text, only on a reached premium reward while the pass is not bought.</summary>
    public IEnumerator ShowLockPopupRoutine()
    {
        if (m_labelLockPopupDesc is not null)
        {
            var kingdom = KingdomManager.Instance;
            if (m_isFreeReward || m_TierID > kingdom.MaxUnlockTier() || kingdom.IsPremium())
            {
                m_ShowLockPopupRoutine = null;
                yield break;
            }
            m_labelLockPopupDesc.Text = LocalizeUtility.Localize("KingdomPass_BuyToCollect");
        }
        UITools.SetActive(m_objLockPopup, true);
        yield return new WaitSeconds(LockPopupSeconds);
        UITools.SetActive(m_objLockPopup, false);
        m_ShowLockPopupRoutine = null;
    }
}

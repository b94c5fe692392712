using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// One reward of a pass tier: its picture and count with the mark of its state (locked, unlocked without the premium
/// pass, claimable, claimable chest, taken). Tapping a claimable picture claims it from the server; tapping another
/// shows the one-second hint ("KingdomPass_BuyToCollect" on a reached premium reward without the pass).
/// </summary>
public class UIKingdomPassSlotItem : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the card's layout names them.
    public SceneObject? m_btnSlotItemBackground, m_objEmpty, m_objRoot, m_objSlotItemInfo;
    public SceneObject? m_objLock, m_objUnlock, m_objClaim, m_objClaimPack, m_objClaimed, m_objSubtitude, m_objLockPopup;
    public UILabel? m_labelCount, m_labelLockPopupDesc;
    public UITexture? m_texItem, m_texPackItem;
#pragma warning restore SA1600, CS1591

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

    private IEnumerator? m_ShowLockPopupRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var target in new[] { m_texItem?.SceneObject, m_texPackItem?.SceneObject, m_btnSlotItemBackground })
            ButtonEventUtility.SetSafeClickEvent(target, OnClick);
        UITools.SetActive(m_objLockPopup, false);
    }

    /// <inheritdoc />
    protected override void OnDisable() => _StopHint();

    /// <summary>Shows <paramref name="_info"/> of <paramref name="tier"/>: empty without a reward, else its marks and picture.</summary>
    public void RefreshUI(byte tier, CKingdomPassRewardInfo? _info, bool isReset, bool isFree, CommonDefine.KingdomPassSlotTypes slotType)
    {
        if (isReset)
            _StopHint();
        (m_TierID, m_isFreeReward, m_SlotType) = (tier, isFree, slotType);
        if (_info?.RewardInfo is not { } reward || reward.ItemType == EItemType.None)
        {
            UITools.SetActive(m_objEmpty, true);
            UITools.SetActive(m_objRoot, false);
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
        KingdomRewardView.Show((int)reward.ItemType, reward.ItemID, (int)Math.Min(int.MaxValue, reward.ItemValue), true, m_texItem?.SceneObject, m_texItem, null, m_texPackItem?.SceneObject, m_texPackItem);
        if (m_labelCount is not null)
        {
            UITools.SetActive(m_labelCount.SceneObject, !chest);
            m_labelCount.Text = reward.ItemType is EItemType.Club or EItemType.Ball or EItemType.Costume or EItemType.Character
                ? string.Format(UIUtility.CultureInfo, "X{0}", UIUtility.GetNumberChange(reward.ItemValue))
                : UIUtility.GetNumberChange(reward.ItemValue);
        }
    }

    /// <summary>A tap: a claimable reward is claimed; the shortcut's card scrolls the strip to its tier; anything else shows the hint.</summary>
    public void OnClick(SceneObject go)
    {
        if (m_TierID == 0)
            return;
        if (m_isClaim)
        {
            GolfNetworkManager.Instance.SendRewardKingdomPassTierReq(m_TierID, m_isFreeReward ? EKingdomPassRewardType.Free : EKingdomPassRewardType.Premium);
            return;
        }
        // The shortcut's card scrolls the strip to its tier (the card has no info side to turn to).
        if (m_SlotType == CommonDefine.KingdomPassSlotTypes.Shortcut)
        {
            TemplateManager.panelPopupKingdom?.MoveShortcutKingdomPassTier(m_TierID);
            return;
        }
        _StopHint();
        m_ShowLockPopupRoutine = _Hint();
        StartRoutine(m_ShowLockPopupRoutine);
    }

    /// <summary>Whether the one-second hint is shown.</summary>
    public bool IsHintShown => m_objLockPopup is { ActiveSelf: true };

    // The hint names the premium pass for a reached premium reward while the pass is not bought, and shows for a second.
    private IEnumerator _Hint()
    {
        var kingdom = KingdomManager.Instance;
        bool show = m_labelLockPopupDesc is null || (!m_isFreeReward && m_TierID <= kingdom.MaxUnlockTier() && !kingdom.IsPremium());
        if (show)
        {
            if (m_labelLockPopupDesc is not null)
                m_labelLockPopupDesc.Text = LocalizeUtility.Localize("KingdomPass_BuyToCollect");
            UITools.SetActive(m_objLockPopup, true);
            yield return new WaitSeconds(LockPopupSeconds);
            UITools.SetActive(m_objLockPopup, false);
        }
        m_ShowLockPopupRoutine = null;
    }

    private void _StopHint()
    {
        if (m_ShowLockPopupRoutine is not null)
            StopRoutine(m_ShowLockPopupRoutine);
        m_ShowLockPopupRoutine = null;
        UITools.SetActive(m_objLockPopup, false);
    }
}

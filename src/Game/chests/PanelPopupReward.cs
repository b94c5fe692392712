using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>
/// Presents one reward the player is about to claim, or has just been granted, and claims it by the request of its
/// origin (an inbox gift, a career-path step, a clan bonus-road tier). Once the server confirms, the claim popup
/// shows the item, and this popup closes after it.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>; the lobby's popup queue shows it too.</remarks>
public partial class PanelPopupReward : PanelPopupDisplay
{
    /// <summary>Where the reward comes from, and so which request OK sends.</summary>
    public enum RewardPopupType
    {
        /// <summary>Granted already: OK only plays the claim.</summary>
        None = 0,

        /// <summary>A career-path step.</summary>
        CareerPath = 1,

        /// <summary>A clan bonus-road tier.</summary>
        BonusRoad = 2,

        /// <summary>A gift of the inbox.</summary>
        RewardBox = 3,
    }

    /// <summary>The running acquire sequence; at most one.</summary>
    public IEnumerator? m_EffectMoveRoutine;

    /// <summary>The origin of the reward.</summary>
    public RewardPopupType m_PopupType;

    /// <summary>The item type; None means no reward is set.</summary>
    public EItemType m_RewardType;

    /// <summary>The item id.</summary>
    public int m_RewardID;

    /// <summary>The amount.</summary>
    public int m_RewardAmount;

    /// <summary>The career-path row or bonus-road tier; 0 otherwise.</summary>
    public int m_TableID;

    /// <summary>The inbox gift; 0 otherwise.</summary>
    public long m_GiftID;

    /// <summary>The icon asset id of the reward shown; a loaded icon applies only when its name contains it.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>A term that replaces the looked-up name in the currency layout; empty by default.</summary>
    public string m_name = string.Empty;

    /// <summary>The OK button.</summary>
    public SceneObject? m_btnOk;

    /// <summary>The currency layout's root.</summary>
    public SceneObject? m_objCurrency;

    /// <summary>The currency layout's name.</summary>
    public UILabel? m_labelCurrencyName;

    /// <summary>The equipment layout's root.</summary>
    public SceneObject? m_objEquip;

    /// <summary>The equipment layout's grade badge.</summary>
    public UIEquipGradeObject? m_grade;

    /// <summary>The NEW mark of an item not owned.</summary>
    public SceneObject? m_objNew;

    /// <summary>The equipment layout's name.</summary>
    public UILabel? m_labelEquipName;

    /// <summary>The card progress towards the next level.</summary>
    public UIProgressBar? m_progressCard;

    /// <summary>The card progress's label.</summary>
    public UILabel? m_labelCard;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The item picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The clubhouse picture.</summary>
    public UITexture? m_texClubHouse;

    /// <summary>The currency bar: the three balances.</summary>
    public SceneObject? m_objCurrencyBar;

    /// <summary>The credit balance.</summary>
    public UILabel? m_labelCredit;

    /// <summary>The coin balance.</summary>
    public UILabel? m_labelCoin;

    /// <summary>The gold-bar balance.</summary>
    public UILabel? m_labelGoldbar;

    /// <summary>The equip button; never shown here.</summary>
    public SceneObject? m_btnEquip;

    /// <summary>The costume button; never shown here.</summary>
    public SceneObject? m_btnCostume;

    /// <summary>The trail effect; never shown here.</summary>
    public SceneObject? m_objEffect;

    /// <summary>The profile picture.</summary>
    public UITexture? m_texProfile;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnOk, OnClickFunction);
    }

    /// <summary>Sets the reward; the gift id keeps its value.</summary>
    public void SetRewardInfo(EItemType type, int rewardID, int amount, int tableID, RewardPopupType popupType, string name)
    {
        m_RewardType = type;
        m_RewardID = rewardID;
        m_RewardAmount = amount;
        m_TableID = tableID;
        m_PopupType = popupType;
        m_name = name ?? string.Empty;
    }

    /// <summary>Sets the reward of an inbox gift.</summary>
    public void SetRewardInfo(EItemType type, int rewardID, int amount, int tableID, long giftID, RewardPopupType popupType, string name)
    {
        SetRewardInfo(type, rewardID, amount, tableID, popupType, name);
        m_GiftID = giftID;
    }

    /// <summary>Clears the reward; the popup type keeps its value.</summary>
    public void InitReward()
    {
        m_GiftID = 0;
        m_RewardAmount = 0;
        m_TableID = 0;
        m_RewardType = EItemType.None;
        m_RewardID = 0;
        m_name = string.Empty;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        if (m_RewardType == EItemType.None)
        {
            OutNow();
            return;
        }
        base.OnIn(isFirstCall);
        UITools.SetActive(m_btnOk, true);
        UtilRoutine.ClearRoutine(ref m_EffectMoveRoutine, this);
        HideObject();
        SetCareerPathRewardInfo();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        InitAnimation();
        if (m_RewardType == EItemType.PlayerExp && GolfAccountManager.Instance.IsLevelUp())
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupPlayerLvUp, false, UIPopupLevel.Bottom);
        InitReward();
    }

    /// <summary>The back key closes the popup at once; nothing is claimed.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>Hides what this popup never shows: the equip and costume buttons, the currency bar, the trail and the profile picture.</summary>
    public void HideObject()
    {
        UITools.SetActive(m_btnEquip, false);
        UITools.SetActive(m_btnCostume, false);
        UITools.SetActive(m_objCurrencyBar, false);
        if (m_objEffect.IsAlive())
        {
            m_objEffect.SetActive(false);
            m_objEffect.Transform.LocalPosition = default;
        }
        UITools.SetActive(m_texProfile?.SceneObject, false);
    }

    /// <summary>Applies a loaded profile photo.</summary>
    public void OnCompletePhoto(TextureRef? photo)
    {
        if (m_texProfile.IsAlive() && photo is not null)
            m_texProfile.MainTexture = photo;
    }

    /// <summary>Fills the popup from the reward: the amount, then the currency or the equipment layout, then the icon.</summary>
    public void SetCareerPathRewardInfo()
    {
        SafeUtility.SafeSetData(m_labelAmount, Utility.SafeStringFormat("X{0}", UIUtility.GetNumberChange(m_RewardAmount)));
        var rewards = RewardManager.Instance;
        rewards.GetRewardItemInfo(m_RewardType, m_RewardID, out string name, out string assetID, out _, out int grade, out _);
        if (grade < 1)
            grade = 1;
        if (IsCurrencyLayout(m_RewardType))
        {
            string term = m_name.Length > 0 ? m_name : name;
            UITools.SetActive(m_objCurrency, true);
            UITools.SetActive(m_objEquip, false);
            SafeUtility.SafeSetData(m_labelCurrencyName, LocalizeUtility.Localize(term));
            SetCurrency(m_RewardType, m_PopupType == RewardPopupType.None ? m_RewardAmount : 0);
        }
        else
        {
            UITools.SetActive(m_objCurrency, false);
            UITools.SetActive(m_objEquip, true);
            m_grade?.SetGrade(grade);
            SafeUtility.SafeSetData(m_labelEquipName, LocalizeUtility.Localize(name));
            var kind = CommonDefine.ChangeItemTypeToEquipType(m_RewardType);
            var owned = kind != 0 ? GolfAccountManager.Instance.GetEquipmentInfo(kind, m_RewardID) : null;
            if (m_RewardType == EItemType.Club && owned is ClubEquipment { RefLevelData: { } level } club)
            {
                UITools.SetActive(m_progressCard?.SceneObject, true);
                if (m_progressCard.IsAlive())
                    m_progressCard.Value = CardFraction(club.Amount, level.cardAmount);
                SafeUtility.SafeSetData(m_labelCard, Utility.SafeStringFormat("[222222]{0}[-] / {1}", club.Amount, level.cardAmount));
            }
            else
            {
                UITools.SetActive(m_progressCard?.SceneObject, false);
            }
            UITools.SetActive(m_objNew, owned is null);
        }
        m_AssetID = assetID;
        bool isClubHouse = m_RewardType == EItemType.ClubHouse;
        UITools.SetActive(m_texItem?.SceneObject, !isClubHouse);
        UITools.SetActive(m_texClubHouse?.SceneObject, isClubHouse);
        rewards.GetRewardIcon(m_RewardType, m_RewardID, assetID, isClubHouse ? OnCompleteClubHouseIcon : OnCompleteIcon, false);
    }

    /// <summary>The item types shown with the currency layout: coins, gold bars, credits, experience, hearts and lives.</summary>
    public static bool IsCurrencyLayout(EItemType type) =>
        type is EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.PlayerExp or EItemType.Arenaheart or EItemType.KingdomLife;

    /// <summary>Owned cards over the cards needed, clamped to 0..1; an empty bar when the cards needed are not known.</summary>
    public static float CardFraction(int owned, int needed) => needed <= 0 ? 0f : Math.Clamp(owned / (float)needed, 0f, 1f);

    /// <summary>Writes the three balances, less <paramref name="amount"/> on the balance of <paramref name="type"/>.</summary>
    public void SetCurrency(EItemType type, int amount)
    {
        if (type is not (EItemType.Credit or EItemType.Cash or EItemType.Coin))
            return;
        var account = GolfAccountManager.Instance;
        SafeUtility.SafeSetData(m_labelCredit, UIUtility.GetNumberChange(account.m_Credit - (type == EItemType.Credit ? amount : 0)));
        SafeUtility.SafeSetData(m_labelGoldbar, UIUtility.GetNumberChange(account.m_Goldbar - (type == EItemType.Cash ? amount : 0)));
        SafeUtility.SafeSetData(m_labelCoin, UIUtility.GetNumberChange(account.m_Coin - (type == EItemType.Coin ? amount : 0)));
    }

    /// <summary>Applies a loaded item icon when it is the one expected.</summary>
    public void OnCompleteIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => Apply(m_texItem, name, obj);

    /// <summary>Applies a loaded clubhouse picture when it is the one expected.</summary>
    public void OnCompleteClubHouseIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => Apply(m_texClubHouse, name, obj);

    private void Apply(UITexture? target, string name, object? obj)
    {
        if (obj is null || !target.IsAlive() || string.IsNullOrEmpty(name) || m_AssetID.Length == 0 || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        target.MainTexture = obj as TextureRef;
    }

    /// <summary>OK: sends the claim of the reward's origin under a three-second blocker; a granted reward plays at once.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != m_btnOk)
            return;
        var hub = GolfNetworkManager.Instance;
        switch (m_PopupType)
        {
            case RewardPopupType.RewardBox when m_GiftID > 0:
                UIPopupPanelManager.Instance.OpenTouchDefence(3);
                hub.SendRecvGiftReq(m_GiftID, 0);
                break;
            case RewardPopupType.BonusRoad when m_TableID > 0:
                UIPopupPanelManager.Instance.OpenTouchDefence(3);
                hub.SendRewardClanBonusRoadTier(m_TableID);
                break;
            case RewardPopupType.CareerPath when m_TableID > 0:
                UIPopupPanelManager.Instance.OpenTouchDefence(3);
                hub.SendRewardCareerPathReq((short)m_TableID, 0, 0);
                break;
            case RewardPopupType.None:
                AcquireReward();
                break;
        }
    }

    /// <summary>Plays the claim of the reward and closes after it; restarts a sequence already running. Nothing on a closed popup.</summary>
    public void AcquireReward()
    {
        if (!IsActive)
            return;
        if (m_RewardType == EItemType.None)
        {
            OutNow();
            return;
        }
        UtilRoutine.PlayRoutine(ref m_EffectMoveRoutine, EffectMoveRoutine(), this);
    }

    // The claim popup shows the item; one frame after it is seen closed (or never opened) this popup closes.
    private IEnumerator EffectMoveRoutine()
    {
        UITools.SetActive(m_btnOk, false);
        UIPopupPanelManager.Instance.ShowItemClaim(m_RewardType, m_RewardID, m_RewardAmount);
        var claim = TemplateManager.panelPopupCommonClaim;
        while (claim is { IsActive: true })
            yield return null;
        yield return null;
        m_EffectMoveRoutine = null;
        OutNow();
    }
}

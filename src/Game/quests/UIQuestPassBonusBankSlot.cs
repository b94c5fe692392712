using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The bonus bank at the end of the tier row: during the season its rate, cap and banked amount with a gauge (one look
/// with the premium pass, one without, the same numbers); after the season the claim text, the gift's time left and
/// the claim button.
/// </summary>
public class UIQuestPassBonusBankSlot : SceneBehaviourObject
{
    /// <summary>The season-on view.</summary>
    public SceneObject? m_objSeasonOn;

    /// <summary>The season-on texts.</summary>
    public UILabel? m_labelDesc1, m_labelDesc2;

    /// <summary>The gauges with and without the premium pass.</summary>
    public SceneObject? m_objOn, m_objOff;

    /// <summary>The currency pictures.</summary>
    public UITexture? m_texBonusOn, m_texBonusOff;

    /// <summary>The gauge texts.</summary>
    public UILabel? m_labelGaugeBonusOn, m_labelGagueBonusOff;

    /// <summary>The gauge fills.</summary>
    public UISprite? m_sprGaugeBonusOn, m_sprGaugeBonusOff;

    /// <summary>The gauge bars.</summary>
    public UIProgressBar? m_progressBarBonusOn, m_progressBarBonusOff;

    /// <summary>The season-off view and its claim button.</summary>
    public SceneObject? m_objSeasonOff, m_btnClaim;

    /// <summary>The season-off texts.</summary>
    public UILabel? m_labelClaimDesc, m_labelClaimTime, m_labelDesc;

    /// <summary>The slot's width.</summary>
    public float m_Width = 532f;

    /// <summary>The asset id of the currency picture last asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The bank's currency.</summary>
    public ECostType m_ItemType;

    private IEnumerator? m_RewardTimeUpdateRoutine;

    /// <summary>The slot's width.</summary>
    public float Width => m_Width;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (_sceneObject.GetComponent<UIWidget>() is { } widget)
            m_Width = widget.Width;
        ButtonEventUtility.SetSafeClickEvent(m_btnClaim, OnClickFunction);
    }

    /// <summary>Redraws the slot from the season's bank; a season without one hides it.</summary>
    public void RefreshSlot()
    {
        var quests = QuestManager.Instance;
        if (quests.QuestPassBonusBank is not { } bonus)
        {
            _sceneObject.SetActive(false);
            return;
        }
        _sceneObject.SetActive(true);
        _sceneObject.Name = UIUtility.GetSortName(quests.QuestPassMaxTier + 1000);
        UtilRoutine.ClearRoutine(ref m_RewardTimeUpdateRoutine, this);
        m_ItemType = (ECostType)bonus.CurrencyItemType;
        int max = bonus.MaxCurrencyAmount;
        var (name, assetID) = quests.GetBonusBankNameAndAssetID(bonus.CurrencyItemType);
        bool complete = quests.IsCompleteQuestPassTier();
        bool premium = quests.IsPremium;
        double perPoint = Math.Round((double)bonus.CurrencyAmountPerPoint, 1, MidpointRounding.AwayFromZero);
        long banked = complete ? Math.Min(max, (long)Math.Round(perPoint * quests.QuestPassPoint, MidpointRounding.AwayFromZero)) : 0;
        SetCurrecy(false, premium, assetID, banked, max);
        if (quests.IsQuestPassSeasonOn)
            SetSeasonOn(perPoint, name);
        else
            SetSeasonOff(bonus.CurrencyAmountPerPoint, max);
    }

    /// <summary>The two gauges (the same numbers; which shows follows the premium pass) and the currency picture.</summary>
    public void SetCurrecy(bool isCompleteTier, bool isPremium, string assetID, long currPoint, long maxAmount)
    {
        UITools.SetActive(m_objOn, isPremium);
        UITools.SetActive(m_objOff, !isPremium);
        string current = UIUtility.GetNumberChange(currPoint);
        string max = UIUtility.GetNumberChange(maxAmount);
        // A cap of 0 or less gives an empty gauge.
        float fill = QuestGauge.Fill(currPoint, maxAmount);
        SafeUtility.SafeSetData(m_labelGaugeBonusOn, LocalizeUtility.LocalizeFormat("QuestPass_CoinGagugeOn", current, max));
        if (m_sprGaugeBonusOn.IsAlive())
            m_sprGaugeBonusOn.FillAmount = fill;
        if (m_progressBarBonusOn.IsAlive())
            m_progressBarBonusOn.Value = fill;
        SafeUtility.SafeSetData(m_labelGagueBonusOff, LocalizeUtility.LocalizeFormat("Common_Gague", current, max));
        if (m_sprGaugeBonusOff.IsAlive())
            m_sprGaugeBonusOff.FillAmount = fill;
        if (m_progressBarBonusOff.IsAlive())
            m_progressBarBonusOff.Value = fill;
        m_AssetID = assetID;
        ResourceManager.GetShopCurrency(assetID, m_ItemType, OnCompleteLoad);
    }

    /// <summary>The season-on texts: the rate, and what the pass does for the bank.</summary>
    public void SetSeasonOn(double perPoint, string szItem)
    {
        UITools.SetActive(m_objSeasonOff, false);
        UITools.SetActive(m_objSeasonOn, true);
        var quests = QuestManager.Instance;
        SafeUtility.SafeSetData(m_labelDesc1, LocalizeUtility.LocalizeFormat("QuestPass_BonusBank_BaseDesc", perPoint, szItem));
        SafeUtility.SafeSetData(m_labelDesc2, quests.IsPremium
            ? quests.IsCompleteQuestPassTier() ? LocalizeUtility.LocalizeFormat("QuestPass_BonusBank_AdditionalDesc1", szItem) : LocalizeUtility.Localize("QuestPass_BonusBank_AdditionalDesc2")
            : LocalizeUtility.Localize("QuestPass_BonusBank_AdditionalDesc3"));
    }

    /// <summary>The season-off view with the gift, or the texts without one.</summary>
    public void SetSeasonOff(float amountPerPoint, long maxAmount)
    {
        UITools.SetActive(m_objSeasonOn, false);
        UITools.SetActive(m_objSeasonOff, true);
        SetRewardStateType(RewardManager.Instance.FindGiftInfo(EGiftType.QuestPassSeasonPremiumBonus), QuestManager.Instance.QuestPassPoint);
    }

    /// <summary>The season-off texts for a gift in the inbox, or for none.</summary>
    public void SetRewardStateType(CGiftInfo? reward, int questPoint)
    {
        string name = LocalizeUtility.Localize(m_ItemType switch { ECostType.Credit => "Credits", ECostType.Cash => "Goldbars", _ => "Coins" });
        if (reward is not null)
        {
            UITools.SetActive(m_labelDesc?.SceneObject, false);
            UITools.SetActive(m_labelClaimDesc?.SceneObject, true);
            SafeUtility.SafeSetData(m_labelClaimDesc, LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonFInished_BonusBank_Desc1", name));
            UtilRoutine.PlayRoutine(ref m_RewardTimeUpdateRoutine, RewardTimeUpdateRoutine(reward), this);
        }
        else
        {
            UITools.SetActive(m_labelClaimDesc?.SceneObject, false);
            UITools.SetActive(m_labelDesc?.SceneObject, true);
            SafeUtility.SafeSetData(m_labelDesc, LocalizeUtility.LocalizeFormat(questPoint < 1 ? "QuestPass_Main_SeasonFInished_BonusBank_Desc2" : "QuestPass_Main_SeasonFInished_BonusBank_Desc3", name));
        }
    }

    /// <summary>The gift's time left, every half second; at its end the no-gift texts.</summary>
    public IEnumerator RewardTimeUpdateRoutine(CGiftInfo giftInfo)
    {
        if (!m_labelClaimTime.IsAlive())
            yield break;
        if (giftInfo.ExpirationTime is not { } end)
        {
            m_labelClaimTime.SceneObject.SetActive(false);
            m_RewardTimeUpdateRoutine = null;
            yield break;
        }
        m_labelClaimTime.SceneObject.SetActive(true);
        while (true)
        {
            var left = end - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelClaimTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(0.5f);
        }
        m_labelClaimTime.SceneObject.SetActive(false);
        m_RewardTimeUpdateRoutine = null;
        SetRewardStateType(null, 0);
    }

    /// <summary>Puts the currency picture on both gauges when it is the one last asked for.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not TextureRef texture || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        if (m_texBonusOn.IsAlive())
            m_texBonusOn.MainTexture = texture;
        if (m_texBonusOff.IsAlive())
            m_texBonusOff.MainTexture = texture;
    }

    /// <summary>The claim button takes the bank's gift from the inbox, or shows the no-gift texts when it has left.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != m_btnClaim)
            return;
        if (RewardManager.Instance.FindGiftInfo(EGiftType.QuestPassSeasonPremiumBonus) is { } gift)
            GolfNetworkManager.Instance.SendRecvGiftReq(gift.GiftID, 0);
        else
            SetRewardStateType(null, 0);
    }
}

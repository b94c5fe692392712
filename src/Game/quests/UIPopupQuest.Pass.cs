/*
 * Fills the quest page's pass summary and bonus-bank blocks from the state held by QuestManager.
 * RefreshQuestPass is the entry for the summary: it picks the season-on or season-end path, and
 * the season-on path shows either the pass block with two reward previews or the bank. Reward
 * pictures arrive later through the OnCompleteLoad callbacks, so a block can be visible before its
 * picture is set. RefreshBonusBank chooses the bank's layout and hands over to SetBonusBankData,
 * which can start the claim countdown; when that runs out, it calls SetBonusBankData again.
 */
using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Quests;

// The quest pass summary and the bonus-bank block: which block shows follows the season's state and whether every
// tier is reached; the gauges are empty for a divisor of 0.
public partial class UIPopupQuest
{
    /// <summary>
    /// Handle of the claim countdown, passed by reference when SetBonusBankData starts it and set
    /// to null by the routine itself once the time has run out.
    /// </summary>
    private IEnumerator? m_RewardTimeUpdateRoutine;

    /// <summary>The pass summary: on, with the bonus bank once every tier is reached, or the season-end block.</summary>
    public void RefreshQuestPass()
    {
        var quests = QuestManager.Instance;
        var state = quests.QuestPassSeasonState;
        // The "or" joins only the two states, so End and Dormancy both need the start time reached
        // and reward time left.
        if (quests.IsQuestPassSeasonOn
            || (state is EQuestPassSeasonState.End or EQuestPassSeasonState.Dormancy && quests.QuestPassStartTime <= TimeSpan.Zero && quests.QuestPassRewardTime > TimeSpan.Zero))
            SetQuestPassSeasonOn();
        else
            SetQuestPassSeasonOff();
        // The gauge, its text and the tier label are updated together or not at all: if one of
        // them is gone, the other two keep their old values.
        if (m_spriteQuestPassGaugeBar.IsAlive() && m_labelQuestPassGiftGaugeBar.IsAlive() && m_labelLevelTier.IsAlive())
        {
            m_spriteQuestPassGaugeBar.Value = QuestGauge.Fill(quests.QuestPassPoint, quests.QuestPassRequirePoint);
            m_labelQuestPassGiftGaugeBar.Text = Utility.SafeStringFormat("{0}[b2b2b2]/{1}[-]", quests.QuestPassPoint, quests.QuestPassRequirePoint);
            m_labelLevelTier.Text = quests.MaxUnlockTierNo.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The season on: the bonus bank once every tier is reached, else the pass block with its previews.</summary>
    public void SetQuestPassSeasonOn()
    {
        var quests = QuestManager.Instance;
        // Tested again because RefreshQuestPass also comes here in the reward window after a
        // season, when this flag is false; the season-end block shows then.
        if (!quests.IsQuestPassSeasonOn)
        {
            SetQuestPassSeasonOff();
            return;
        }
        bool complete = quests.IsCompleteQuestPassTier();
        // The pass and bank blocks take opposite values of one flag, so exactly one of them is
        // switched on while the season runs.
        UITools.SetActive(m_objBaseQuestPass, !complete);
        UITools.SetActive(m_objBaseBonusBank, complete);
        UITools.SetActive(m_objBaseSeasonEnd, false);
        if (complete)
            RefreshBonusBank();
        else
        {
            SetPremiumPassData();
            SetFreePassData();
        }
    }

    /// <summary>The season-end block.</summary>
    public void SetQuestPassSeasonOff()
    {
        UITools.SetActive(m_objBaseQuestPass, false);
        UITools.SetActive(m_objBaseBonusBank, false);
        UITools.SetActive(m_objBaseSeasonEnd, true);
    }

    /// <summary>The next tier's premium reward, locked without the perk.</summary>
    public void SetPremiumPassData()
    {
        var quests = QuestManager.Instance;
        // Previews the tier after the reached one, stopping at the last: with a maximum of 30,
        // tier 4 reached gives 5, and 30 reached stays 30. The cast is needed because adding to a
        // byte yields an int.
        byte tierID = quests.MaxUnlockTierID < quests.QuestPassMaxTier ? (byte)(quests.MaxUnlockTierID + 1) : quests.MaxUnlockTierID;
        // A tier without a premium reward starts no load, so the picture already on the widget
        // stays.
        if (quests.GetQuestPassTierInfo(tierID)?.PremiumRewardInfo?.RewardInfo is { } reward)
            LoadRewardPicture(reward, OnCompleteLoadPremiumPass);
        // The lock follows IsPremiumActivation, while the bank's layouts and texts follow
        // IsPremium; keep the two flags apart when changing either.
        bool locked = !quests.IsPremiumActivation;
        UITools.SetActive(m_objPremiumPassLock, locked);
        UITools.SetActive(m_btnPremiumPassLockInfo, locked);
        UITools.SetActive(m_objPremiumLockPopup, false);
    }

    /// <summary>The highest reached tier's free reward.</summary>
    public void SetFreePassData()
    {
        var quests = QuestManager.Instance;
        // Uses the reached tier itself, not the next one: with tier 4 reached, this shows the free
        // reward of 4 beside the premium reward of 5.
        if (quests.GetQuestPassTierInfo(quests.MaxUnlockTierID)?.FreeRewardInfo?.RewardInfo is { } reward)
            LoadRewardPicture(reward, OnCompleteLoadFreePass);
    }

    /// <summary>The next premium reward's picture loaded.</summary>
    public void OnCompleteLoadPremiumPass(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // The widget may be destroyed while the picture loads, hence the check on arrival; a null
        // or non-texture result leaves the current picture.
        if (obj is TextureRef texture && m_textPremiumPass.IsAlive())
            m_textPremiumPass.MainTexture = texture;
    }

    /// <summary>The free reward's picture loaded.</summary>
    public void OnCompleteLoadFreePass(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is TextureRef texture && m_textFreePass.IsAlive())
            m_textFreePass.MainTexture = texture;
    }

    /// <summary>The bank currency's picture loaded.</summary>
    public void OnCompleteLoadBonusBank(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // The season-on and season-off layouts share one picture, and neither gets it unless both
        // widgets are alive.
        if (obj is TextureRef texture && m_texBonusOn.IsAlive() && m_texBonusOff.IsAlive())
            (m_texBonusOn.MainTexture, m_texBonusOff.MainTexture) = (texture, texture);
    }

    // The picture of a pass reward by its kind: clubs, balls and chests from their rows, anything else as a reward icon.
    private static void LoadRewardPicture(CRewardInfo reward, ResourceCallback callback)
    {
        var refs = CReferenceManager.Instance;
        switch (reward.ItemType)
        {
            case EItemType.Club:
                // With no row for the ID, nothing is requested and the callback is not passed on;
                // the ball and chest cases behave the same way.
                if (refs.FindRefClub(reward.ItemID) is { } club)
                    ResourceManager.GetClubIcon(AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID), (EClubType)club.type, false, callback);
                break;
            case EItemType.Ball:
                if (refs.FindRefBall(reward.ItemID) is { } ball)
                    ResourceManager.GetGolfBallIcon(AssetManager.Instance.GetFullAssetNameFromLookup(ball.assetIconID), callback);
                break;
            case EItemType.Chest or EItemType.VariationChest:
                if (DataManager.Instance.GetChestRef(reward.ItemType, reward.ItemID) is { } chest)
                    ResourceManager.GetCardPackIcon(chest.chestIconID, callback);
                break;
            default:
                var rewards = RewardManager.Instance;
                rewards.GetRewardIcon(reward.ItemType, reward.ItemID, rewards.GetRewardAssetID(reward.ItemType, reward.ItemID), callback, false);
                break;
        }
    }

    /// <summary>The bonus-bank block, when the season has a bank.</summary>
    public void RefreshBonusBank()
    {
        var quests = QuestManager.Instance;
        // A season without a bank leaves the layouts as they were.
        if (quests.QuestPassBonusBank is null)
            return;
        bool on = quests.IsQuestPassSeasonOn;
        // Of these three layouts exactly one is on: locked or unlocked by IsPremium during the
        // season, and the off layout otherwise.
        UITools.SetActive(m_objSeasonOnLocked, on && !quests.IsPremium);
        UITools.SetActive(m_objSeasonOnUnlocked, on && quests.IsPremium);
        UITools.SetActive(m_objSeasonOff, !on);
        UITools.SetActive(m_objBonusBankLockPopup, false);
        SetBonusBankData();
    }

    /// <summary>The bank's rate, texts, gauges and currency.</summary>
    public void SetBonusBankData()
    {
        var quests = QuestManager.Instance;
        // Checked here as well as in RefreshBonusBank, because the countdown calls this method
        // directly.
        if (quests.QuestPassBonusBank is not { } bonus)
            return;
        quests.GetBonusBankNameAndAssetID(bonus.CurrencyItemType, out string name, out string assetID);
        // Rounded to one decimal before it is multiplied, so the banked amount agrees with the
        // rate shown in the text. Halves round away from zero: 2.25 becomes 2.3.
        double perPoint = Math.Round((double)bonus.CurrencyAmountPerPoint, 1, MidpointRounding.AwayFromZero);
        bool complete = quests.IsCompleteQuestPassTier();
        // Nothing counts as banked until every tier is reached; then it is rate times points,
        // capped. At 2.3 with 100 points that is 230, or 200 if the maximum is 200.
        long banked = complete ? Math.Min(bonus.MaxCurrencyAmount, (long)Math.Round(perPoint * quests.QuestPassPoint, MidpointRounding.AwayFromZero)) : 0;
        if (m_labelDesc1.IsAlive())
            m_labelDesc1.Text = LocalizeUtility.LocalizeFormat("QuestPass_BonusBank_BaseDesc", perPoint, name);
        if (m_labelDesc2.IsAlive() && m_labelDesc3.IsAlive())
        {
            // Without premium the third text is used whether or not the tiers are complete; with
            // premium, completion chooses between the first and second.
            string text = complete && quests.IsPremium
                ? LocalizeUtility.LocalizeFormat("QuestPass_BonusBank_AdditionalDesc1", name)
                : LocalizeUtility.Localize(quests.IsPremium ? "QuestPass_BonusBank_AdditionalDesc2" : "QuestPass_BonusBank_AdditionalDesc3");
            m_labelDesc2.Text = text;
            m_labelDesc3.Text = text;
        }
        string currency = LocalizeUtility.Localize(bonus.CurrencyItemType switch { EItemType.Credit => "Credits", EItemType.Cash => "Goldbars", _ => "Coins" });
        // The presence of this gift decides which of two labels shows: the claim text with a gift,
        // the plain description without. Each branch hides the other's label.
        if (RewardManager.Instance.FindGiftInfo(EGiftType.QuestPassSeasonPremiumBonus) is { } gift)
        {
            UITools.SetActive(m_labelDesc?.SceneObject, false);
            if (m_labelClaimDesc.IsAlive())
            {
                m_labelClaimDesc.SceneObject.SetActive(true);
                m_labelClaimDesc.Text = LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonFInished_BonusBank_Desc1", currency);
            }
            // A gift past its expiry starts no countdown again: its label stays hidden.
            if (gift.ExpirationTime is { } expiry && expiry <= CNetworkManager.Instance.ServerTime)
                UITools.SetActive(m_labelClaimTime?.SceneObject, false);
            else
                UtilRoutine.PlayRoutine(ref m_RewardTimeUpdateRoutine, RewardTimeUpdateRoutine(gift), this);
        }
        else
        {
            UITools.SetActive(m_labelClaimDesc?.SceneObject, false);
            if (m_labelDesc.IsAlive())
            {
                m_labelDesc.SceneObject.SetActive(true);
                // Fewer than one point selects the text that names the currency; one or more
                // selects the text without it.
                m_labelDesc.Text = quests.QuestPassPoint < 1
                    ? LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonFInished_BonusBank_Desc2", currency)
                    : LocalizeUtility.Localize("QuestPass_Main_SeasonFInished_BonusBank_Desc3");
            }
        }
        string amounts = UIUtility.GetNumberChange(banked);
        string max = UIUtility.GetNumberChange(bonus.MaxCurrencyAmount);
        if (m_labelGaugeBonusOn.IsAlive())
            m_labelGaugeBonusOn.Text = LocalizeUtility.LocalizeFormat("QuestPass_CoinGagugeOn", amounts, max);
        if (m_labelGagueBonusOff.IsAlive())
            m_labelGagueBonusOff.Text = LocalizeUtility.LocalizeFormat("Common_Gague", amounts, max);
        // Built from the same capped amount as the labels, so gauge and numbers agree.
        float fill = QuestGauge.Fill(banked, bonus.MaxCurrencyAmount);
        if (m_sprGaugeBonusOn.IsAlive())
            m_sprGaugeBonusOn.Value = fill;
        if (m_sprGaugeBonusOff.IsAlive())
            m_sprGaugeBonusOff.Value = fill;
        // The cast carries the number over unchanged, so the currency members of EItemType and
        // ECostType must share values.
        ResourceManager.GetShopCurrency(assetID, (ECostType)bonus.CurrencyItemType, OnCompleteLoadBonusBank);
    }

    private IEnumerator RewardTimeUpdateRoutine(CGiftInfo? giftInfo)
    {
        if (!m_labelClaimTime.IsAlive())
            yield break;
        // A gift without an expiry also reaches this routine, since the caller's test only turns
        // away expired ones; it gets no countdown and its label is hidden.
        if (giftInfo?.ExpirationTime is not { } expiry)
        {
            m_labelClaimTime.SceneObject.SetActive(false);
            yield break;
        }
        m_labelClaimTime.SceneObject.SetActive(true);
        // The remaining time is recomputed from server time on each pass, not counted down, so
        // late or uneven waits do not add up to an error.
        while (expiry > CNetworkManager.Instance.ServerTime)
        {
            m_labelClaimTime.Text = UIUtility.GetTimeString(expiry - CNetworkManager.Instance.ServerTime);
            yield return new WaitSeconds(0.5f);
        }
        m_labelClaimTime.SceneObject.SetActive(false);
        // Cleared before the refresh, which may store a new countdown in this field; clearing it
        // afterwards would lose that handle.
        m_RewardTimeUpdateRoutine = null;
        SetBonusBankData();
    }
}

using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The popup in which the player levels up one owned club: cards held against cards needed, the experience granted,
/// each stat at the current, next and highest level, the skills and the price. The buy button sends the level-up; the
/// server's confirmation plays the level-up sequence, which the player can skip whole or one stat at a time.
/// </summary>
public partial class PanelPopupEquipLvUp : UIPopupPanel
{
    /// <summary>Leaves the popup.</summary>
    public SceneObject? m_btnExit;

    /// <summary>Sends the level-up.</summary>
    public SceneObject? m_btnBuy;

    /// <summary>Opens the not-enough-coins popup.</summary>
    public SceneObject? m_btnNotEnoughCoin;

    /// <summary>Shown when cards are short; does nothing.</summary>
    public SceneObject? m_btnNotEnoughCards;

    /// <summary>Leads to the shop's chests.</summary>
    public SceneObject? m_btnGetMoreCards;

    /// <summary>Shown after the sequence: leaves, and shows the player's level-up when there is one.</summary>
    public SceneObject? m_btnPlayerExp;

    /// <summary>Skips the whole sequence.</summary>
    public SceneObject? m_btnSkip;

    /// <summary>The background: a tap skips one step of the sequence.</summary>
    public SceneObject? m_btnBGSkip;

    /// <summary>The club's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The club's kind.</summary>
    public UILabel? m_labelitemType;

    /// <summary>The level reached by the level-up.</summary>
    public UILabel? m_labelLargeLevel;

    /// <summary>Shown at the highest level.</summary>
    public UILabel? m_labelMaxLevel;

    /// <summary>The experience the level-up grants.</summary>
    public UILabel? m_labelPlayerExp;

    /// <summary>The experience indicator.</summary>
    public UILabel? m_labelPlayerExpIndicator;

    /// <summary>The price on the buy button.</summary>
    public UILabel? m_labelBuyTxt;

    /// <summary>The price in the not-enough-coins group.</summary>
    public UILabel? m_labelNotEnoughCoin;

    /// <summary>How many cards are missing.</summary>
    public UILabel? m_labelNotEnoughCards;

    /// <summary>The level badge.</summary>
    public UIEquipGradeObject? m_GradeLevel;

    /// <summary>The cards held / needed badge.</summary>
    public UIEquipGradeObject? m_GradeCard;

    /// <summary>The club model, drawn by the lobby's level-up preview.</summary>
    public UITexture? m_RenderTexture;

    /// <summary>Level-up effects.</summary>
    public SceneObject? m_lvUpFX, m_lvUpInfoFx, m_cardProgressBarTailFX;

    /// <summary>The card gauge.</summary>
    public SceneObject? m_gaugeNormal;

    /// <summary>The highest-level gauge.</summary>
    public SceneObject? m_gaugeMax;

    /// <summary>Shown instead of the buy button when coins are short.</summary>
    public SceneObject? m_GONotEnoughCoin;

    /// <summary>Shown instead of the buy button when cards are short.</summary>
    public SceneObject? m_GONotEnoughCards;

    /// <summary>The card progress bar.</summary>
    public UIProgressBar? m_cardProgressBar;

    /// <summary>The stat rows, in display order.</summary>
    public List<UIEquipLvUpStats?> m_listOfLvUpStats = new();

    /// <summary>The skill cards.</summary>
    public List<UISkillInfo?> m_listSkillInfos = new();

    /// <summary>The popup's animation.</summary>
    public ClipPlayer? m_animation;

    /// <summary>The opening clip.</summary>
    public AnimationClip? m_aniclipIntro;

    /// <summary>The clip played at the end of the sequence.</summary>
    public AnimationClip? m_aniclipLvelUp;

    /// <summary>Sounds: sequence start, stat count-up (looped), final point, currency effect.</summary>
    public AudioClip? m_audioclipLvUpEquip, m_audioclipLvUpEquipCount, m_audioclipLvUpEquipPoint, m_DealyEffectSound;

    /// <summary>The table of the two currency widgets.</summary>
    public UITable? m_currencyTable;

    /// <summary>The coins.</summary>
    public UICostInfo? m_Coin;

    /// <summary>The gold bars.</summary>
    public UICostInfo? m_Goldbar;

    /// <summary>The effects over the coin and the gold-bar widget.</summary>
    public SceneObject? m_EffectCoin, m_EffectGold;

    /// <summary>The delay of the currency-effect sound, in seconds.</summary>
    public float m_DelayEffectSound = 0.4f;

    /// <summary>The club shown.</summary>
    public ClubEquipment? m_currentClubInfo;

    /// <summary>A scratch record one level higher.</summary>
    public ClubEquipment? m_nextClubInfo;

    /// <summary>A scratch record at the club's highest level.</summary>
    public ClubEquipment? m_maxClubInfo;

    private bool m_isLongSkip;
    private bool m_isShortSkip;
    private bool m_islvUpRoutinePlaying;
    private bool m_isWired;
    private IEnumerator? m_lvUpRoutine;
    private IEnumerator? m_effectRoutine;
    private IEnumerator? m_repositionRoutine;

    /// <summary>The whole sequence is being skipped.</summary>
    public bool IsLongSkip => m_isLongSkip;

    /// <summary>The current step of the sequence is being skipped.</summary>
    public bool IsShortSkip => m_isShortSkip;

    /// <summary>The level-up sequence is running.</summary>
    public bool IsLvUpRoutinePlaying => m_islvUpRoutinePlaying;

    /// <summary>Prepares the popup for an owned club; nothing for a club the player does not own or without the widgets.</summary>
    public void SetClubInfo(ClubEquipment? clubInfo)
    {
        if (clubInfo is null || !m_labelItemName.IsAlive() || !m_labelitemType.IsAlive() || !m_labelLargeLevel.IsAlive() || !m_labelMaxLevel.IsAlive()
            || !m_labelPlayerExp.IsAlive() || m_GradeLevel is null || m_GradeCard is null || m_gaugeNormal is null || m_gaugeMax is null || m_cardProgressBar is null)
            return;
        var owned = GolfAccountManager.Instance.GetClubEquipment(clubInfo.ItemID);
        if (owned is null)
            return;
        m_currentClubInfo = clubInfo;
        m_nextClubInfo = ClubScratch.Next(owned);
        m_maxClubInfo = ClubScratch.Max(owned);
        bool atMax = m_maxClubInfo.Level == clubInfo.Level;
        foreach (var row in m_listOfLvUpStats)
        {
            if (row is null)
                continue;
            row.m_popup = this;
            if (atMax)
                row.SetData(clubInfo, clubInfo, clubInfo);
            else
                row.SetData(clubInfo, m_nextClubInfo, m_maxClubInfo);
        }
        m_labelItemName.Text = LocalizeUtility.Localize(clubInfo.RefData?.name);
        m_labelitemType.Text = UIUtility.GetClubType(clubInfo.GetClubType());
        m_GradeLevel.SetGrade(clubInfo.GetRarity(), owned.Level.ToString(UIUtility.CultureInfo), false);
        if (clubInfo.RefLevelData is { } next)
        {
            m_gaugeNormal.SetActive(true);
            m_gaugeMax.SetActive(false);
            m_labelMaxLevel.SceneObject.SetActive(false);
            m_GradeCard.SceneObject.SetActive(true);
            m_GradeCard.SetGrade(clubInfo.GetRarity(), Utility.SafeStringFormat("{0} / {1}", clubInfo.Amount, next.cardAmount), false);
            m_labelPlayerExp.Text = LocalizeUtility.LocalizeFormat("PanelPopupEquipLvUp_Exp", next.playerExp);
            m_labelLargeLevel.Text = m_nextClubInfo.Level.ToString(UIUtility.CultureInfo);
            m_cardProgressBar.Value = 0f;
        }
        else
        {
            m_GradeCard.SceneObject.SetActive(false);
            m_gaugeNormal.SetActive(false);
            m_gaugeMax.SetActive(true);
            m_labelMaxLevel.SceneObject.SetActive(true);
        }
        UpdateSkillInfos(clubInfo.GetSkills(), clubInfo.GetValidSkillData(), false);
    }

    /// <summary>Fills the skill cards: row i at the level its unlocked skill reached; cards beyond the rows empty.</summary>
    public void UpdateSkillInfos(List<VORN.ReferenceTable.CRefEquipSkill> list_skill, List<ValidSkillData> list_valid, bool isAni)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        for (int i = 0; i < m_listSkillInfos.Count; i++)
        {
            if (m_listSkillInfos[i] is not { } card)
                continue;
            if (i < list_skill.Count)
            {
                var row = list_skill[i];
                int level = list_valid.FirstOrDefault(v => (int)v.skill_type == row.skillType)?.activated_level ?? 0;
                card.SetSkillInfo(row, level, isAni);
            }
            else
            {
                card.SetEmptySkill();
            }
        }
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            foreach (var button in new[] { m_btnExit, m_btnBuy, m_btnNotEnoughCoin, m_btnNotEnoughCards, m_btnGetMoreCards, m_btnPlayerExp, m_btnSkip, m_btnBGSkip })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
            if (m_Coin is not null)
                m_Coin.m_EffectAnimationCallback = EffectAnimationEvent;
            if (m_Goldbar is not null)
                m_Goldbar.m_EffectAnimationCallback = EffectAnimationEvent;
            // The picture shows the preview texture the stands' cameras draw, its centred part as the UV rectangle.
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(m_RenderTexture);
        }
        SetButton();
        SetCardProgressBar();
        SetIndicator();
        SetCurrency();
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent -= OnCompletePurchaseProductSuccess;
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent += OnCompletePurchaseProductSuccess;
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        var lobby = LobbyManager.Instance_noneCreate;
        lobby?.SetVisibleLevelUpClubCamera(false);
        // Closed in the middle of its sequence, the popup would leave the club preview standing still for good.
        if (m_islvUpRoutinePlaying)
            lobby?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, true);
        m_currentClubInfo = null;
        UIPopupPanelManager.Instance.RefreshLevelUP();
        ShopManager.Instance.OnCompletePurchaseProductSuccessEvent -= OnCompletePurchaseProductSuccess;
        m_Coin?.InitAnimation();
        m_Goldbar?.InitAnimation();
        TemplateManager.panelMainTop?.RefreshCost();
        Clear();
        base.OnOut();
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        if (m_islvUpRoutinePlaying)
        {
            m_isLongSkip = true;
            m_isShortSkip = true;
            return;
        }
        OnClickPlayerExp();
    }

    /// <summary>Ends the sequence's flags, hides the effects and resets the clips.</summary>
    public void Clear()
    {
        m_isLongSkip = false;
        m_isShortSkip = false;
        m_islvUpRoutinePlaying = false;
        UITools.SetActive(m_lvUpFX, false);
        UITools.SetActive(m_lvUpInfoFx, false);
        UITools.SetActive(m_cardProgressBarTailFX, false);
        UIUtility.InitAnimation(m_animation, m_aniclipIntro, 0f);
        UIUtility.InitAnimation(m_animation, m_aniclipLvelUp, 0f);
        SafeUtility.SafeSetActive(m_labelMaxLevel, false);
    }

    /// <summary>A click on one of the popup's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnExit)
        {
            OutNow();
        }
        else if (go == m_btnPlayerExp)
        {
            OnClickPlayerExp();
        }
        else if (go == m_btnBuy)
        {
            // The next record is the same club one level up: its id is the club's.
            if (m_nextClubInfo is { } next && ShopManager.Instance.ValidLevelUpClub(next.ItemID) > 0)
                GolfNetworkManager.Instance.SendLevelUpClubReq(next.ItemID);
        }
        else if (go == m_btnNotEnoughCoin)
        {
            ShopManager.Instance.ShowEnoughPopup(Galloran.Shared.ECostType.Coin);
        }
        else if (go == m_btnGetMoreCards)
        {
            OutNow();
            ShopManager.Instance.MoveShopTab(Galloran.Shared.EShopTabType.Chest, 0, 0);
        }
        else if (go == m_btnSkip)
        {
            m_isLongSkip = true;
        }
        else if (go == m_btnBGSkip)
        {
            m_isShortSkip = true;
        }
    }

    private void OnClickPlayerExp()
    {
        OutNow();
        if (GolfAccountManager.Instance.IsLevelUp() && TemplateManager.panelPopupPlayerLvUp is { } playerLvUp)
            UIPopupPanelManager.Instance.PlayPopup(playerLvUp, false, UIPopupLevel.Bottom);
        TemplateManager.panelEquip?.EquipClubCompare?.SetAllCompareStats();
    }

    /// <summary>The buttons for the club's state: buy with the price, the coin or card shortage, or none.</summary>
    public void SetButton()
    {
        if (m_btnExit is null || m_btnBuy is null || m_btnPlayerExp is null || m_GONotEnoughCoin is null || m_GONotEnoughCards is null
            || m_EffectCoin is null || m_EffectGold is null || m_nextClubInfo is null || m_currentClubInfo is null)
            return;
        m_EffectCoin.SetActive(false);
        m_EffectGold.SetActive(false);
        m_btnExit.SetActive(true);
        m_btnPlayerExp.SetActive(false);
        var row = m_currentClubInfo.RefLevelData;
        int valid = ShopManager.Instance.ValidLevelUpClub(m_currentClubInfo.ItemID);
        m_btnBuy.SetActive(valid == 1);
        m_GONotEnoughCoin.SetActive(valid == 0);
        m_GONotEnoughCards.SetActive(valid == -1);
        string price = row is null ? string.Empty : UIUtility.GetNumberChange(row.costAmount);
        if (valid == 1)
            SafeUtility.SafeSetData(m_labelBuyTxt, price);
        else if (valid == 0)
            SafeUtility.SafeSetData(m_labelNotEnoughCoin, price);
        else if (valid == -1 && row is not null)
        {
            int missing = Math.Max(0, row.cardAmount - m_currentClubInfo.Amount);
            SafeUtility.SafeSetData(m_labelNotEnoughCards, LocalizeUtility.LocalizeFormat(missing < 2 ? "PanelEquipClubInfo_UpgradeTip1" : "PanelEquipClubInfo_UpgradeTip", missing));
        }
    }

    /// <summary>The card bar: cards held against cards needed; full at the highest level.</summary>
    public void SetCardProgressBar()
    {
        if (m_cardProgressBar is null || m_currentClubInfo is null)
            return;
        m_cardProgressBar.Value = m_currentClubInfo.RefLevelData is { } next ? ClubStatBars.CardRatio(m_currentClubInfo.Amount, next.cardAmount) : 1f;
    }

    /// <summary>The experience indicator of the next level; hidden at the highest level.</summary>
    public void SetIndicator()
    {
        if (!m_labelPlayerExpIndicator.IsAlive() || m_currentClubInfo is null)
            return;
        var next = m_currentClubInfo.RefLevelData;
        m_labelPlayerExpIndicator.SceneObject.SetActive(next is not null);
        if (next is not null)
            m_labelPlayerExpIndicator.Text = LocalizeUtility.LocalizeFormat("PanelPopupEquipLvUp_ExpIndicator", next.playerExp);
    }

    /// <summary>Shows both currency widgets with the account's amounts.</summary>
    public void SetCurrency()
    {
        SafeUtility.SafeSetActive(m_Coin?.SceneObject, true);
        SafeUtility.SafeSetActive(m_Goldbar?.SceneObject, true);
        RefreshCost();
    }

    /// <summary>Writes the account's coins and gold bars, unless a currency animation is pending.</summary>
    public void RefreshCost()
    {
        if (!IsActive || ShopManager.Instance.PurchaseCurrency || GolfAccountManager.Instance.IsCurrecyDirection)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            var account = GolfAccountManager.Instance;
            if (m_Coin is not null)
                m_Coin.Text = UIUtility.GetNumberChange(account.Coin);
            if (m_Goldbar is not null)
                m_Goldbar.Text = UIUtility.GetNumberChange(account.Goldbar);
        });
        GolfAccountManager.Instance.SetPrevCurrency();
        UtilRoutine.PlayRoutine(ref m_repositionRoutine, RepositionNextFrame(), this);
    }

    private IEnumerator RepositionNextFrame()
    {
        yield return null;
        m_currencyTable?.Reposition();
        m_repositionRoutine = null;
    }

    /// <summary>Hides the buy button and both shortage groups.</summary>
    public void HideLvUpButtons()
    {
        UITools.SetActive(m_btnBuy, false);
        UITools.SetActive(m_GONotEnoughCoin, false);
        UITools.SetActive(m_GONotEnoughCards, false);
    }
}

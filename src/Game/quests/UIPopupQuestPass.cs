using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The quest pass page of the quest popup: the season header and countdowns, the progress towards the next tier, the
/// premium pass area, the buy-tier button, the scrolling row of tier slots with the bonus bank after the last tier,
/// the gauge strip, the pinned preview of the next milestone tier, and the substitute and bonus bank overlays. All it
/// shows is read from <see cref="QuestManager"/>; it changes nothing there.
/// </summary>
/// <remarks>Main thread only. Made once with the quest popup and reused; it refreshes only when called.</remarks>
public partial class UIPopupQuestPass : SceneBehaviourObject
{
    /// <summary>The stored setting of the season whose bonus bank popup was last shown.</summary>
    public const string BONUS_BANK_INFO = "playerprefs_bonusbankinfo";

    /// <summary>The season layouts.</summary>
    public SceneObject? m_objSeasonOn, m_objSeasonOff;

    /// <summary>The season-off texts.</summary>
    public UILabel? m_labelFinish, m_labelStartTime, m_labelStartTimeNum;

    /// <summary>The season header.</summary>
    public UILabel? m_labelTitle, m_labelSeason, m_labelTime;

    /// <summary>The header's background.</summary>
    public UITexture? m_texBackgroundTop;

    /// <summary>The progress text and the tier reached.</summary>
    public UILabel? m_labelGauge, m_labelTierLevel;

    /// <summary>The progress bar.</summary>
    public UIProgressBar? m_progressBarGauge;

    /// <summary>The buy-tier button and its locked look.</summary>
    public SceneObject? m_btnBuyTier, m_btnBuyTierLock;

    /// <summary>The premium marks and the buy button beside them.</summary>
    public SceneObject? m_objPremiumPassActivated, m_objPremiumPassNonActivated, m_btnPremiumPassNonactivatedBuy;

    /// <summary>The premium area's picture.</summary>
    public UITexture? m_texQuestPassOffer;

    /// <summary>The premium area during the season and its buttons.</summary>
    public SceneObject? m_objQuestPassOfferOn, m_btnUpgrade, m_btnActivated, m_btnSaleEnded;

    /// <summary>The premium area after the season.</summary>
    public SceneObject? m_objQuestPassOfferOff, m_objLabelDateLimit;

    /// <summary>The premium area's texts after the season.</summary>
    public UILabel? m_labelQuestPassSeasonOff, m_labelClaimRewards, m_labelRewardLimitTime;

    /// <summary>The tier row's scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The row's clipping panel.</summary>
    public UIPanel? m_Panel;

    /// <summary>The table that lays out the row.</summary>
    public UITable? m_Table;

    /// <summary>The row template.</summary>
    public SceneObject? m_baseItem;

    /// <summary>The bonus bank slot after the last tier.</summary>
    public UIQuestPassBonusBankSlot? m_QuestPassBonusBank;

    /// <summary>The pinned preview.</summary>
    public UIQuestPassRewardSlot? m_ShortcutTier;

    /// <summary>The gauge strip's panel.</summary>
    public SceneObject? tierGaugePanel;

    /// <summary>The gauge strip's grids.</summary>
    public UIGrid2? decoGrid, levelGrid;

    /// <summary>The gauge strip's templates.</summary>
    public SceneObject? decoGaugeGO, levelGaugeGO;

    /// <summary>The substitute popup.</summary>
    public UIPopupQuestPassSubtitude? m_UIPopupQuestPassSubtitude;

    /// <summary>The bonus bank popup.</summary>
    public UIPopupBankBonus? m_UIPopupQuestPassBankBonus;

    /// <summary>The tier slots made so far, in row order.</summary>
    public readonly List<UIQuestPassRewardSlot> m_listRewardSlots = [];

    /// <summary>The gauge pieces made so far.</summary>
    public readonly List<UIQuestPassDecoGauge> decoGaugeList = [];

    /// <summary>The level markers made so far.</summary>
    public readonly List<UIQuestPassTierLevel> tierLevelList = [];

    /// <summary>The scroll view's local position after the last row build.</summary>
    public Vector3 m_OriItemViewPos = Vector3.Zero;

    /// <summary>The season whose bonus bank popup was last shown.</summary>
    public int m_BonusBankSeason;

    private IEnumerator? m_TimeUpdateRoutine;

    /// <summary>The bonus bank popup is open.</summary>
    public bool IsActivePopupBankBonus => m_UIPopupQuestPassBankBonus.IsAlive() && m_UIPopupQuestPassBankBonus._sceneObject.ActiveSelf;

    /// <summary>A countdown runs.</summary>
    public bool IsCountingDown => m_TimeUpdateRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { m_btnBuyTier, m_btnUpgrade, m_btnActivated, m_btnSaleEnded, m_btnPremiumPassNonactivatedBuy })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        UITools.SetActive(m_baseItem, false);
        if (m_Panel.IsAlive())
            m_Panel.OnClipMove = SetShotcutTier;
        foreach (var template in new[] { decoGaugeGO, levelGaugeGO })
        {
            if (!template.IsAlive())
                continue;
            template.SetActive(false);
            if (tierGaugePanel.IsAlive())
                template.Transform.SetParent(tierGaugePanel.Transform, false);
        }
    }

    /// <summary>Shows or hides the page; shown, it reads the bank popup's stored season, redraws and scrolls to the tier to look at.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            return;
        GetQuestPassSeasonInfo();
        RefreshUI(true);
        StartMoveSlot();
    }

    /// <summary>Redraws the page; <paramref name="isRefresh"/> rebuilds the tier row, otherwise the slots refresh in place.</summary>
    public void RefreshUI(bool isRefresh)
    {
        if (isRefresh)
            SetQuestOfferImage();
        OnFinishMoveScroll();
        ClosePopup();
        var quests = QuestManager.Instance;
        switch (quests.QuestPassSeasonState)
        {
            case EQuestPassSeasonState.Ready or EQuestPassSeasonState.Running or EQuestPassSeasonState.NewSeason:
                SetSeasonON(isRefresh);
                break;
            case EQuestPassSeasonState.End or EQuestPassSeasonState.Dormancy
                when quests.QuestPassStartTime <= TimeSpan.Zero && quests.QuestPassRewardTime > TimeSpan.Zero:
                SetSeasonFinished(isRefresh);
                break;
            default:
                SetSeasonOFF();
                break;
        }
        CreateTierGauge();
        UpdatePremiumPassActivation();
    }

    /// <summary>Shows the substitute popup for <paramref name="info"/> at <paramref name="trans"/>.</summary>
    public void SetSubtitudeInfo(CRewardInfo? info, Transform? trans)
    {
        if (info is not null && trans is not null && m_UIPopupQuestPassSubtitude.IsAlive())
            m_UIPopupQuestPassSubtitude.SetItemData(info, trans);
    }

    /// <summary>Shows or hides the bonus bank popup.</summary>
    public void SetActivePopupBankBonus(bool isActive) => m_UIPopupQuestPassBankBonus?.SetActive(isActive);

    /// <summary>A premium pass purchase completed; the refresh that follows redraws the page.</summary>
    public void PurchasePremiumPass()
    {
    }

    /// <summary>Reads the season whose bonus bank popup was last shown.</summary>
    public void GetQuestPassSeasonInfo() => m_BonusBankSeason = Host.Settings.GetInt(BONUS_BANK_INFO, 0);

    /// <summary>Remembers <paramref name="season"/> as the one whose bonus bank popup was shown, across runs.</summary>
    public void SetBounsBankSeason(int season)
    {
        m_BonusBankSeason = season;
        Host.Settings.SetInt(BONUS_BANK_INFO, season);
    }

    /// <summary>The header and premium area pictures, each with its default.</summary>
    public void SetQuestOfferImage()
    {
        var data = DataManager.Instance;
        ResourceManager.GetShopQuestPassOffer(data.GetQuestPassConfig<string>("QuestPass_Background_AssetName"), "DefaultObject/QuestPass/QuestPassTop", OnCompleteLoadTop);
        ResourceManager.GetShopQuestPassOffer(data.GetQuestPassConfig<string>("QuestPass_Premium_Background_AssetName"), "DefaultObject/QuestPass/PremiumPass", OnCompleteLoadOffer);
    }

    /// <summary>The header picture arrived.</summary>
    public void OnCompleteLoadTop(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texBackgroundTop.IsAlive() && obj is TextureRef texture)
            m_texBackgroundTop.MainTexture = texture;
    }

    /// <summary>The premium area picture arrived.</summary>
    public void OnCompleteLoadOffer(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texQuestPassOffer.IsAlive() && obj is TextureRef texture)
            m_texQuestPassOffer.MainTexture = texture;
    }

    /// <summary>The premium area: the season's buttons while it is on, the claim summary after it.</summary>
    public void SetQuesPassOffer(bool isOn)
    {
        UITools.SetActive(m_objQuestPassOfferOn, isOn);
        UITools.SetActive(m_objQuestPassOfferOff, !isOn);
        var quests = QuestManager.Instance;
        if (isOn)
        {
            bool canBuy = quests.ValidBuyPremiumPass(true);
            UITools.SetActive(m_btnUpgrade, canBuy);
            UITools.SetActive(m_btnActivated, !canBuy && quests.IsPremiumActivation);
            UITools.SetActive(m_btnSaleEnded, !canBuy && !quests.IsPremiumActivation);
            return;
        }
        SafeUtility.SafeSetData(m_labelQuestPassSeasonOff, LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonFInished_RightTitle", quests.QuestPassSeasonNum));
        quests.GetAvailableAcquireQuestPassReward(out int free, out int premium);
        UITools.SetActive(m_labelClaimRewards?.SceneObject, true);
        if (free + premium < 1)
        {
            SafeUtility.SafeSetData(m_labelClaimRewards, LocalizeUtility.Localize("QuestPass_Main_SeasonFInished_RightDesc2"));
            UITools.SetActive(m_objLabelDateLimit, false);
        }
        else
        {
            SafeUtility.SafeSetData(m_labelClaimRewards, LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonFInished_RightDesc1", free + premium));
            UITools.SetActive(m_objLabelDateLimit, true);
        }
    }

    /// <summary>The season on: header, progress, buy-tier button, the row, and the season countdown.</summary>
    public void SetSeasonON(bool isRefresh)
    {
        SetQuesPassOffer(true);
        UITools.SetActive(m_objSeasonOff, false);
        UITools.SetActive(m_objSeasonOn, true);
        _Header();
        var quests = QuestManager.Instance;
        bool canBuy = quests.ValidBuyTier();
        UITools.SetActive(m_btnBuyTier, canBuy);
        UITools.SetActive(m_btnBuyTierLock, !canBuy);
        if (quests.IsCompleteQuestPassTier())
        {
            SafeUtility.SafeSetData(m_labelGauge, LocalizeUtility.Localize("QuestPass_MaxTier"));
            _Bar(1f);
        }
        else
        {
            SafeUtility.SafeSetData(m_labelGauge, Utility.SafeStringFormat("{0}[b2b2b2]/{1}[-]", quests.QuestPassPoint, quests.QuestPassRequirePoint));
            // No next tier row reads 0 points asked: the bar stays empty.
            _Bar(QuestGauge.Fill(quests.QuestPassPoint, quests.QuestPassRequirePoint));
        }
        _Row(isRefresh);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        if (m_labelTime.IsAlive())
        {
            m_labelTime.SceneObject.SetActive(true);
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, SeaseonOnTimeUpdateRoutine(), this);
        }
    }

    /// <summary>The season over with its rewards still claimable: no buying, the row, and the reward countdown.</summary>
    public void SetSeasonFinished(bool isRefresh)
    {
        SetQuesPassOffer(false);
        UITools.SetActive(m_objSeasonOff, false);
        UITools.SetActive(m_objSeasonOn, true);
        _Header();
        UITools.SetActive(m_btnBuyTier, false);
        UITools.SetActive(m_btnBuyTierLock, false);
        var quests = QuestManager.Instance;
        _Bar(quests.IsCompleteQuestPassTier() ? 1f : QuestGauge.Fill(quests.QuestPassPoint, quests.QuestPassRequirePoint));
        SafeUtility.SafeSetData(m_labelGauge, LocalizeUtility.Localize("QuestPass_Main_SeasonFInished_ProgressBar"));
        UITools.SetActive(m_labelTime?.SceneObject, false);
        _Row(isRefresh);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        if (m_labelRewardLimitTime.IsAlive())
        {
            m_labelRewardLimitTime.SceneObject.SetActive(true);
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, SeaseonFinshedTimeUpdateRoutine(), this);
        }
    }

    /// <summary>
    /// No season: the season-over title (or, before any season has run, that none runs) and, when switched on, the
    /// next season's countdown.
    /// </summary>
    public void SetSeasonOFF()
    {
        UITools.SetActive(m_objSeasonOn, false);
        UITools.SetActive(m_objSeasonOff, true);
        // Seasons count from 1: without pass data, or with a push of season 0, no season has run to be over.
        int season = QuestManager.Instance.QuestPassSeasonNum;
        SafeUtility.SafeSetData(m_labelFinish, season >= 1
            ? LocalizeUtility.LocalizeFormat("QuestPass_Main_SeasonOver_Title", season)
            : LocalizeUtility.Localize("QuestPass_SeasonEnd"));
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        if (!m_labelStartTime.IsAlive() || !m_labelStartTimeNum.IsAlive())
            return;
        if (DataManager.Instance.GetQuestPassConfig<int>("QuestPass_On_Off_Switch") < 1)
        {
            m_labelStartTime.SceneObject.SetActive(false);
            m_labelStartTimeNum.SceneObject.SetActive(false);
        }
        else
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, SeaseonOffTimeUpdateRoutine(), this);
    }

    /// <summary>The premium marks follow the pass held.</summary>
    public void UpdatePremiumPassActivation()
    {
        if (!m_objPremiumPassActivated.IsAlive() || !m_objPremiumPassNonActivated.IsAlive())
            return;
        bool premium = QuestManager.Instance.IsPremium;
        m_objPremiumPassActivated.SetActive(premium);
        m_objPremiumPassNonActivated.SetActive(!premium);
    }

    /// <summary>Hides the substitute popup and the bonus bank popup.</summary>
    public void ClosePopup()
    {
        m_UIPopupQuestPassSubtitude?.SetActive(false);
        m_UIPopupQuestPassBankBonus?.SetActive(false);
    }

    /// <summary>The buy-tier button opens the tier purchase popup; the premium buttons open the premium pass offer.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnBuyTier)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupBuyQuestPassTier, true, UIPopupLevel.Bottom);
        else if (go == m_btnUpgrade || go == m_btnActivated || go == m_btnSaleEnded || go == m_btnPremiumPassNonactivatedBuy)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuestPassOffer, true, UIPopupLevel.Bottom);
    }

    // Season number, title (the configured term names a term; an empty first translation leaves the title) and tier.
    private void _Header()
    {
        var quests = QuestManager.Instance;
        SafeUtility.SafeSetData(m_labelSeason, LocalizeUtility.LocalizeFormat("QuestPass_SeasonNum", quests.QuestPassSeasonNum));
        string first = LocalizeUtility.Localize(DataManager.Instance.GetQuestPassConfig<string>("QuestPass_SeasonName"));
        if (!string.IsNullOrEmpty(first))
            SafeUtility.SafeSetData(m_labelTitle, LocalizeUtility.Localize(first));
        SafeUtility.SafeSetData(m_labelTierLevel, quests.MaxUnlockTierNo.ToString(CultureInfo.InvariantCulture));
    }

    private void _Bar(float value)
    {
        if (m_progressBarGauge.IsAlive())
            m_progressBarGauge.Value = Math.Clamp(value, 0f, 1f);
    }

    private void _Row(bool isRefresh)
    {
        if (isRefresh)
            MakeSlot();
        else
            RefreshSlot();
        SetShotcutTier(m_Panel);
    }
}

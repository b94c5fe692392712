using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The kingdom league's popup: season number and countdown, lives with their refill countdown, the offer, help and
/// buy-lives buttons, and the pass and ranking tabs. It shows the promotion notice the last updates raised, the
/// first-time help, and closes itself once the season leaves its playable phases.
/// </summary>
public class PanelPopupKingdom : UIPopupPanel
{
    /// <summary>Stored 1 once the first-time help was opened.</summary>
    public const string KeyKingdomTutorialExposed = "Playerprefs_IsKingdomTutorialExposed";

#pragma warning disable SA1600, CS1591 // Template widget references, named as the popup's layout names them.
    public UIObjectToggleController? toggle;
    public SceneObject? kingdomPass;
    public UIKingdomPass? kingdomPassPage;
    public UIKingdomRank? kingdomRank;
    public UIKingdomPopupRank? kingdomPopupRank;
    public UILabel[] labelTopRank = [];
    public UILabel? labelSeasonNum, labelSeasonLeftTime, labelKingdomLifeCount, labelKingdomLifeRefillTime;
    public SceneObject? btnKingdomOffer, btnKingdomInfo, btnKingdomLifePopup, btnX, btnDivisions;
#pragma warning restore SA1600, CS1591

    /// <summary>The tab last selected.</summary>
    public CommonDefine.KingdomTabType currentTapType = CommonDefine.KingdomTabType.None;

    /// <summary>The tab the next opening starts on.</summary>
    public CommonDefine.KingdomTabType openTabType = CommonDefine.KingdomTabType.None;

    /// <summary>The last value read from the tutorial key.</summary>
    public int IsKingdomTutorialExposed;

    private IEnumerator? seasonLeftTimeRoutine;
    private IEnumerator? m_TimeUpdateRoutine;
    private Action<List<CRankingSeasonInfo>?>? m_onSeason;
    private DateTime m_refillTime;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnKingdomOffer, btnKingdomInfo, btnKingdomLifePopup, btnX })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        toggle?.SetCallback(OnToggle);
        ButtonEventUtility.SetSafeClickEvent(btnDivisions, _ => PlayPopupDivRankInfo());
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        GolfNetworkManager.Instance.OnRankSeasonUpdateCallback += m_onSeason ??= OnRankSeasonUpdated;
        var tab = openTabType == CommonDefine.KingdomTabType.None ? CommonDefine.KingdomTabType.KingdomPass : openTabType;
        toggle?.ResetToggle((int)tab, true);
        _FirstHelp();
        SetTopData();
        SetNoticePopupData();
        SetTabData();
        SetKingdomLife();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (m_onSeason is not null)
            GolfNetworkManager.Instance.OnRankSeasonUpdateCallback -= m_onSeason;
        KingdomManager.Instance.IsKingdomMainPanelOn = false;
        openTabType = CommonDefine.KingdomTabType.None;
        _StopLife();
        UtilRoutine.ClearRoutine(ref seasonLeftTimeRoutine, this);
    }

    /// <summary>Scrolls the pass page's strip to <paramref name="tier"/>.</summary>
    public void MoveShortcutKingdomPassTier(int tier) => kingdomPassPage?.MoveToSlot(tier);

    /// <summary>The pass page shows a replaced reward at <paramref name="trans"/>.</summary>
    public void SetSubtitudeInfo(CRewardInfo? info, Transform? trans) => kingdomPassPage?.SetSubtitudeInfo(info, trans);

    /// <summary>The pass page redraws in place, while the popup is shown.</summary>
    public void RefreshKingdomPass()
    {
        if (IsActive)
            kingdomPassPage?.RefreshPassData();
    }

    /// <summary>The ranking page redraws from the stored ranking, while the popup is shown.</summary>
    public void RefreshKingdomRank()
    {
        if (!IsActive || kingdomRank is null)
            return;
        kingdomRank.UpdateRankingInfo();
        kingdomRank.SetMyRankData();
    }

    /// <summary>Opens the division overview page.</summary>
    public void PlayPopupDivRankInfo()
    {
        if (kingdomPopupRank is not null && !kingdomPopupRank.SceneObject.ActiveSelf)
            kingdomPopupRank.SceneObject.SetActive(true);
    }

    /// <summary>Asks for the top ranking while the season is played.</summary>
    public void SetRankData()
    {
        if (KingdomManager.Instance.IsKingdomSeasonActive())
            GolfNetworkManager.Instance.SendSearchKingdomSeasonTopRankingRecordReq();
    }

    /// <summary>Sets the tab the next opening starts on.</summary>
    public void SetForeceOpen(CommonDefine.KingdomTabType type) => openTabType = type;

    /// <summary>The header: season number and countdown from the participation shown, and the offer button.</summary>
    public void SetTopData()
    {
        var kingdom = KingdomManager.Instance;
        CKingdomParticipationInfo? shown = null;
        if (kingdom.IsKingdomSeasonActive())
        {
            shown = kingdom.ParticipationInfo;
        }
        else if (kingdom.IsRewardTime())
        {
            shown = kingdom.ParticipationInfo;
            if (shown is null && kingdom.GetPrevSeasonHistoryInfo is { } history)
            {
                var entry = history.KingdomPrevSeasonHistoryInfos?.FirstOrDefault(h => h.DivisionID == history.PrevKingdomDivisionID);
                shown = new CKingdomParticipationInfo { DivisionID = history.PrevKingdomDivisionID, SeasonNum = entry?.SeasonNum ?? 0 };
            }
        }
        if (shown is not null)
        {
            _Set(labelSeasonNum, LocalizeUtility.LocalizeFormat("Kingdom_SeasonNumber", shown.SeasonNum));
            UtilRoutine.PlayRoutine(ref seasonLeftTimeRoutine, _SeasonCountdown(), this);
        }
        UITools.SetActive(btnKingdomOffer, ShopManager.Instance.GetAbleKingdomOffer().Count > 0);
    }

    /// <summary>Shows the promotion notice the last updates raised, then clears both flags.</summary>
    public void SetNoticePopupData()
    {
        var kingdom = KingdomManager.Instance;
        if (!kingdom.IsDivisionPromoted)
            return;
        var row = kingdom.CurrentRefKingdomDivision();
        var type = row is not null && kingdom.IsLifeDivisionPromoted && row.KingdomLifeGift != 0
            ? PanelPopupKingdomNotice.KingdomNoticeType.Promoted_LifeGift
            : kingdom.CurrentDivisionID() == KingdomManager.MaxDivisionID() ? PanelPopupKingdomNotice.KingdomNoticeType.Promoted_MAX
            : PanelPopupKingdomNotice.KingdomNoticeType.Promoted;
        kingdom.PlayKingdomNoticePopup(type);
        kingdom.IsDivisionPromoted = false;
        kingdom.IsLifeDivisionPromoted = false;
    }

    /// <summary>The tab captions with the top ranking's size.</summary>
    public void SetTabData()
    {
        foreach (var label in labelTopRank)
            label.Text = LocalizeUtility.LocalizeFormat("Kingdom_RankTab", KingdomManager.KingdomTopDivisionRankingRange());
    }

    /// <summary>The life row: lives now and the time to the next, or the full-lives text.</summary>
    public void SetKingdomLife()
    {
        _StopLife();
        if (KingdomManager.Instance.GetLifeInfo is null)
            return;
        KingdomLifeRow.Draw(this, labelKingdomLifeCount, labelKingdomLifeRefillTime, ref m_TimeUpdateRoutine, ref m_refillTime, SetKingdomLife);
    }

    /// <summary>A tab was chosen: its page shows and fills.</summary>
    public void OnToggle(UIObjectToggle selected)
    {
        currentTapType = (CommonDefine.KingdomTabType)selected.m_ToggleIndex;
        switch (selected.m_ToggleIndex)
        {
            case 1:
                UITools.SetActive(kingdomRank?.SceneObject, true);
                UITools.SetActive(kingdomPass, false);
                if (IsActive)
                    kingdomRank?.SetData();
                break;
            case 0:
                UITools.SetActive(kingdomPass, true);
                UITools.SetActive(kingdomRank?.SceneObject, false);
                if (IsActive)
                    kingdomPassPage?.SetData(false);
                break;
        }
    }

    /// <summary>The header's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var kingdom = KingdomManager.Instance;
        if (go == btnKingdomOffer)
        {
            var able = ShopManager.Instance.GetAbleKingdomOffer();
            int id = KingdomManager.GetConfigOfferList().FirstOrDefault(i => able.Any(o => o.ProductID == i));
            if (id < 1)
                return;
            ShopManager.Instance.MoveShopTab(EShopTabType.Offer, 0, id);
            OutNow();
        }
        else if (go == btnKingdomInfo)
        {
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Kingdom, 0, UIPopupLevel.Top);
        }
        else if (go == btnKingdomLifePopup)
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupBuyKingdomLives, false, UIPopupLevel.Top);
        }
        else if (go == btnX)
        {
            if (kingdom.IsRewardTime() && !kingdom.IsPassRewardLeft() && TemplateManager.panelSelectStage is { IsActive: true } select)
                select.RefreshSelectMode();
            OutNow();
        }
    }

    /// <summary>The season left its playable phases: the carousel redraws and the popup closes.</summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? list)
    {
        if (list?.FirstOrDefault(s => s.RankingType == ERankingType.Kingdom) is not { } season
            || season.State is not (ERankingSeasonState.End or ERankingSeasonState.Dormancy or ERankingSeasonState.Calculate or ERankingSeasonState.NewSeason))
            return;
        if (IsActive && TemplateManager.panelSelectStage is { IsActive: true } select)
            select.RefreshSelectMode();
        OutNow();
    }

    // A player who played kingdom games before never sees it; a new one once while the key is absent, and whenever it holds 0.
    private void _FirstHelp()
    {
        if (KingdomManager.Instance.GetPrevSeasonHistoryInfo is { KingdomTotalGames: > 0 })
            return;
        var settings = GameServices.Host.Settings;
        if (!settings.HasKey(KeyKingdomTutorialExposed))
        {
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Kingdom, 0, UIPopupLevel.Sky);
            settings.SetInt(KeyKingdomTutorialExposed, 1);
            return;
        }
        IsKingdomTutorialExposed = settings.GetInt(KeyKingdomTutorialExposed);
        if (IsKingdomTutorialExposed == 0)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Kingdom, 0, UIPopupLevel.Sky);
    }

    private IEnumerator _SeasonCountdown()
    {
        UITools.SetActive(labelSeasonLeftTime?.SceneObject, true);
        var kingdom = KingdomManager.Instance;
        while (true)
        {
            if (kingdom.IsKingdomSeasonActive())
            {
                _Set(labelSeasonLeftTime, "[00FFCE]" + LocalizeUtility.Localize("SelectStage_EndsIn") + " [-][FFFFFF]" + UIUtility.GetTimeString(kingdom.SeasonLeftTime()) + "[-]");
            }
            else if (kingdom.IsRewardTime())
            {
                _Set(labelSeasonLeftTime, "[00FFCE]" + LocalizeUtility.Localize("SelectStage_PassRewardsExpireIn") + " [-][FFFFFF]" + UIUtility.GetTimeString(kingdom.RewardLeftTime()) + "[-]");
            }
            else
            {
                _Set(labelSeasonLeftTime, UIUtility.GetTimeString(TimeSpan.Zero));
                seasonLeftTimeRoutine = null;
                if (kingdom.RewardLeftTime() == TimeSpan.Zero && kingdom.SeasonLeftTime() == TimeSpan.Zero)
                    OutNow();
                yield break;
            }
            yield return new WaitSeconds(1f);
        }
    }

    private void _StopLife() => UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

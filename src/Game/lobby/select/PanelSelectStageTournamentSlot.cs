using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The tournament's slot on the mode carousel: the running round with its markers and countdown, the interval after a
/// round or the preview before the next, the player's standing on the enter button, and the emblem. A first tap opens
/// the rules, later ones the tournament popup on the level selection or the main page.
/// </summary>
public class PanelSelectStageTournamentSlot : BaseSelectStageSlot
{
    /// <summary>The lock overlay.</summary>
    public SceneObject? objLock;

    /// <summary>The tournament emblem.</summary>
    public UITexture? textureEmblem;

    /// <summary>Shown between rounds and before the first, and while a round runs.</summary>
    public SceneObject? objRoundInterval, objRoundInfo;

    /// <summary>The round title and the countdown's caption.</summary>
    public UILabel? labelRoundTitle, labelTimeLeft;

    /// <summary>The offer banner.</summary>
    public UITournamentOfferBanner? uiOffer;

    /// <summary>Shown before the first qualifying round.</summary>
    public SceneObject? objPreviewDec, objPreviewTime;

    /// <summary>The countdown to the tournament's start.</summary>
    public UILabel? labelPreviewTime;

    /// <summary>Shown between rounds.</summary>
    public SceneObject? objSumming_1, objSumming_2, objSummingTime;

    /// <summary>The interval texts.</summary>
    public UILabel? labelSumming_1, labelSumming_2;

    /// <summary>The countdown to the next round.</summary>
    public UILabel? labelSummingTime;

    /// <summary>The markers' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>One marker per qualifying round.</summary>
    public List<UITournamentMain.QualifyingRoundSlot> listQualifyingRoundSlot = [];

    /// <summary>The enter button, and the one shown when the player cannot take part.</summary>
    public SceneObject? btnEnter, btnNotAvailable;

    /// <summary>The player's standing on the enter button.</summary>
    public UILabel? labelBtnEnter;

    /// <summary>The reasons on the other button.</summary>
    public UILabel? labelBtnNotAvailable, labelBtnSubNotAvailable;

    /// <summary>The countdown to the round's end or the entry deadline.</summary>
    public UILabel? labelRoundEndTime;

    /// <summary>Games the player can still play.</summary>
    public int m_canPlayCnt;

    /// <summary>The label the running countdown writes to.</summary>
    public UILabel? m_targetLabel;

    /// <summary>States copied from the manager.</summary>
    public QualifyingRoundState m_QualifyingRoundState;

    /// <summary>The opening state copied from the manager.</summary>
    public OpeningRoundState m_OpeningRoundState;

    /// <summary>The final state copied from the manager.</summary>
    public FinalRoundState m_FinalRoundState;

    /// <summary>The tournament state copied from the manager.</summary>
    public TournamentState m_state;

    /// <summary>The countdown's target.</summary>
    public DateTime m_startTime = DateTime.MaxValue;

    // Terms of the slot's texts, written now and after every language change.
    private readonly Dictionary<UILabel, Func<string>> m_texts = [];
    private bool m_isObserving;

    /// <inheritdoc />
    public override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnNotAvailable, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnSelectTournamentLevelCallback -= OnSelectTournamentLevelCallback;
        hub.OnSelectTournamentLevelCallback += OnSelectTournamentLevelCallback;
        hub.OnRankTournamentSeasonUpdateCallback -= OnRankTournamentSeasonUpdateCallback;
        hub.OnRankTournamentSeasonUpdateCallback += OnRankTournamentSeasonUpdateCallback;
        hub.OnNotifyTournamentOfferInfosCallback -= UpdateOffer;
        hub.OnNotifyTournamentOfferInfosCallback += UpdateOffer;
        var tournament = TournamentManager.Instance;
        tournament.QualifyingEntryOffsetTimeCallback -= OnQualifyingEntryOffsetTimeCallback;
        tournament.QualifyingEntryOffsetTimeCallback += OnQualifyingEntryOffsetTimeCallback;
        UpdateOffer();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        var hub = GolfNetworkManager.Instance_noneCreate;
        if (hub is not null)
        {
            hub.OnSelectTournamentLevelCallback -= OnSelectTournamentLevelCallback;
            hub.OnRankTournamentSeasonUpdateCallback -= OnRankTournamentSeasonUpdateCallback;
            hub.OnNotifyTournamentOfferInfosCallback -= UpdateOffer;
        }
        if (TournamentManager.Instance_noneCreate is { } tournament)
            tournament.QualifyingEntryOffsetTimeCallback -= OnQualifyingEntryOffsetTimeCallback;
    }

    private void OnRankTournamentSeasonUpdateCallback(List<CRankingSeasonInfoEx>? list) => OnIn();

    private void OnSelectTournamentLevelCallback(EErrorCode error, CTournamentParticipationInfo? info)
    {
        if (error == EErrorCode.SUCCESS)
            OnIn();
    }

    private void OnQualifyingEntryOffsetTimeCallback() => OnIn();

    /// <summary>Refreshes the offer banner.</summary>
    public void UpdateOffer() => uiOffer?.UpdateOffer();

    /// <summary>Takes its order index and draws.</summary>
    public void SetTournamentInfo(int childindex)
    {
        SetChildIndex(childindex);
        SceneObject.Name = UIUtility.GetSortName(childindex);
        UpdateOffer();
        OnIn();
    }

    /// <summary>Copies the manager's states and redraws.</summary>
    public void OnIn()
    {
        var tournament = TournamentManager.Instance;
        m_state = tournament.m_eTournamentState;
        m_QualifyingRoundState = tournament.m_QualifyingRoundState;
        m_OpeningRoundState = tournament.m_OpeningRoundState;
        m_FinalRoundState = tournament.m_FinalRoundState;
        m_canPlayCnt = tournament.m_canPlayCnt;
        SetRound();
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        CancelCall(nameof(IvkUpdateTime));
    }

    /// <summary>Draws the display of the tournament state.</summary>
    public void SetRound()
    {
        // A redraw starts from no countdown, so an earlier timer never writes its old label.
        CancelCall(nameof(IvkUpdateTime));
        string emblem = DataManager.Instance.GetTournamentConfig<string>("TournamentEmblem") ?? string.Empty;
        if (textureEmblem.IsAlive() && emblem.Length > 0)
            ResourceManager.GetStageImage(emblem, OnCallbackTournamentImage);
        switch (m_state)
        {
            case TournamentState.Preview_Qualifying_1:
                _Interval(false);
                _Text(labelRoundTitle, "Tournament");
                _StartCountdown(TournamentManager.Instance.GetStartTime(), labelPreviewTime);
                break;
            case TournamentState.Qualifying_1:
            case TournamentState.Qualifying_2:
            case TournamentState.Qualifying_3:
                SetRoundQualifying(((int)m_state - 2) / 3);
                break;
            case TournamentState.QualifyingRoundEnd_1:
            case TournamentState.QualifyingRoundEnd_2:
            case TournamentState.QualifyingRoundEnd_3:
                SetRoundEnd("Tournament_QualifyingRound");
                break;
            case TournamentState.Preview_Qualifying_2:
            case TournamentState.Preview_Qualifying_3:
            case TournamentState.PreView_Opening:
                SetPreview("Tournament_QualifyingRound");
                break;
            case TournamentState.Opening:
                _MainRound(true);
                break;
            case TournamentState.OpeningRoundEnd:
                SetRoundEnd("Tournament_OpeningRound");
                break;
            case TournamentState.PreView_Final:
                SetPreview("Tournament_OpeningRound");
                break;
            case TournamentState.Final:
                _MainRound(false);
                break;
            case TournamentState.FinalRoundEnd:
                SetRoundEnd("Tournament_FinalRound");
                break;
        }
    }

    /// <summary>The emblem arrived; the default picture is ignored.</summary>
    public void OnCallbackTournamentImage(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (is_default || !textureEmblem.IsAlive())
            return;
        textureEmblem.SceneObject.SetActive(true);
        textureEmblem.MainTexture = image as Engine.Rendering.TextureRef;
    }

    // The interval or preview groups: the preview's start countdown, or the interval's texts and next-round countdown.
    private void _Interval(bool isSumming)
    {
        UITools.SetActive(objLock, true);
        UITools.SetActive(objRoundInterval, true);
        UITools.SetActive(objRoundInfo, false);
        UITools.SetActive(objSumming_1, isSumming);
        UITools.SetActive(objSumming_2, isSumming);
        UITools.SetActive(objSummingTime, isSumming);
        UITools.SetActive(objPreviewDec, !isSumming);
        UITools.SetActive(objPreviewTime, !isSumming);
    }

    /// <summary>The interval after a round: the round's name and the time until the next.</summary>
    public void SetRoundEnd(string titleLocalKey)
    {
        _Interval(true);
        _Text(labelRoundTitle, titleLocalKey);
        _Text(labelSumming_1, "Tournament_IntervalDesc1");
        var end = TournamentManager.Instance.GetRoundEndTime();
        if (end != DateTime.MinValue)
            _StartCountdown(end.AddMinutes(DataManager.Instance.GetTournamentConfig<int>("RoundIntervalMinute")), labelSummingTime);
    }

    /// <summary>The preview of the next round: the name of the round that ended and the time until the next starts.</summary>
    public void SetPreview(string titleLocalKey)
    {
        _Interval(true);
        _Text(labelRoundTitle, titleLocalKey);
        _Text(labelSumming_1, "Tournament_IntervalDesc1");
        _StartCountdown(TournamentManager.Instance.GetRoundStartTime(), labelSummingTime);
    }

    /// <summary>A qualifying round (0 to 2): the standing, the entry deadline or round end, and the markers.</summary>
    public void SetRoundQualifying(int curRound)
    {
        UITools.SetActive(objRoundInfo, true);
        UITools.SetActive(objRoundInterval, false);
        _Text(labelRoundTitle, "Tournament_Qualifying");
        switch (m_QualifyingRoundState)
        {
            case QualifyingRoundState.Entered_CanPlay:
                _Text(labelBtnEnter, () => Utility.SafeStringFormat(LocalizeUtility.Localize("Tournament_QualifyingRoundDesc1"), m_canPlayCnt));
                break;
            case QualifyingRoundState.Entered_NotPlay:
                _Text(labelBtnEnter, "Tournament_QualifyingRoundDesc2");
                break;
            case QualifyingRoundState.Absence_CanPlay:
                _Text(labelBtnEnter, "Tournament_QualifyingRoundDesc3");
                break;
            case QualifyingRoundState.Absence_Pass:
                _Text(labelBtnEnter, "Tournament_QualifyingRoundDesc4");
                break;
        }
        bool isClosed = m_QualifyingRoundState == QualifyingRoundState.Absence_RoundEndTime;
        UITools.SetActive(objLock, isClosed);
        UITools.SetActive(btnEnter, !isClosed);
        UITools.SetActive(btnNotAvailable, isClosed);
        if (isClosed)
        {
            _Text(labelBtnNotAvailable, "Tournament_QualifyingRoundDesc5");
            _Text(labelBtnSubNotAvailable, () => string.Empty);
        }
        bool isEntry = m_QualifyingRoundState == QualifyingRoundState.Absence_CanPlay;
        _Text(labelTimeLeft, isEntry ? "Tournament_EntryTimeLeft" : "Tournament_RoundTimeLeft");
        var end = TournamentManager.Instance.GetRoundEndTime();
        if (labelRoundEndTime.IsAlive() && end != DateTime.MinValue)
            _StartCountdown(isEntry ? end.AddMinutes(-DataManager.Instance.GetTournamentConfig<int>("QualifyingEntryOffsetMinute")) : end, labelRoundEndTime);
        UITournamentMain.QualifyingRoundSlot.LayOut(this, listQualifyingRoundSlot, curRound + 1);
        uiGrid?.Reposition();
    }

    // The opening (or final) round: the standing or the reason the player is out, and the round's countdown.
    private void _MainRound(bool isOpening)
    {
        string prefix = isOpening ? "Tournament_OpeningRoundDesc" : "Tournament_FinalRoundDesc";
        int state = isOpening ? (int)m_OpeningRoundState : (int)m_FinalRoundState;
        bool isOut = state == (int)OpeningRoundState.Fail_AbsenceQualifyingRound;
        UITools.SetActive(objLock, isOut);
        UITools.SetActive(btnEnter, !isOut);
        UITools.SetActive(btnNotAvailable, isOut);
        if (isOut)
        {
            _Text(labelBtnNotAvailable, "Tournament_Notavailable");
            _Text(labelBtnSubNotAvailable, prefix + "4");
        }
        else if (state == (int)OpeningRoundState.Pass_CanPlay)
        {
            _Text(labelBtnEnter, () => Utility.SafeStringFormat(LocalizeUtility.Localize(prefix + "1"), m_canPlayCnt));
        }
        else if (state is (int)OpeningRoundState.Pass_NotPlay or (int)OpeningRoundState.Fail_EnteredQualifyingRound)
        {
            _Text(labelBtnEnter, prefix + (state == (int)OpeningRoundState.Pass_NotPlay ? "2" : "3"));
        }
        UITools.SetActive(objRoundInfo, true);
        UITools.SetActive(objRoundInterval, false);
        _Text(labelRoundTitle, isOpening ? "Tournament_OpeningRound" : "Tournament_FinalRound");
        _Text(labelTimeLeft, "Tournament_RoundTimeLeft");
        var end = TournamentManager.Instance.GetRoundEndTime();
        if (labelRoundEndTime.IsAlive() && end != DateTime.MinValue)
            _StartCountdown(end, labelRoundEndTime);
        foreach (var marker in listQualifyingRoundSlot)
            marker.SetAtiveSlot(false);
    }

    private void _StartCountdown(DateTime target, UILabel? label)
    {
        m_startTime = target;
        m_targetLabel = label;
        CancelCall(nameof(IvkUpdateTime));
        if (target == DateTime.MaxValue || target == DateTime.MinValue)
            return;
        if ((target - CNetworkManager.Instance.ServerTime).TotalSeconds <= 0)
        {
            if (label.IsAlive())
                label.Text = "00:00:00";
            return;
        }
        IvkUpdateTime();
        ScheduleCall(nameof(IvkUpdateTime), 1f, 1f);
    }

    /// <summary>One tick of the countdown; at zero the slot redraws from the manager.</summary>
    public void IvkUpdateTime()
    {
        if (!m_targetLabel.IsAlive())
        {
            CancelCall(nameof(IvkUpdateTime));
            return;
        }
        double left = (m_startTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (left > 0)
        {
            m_targetLabel.Text = UIUtility.GetTimeString(left);
            return;
        }
        m_targetLabel.Text = "00:00:00";
        CancelCall(nameof(IvkUpdateTime));
        var label = m_targetLabel;
        OnIn();
        // A manager that has not moved on yet redraws the same target: the label stays at zero with no timer.
        if (m_targetLabel == label && (m_startTime - CNetworkManager.Instance.ServerTime).TotalSeconds <= 0)
            CancelCall(nameof(IvkUpdateTime));
    }

    private void _Text(UILabel? label, string term) => _Text(label, () => LocalizeUtility.Localize(term));

    private void _Text(UILabel? label, Func<string> text)
    {
        if (!label.IsAlive())
            return;
        m_texts[label] = text;
        label.Text = text();
        if (!m_isObserving)
        {
            m_isObserving = true;
            LocalizeUtility.ObserveLocalizeEvent(this, true, _WriteTexts);
        }
    }

    private void _WriteTexts()
    {
        foreach (var (label, text) in m_texts)
        {
            if (label.IsAlive())
                label.Text = text();
        }
    }

    /// <summary>The enter button of the centred slot: the rules on a first entry, else the popup on the level selection or the main page.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (!m_isCenter || go != btnEnter)
            return;
        var popup = TemplateManager.panelPopupTournament;
        var popups = UIPopupPanelManager.Instance;
        switch (m_state)
        {
            case TournamentState.Qualifying_1:
            case TournamentState.Qualifying_2:
            case TournamentState.Qualifying_3:
                popup?.SetInfo(m_QualifyingRoundState == QualifyingRoundState.Absence_CanPlay ? PanelPopupTournamentTypes.SelectLevel : PanelPopupTournamentTypes.Main);
                if (TournamentManager.Instance.m_ParticipationInfo is not null)
                {
                    popups.PlayPopup(popup, true, UIPopupLevel.Bottom);
                    return;
                }
                var rules = TemplateManager.panelPopupTournamentRules;
                rules?.SetInfo(TournamentRulesTypes.Rounds, true, () => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupTournament, true, UIPopupLevel.Bottom));
                popups.PlayPopup(rules, true, UIPopupLevel.Bottom);
                break;
            case TournamentState.Opening:
            case TournamentState.Final:
                popup?.SetInfo(PanelPopupTournamentTypes.Main);
                popups.PlayPopup(popup, true, UIPopupLevel.Bottom);
                break;
        }
    }
}

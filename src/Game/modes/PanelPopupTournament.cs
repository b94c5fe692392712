/*
 * Which page is visible hangs on one field, m_curPopupType: SetInfo or Show writes it, and OnIn
 * then calls SetPopUp, which switches pages, round background and buttons to match. The type
 * therefore has to be set before the popup opens; changing it while the popup is open takes effect
 * only with another SetPopUp call, as the continue button does. The title is kept as a
 * localization term in m_titleTerm, so that it can be written again when the language changes.
 * Leaving by the close button, the back button or a settling round goes through OnBackButton,
 * which can hold the popup open.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>
/// The tournament popup: hosts the level selection, the main page and the previous-season result, with the round's
/// background and the logo. It closes itself when the round starts settling (unless it shows the result), and its
/// closing clears the request to reopen it after a match.
/// </summary>
public class PanelPopupTournament : PanelPopupDisplay
{
    /// <summary>The level-selection page.</summary>
    public UITournamentSelectLevel? uiSelectLevel;

    /// <summary>The main page.</summary>
    public UITournamentMain? uiMain;

    /// <summary>The previous-season result page.</summary>
    public UITournamentRankingResult? uiResult;

    /// <summary>The tournament logo.</summary>
    public UITexture? textureTitle;

    /// <summary>The page title.</summary>
    public UILabel? labelTitle;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>Opens the rules.</summary>
    public SceneObject? btnInformation;

    /// <summary>The result page's continue button.</summary>
    public SceneObject? btnContinue;

    /// <summary>Backgrounds of the round kinds.</summary>
    public SceneObject? objBgQualifying, objBgOpening, objBgFinal;

    /// <summary>The page to show; openers write it before opening.</summary>
    public CommonDefine.PanelPopupTournamentTypes m_curPopupType;

    /// <summary>
    /// Localization term of the current title. Null until the first SetTitle, which also marks that
    /// the localize event is not yet observed.
    /// </summary>
    private string? m_titleTerm;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnInformation, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnContinue, OnClickFunction);
    }

    /// <summary>Shows the previous season's result.</summary>
    public void Show(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2? data)
    {
        // Written before PlayPopup because SetPopUp picks the page from it when the popup comes
        // in.
        m_curPopupType = CommonDefine.PanelPopupTournamentTypes.Result;
        uiResult?.SetInfo(data);
        // The three qualifying rounds share one title. Null data or any other round type gives no
        // term, and the previous title stays, since the Result case of SetPopUp sets none itself.
        string? term = data?.RoundType switch
        {
            ETournamentRoundType.Qualifying_1 or ETournamentRoundType.Qualifying_2 or ETournamentRoundType.Qualifying_3 => "Tournament_Qualifying",
            ETournamentRoundType.Opening => "Tournament_OpeningRound",
            ETournamentRoundType.Final => "Tournament_FinalRound",
            _ => null,
        };
        if (term is not null)
            SetTitle(term);
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <summary>Sets the page to show.</summary>
    public void SetInfo(CommonDefine.PanelPopupTournamentTypes type) => m_curPopupType = type;

    /// <summary>The page shown.</summary>
    public CommonDefine.PanelPopupTournamentTypes GetPopupType => m_curPopupType;

    /// <summary>
    /// Runs when the hub reports updated season data. Closing does not unsubscribe it, so it can be
    /// called while the popup is closed, hence the IsActive test.
    /// </summary>
    private void OnRankTournamentSeasonUpdateCallback(List<CRankingSeasonInfoEx>? list)
    {
        if (!IsActive || m_curPopupType == CommonDefine.PanelPopupTournamentTypes.Result)
            return;
        // Goes through OnBackButton, not OutNow, so a level request still waiting for its reply
        // keeps the popup open here too.
        if (RankingManager.Instance.GetRankingState(ERankingType.Tournament, false) is RankingState.CalcRewards or RankingState.Dormancy or RankingState.TournamentRoundEnd)
            OnBackButton();
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // Bound again at each opening: the hub empties its callback slots at a new sign-in.
        var hub = GolfNetworkManager.Instance;
        // Removing first keeps a single registration however often the popup opens; removing a
        // handler that is not registered does nothing.
        hub.OnRankTournamentSeasonUpdateCallback -= OnRankTournamentSeasonUpdateCallback;
        hub.OnRankTournamentSeasonUpdateCallback += OnRankTournamentSeasonUpdateCallback;
        SetPopUp();
        string logo = DataManager.Instance.GetTournamentConfig<string>("TournamentLogo") ?? string.Empty;
        // Without a configured logo name nothing is requested and the texture keeps what it has.
        if (textureTitle.IsAlive() && logo.Length > 0)
            ResourceManager.GetStageImage(logo, OnCallbackTitle);
    }

    /// <summary>
    /// Receives the requested logo. The texture is tested again because it may have been destroyed
    /// between request and answer.
    /// </summary>
    private void OnCallbackTitle(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (isDefault || !textureTitle.IsAlive())
            return;
        textureTitle.SceneObject.SetActive(true);
        textureTitle.MainTexture = image as Engine.Rendering.TextureRef;
    }

    /// <summary>Shows the current page with the background of the current round.</summary>
    public void SetPopUp()
    {
        // States 1 to 3 are qualifying, 4 the opening round and 5 the final; state 2, for example,
        // shows only the qualifying background. Any other value hides all three.
        int round = (int)RankingManager.Instance.GetTournamentRoundState();
        UITools.SetActive(objBgQualifying, round is >= 1 and <= 3);
        UITools.SetActive(objBgOpening, round == 4);
        UITools.SetActive(objBgFinal, round == 5);
        // Each case shows one page, starts it and decides on the rules button, which only the main
        // page offers. The title is set here except for Result, where Show has already chosen it.
        switch (m_curPopupType)
        {
            case CommonDefine.PanelPopupTournamentTypes.Result:
                _Pages(false, false, true);
                uiResult?.Play();
                UITools.SetActive(btnInformation, false);
                break;
            case CommonDefine.PanelPopupTournamentTypes.Main:
                _Pages(false, true, false);
                uiMain?.Play();
                SetTitle(TournamentManager.Instance.GetRoundTypeLocalKey());
                UITools.SetActive(btnInformation, true);
                break;
            case CommonDefine.PanelPopupTournamentTypes.SelectLevel:
                _Pages(true, false, false);
                uiSelectLevel?.Play();
                SetTitle("Tournament_SelectLevel");
                UITools.SetActive(btnInformation, false);
                break;
        }
        UITools.SetActive(btnContinue, m_curPopupType == CommonDefine.PanelPopupTournamentTypes.Result);
    }

    private void _Pages(bool select, bool main, bool result)
    {
        UITools.SetActive(uiSelectLevel?.SceneObject, select);
        UITools.SetActive(uiMain?.SceneObject, main);
        UITools.SetActive(uiResult?.SceneObject, result);
    }

    private void SetTitle(string term)
    {
        // The test must come before the assignment below: the term never returns to null, so the
        // event is observed once per popup and later titles only replace the term.
        if (m_titleTerm is null)
            LocalizeUtility.ObserveLocalizeEvent(this, true, _WriteTitle);
        m_titleTerm = term;
        _WriteTitle();
    }

    /// <summary>
    /// Translates the stored term afresh at each call, so a language change rewrites whichever
    /// title is current.
    /// </summary>
    private void _WriteTitle()
    {
        if (labelTitle.IsAlive() && m_titleTerm is not null)
            labelTitle.Text = LocalizeUtility.Localize(m_titleTerm);
    }

    /// <summary>Closes the popup, except while the level selection waits for its reply.</summary>
    public override void OnBackButton()
    {
        // While the level request is unanswered, the back button, the close button and the season
        // callback all leave the popup open. The direct OutNow calls of the continue button do not
        // pass this test.
        if (m_curPopupType == CommonDefine.PanelPopupTournamentTypes.SelectLevel && uiSelectLevel is { IsSendLevelReq: true })
            return;
        OutNow();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        TournamentManager.Instance.IsTournamentStageSelecPanelOn = false;
        // The main page is cleared whichever page was showing. m_curPopupType is kept, so an
        // opener that does not set it gets the last page again.
        uiMain?.Clear();
    }

    /// <summary>The buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnClose)
        {
            OnBackButton();
        }
        else if (go == btnInformation)
        {
            var rules = TemplateManager.panelPopupTournamentRules;
            rules?.SetInfo(CommonDefine.TournamentRulesTypes.Rounds, false, null);
            UIPopupPanelManager.Instance.PlayPopup(rules, true, UIPopupLevel.Bottom);
        }
        else if (go == btnContinue)
        {
            // A missing result page counts as None, which has no case of its own and simply closes
            // the popup.
            switch (uiResult?.m_eMainMoveType ?? CommonDefine.TournamentQualifyResultBtnType.None)
            {
                case CommonDefine.TournamentQualifyResultBtnType.TournamentMain:
                    var tournament = TournamentManager.Instance;
                    // The main page replaces the result in place, without a new opening, only
                    // while the tournament is active and the player takes part in the current
                    // season; otherwise the popup closes.
                    if (tournament.IsActive() && tournament.IsCurSeasonParticipation())
                    {
                        m_curPopupType = CommonDefine.PanelPopupTournamentTypes.Main;
                        SetPopUp();
                    }
                    else
                    {
                        OutNow();
                    }
                    break;
                case CommonDefine.TournamentQualifyResultBtnType.GetReward:
                    OutNow();
                    TemplateManager.panelPopupRewardBox?.Show(false);
                    break;
                default:
                    OutNow();
                    break;
            }
        }
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Modes;

/// <summary>
/// The tournament's rules in up to five pages; continue moves to the next page, and after the last one the rules close
/// and raise the callback (a first entry reads three pages and then reaches the tournament popup through it). The X and
/// the back key close the rules at once and go back to where they were opened, without the callback.
/// </summary>
public class PanelPopupTournamentRules : UIPopupPanel
{
    /// <summary>The pages.</summary>
    public SceneObject? objRounds, objScoring, objPrizes, objTieBreaks, objDontGiveUP;

    /// <summary>The X, which closes the rules, and continue, which turns to the next page (or closes on the last).</summary>
    public SceneObject? btnClose, btnContinue;

    /// <summary>The page shown.</summary>
    public TournamentRulesTypes m_type;

    /// <summary>Raised when the rules close.</summary>
    public Action? m_callback;

    /// <summary>The rules of a first entry: three pages.</summary>
    public bool m_isFristTournament;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OnBackButton());
        ButtonEventUtility.SetSafeClickEvent(btnContinue, _ => Quit());
    }

    /// <summary>Sets the first page, the first-entry flag and the callback of the closing.</summary>
    public void SetInfo(TournamentRulesTypes type, bool isFristTournament, Action? callback)
    {
        m_type = type;
        m_isFristTournament = isFristTournament;
        m_callback = callback;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        _ShowPage();
    }

    /// <summary>Closes the rules at once, on any page; the callback is dropped, since the player turned back.</summary>
    public override void OnBackButton()
    {
        m_callback = null;
        OutNow();
    }

    /// <summary>The next page; after the last (the third for a first entry) the rules close and the callback runs.</summary>
    public void Quit()
    {
        switch (m_type)
        {
            case TournamentRulesTypes.Rounds:
                _MoveTo(TournamentRulesTypes.Scoring);
                break;
            case TournamentRulesTypes.Scoring:
                _MoveTo(TournamentRulesTypes.Prizes);
                break;
            case TournamentRulesTypes.Prizes when !m_isFristTournament:
                _MoveTo(TournamentRulesTypes.TieBreaks);
                break;
            case TournamentRulesTypes.TieBreaks:
                _MoveTo(TournamentRulesTypes.DonGiveUp);
                break;
            default:
                // The last page, and a page outside the five, which could not be left otherwise.
                _Close();
                break;
        }
    }

    private void _Close()
    {
        OutNow();
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
    }

    private void _MoveTo(TournamentRulesTypes type)
    {
        m_type = type;
        _ShowPage();
    }

    private void _ShowPage()
    {
        if (m_type is < TournamentRulesTypes.Rounds or > TournamentRulesTypes.DonGiveUp)
            return;
        UITools.SetActive(objRounds, m_type == TournamentRulesTypes.Rounds);
        UITools.SetActive(objScoring, m_type == TournamentRulesTypes.Scoring);
        UITools.SetActive(objPrizes, m_type == TournamentRulesTypes.Prizes);
        UITools.SetActive(objTieBreaks, m_type == TournamentRulesTypes.TieBreaks);
        UITools.SetActive(objDontGiveUP, m_type == TournamentRulesTypes.DonGiveUp);
    }
}

/*
 * Keeps the values above the arena's tabs current: season time, hearts, flags and holes held.
 * SetUI calls SetHeartFlagInfo and SetOccuInfo on entry, and the Update methods and the flag
 * notice call them again. SetHeartFlagInfo also starts two routines, kept in fields so that OnOut
 * can stop them. When the season ends, SeasonLeftTimeRoutine closes the arena's popups and leaves
 * for stage selection.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

// The frame above the tabs: season countdown, hearts and their countdown, flags, holes occupied.
public partial class PanelArena
{
    private void SetHeartFlagInfo()
    {
        var arena = ArenaManager.Instance;
        // Routines are started only while the panel is active, but the two counts below are
        // written either way, so a notice reaching a hidden panel still updates them.
        if (SceneObject.ActiveSelf)
        {
            if (arena.IsAreanaSeasonActive())
                UtilRoutine.PlayRoutine(ref seasonLeftTimeRoutine, SeasonLeftTimeRoutine(), this);
            if (arena.IsHeartFull())
            {
                // Given as a callback, so the caption can be drawn again when the language
                // changes.
                LocalizeUtility.ObserveLocalizeEvent(this, true, () => _SetText(labelHeartTime, LocalizeUtility.Localize("ArenHeartFull")));
                UITools.SetActive(goHeartNext, false);
            }
            else
            {
                UtilRoutine.PlayRoutine(ref heartLeftTimeRoutine, HeartLeftTimeRoutine(), this);
            }
        }
        _SetText(labelHeartNumber, "X" + arena.GetCurrentHeartCount().ToString(CultureInfo.InvariantCulture));
        _SetText(labelFlagNumber, "X" + arena.GetFlagNumber().ToString(CultureInfo.InvariantCulture));
    }

    // Without holes in the list the gauge stays empty rather than dividing by zero.
    private void SetOccuInfo()
    {
        var arena = ArenaManager.Instance;
        if (arena.IsArenaParticipated())
        {
            // Counts the holes held under the player's own account id.
            int occupied = arena.GetOccupatedCount(GolfAccountManager.Instance.m_PID);
            int total = arena.GetCurrentArenaMapCount();
            _SetText(labelOccupation, string.Create(CultureInfo.InvariantCulture, $"{occupied}/{total}"));
            // The cast comes before the division; with integers, 3 of 12 would give 0 instead of
            // 0.25.
            if (progressBarOccupation is not null)
                progressBarOccupation.Value = total > 0 ? (float)occupied / total : 0f;
        }
        else
        {
            _SetText(labelOccupation, "-");
            if (progressBarOccupation is not null)
                progressBarOccupation.Value = 0f;
        }
    }

    private IEnumerator SeasonLeftTimeRoutine()
    {
        if (labelTimeLeft is not null)
            labelTimeLeft.SceneObject.SetActive(true);
        var arena = ArenaManager.Instance;
        // The season is checked before each wait, so its end is noticed within about a second.
        while (arena.IsAreanaSeasonActive())
        {
            _SetText(labelTimeLeft, LocalizeUtility.Localize("ArenaTimeRemaining") + " " + UIUtility.GetTimeString(arena.SeasonLeftTime()));
            yield return new WaitSeconds(1f);
        }
        // A popup that is not cached gives null, which the pattern below skips along with inactive
        // ones.
        foreach (var popup in new UIPopupPanel?[] { FindCached<PanelPopupArenaReady>(ArenaTemplates.ReadyPath), FindCached<PanelPopupArenaRefill>(ArenaTemplates.RefillPath),
            FindCached<PanelPopupArenaStarInfo>(ArenaTemplates.StarInfoPath), FindCached<UIPopupPanel>(ArenaTemplates.BuyTicketPath) })
        {
            if (popup is { IsActive: true })
                popup.OutNow();
        }
        // Cleared before the move, so that an OnOut caused by leaving finds no routine to stop
        // while this one is still running.
        seasonLeftTimeRoutine = null;
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
        TemplateManager.panelSelectStage?.MoveStage(CommonDefine.StageSelectShortCutType.Arena, true, true);
    }

    private IEnumerator HeartLeftTimeRoutine()
    {
        var arena = ArenaManager.Instance;
        while (arena.IsAreanaSeasonActive())
        {
            // The count is read again on each pass, so a heart gained while the screen is open
            // appears without a notice.
            _SetText(labelHeartNumber, "X" + arena.GetCurrentHeartCount().ToString(CultureInfo.InvariantCulture));
            if (arena.IsHeartFull())
            {
                _SetText(labelHeartTime, LocalizeUtility.Localize("ArenHeartFull"));
                UITools.SetActive(goHeartNext, false);
                // Ends once the hearts are full; a later SetHeartFlagInfo starts the countdown
                // again when one is missing.
                yield break;
            }
            _SetText(labelHeartTime, UIUtility.GetTimeString(arena.GetHeartLeftTime()));
            UITools.SetActive(goHeartNext, true);
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>
    /// Gives null both when nothing is cached and when the cached panel is of another type.
    /// </summary>
    private static T? FindCached<T>(string path) where T : UIPopupPanel => TemplateManager.Instance.FindCached(path) as T;

    private static void _SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

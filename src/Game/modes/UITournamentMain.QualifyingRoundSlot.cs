using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

public partial class UITournamentMain
{
    /// <summary>
    /// One qualifying round's marker: the off look of a finished round, the on look of the current and coming ones, the
    /// arrow on the current one. The main page, the timetable and the carousel slot lay them out alike.
    /// </summary>
    [ClonedByValue]
    public sealed class QualifyingRoundSlot
    {
        /// <summary>The marker.</summary>
        public SceneObject? objSlot;

        /// <summary>The finished round's look and its number.</summary>
        public SceneObject? objOff;

        /// <summary>The finished round's number.</summary>
        public UILabel? labelOff;

        /// <summary>The current or coming round's look.</summary>
        public SceneObject? objOn;

        /// <summary>The current or coming round's number.</summary>
        public UILabel? labelOnQualifyingNum;

        /// <summary>The current round's arrow.</summary>
        public SceneObject? objArrow;

        private Action? m_onText;
        private int m_round;

        /// <summary>Shows or hides the marker.</summary>
        public void SetAtiveSlot(bool isActive) => UITools.SetActive(objSlot, isActive);

        /// <summary>The on or off look with <paramref name="round"/>'s number; the on look follows language changes with <paramref name="target"/>.</summary>
        public void SetRoundOnOff(ScriptComponent target, bool isOnOff, int round, bool isArrow)
        {
            UITools.SetActive(objOn, isOnOff);
            UITools.SetActive(objArrow, isArrow);
            UITools.SetActive(objOff, !isOnOff);
            m_round = round;
            if (isOnOff)
            {
                m_onText ??= () =>
                {
                    if (labelOnQualifyingNum.IsAlive())
                        labelOnQualifyingNum.Text = LocalizeUtility.LocalizeFormat("Tournament_QualifyingNum", m_round);
                };
                LocalizeUtility.ObserveLocalizeEvent(target, true, m_onText);
            }
            else if (labelOff.IsAlive())
            {
                labelOff.Text = LocalizeUtility.LocalizeFormat("Tournament_QualifyingNum", round);
            }
        }

        /// <summary>
        /// Lays out the markers for qualifying round <paramref name="round"/> (1 to 3): markers beyond the configured
        /// count hidden, earlier rounds off, the current one on with the arrow, later ones on.
        /// </summary>
        public static void LayOut(ScriptComponent target, List<QualifyingRoundSlot> markers, int round)
        {
            int count = DataManager.Instance.GetTournamentConfig<int>("QualifyingRoundCnt");
            int current = round - 1;
            for (int i = 0; i < markers.Count; i++)
            {
                var marker = markers[i];
                if (i >= count)
                {
                    marker.SetAtiveSlot(false);
                    continue;
                }
                marker.SetAtiveSlot(true);
                if (i == current)
                    marker.SetRoundOnOff(target, true, round, true);
                else
                    marker.SetRoundOnOff(target, i > current, i + 1, false);
            }
        }
    }
}

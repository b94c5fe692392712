using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.InGame.Tutorial;

public partial class PanelInGameUITutorial
{
    /// <summary>
    /// One set of the tutorial's drag widgets (clubs or putter): the match screen's set, refusing markers that leave
    /// no pull length between the dead zone and full power.
    /// </summary>
    [ClonedByValue]
    public class InputUIData : PanelInGameUI.InputUIData
    {
        // A set whose markers were found unusable is reported once, not each frame of every drag.
        private bool m_reportedNoPower;

        /// <summary>The markers leave a positive pull length, so the set can give power.</summary>
        public bool HasPower
        {
            get
            {
                if (powerLength > 0f && float.IsFinite(powerLength))
                    return true;
                if (!m_reportedNoPower)
                {
                    m_reportedNoPower = true;
                    Log.Warning("Tutorial", $"input set '{objRoot?.Name}' has no pull length (power length {powerLength}); it gives no power");
                }

                return false;
            }
        }
    }
}

using GolfGame.Engine.Core;

namespace GolfGame.Game.InGame;

public partial class UIObjectTutorialChecker
{
    /// <summary>One guide of the checker: its kind, its objects and when it was first shown in this match.</summary>
    [ClonedByValue]
    public class TutoData
    {
        public TutoType type = TutoType.Max;
        public List<SceneObject?> listTarget = [];

        /// <summary>The turn of the guide's first real showing in this match; 0 while never shown.</summary>
        public int StartTurn;

        /// <summary>The guide is done for this match and never shown again.</summary>
        public bool isCompleted;

        public void Init()
        {
            isCompleted = false;
            StartTurn = 0;
        }

        /// <summary>Shows the guide (unless completed) or hides it; the first showing in a turn above 0 records that turn.</summary>
        public void SetVisible(bool isVisible, int turn)
        {
            var wanted = isVisible && !isCompleted;
            foreach (var target in listTarget)
            {
                if (target is null || target.ActiveSelf == wanted)
                    continue;
                if (wanted && turn > 0 && StartTurn < 1)
                    StartTurn = turn;
                target.SetActive(wanted);
            }
        }
    }
}

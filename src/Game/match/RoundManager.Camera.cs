using GolfGame.Game.RefData;

namespace GolfGame.Game.Match;

// What the follow camera reads of the round: the tutorial kind.
public partial class RoundManager
{
    /// <summary>The tutorial kind of the round being played; None outside the tutorial.</summary>
    public CommonDefine.TutorialRoundType m_isTutorialMap;
}

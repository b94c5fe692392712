using GolfGame.Game.RefData;

namespace GolfGame.Game.Match;

// What the follow camera reads of the round: the tutorial kind and the faded-object list it re-applies.
public partial class RoundManager
{
    /// <summary>The tutorial kind of the round being played; None outside the tutorial.</summary>
    public CommonDefine.TutorialRoundType m_isTutorialMap;

    /// <summary>Every colour-list activation asked for (true: the extra list), in order.</summary>
    public List<bool> ColorListActivations { get; } = [];

    /// <summary>Re-applies the fading of the objects on the aimed path to the normal (false) or extra list.</summary>
    public void ActivateColorList(bool isExtra) => ColorListActivations.Add(isExtra);
}

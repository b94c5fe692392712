using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>The course's touch input; until the match screen lands, it answers whether a press is on the screen's widgets.</summary>
public class InputManager : Singleton<InputManager>
{
    /// <summary>The present press is on the match screen's widgets.</summary>
    public bool m_isTouchOnWidgets;

    /// <summary>True when the present press lands on the match screen's widgets.</summary>
    public bool ValidTouch() => m_isTouchOnWidgets;
}

using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The course input of a turn; until it lands, it keeps the drag state it is given.</summary>
public class InputManager : Singleton<InputManager>
{
    /// <summary>The present press is on the match screen's widgets.</summary>
    public bool m_isTouchOnWidgets;

    /// <summary>True when the present press lands on the match screen's widgets.</summary>
    public bool ValidTouch() => m_isTouchOnWidgets;

    /// <summary>The drag state of the shot input.</summary>
    public CommonDefine.DragStates m_DragState;

    /// <summary>How often the input was reset.</summary>
    public int ResetCount { get; private set; }

    public void SetDragState(CommonDefine.DragStates state) => m_DragState = state;

    public void ResetInput()
    {
        m_DragState = CommonDefine.DragStates.None;
        ResetCount++;
    }
}

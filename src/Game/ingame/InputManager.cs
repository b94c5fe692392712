using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The course input of a turn; until it lands, it keeps the drag state it is given.</summary>
public class InputManager : Singleton<InputManager>
{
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

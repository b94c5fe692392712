using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>The course input of a turn; until it lands, it keeps the drag state it is given.</summary>
public class InputManager : Singleton<InputManager>
{
    /// <summary>The present press is on the match screen's widgets.</summary>
    public bool m_isTouchOnWidgets;

    /// <summary>True when the present press lands on a UI widget (or was marked as on the match screen's widgets).</summary>
    public bool ValidTouch()
    {
        if (m_isTouchOnWidgets)
            return true;
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        return camera.IsAlive() && UIHitTest.Raycast(camera, GameServices.Host.Input.PointerPosition, out _);
    }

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

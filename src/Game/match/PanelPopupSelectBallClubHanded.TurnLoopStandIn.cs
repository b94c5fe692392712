using System.Numerics;

namespace GolfGame.Game.Match;

// What the turn loop and the opponent driver read and play on the combined popup until the popup itself lands.
public partial class PanelPopupSelectBallClubHanded
{
    /// <summary>The popup has finished opening.</summary>
    public bool m_isOnReady;

    /// <summary>How many club slots the popup holds.</summary>
    public int m_SlotCount = 4;

    /// <summary>The ball chosen.</summary>
    public int SelectBallID { get; set; }

    /// <summary>The club slot shown.</summary>
    public int ClubSlotIndex { get; set; }

    /// <summary>The ball list's scroll value.</summary>
    public float ScrollBarValue { get; set; }

    /// <summary>The spin point's local position.</summary>
    public Vector3 PointLocalPos { get; set; }

    /// <summary>True when the popup holds <paramref name="slotIndex"/>.</summary>
    public bool HasSlot(int slotIndex) => slotIndex >= 0 && slotIndex < m_SlotCount;

    /// <summary>Moves the spin point.</summary>
    public void MovePoint(Vector3 pointPos) => PointLocalPos = pointPos;

    /// <summary>Shows a ball and scroll value as the opponent chose them.</summary>
    public void ApplyBallSpinEventAction(int selectBallID, float scroll_value, bool IsBallSwapAble)
    {
        SelectBallID = selectBallID;
        ScrollBarValue = scroll_value;
    }

    /// <summary>Shows a club slot; applied marks the player's confirmation.</summary>
    public void ApplyClubSpinEventAction(int slotIndex, bool isApply) => ClubSlotIndex = slotIndex;

    /// <summary>Closes the popup and sends the closing ball and spin sample.</summary>
    public void CloseBallSpin()
    {
        AIManager.Instance.SendLastBallSpinAction(true);
        m_isOnReady = false;
    }
}

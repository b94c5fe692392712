using System.Numerics;

namespace GolfGame.Game.Match;

// What the opponent driver reads and plays on the spin popup until the popup itself lands.
public partial class PanelPopupBallSpin
{
    /// <summary>The popup has finished opening.</summary>
    public bool m_isOnReady;

    /// <summary>The club slot shown.</summary>
    public int m_CurrClubSlotIndex;

    /// <summary>The ball shown.</summary>
    public int m_CurrSelectBallID;

    /// <summary>How many club slots the popup holds.</summary>
    public int m_SlotCount = 4;

    /// <summary>The spin point's local position.</summary>
    public Vector3 PointLocalPos { get; set; }

    /// <summary>True when the popup holds <paramref name="slotIndex"/>.</summary>
    public bool HasSlot(int slotIndex) => slotIndex >= 0 && slotIndex < m_SlotCount;

    /// <summary>Moves the spin point.</summary>
    public void MovePoint(Vector3 pointPos) => PointLocalPos = pointPos;

    /// <summary>Shows a club slot; applied marks the player's confirmation.</summary>
    public void ApplyBallSpinEventAction(int slotIndex, bool isApply) => m_CurrClubSlotIndex = slotIndex;

    /// <summary>Closes the popup and sends the closing ball and spin sample.</summary>
    public void CloseBallSpin()
    {
        AIManager.Instance.SendLastBallSpinAction(true);
        m_isOnReady = false;
    }
}

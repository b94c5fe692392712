using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>A player's card on the match screen: holds the player and runs that player's turn clock.</summary>
public class PanelInGameUIProfile : SceneBehaviourObject
{
    public UIObjectTimer? scriptTimer;
    public SceneObject? objWaiting;

    /// <summary>The id of the player shown; 0 without one.</summary>
    public long m_PID;

    /// <summary>The turn number shown on the card.</summary>
    public int m_Turn;

    /// <summary>The card shows a player.</summary>
    public bool ValidProfile() => m_PID > 0;

    /// <summary>Shows a golfer, or no one.</summary>
    public void SetData(GolfPlayer? player) => m_PID = player?.m_PID ?? 0;

    public void ActivateTimer()
    {
        if (m_PID > 0)
            scriptTimer?.Activate();
        SetVisibleWating(false);
    }

    public void UpdateTimer()
    {
        if (m_PID > 0)
            scriptTimer?.UpdateTimer();
    }

    public void ClearTimer()
    {
        if (m_PID > 0)
            scriptTimer?.Clear();
    }

    public void SetVisibleWating(bool visible) => UITools.SetActive(objWaiting, visible);

    public void UpdateTurnData(long pid, int turn) => m_Turn = turn;

    public void UpdateArenaData()
    {
    }

    public void SetPlay(bool isForward)
    {
    }

    public void ResetProfile()
    {
    }

    /// <summary>Forgets the player.</summary>
    public void Clear()
    {
        ClearTimer();
        m_PID = 0;
        m_Turn = 0;
    }
}

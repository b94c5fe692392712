using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

// The own golfer outside a match (the lobby's and the matching stand's), the costume preview golfers, and the hidden
// look of a presented opponent.
public partial class GolfPlayerManager
{
    /// <summary>The costume preview golfers.</summary>
    public List<GolfPlayer> m_listCostumePlayer = [];

    public GolfPlayer? m_CostumePlayer;

    /// <summary>True while the own golfer exists.</summary>
    public bool IsMyCharacter() => m_MyCharacter.IsAlive();

    /// <summary>
    /// Shows the own golfer in the lobby idle (<paramref name="isLobby"/>) or the costume idle, or hides it back at
    /// its origin; nothing without one.
    /// </summary>
    public void SetVisibleMyCharacter(bool isVisible, bool isLobby)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        var me = m_MyCharacter!;
        me.SetActive(isVisible);
        if (!isVisible)
        {
            me.ReSetPosition();
            return;
        }
        if (isLobby)
            me.PlayLobbyAnimation();
        else
            me.PlayCostumeIdleAnimation();
    }

    /// <summary>Stands the own golfer at <paramref name="parent"/>, from its origin.</summary>
    public void SetLobbyPosition(Transform? parent)
    {
        if (!m_MyCharacter.IsAlive())
            return;
        m_MyCharacter!.ReSetPosition();
        m_MyCharacter.SetLobbyPosition(parent);
    }

    /// <summary>Turns the own golfer by <paramref name="move"/> degrees while it is shown.</summary>
    public void SetLobbyRotation(float move)
    {
        if (m_MyCharacter.IsAlive() && m_MyCharacter!.SceneObject.ActiveSelf)
            m_MyCharacter.SetLobbyRotation(move);
    }

    /// <summary>Starts a golfer's hidden look; nothing for none.</summary>
    public void HidePlayerVisuals(GolfPlayer? player)
    {
        if (player.IsAlive())
            player!.HidePlayerVisual();
    }

    /// <summary>Gives every match golfer in the hidden look its own look back.</summary>
    public void RefreshAllPlayerVisuals()
    {
        foreach (var p in Players)
        {
            if (p.IsPlayerHidden)
                p.RefreshPlayerVisual();
        }
    }

    /// <summary>Destroys the own golfer.</summary>
    public void ClearMyCharacter()
    {
        if (MyCharacter is { } me)
        {
            m_listGamePlayers.Remove(me);
            me.SceneObject.Destroy();
        }

        m_MyCharacter = null;
    }

    public void ClearCostumeData()
    {
        foreach (var p in m_listCostumePlayer)
            p.SceneObject.Destroy();
        m_listCostumePlayer.Clear();
        m_CostumePlayer = null;
    }
}

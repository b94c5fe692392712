using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

// Stand-in for the costume preview golfers and the own golfer's look until they land.
public partial class GolfPlayerManager
{
    /// <summary>The costume preview golfers.</summary>
    public List<GolfPlayer> m_listCostumePlayer = [];

    public GolfPlayer? m_CostumePlayer;

    /// <summary>Shows or hides the own golfer.</summary>
    public void SetVisibleMyCharacter(bool isVisible, bool isLobby)
    {
        if (MyCharacter is { } me)
            me.SetActive(isVisible);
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

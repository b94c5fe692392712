using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>The trophy counter: the trophies capped at 99,999 with group separators.</summary>
public class UITrophyInfo : SceneBehaviourObject
{
    /// <summary>The count's label.</summary>
    public UILabel? m_labelTrophy;

    /// <summary>Writes <paramref name="trophies"/>.</summary>
    public void SetTrophy(int trophies)
    {
        if (m_labelTrophy.IsAlive())
            m_labelTrophy.Text = UIUtility.NumToString(trophies, 5, true);
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>A player's profile badge: name, country, picture and the frame of the previous kingdom season.</summary>
public class UIObjectBaseProfile : SceneBehaviourObject
{
    /// <summary>The name label.</summary>
    public UILabel? m_labelName;

    /// <summary>The player shown; 0 when cleared.</summary>
    public long PID { get; private set; }

    /// <summary>The previous season's kingdom division shown; 0 when none.</summary>
    public int PrevSeasonKingdomDivisionID { get; private set; }

    /// <summary>Shows a player.</summary>
    public void SetPlayerInfo(long pid, string? name, string? facebookID, string? countryCode, int prevSeasonKingdomDivisionID)
    {
        PID = pid;
        PrevSeasonKingdomDivisionID = prevSeasonKingdomDivisionID;
        if (m_labelName.IsAlive())
            m_labelName.Text = name ?? string.Empty;
    }

    /// <summary>Empties the badge.</summary>
    public void Clear()
    {
        PID = 0;
        PrevSeasonKingdomDivisionID = 0;
        if (m_labelName.IsAlive())
            m_labelName.Text = string.Empty;
    }
}

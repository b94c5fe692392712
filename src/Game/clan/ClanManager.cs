using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>Clan membership, chat, mail and league.</summary>
public class ClanManager : Singleton<ClanManager>
{
    /// <summary>The player's clan; 0 without one.</summary>
    public int m_ClanID;

    /// <summary>The previous league rank of the player's clan.</summary>
    public int m_PrevLeagueRank;

    /// <summary>Stores the previous league rank of the player's clan; true when it changed. Another clan's rank is not kept.</summary>
    public bool UpdateLeaguePrevRank(int teamID, int prevRank)
    {
        if (teamID == 0 || teamID != m_ClanID || prevRank == m_PrevLeagueRank)
            return false;
        m_PrevLeagueRank = prevRank;
        return true;
    }

    public void Clear(bool isAll)
    {
    }
}

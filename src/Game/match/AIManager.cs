using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>Sends the local player's input events and plays back a live, recorded or scripted opponent.</summary>
public class AIManager : Singleton<AIManager>
{
    private readonly List<string> m_sentEmoticons = new();

    /// <summary>The emoticons sent to the opponent, as "id:pid".</summary>
    public IReadOnlyList<string> SentEmoticons => m_sentEmoticons;

    /// <summary>The live opponent's turn record as received, or null.</summary>
    public PlayTurnInfo? CurrTurnInfo { get; set; }

    /// <summary>Every shot result sent: the club in hand and the power rate; recorded until the relay exists.</summary>
    public List<(ClubEquipment? Club, float PowerRate)> SentShotResults { get; } = [];

    public void Clear(bool isUserPlayData)
    {
    }

    /// <summary>Sends an emoticon of a player to the opponent; recorded until the relay exists.</summary>
    public void SendEmoticon(int id, long pid) => m_sentEmoticons.Add($"{id}:{pid}");

    /// <summary>Sends the shot of this client's turn.</summary>
    public void SendShotResult(ClubEquipment? activeClub, float powerRate) => SentShotResults.Add((activeClub, powerRate));
}

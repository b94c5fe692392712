using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>Sends the local player's input events and plays back a live, recorded or scripted opponent.</summary>
public partial class AIManager : Singleton<AIManager>
{
    private readonly List<string> m_sentEmoticons = new();
    private readonly List<EActionEventType> m_sentPlayEvents = [];

    /// <summary>The emoticons sent to the opponent, as "id:pid".</summary>
    public IReadOnlyList<string> SentEmoticons => m_sentEmoticons;

    /// <summary>The play events sent to the opponent, in order.</summary>
    public IReadOnlyList<EActionEventType> SentPlayEvents => m_sentPlayEvents;

    /// <summary>Tells the opponent of a view or input event of the local player; recorded until the relay exists.</summary>
    public void SendPlayEventType(EActionEventType type)
    {
        m_sentPlayEvents.Add(type);
        m_calls.Add($"SendPlayEventType({type})");
    }
    /// <summary>Sends the final pull of a local release to the opponent; recorded until the relay exists.</summary>
    public void SendLastIndicatorAction() => m_calls.Add("SendLastIndicatorAction()");

    /// <summary>The live opponent's turn record as received, or null.</summary>
    public PlayTurnInfo? CurrTurnInfo { get; set; }

    /// <summary>Every shot result sent: the club in hand and the power rate; recorded until the relay exists.</summary>
    public List<(ClubEquipment? Club, float PowerRate)> SentShotResults { get; } = [];

    public void Clear(bool isUserPlayData)
    {
    }

    /// <summary>Sends an emoticon of a player to the opponent; recorded until the relay exists.</summary>
    public void SendEmoticon(int id, long pid) => m_sentEmoticons.Add($"{id}:{pid}");

    private readonly List<string> m_calls = [];

    /// <summary>The relays asked for, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Relays an equipment change of the local player.</summary>
    public void SendChangeEquip(EClubSlot slot, int ballID) => m_calls.Add($"SendChangeEquip({slot},{ballID})");
    /// <summary>Sends the shot of this client's turn.</summary>
    public void SendShotResult(ClubEquipment? activeClub, float powerRate) => SentShotResults.Add((activeClub, powerRate));
}

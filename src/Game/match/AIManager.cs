using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>Sends the local player's input events and plays back a live, recorded or scripted opponent.</summary>
public class AIManager : Singleton<AIManager>
{
    private readonly List<string> m_sentEmoticons = new();

    /// <summary>The emoticons sent to the opponent, as "id:pid".</summary>
    public IReadOnlyList<string> SentEmoticons => m_sentEmoticons;

    public void Clear(bool isUserPlayData)
    {
    }

    /// <summary>Sends an emoticon of a player to the opponent; recorded until the relay exists.</summary>
    public void SendEmoticon(int id, long pid) => m_sentEmoticons.Add($"{id}:{pid}");

    private readonly List<string> m_calls = [];

    /// <summary>The relays asked for, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Relays a play event of the local player.</summary>
    public void SendPlayEventType(Galloran.Shared.EActionEventType type) => m_calls.Add($"SendPlayEventType({type})");

    /// <summary>Relays an equipment change of the local player.</summary>
    public void SendChangeEquip(Galloran.Shared.EClubSlot slot, int ballID) => m_calls.Add($"SendChangeEquip({slot},{ballID})");
}

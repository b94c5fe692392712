using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// The opponent's events as this client played them, seen after every frame: the playback's place in the turn's
/// events moves past each event it plays. A recorded opponent may pass several in a frame; a live one plays at most
/// one a frame, and a re-entry's jump to its restored place is no event played.
/// </summary>
internal sealed class PlaybackWatch
{
    private readonly bool m_Live;
    private object? m_Turn;
    private int m_Next;

    private PlaybackWatch(bool live) => m_Live = live;

    /// <summary>A watch of the recorded golfer's turns.</summary>
    public static PlaybackWatch Recorded() => new(false);

    /// <summary>A watch of the live opponent's turns.</summary>
    public static PlaybackWatch Live() => new(true);

    /// <summary>The events played, in order: type, the sender's or the record's time, and the turn time it was seen played at.</summary>
    public List<(EActionEventType Type, float SenderTime, float LocalTime)> Played { get; } = [];

    /// <summary>Looks at the playback once; call after every frame of the client's host.</summary>
    public void Look()
    {
        if (AIManager.Instance_noneCreate is not { } ai || GolfPlayerManager.Instance_noneCreate is not { } players)
            return;
        if (m_Live ? players.m_isMyTurn : players.GetCurrentPlayer() is not { m_AIType: CommonDefine.AITypes.UserData })
            return;
        var turn = ai.m_CurrTurnInfo;
        var index = ai.m_CurrEvnetIndex;
        if (turn?.ActionEventInfos is not { } events)
        {
            m_Turn = turn;
            m_Next = 0;
            return;
        }

        if (m_Live)
        {
            // The playback holds the event it applied until its next frame: a place moved to just past the event it
            // holds is that event played. A re-entry's jump to its restored place holds the event still to come.
            bool moved = !ReferenceEquals(turn, m_Turn) || index != m_Next;
            if (moved && index >= 1 && index <= events.Count && events[index - 1] is { } played && ReferenceEquals(played, ai.m_NextOpponentPlayEventData))
                Played.Add((played.ActionEventType, played.Time, ai.TurnTime));
            m_Turn = turn;
            m_Next = index;
            return;
        }

        if (!ReferenceEquals(turn, m_Turn) || index < m_Next)
        {
            m_Turn = turn;
            m_Next = 0;
        }

        // The playback steps over an empty entry of the record without playing it.
        for (; m_Next < index && m_Next < events.Count; m_Next++)
        {
            if (events[m_Next] is { } played)
                Played.Add((played.ActionEventType, played.Time, ai.TurnTime));
        }
    }
}

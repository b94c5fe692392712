using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// The recorded opponent's events as this client played them, seen after every frame: on a recorded golfer's turn the
/// playback's place in the turn's events moves past each event it plays.
/// </summary>
internal sealed class PlaybackWatch
{
    private object? m_Turn;
    private int m_Next;

    /// <summary>The events played, in order: type, the record's time, and the turn time it was seen played at.</summary>
    public List<(EActionEventType Type, float RecordedTime, float TurnTime)> Played { get; } = [];

    /// <summary>Looks at the playback once; call after every frame of the client's host.</summary>
    public void Look()
    {
        if (AIManager.Instance_noneCreate is not { } ai || GolfPlayerManager.Instance_noneCreate?.GetCurrentPlayer() is not { m_AIType: CommonDefine.AITypes.UserData })
            return;
        var turn = ai.m_CurrTurnInfo;
        if (!ReferenceEquals(turn, m_Turn) || ai.m_CurrEvnetIndex < m_Next)
        {
            m_Turn = turn;
            m_Next = 0;
        }

        if (turn?.ActionEventInfos is not { } events)
            return;
        // The playback steps over an empty entry of the record without playing it.
        for (; m_Next < ai.m_CurrEvnetIndex && m_Next < events.Count; m_Next++)
        {
            if (events[m_Next] is { } played)
                Played.Add((played.ActionEventType, played.Time, ai.TurnTime));
        }
    }
}

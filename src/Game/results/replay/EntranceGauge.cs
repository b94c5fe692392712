using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Replay;

/// <summary>
/// The replay matching screen's gauge while the opponent's card comes in: it climbs at one rate with a rival (whose
/// card and lobby golfer are shown first) and at another without, each up to a cap in seconds.
/// </summary>
internal sealed class EntranceGauge
{
    /// <summary>The last value sent.</summary>
    public float Progress { get; private set; }

    /// <summary>Runs the gauge a frame at a time until the entrance has played, sending each value to <paramref name="set"/>.</summary>
    public IEnumerable<object?> Run(PanelMatchingReplay? screen, Action<float> set, (float Cap, float Rate) withRival, (float Cap, float Rate) alone)
    {
        Progress = 0f;
        float time = 0f;
        var rival = GolfPlayerManager.Instance.GetRivalPlayer();
        if (rival is not null)
        {
            screen?.SetOpponentInfo(rival.m_PID, rival.PlayerName, rival.CountryCode, rival.FacebookID, rival.Trophy, RoundManager.Instance.IsOpponentDetail);
            LobbyManager.Instance.SetMatchingOppenent(rival.SceneObject);
        }

        var (cap, rate) = rival is null ? alone : withRival;
        while ((screen?.IsOpponentAniPlaying ?? false) || (rival?.IsMatchingEntryPlaying() ?? false))
        {
            time = MathF.Min(time + TimeHelper.updateDeltaTime, cap);
            Progress = time * rate;
            set(Progress);
            yield return null;
        }
    }
}

using GolfGame.Game.Match;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// The opponent's relayed events and samples this client took into its turn record, as (kind, sender's time), in
/// arrival order: each relay handler of the client's network manager is wrapped, and a relay counts once the record
/// holds something it did not hold before the handler ran.
/// </summary>
internal sealed class RelayWatch
{
    private CNetworkManager? m_Network;

    /// <summary>The relays taken into a record: "event", "camera", "aim", "ball", "pull", "change" or "shot".</summary>
    public List<(string Kind, float Time)> Accepted { get; } = [];

    /// <summary>Wraps the handlers once the client has bound its own; call after every frame of the client's host.</summary>
    public void Look()
    {
        var network = CNetworkManager.Instance;
        if (ReferenceEquals(network, m_Network) || network.NotifyActionEventInfoEvent is null)
            return;
        m_Network = network;
        network.NotifyActionEventInfoEvent = Wrap(network.NotifyActionEventInfoEvent, "event", static p => p?.ActionEventInfo?.Time ?? 0f,
            static t => t.ActionEventInfos ?? []);
        network.NotifyCameraActionInfoEvent = Wrap(network.NotifyCameraActionInfoEvent, "camera", static p => p?.CameraActionInfo?.Time ?? 0f,
            static t => Samples(t.DicCameraActionInfo));
        network.NotifyTargetPointActionInfoEvent = Wrap(network.NotifyTargetPointActionInfoEvent, "aim", static p => p?.TargetPointActionInfo?.Time ?? 0f,
            static t => Samples(t.DicTargetPointActionInfo));
        network.NotifyBallSpinActionInfoEvent = Wrap(network.NotifyBallSpinActionInfoEvent, "ball", static p => p?.BallSpinActionInfo?.Time ?? 0f,
            static t => Samples(t.DicBallSpinActionInfo));
        network.NotifyIndicatorActionInfoEvent = Wrap(network.NotifyIndicatorActionInfoEvent, "pull", static p => p?.IndicatorActionInfo?.Time ?? 0f,
            static t => Samples(t.DicIndicatorActionInfo));
        network.NotifyChangeEquipInMatchActionInfoEvent = Wrap(network.NotifyChangeEquipInMatchActionInfoEvent, "change", static _ => 0f,
            static t => t.DicChangeEquipActionInfo?.Values.Cast<object?>() ?? []);
        network.NotifyMatchSwingInfoEvent = Wrap(network.NotifyMatchSwingInfoEvent, "shot", static _ => 0f,
            static t => t.BallSimulateInfos is { } path ? [path] : []);
    }

    private static IEnumerable<object?> Samples<T>(Dictionary<int, List<T>>? map) => map?.Values.SelectMany(static l => l ?? []).Cast<object?>() ?? [];

    private Action<T?> Wrap<T>(Action<T?>? handler, string kind, Func<T?, float> time, Func<PlayTurnInfo, IEnumerable<object?>> held) => packet =>
    {
        var ai = AIManager.Instance;
        var before = ai.m_CurrTurnInfo is { } turn ? held(turn).ToHashSet(ReferenceEqualityComparer.Instance) : [];
        handler?.Invoke(packet);
        if (ai.m_CurrTurnInfo is { } after && held(after).Any(h => h is not null && !before.Contains(h)))
            Accepted.Add((kind, time(packet)));
    };
}

using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The A/B configuration where there is no remote service: every start is answered on a later frame, with the defaults.</summary>
[StandIn("RemoteConfigSdk", "the platform's remote configuration and A/B tests; none exists on the desktop")]
public sealed class OfflineABTestService : IABTestService
{
    private readonly List<Action> _pending = [];

    /// <summary>How many frames pass before a start is answered; at least 1.</summary>
    public int AnswerAfterFrames { get; set; } = 1;

    /// <summary>How many starts were asked for.</summary>
    public int Starts { get; private set; }

    private int _framesLeft;

    /// <inheritdoc />
    public void Start(Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Starts++;
        _pending.Add(onDone);
        _framesLeft = Math.Max(1, AnswerAfterFrames);
    }

    /// <inheritdoc />
    public void Update()
    {
        if (_pending.Count == 0 || --_framesLeft > 0)
            return;
        var answers = _pending.ToArray();
        _pending.Clear();
        foreach (var answer in answers)
            answer();
    }
}

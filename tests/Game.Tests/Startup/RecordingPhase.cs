using GolfGame.Game.Startup;

namespace GolfGame.Game.Tests.Startup;

/// <summary>A phase that writes its calls into a shared log, optionally failing its start-up.</summary>
public sealed class RecordingPhase : PhaseBase
{
    public List<string> LogTarget { get; set; } = [];

    public string Label { get; set; } = "phase";

    public bool FailInit { get; set; }

    public override void OnInit()
    {
        LogTarget.Add($"{Label}.init");
        if (FailInit)
            throw new InvalidOperationException("broken phase");
    }

    public override void OnEnter() => LogTarget.Add($"{Label}.enter({PhaseCount},{_activeSelf})");

    public override void OnLeave() => LogTarget.Add($"{Label}.leave");
}

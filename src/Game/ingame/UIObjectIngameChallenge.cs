using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.InGame;

/// <summary>The shoot-out challenge part of the match screen; it comes with the challenge.</summary>
[StandIn("UIObjectIngameChallenge", "the shoot-out challenge's own screens")]
public class UIObjectIngameChallenge : RecordingWidget
{
    public void Activate(Action? callback) => Record("Activate()");

    public void Clear() => Record("Clear()");

    public void ShowDistance(bool is_show, float distance) => Record($"ShowDistance({is_show},{distance})");

    public void ShowStartEff(bool is_show) => Record($"ShowStartEff({is_show})");

    public void ShowResult(int result) => Record($"ShowResult({result})");
}

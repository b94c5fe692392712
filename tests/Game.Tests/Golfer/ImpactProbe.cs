using GolfGame.Engine.Core;

namespace GolfGame.Game.Tests.Golfer;

/// <summary>Sits on the golfer's model and writes down the frame of every swing impact event.</summary>
public sealed class ImpactProbe : ScriptComponent
{
    public List<int> Frames { get; } = [];

    public void OnSwingImpact() => Frames.Add(Host.Time.FrameCount);
}

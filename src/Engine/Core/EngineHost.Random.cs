namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>The host's random generator.</summary>
    public EngineRandom Random { get; } = new();
}

namespace GolfGame.Game.Tests.UI;

/// <summary>Tests that set the process-wide desktop build flags run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopFlagsCollection
{
    public const string Name = "Desktop build flags";
}

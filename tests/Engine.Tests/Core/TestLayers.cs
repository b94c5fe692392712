using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

/// <summary>Layers the engine tests name for themselves, as a game names its own at start-up.</summary>
internal static class TestLayers
{
    public const int Ball = 8;
    public const int Ground = 10;
    public const int Water = 12;
    public const int Sun = 14;

    /// <summary>Names the layers; naming them again changes nothing.</summary>
    public static void Name()
    {
        Layers.SetName(Ball, "Ball");
        Layers.SetName(Ground, "Ground");
        Layers.SetName(Water, "Water");
        Layers.SetName(Sun, "Sun");
    }
}

using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;

namespace GolfGame.App;

/// <summary>
/// The fever gauge on a screen of its own: thresholds 0, 100 and 250, adds of 20, 30 and 40, level 0 keeping its
/// points, level 1 draining 10 a second and the top level 25 with two seconds of bonus. The scene's owner gives the
/// gauge the scene's time; "Add" adds the level's points, "Hold" holds the drain.
/// </summary>
public static class FeverGaugeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "fever-gauge";

    /// <summary>The gauge bar's width in UI units.</summary>
    public const int BarWidth = 520;

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var screen = TestSceneKit.Screen(host, out var camera);
        TestSceneKit.Label(host, "Title", screen, new Vector2(0f, 400f), "Fever gauge", 40, Color.White);
        var level = TestSceneKit.Label(host, "Level", screen, new Vector2(0f, 200f), "", 34, Color.White);
        var points = TestSceneKit.Label(host, "Points", screen, new Vector2(0f, 150f), "", 26, new Color(0.8f, 0.9f, 1f));
        var track = TestSceneKit.Box(host, "Track", screen, new Vector2(0f, 60f), BarWidth + 8, 64, new Color(0.25f, 0.28f, 0.32f), 1);
        var fill = TestSceneKit.Box(host, "Fill", screen, new Vector2(-BarWidth / 2f, 60f), BarWidth, 56, new Color(0.95f, 0.45f, 0.15f), 2);
        fill.Pivot = UIPivot.Left;

        var fever = new SceneObject(host, "FeverSystem").AddComponent<FeverSystem>();
        fever.oneAddPoint = [20f, 30f, 40f];
        fever.feverTerm = [0f, 100f, 250f];
        fever.decreaseGaugeInSecond = [0f, 10f, 25f];
        fever.feverBonusScore = [0f, 10f, 30f];
        fever.AddMaxFeverTimeUp(2f);
        for (int i = 1; i < fever.feverTerm.Count; i++)
        {
            float x = -BarWidth / 2f + BarWidth * fever.feverTerm[i] / fever.FeverPointMax;
            TestSceneKit.Box(host, $"Mark{i}", screen, new Vector2(MathF.Min(x, BarWidth / 2f - 2f), 60f), 4, 72, Color.White, 3);
        }

        var owner = screen.SceneObject.AddComponent<FeverGaugeSceneScript>();
        owner.Fever = fever;
        owner.Camera = camera;
        owner.LevelLabel = level;
        owner.PointsLabel = points;
        owner.Fill = fill;
        owner.Track = track;
        owner.AddButton = TestSceneKit.Button(host, "Add", screen, new Vector2(-130f, -120f), 220, 90, "Add", owner.OnAdd);
        owner.HoldButton = TestSceneKit.Button(host, "Hold", screen, new Vector2(130f, -120f), 220, 90, "Hold", owner.OnHold);
    }
}

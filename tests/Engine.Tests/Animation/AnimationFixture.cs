using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Animation;

/// <summary>Small clips and components shared by the animation tests.</summary>
internal static class AnimationFixture
{
    /// <summary>A clip that moves the object's X from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static AnimationClip MoveX(string name, float length, float from, float to, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, length, wrap).AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, from, length, to));

    /// <summary>An active object with a player that holds <paramref name="clips"/> and plays none by itself.</summary>
    public static ClipPlayer PlayerWith(EngineHost host, params AnimationClip[] clips)
    {
        var obj = new SceneObject(host, "animated");
        var player = obj.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var clip in clips)
        {
            player.AddClip(clip);
        }

        return player;
    }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public static void Run(EngineHost host, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Tick(seconds);
        }
    }
}

using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;

namespace GolfGame.Game.Tests.UI.Anim;

/// <summary>Small clips and players shared by the animation component tests.</summary>
internal static class AnimFixture
{
    /// <summary>A clip that moves the object's X from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static AnimationClip MoveX(string name, float length, float from = 0f, float to = 10f) =>
        new AnimationClip(name, length).AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, from, length, to));

    /// <summary>An active object with a player of <paramref name="clips"/>; the first is the default, played on enabling only when asked.</summary>
    public static ClipPlayer PlayerWith(EngineHost host, bool playAutomatically, params AnimationClip[] clips)
    {
        var player = new SceneObject(host, "animated").AddComponent<ClipPlayer>();
        player.PlayAutomatically = playAutomatically;
        foreach (var clip in clips)
            player.AddClip(clip);
        if (clips.Length > 0)
            player.DefaultClip = clips[0];
        return player;
    }

    /// <summary>An active particle system named <paramref name="name"/> that does not play on its own.</summary>
    public static ParticleSystem StillParticles(EngineHost host, string name)
    {
        var obj = new SceneObject(host, name);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        obj.SetActive(true);
        return system;
    }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public static void Run(EngineHost host, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
            host.Tick(seconds);
    }

    /// <summary>The object's local X.</summary>
    public static float X(Component c) => c.Transform.LocalPosition.X;
}

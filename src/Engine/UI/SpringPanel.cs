using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Springs a clipping panel's object to a local position, moving its clip offset the other way so the clip region
/// stays where it is on the screen (the content appears to slide). It switches itself off when it arrives.
/// </summary>
/// <remarks>Steps on the unscaled frame time, so it moves while the game is paused. Main thread only.</remarks>
public class SpringPanel : ScriptComponent
{
    /// <summary>Closer than this (in local units) counts as arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>The local position to reach.</summary>
    public Vector3 Target { get; set; }

    /// <summary>How hard the spring pulls; higher arrives sooner.</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>Runs once when the target is reached; cleared by every <see cref="Begin"/>.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Starts (or redirects) the spring on <paramref name="panelObject"/>, adding it when missing.</summary>
    public static SpringPanel Begin(SceneObject panelObject, Vector3 target, float strength)
    {
        ArgumentNullException.ThrowIfNull(panelObject);
        var spring = panelObject.GetComponent<SpringPanel>() ?? panelObject.AddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>Stops the spring on <paramref name="panelObject"/> where it is, without running its finished callback.</summary>
    public static void Stop(SceneObject panelObject)
    {
        ArgumentNullException.ThrowIfNull(panelObject);
        if (panelObject.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    /// <summary>Moves one step; the base steps on the unscaled frame time.</summary>
    protected override void Update() => Advance(Host.Time.UnscaledDeltaTime);

    /// <summary>Moves the panel one step of <paramref name="deltaTime"/> seconds towards the target.</summary>
    protected virtual void Advance(float deltaTime)
    {
        var panel = GetComponent<UIPanel>();
        var before = Transform.LocalPosition;
        var after = UISpringMath.Step(before, Target, Strength, deltaTime, ArrivalDistance, out bool arrived);
        Transform.LocalPosition = after;
        var moved = after - before;
        if (panel is not null)
            panel.ClipOffset = new Vector2(panel.ClipOffset.X - moved.X, panel.ClipOffset.Y - moved.Y);
        GetComponent<UIScrollView>()?.UpdateScrollbars(false);
        if (!arrived)
            return;
        Enabled = false;
        var finished = OnFinished;
        finished?.Invoke();
    }
}

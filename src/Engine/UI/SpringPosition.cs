using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Springs any object to a position (local, or world with <see cref="WorldSpace"/>) and switches itself off when it
/// arrives. The target may be changed while it is off; it takes effect once the spring is on again.
/// </summary>
/// <remarks>Steps on the unscaled frame time. Main thread only.</remarks>
public class SpringPosition : ScriptComponent
{
    /// <summary>Where to go.</summary>
    public Vector3 Target { get; set; }

    /// <summary>How hard the spring pulls; higher arrives sooner.</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>True to read <see cref="Target"/> as a world position.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>True to remove the component once it has arrived.</summary>
    public bool RemoveOnFinished { get; set; }

    /// <summary>Runs once when the target is reached.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Starts (or redirects) the spring on <paramref name="obj"/> to a local position, adding it when missing.</summary>
    public static SpringPosition Begin(SceneObject obj, Vector3 target, float strength)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var spring = obj.GetComponent<SpringPosition>() ?? obj.AddComponent<SpringPosition>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        var before = WorldSpace ? Transform.Position : Transform.LocalPosition;
        var after = UISpringMath.Step(before, Target, Strength, dt, SpringPanel.ArrivalDistance, out bool arrived);
        if (WorldSpace)
            Transform.Position = after;
        else
            Transform.LocalPosition = after;
        if (!arrived)
            return;
        Enabled = false;
        OnFinished?.Invoke();
        if (RemoveOnFinished)
            Destroy();
    }
}

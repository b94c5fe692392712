using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Platform.TestScenes;

// The test component's own name, kept though it is all lower case.
#pragma warning disable CS8981
/// <summary>Grows its object's x and z scale by 40 a second; past 30 it starts again, small and back at its start.</summary>
public class tempscale : ScriptComponent
#pragma warning restore CS8981
{
    /// <summary>Where the object started.</summary>
    public Vector3 start;

    /// <summary>How many times it has started again.</summary>
    public int Restarts { get; private set; }

    /// <inheritdoc />
    protected override void Start() => start = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void Update()
    {
        var scale = Transform.LocalScale;
        float grown = scale.X + 40f * Host.Time.DeltaTime;
        Transform.LocalScale = new Vector3(grown, scale.Y, grown);
        if (grown > 30f)
        {
            Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f);
            Transform.LocalPosition = start;
            Restarts++;
        }
    }
}

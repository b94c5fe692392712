using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Game.Sim;

// The content names the component in lower case, as it is placed on the scene objects.
#pragma warning disable CS8981
/// <summary>Makes its object follow a target: fixed in the target's frame, or gliding after it in world space.</summary>
public class cameraanimation : ScriptComponent
#pragma warning restore CS8981
{
    public enum Space
    {
        World = 0,
        Self = 1,
    }

    public Transform? target;
    public Vector3 offsetposition;
    public Space offsetpositionspace = Space.Self;
    public bool lookat = true;
    public float latetime = 0.1f;

    protected override void Update() => refresh();

    public void refresh()
    {
        if (!target.IsAlive())
            return;
        if (offsetpositionspace == Space.Self)
        {
            Transform.Position = target.TransformPoint(offsetposition);
        }
        else
        {
            // A fresh velocity each frame: the step depends on this frame alone.
            var velocity = Vector3.Zero;
            Transform.Position = MathUtil.SmoothDamp(Transform.Position, target.Position + offsetposition, ref velocity, latetime,
                float.PositiveInfinity, Host.Time.DeltaTime);
        }

        if (lookat)
            MathUtil.LookAt(Transform, target.Position);
    }
}

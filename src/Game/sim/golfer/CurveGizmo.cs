using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>A level-design aid: keeps a curve from a start point through its own position to an end object.</summary>
public class CurveGizmo : SceneBehaviourObject
{
    public SceneObject? endPoint;
    public Vector3 vStartPos;
    public Bezier3 bezier3 = new();

    protected override void Update()
    {
        if (endPoint.IsAlive())
            bezier3.Set(vStartPos, _position, endPoint!.Transform.Position, true);
    }
}

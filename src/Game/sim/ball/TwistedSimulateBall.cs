using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The proxy ball that files the terrain it meets as path events and ends the curve at its first contact.</summary>
public class TwistedSimulateBall : SimulateBall
{
    public const float ShowEffectMinPower = 5f;

    /// <summary>Makes the proxy ball: mass 1, drag 0, angular drag 0.05, a sphere of 0.025 on the layer "Ball".</summary>
    public static TwistedSimulateBall Create(EngineHost host)
    {
        // The layer is the game's own; a host that has built no course or ball yet has not named it.
        GameLayers.Register();
        var obj = new SceneObject(host, "TwistedSimulateBall") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = 0.025f;
        var body = obj.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        body.Drag = 0f;
        body.AngularDrag = 0.05f;
        var ball = obj.AddComponent<TwistedSimulateBall>();
        ball.m_SphereCollider = sphere;
        return ball;
    }

    public override void OnEnterCollision(Contact col)
    {
        base.OnEnterCollision(col);
        GolfBallController.Instance.ResetGravity();
    }

    public override void OnWater(StateTypes type)
    {
        if (type == StateTypes.Enter)
            Report(EBallSimulateEventType.WaterEnter);
        base.OnWater(type);
    }

    public override void OnOB(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.RoughEnter);
        base.OnOB(type);
    }

    public override void OnTee(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.TeeEnter);
        base.OnTee(type);
    }

    public override void OnFairway(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.FairwayEnter);
        base.OnFairway(type);
    }

    public override void OnBunker(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.BunkerEnter, 3f);
        base.OnBunker(type);
    }

    public override void OnRough(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.RoughEnter);
        base.OnRough(type);
    }

    public override void OnGreen(StateTypes type)
    {
        ReportLanding(type, EBallSimulateEventType.GreenEnter);
        base.OnGreen(type);
    }

    public override void OnOtherBounce(Contact collision, StateTypes type)
    {
        if (type == StateTypes.Enter)
            Report(collision.Collider.Tag == CommonDefine.tag_hole ? EBallSimulateEventType.HoleCupBounce : EBallSimulateEventType.OtherBounce);
        base.OnOtherBounce(collision, type);
    }

    public override void OnTriggerObstacle(Collider? other, StateTypes type)
    {
        if (type == StateTypes.Enter)
            Report(EBallSimulateEventType.TriggerObstacle);
        base.OnTriggerObstacle(other, type);
    }

    // A landing worth an effect: coming down at least 10 degrees below the horizontal, faster than the limit, and
    // not a putt.
    private void ReportLanding(StateTypes type, EBallSimulateEventType landing, float limit = ShowEffectMinPower)
    {
        if (type == StateTypes.Enter && !m_isPutter && VectorMath.Angle(m_PrevDir, Vector3.UnitY) >= 100f
                && (Body?.Velocity.Length() ?? 0f) > limit)
            Report(landing);
    }

    private void Report(EBallSimulateEventType type) =>
        GolfBallController.Instance.AddSimulateEvent(type, _position, m_isForGuideLine);
}

using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.RefData;
using Galloran.Shared;

namespace GolfGame.App;

/// <summary>
/// Where a loaded hole's lies are, found by looking down at its ground on a grid between the tee and the flag: a ball
/// well inside the bunker nearest the flag, a ball on dry ground short of the pond with the pond between it and the
/// flag, and a ball just inside the green's front edge on the line to the cup. A hole without a bunker or a pond has
/// no such lie.
/// </summary>
public static class HoleLies
{
    /// <summary>A named lie: where the ball rests and what it lies on.</summary>
    public readonly record struct Lie(string Name, Vector3 Ball, EBallState State);

    // The grid's spacing, and how far past the tee and the flag it reaches.
    private const float Step = 3f;
    private const float Margin = 70f;

    /// <summary>The lies of the hole loaded in <paramref name="host"/>, the green's last; none while no hole is loaded.</summary>
    public static IReadOnlyList<Lie> Find(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var info = host.FindFirst<RoundBasePosInfo>();
        if (info?.m_StartPoints.FirstOrDefault() is not { } start || info.m_HoleFlag is not { } flagObject)
            return [];
        var world = PhysicsWorld.Of(host);
        // A ball lies with its centre a radius above the ground it rests on.
        var lift = new Vector3(0f, GolfGame.Game.Sim.GolfBallController.Instance.SimulateBallRadius, 0f);
        var tee = start.Position;
        var flag = flagObject.Transform.Position;
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject, CommonDefine.Layer_Water);
        string? TagAt(float x, float z, out Vector3 point)
        {
            point = default;
            if (!world.Raycast(new Vector3(x, 200f, z), -Vector3.UnitY, out var hit, 400f, mask, TriggerInteraction.Collide))
                return null;
            point = hit.Point + lift;
            return hit.Collider.SceneObject.Tag;
        }

        var sand = new List<Vector3>();
        var water = new List<Vector3>();
        float x0 = MathF.Min(tee.X, flag.X) - Margin, x1 = MathF.Max(tee.X, flag.X) + Margin;
        float z0 = MathF.Min(tee.Z, flag.Z) - Margin, z1 = MathF.Max(tee.Z, flag.Z) + Margin;
        for (float z = z0; z <= z1; z += Step)
        {
            for (float x = x0; x <= x1; x += Step)
            {
                var tag = TagAt(x, z, out var point);
                if (tag == CommonDefine.tag_Sand && Inside(CommonDefine.tag_Sand, x, z))
                    sand.Add(point);
                else if (tag == CommonDefine.tag_Water)
                    water.Add(point);
            }
        }

        // A metre of the same ground every way round: a ball clear of the lip, in the links' small pot bunkers too.
        bool Inside(string tag, float x, float z) =>
            TagAt(x + 1f, z, out _) == tag && TagAt(x - 1f, z, out _) == tag && TagAt(x, z + 1f, out _) == tag && TagAt(x, z - 1f, out _) == tag;

        var lies = new List<Lie>();
        if (sand.Count > 0)
            lies.Add(new Lie("bunker", sand.MinBy(p => Flat(p - flag).Length()), EBallState.Bunker));
        if (water.Count > 0 && ShortOfThePond(water, flag, TagAt) is { } dry)
            lies.Add(new Lie("pond", dry, EBallState.Fairway));
        if (FrontEdge(tee, flag, TagAt) is { } edge)
            lies.Add(new Lie("green", edge, EBallState.Green));
        return lies;
    }

    private delegate string? Look(float x, float z, out Vector3 point);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Back from the pond's middle, away from the flag, past its far edge onto ground that is neither water nor out.
    private static Vector3? ShortOfThePond(List<Vector3> water, Vector3 flag, Look look)
    {
        var middle = water.Aggregate(Vector3.Zero, (a, p) => a + p) / water.Count;
        var back = Vector3.Normalize(Flat(middle - flag));
        float reach = water.Max(p => Vector3.Dot(Flat(p - middle), back));
        for (float d = reach + 12f; d < reach + 60f; d += Step)
        {
            var at = middle + back * d;
            var tag = look(at.X, at.Z, out var point);
            if (tag is not null && tag != CommonDefine.tag_Water && tag != CommonDefine.tag_OB)
                return point;
        }
        return null;
    }

    // From the cup towards the tee until the green ends, then a metre back onto it.
    private static Vector3? FrontEdge(Vector3 tee, Vector3 flag, Look look)
    {
        var toward = Vector3.Normalize(Flat(tee - flag));
        for (float d = 0.5f; d < 60f; d += 0.5f)
        {
            var at = flag + toward * d;
            if (look(at.X, at.Z, out _) == CommonDefine.tag_Green)
                continue;
            var inside = flag + toward * (d - 1f);
            return look(inside.X, inside.Z, out var point) == CommonDefine.tag_Green ? point : null;
        }
        return null;
    }
}

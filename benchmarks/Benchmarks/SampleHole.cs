/*
 * Lays out a playable hole from axis-aligned boxes, without any content files. Build places the
 * surfaces along +z, from the tee behind z = 0 to the cup at z = 280, and Box turns each entry
 * into a scene object with one collider. The surfaces share one bounce and friction, so only tag
 * and layer tell fairway from sand or water.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;

namespace GolfGame.Benchmarks;

/// <summary>The small sample hole in code: tee, fairway between rough and sand, water over a bed, green with the cup.</summary>
internal static class SampleHole
{
    public static void Build(EngineHost host)
    {
        // A box 1 high centred at y = -0.5 has its top at y = 0, which makes tee, fairway, rough,
        // sand, apron and green one level plane.
        const string ground = CommonDefine.Layer_GroundObject;
        // A trigger far below the course, its top at y = -29.5, reaching 2000 out each way.
        Box(host, "bottom", new Vector3(0f, -30f, 0f), new Vector3(4000f, 1f, 4000f), CommonDefine.tag_bottom, CommonDefine.Layer_Default, true);
        Box(host, "tee", new Vector3(0f, -0.5f, -5f), new Vector3(20f, 1f, 10f), CommonDefine.tag_TeeZone, ground);
        Box(host, "fairway", new Vector3(0f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Fairway, ground);
        Box(host, "rough", new Vector3(-40f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Rough, ground);
        Box(host, "sand", new Vector3(40f, -0.5f, 100f), new Vector3(40f, 1f, 200f), CommonDefine.tag_Sand, ground);
        // The bed's top is at y = -2, under a water box of the same footprint whose top is at y =
        // 0.
        Box(host, "bed", new Vector3(0f, -2.5f, 210f), new Vector3(200f, 1f, 20f), CommonDefine.tag_Fairway, ground);
        Box(host, "water", new Vector3(0f, -0.5f, 210f), new Vector3(200f, 1f, 20f), CommonDefine.tag_Water, CommonDefine.Layer_Water);
        Box(host, "apron", new Vector3(0f, -0.5f, 240f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Fairway, ground);
        // Half the cup's width. Four green boxes leave a square opening of 0.12 around (0, 280):
        // north and south stop 0.06 short of its centre, and west and east fill the strip beside
        // it.
        const float half = 0.06f;
        Box(host, "green-n", new Vector3(0f, -0.5f, 280f + half + 20f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Green, ground);
        Box(host, "green-s", new Vector3(0f, -0.5f, 280f - half - 20f), new Vector3(200f, 1f, 40f), CommonDefine.tag_Green, ground);
        Box(host, "green-w", new Vector3(-50f - half, -0.5f, 280f), new Vector3(100f, 1f, 2 * half), CommonDefine.tag_Green, ground);
        Box(host, "green-e", new Vector3(50f + half, -0.5f, 280f), new Vector3(100f, 1f, 2 * half), CommonDefine.tag_Green, ground);
        // The cup's floor is at y = -0.2 + 0.1 = -0.1. The trigger above it spans -0.095 to
        // -0.045, so a ball must drop below the rim to touch it.
        Box(host, "cup", new Vector3(0f, -0.15f, 280f), new Vector3(2 * half, 0.1f, 2 * half), CommonDefine.tag_hole, ground);
        Box(host, "hole", new Vector3(0f, -0.07f, 280f), new Vector3(2 * half, 0.05f, 2 * half), CommonDefine.tag_hole, ground, true);
        Box(host, "holecheck", new Vector3(0f, 0.05f, 280f), new Vector3(1f, 0.2f, 1f), CommonDefine.tag_holecheck, CommonDefine.Layer_HoleCheck, true);
    }

    /// <summary>
    /// Size is the full extent, not half. The layer is given by name and looked up here.
    /// </summary>
    private static void Box(EngineHost host, string name, Vector3 centre, Vector3 size, string tag, string layer, bool trigger = false)
    {
        var obj = new SceneObject(host, name) { Tag = tag, Layer = Layers.NameToLayer(layer) };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Bounciness = 0.5f;
        box.Friction = 0f;
    }
}

using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Golfer.Course;

/// <summary>Ground pieces on the "GroundObject" layer for the foot and caddie tests.</summary>
internal static class Ground
{
    /// <summary>A box on the ground layer whose top lies at <paramref name="top"/>, centred at (x, z), of the given width and depth.</summary>
    public static BoxCollider Box(EngineHost host, float x, float z, float top, float width = 0.15f, float depth = 2f, string layer = CommonDefine.Layer_GroundObject)
    {
        GameLayers.Register();
        var obj = new SceneObject(host, "ground") { Layer = Layers.NameToLayer(layer) };
        obj.Transform.Position = new Vector3(x, top - 0.5f, z);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1f, depth);
        return box;
    }
}

using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>The foot scene's watcher: half a second in, "[Foot] ..." with each foot's drop and "[Checkpoint] foot-placement" with a screenshot.</summary>
public sealed class FootPlacementSceneScript : ScriptComponent
{
    private int m_Frames;

    /// <summary>The foot placement.</summary>
    public test? Feet { get; set; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Feet?.animator is not { } animator || ++m_Frames != 30)
            return;
        var (left, right) = Feet.LastOffsets;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[Foot] left drop {left:0.000} right drop {right:0.000} left foot {Feet.leftFoot?.Position} right foot {Feet.rightFoot?.Position} hips {animator.BoneMap?.Hips?.Position}"));
        TestSceneKit.Checkpoint(Host, "foot-placement");
    }
}

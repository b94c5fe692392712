/*
 * Places a projector marker over, then beside, a box of ground and checks where it stands after
 * one frame. The constructor builds both objects afresh for each test, putting the ground on its
 * own layer and assigning the marker's projector by hand.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>The ground marker keeps its height above the terrain below it, and stays put over no ground.</summary>
public sealed class TerrainTutorialProjectorTests : HostedTest
{
    private readonly TerrainTutorialProjector m_Marker;

    public TerrainTutorialProjectorTests()
    {
        GameLayers.Register();
        var ground = new SceneObject(Host, "ground") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        ground.Transform.Position = new Vector3(0f, 1f, 0f);
        // Centred at height 1 and 2 high, the box has its top at 2; it reaches 5 units from the
        // origin along X and Z, so a point at 50 or 60 has no ground below.
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 10f);
        var obj = new SceneObject(Host, "marker");
        m_Marker = obj.AddComponent<TerrainTutorialProjector>();
        m_Marker.m_Projector = obj.AddComponent<Projector>();
    }

    [Fact]
    public void OverGround_StandsTheGapAboveIt_EachFrame()
    {
        m_Marker.Transform.Position = new Vector3(2f, 30f, 3f);

        Host.Tick(1f / 60f);

        // The box's top at 2 plus the gap of 1.5 gives 3.5, whatever height the marker started
        // from.
        Assert.Equal(new Vector3(2f, 2f + 1.5f, 3f), m_Marker.Transform.Position);
    }

    [Fact]
    public void WithoutGroundBelow_KeepsItsLastPosition_AndAPointWithoutGroundChangesNothing()
    {
        m_Marker.Transform.Position = new Vector3(50f, 7f, 50f);
        m_Marker.SetSize(4f);

        Host.Tick(1f / 60f);
        var moved = m_Marker.UpdatePos(new Vector3(60f, 0f, 60f));

        Assert.False(moved);
        Assert.Equal(new Vector3(50f, 7f, 50f), m_Marker.Transform.Position);
        Assert.Equal(4f, m_Marker.ProjectorSize);
    }
}

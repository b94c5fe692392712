/*
 * Checks the helpers that draw a shot's aim: the ground-hit mark, the reach indicators, the target
 * marker, the guide line, plus a mesh doubler and a physics-step override. The smaller tests wire
 * components by hand on bare scene objects and read their fields back. The packaged-picture tests
 * write the pictures to disk first, build the match camera, tick a frame and then inspect the
 * textures or a collected render frame. Placement tests need the layers registered and a box
 * collider as ground, whose top is its centre plus half its height.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class AimingVisualsTests : HostedTest
{
    /// <summary>
    /// With no collider in the scene there is no ground to find, so UpdatePos must refuse without
    /// touching position or size; the passed 0.4 is not applied.
    /// </summary>
    [Fact]
    public void HitGroundProjector_OverEmptySpace_AnswersFalseAndKeepsItsSize()
    {
        GameLayers.Register();
        var obj = new SceneObject(Host, "mark");
        var projector = obj.AddComponent<Projector>();
        projector.OrthographicSize = 2f;
        var mark = obj.AddComponent<GolfHitGroundProjector>();
        mark.m_Projector = projector;
        mark.Initialize();
        // Taken after Initialize, so that only a change made by UpdatePos can make the comparison
        // fail.
        var before = mark._position;

        Assert.False(mark.UpdatePos(new Vector3(5f, 0f, 5f), 0.4f));

        Assert.Equal(before, mark._position);
        Assert.Equal(2f, projector.OrthographicSize);
    }

    [Fact]
    public void HitGroundProjector_OverGround_StandsAboveItAndScales()
    {
        GameLayers.Register();
        var ground = new SceneObject(Host, "ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // A box 1 high centred at -0.5 has its top at y = 0.
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var obj = new SceneObject(Host, "mark");
        var projector = obj.AddComponent<Projector>();
        var mark = obj.AddComponent<GolfHitGroundProjector>();
        mark.m_Projector = projector;
        mark.Initialize();

        Assert.True(mark.UpdatePos(new Vector3(5f, 3f, 5f), 0.4f));

        // The mark keeps x and z and stands 1.5 above the ground at 0; the 3 passed in as height
        // does not carry over.
        Assert.Equal(new Vector3(5f, 1.5f, 5f), mark._position);
        Assert.Equal(0.4f, projector.OrthographicSize, 5);
    }

    [Fact]
    public void DoubleSideMesh_FourVerticesTwoTriangles_BecomeEightAndFourReversed()
    {
        var mesh = new Mesh("quad", [Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY], [0, 1, 2, 0, 2, 3]);

        var doubled = DoubleSideMesh.Double(mesh);

        Assert.Equal(8, doubled.Vertices.Length);
        // The first six indices are kept. The back faces use the copied vertices, so 4 is added,
        // and the last two corners are swapped to turn the winding: 0,1,2 gives 4,6,5 and 0,2,3
        // gives 4,7,6.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6], doubled.SubMeshes[0]);
    }

    [Fact]
    public void FixedUpdateDeltaTimeChangeObject_Destroyed_RestoresTheStepOfItsCreation()
    {
        // Set before the component is added, because this is the value it must remember; adding it
        // then brings the step to 0.02.
        Host.Time.FixedDeltaTime = 0.03f;
        var obj = new SceneObject(Host, "step");
        obj.AddComponent<FixedUpdateDeltaTimeChangeObject>();
        Assert.Equal(0.02f, Host.Time.FixedDeltaTime);
        // A third value, different from both the remembered 0.03 and the component's own 0.02, so
        // the final check can only pass if the step is really restored.
        Host.Time.FixedDeltaTime = 0.1f;

        obj.Destroy();
        // The restore is checked after a frame, which gives the destruction time to be carried
        // out.
        Host.Tick(0.01f);

        Assert.Equal(0.03f, Host.Time.FixedDeltaTime);
    }

    [Fact]
    public void OverIndicator_SetData_PlacesOnTheGroundScalesAndFades()
    {
        GameLayers.Register();
        var ground = new SceneObject(Host, "ground");
        // Centred at 1.5 and 1 high, the ground's top is at y = 2, which is the height expected
        // below.
        ground.Transform.Position = new Vector3(0f, 1.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var obj = new SceneObject(Host, "indicator");
        var image = new SceneObject(Host, "image");
        image.Transform.SetParent(obj.Transform, false);
        var indicator = obj.AddComponent<GolfOverIndicator>();
        indicator.transImg = image.Transform;
        indicator.imgRenderer = image.AddComponent<Projector>();
        indicator.imgRenderer.SharedMaterial = new Material("img", null);
        indicator.texMin = new TextureRef("min.png", 1, 1);
        // All layer bits are set, so the ground is found whatever its layer. The renderer and its
        // material are assigned before this call.
        indicator.Init(~0);
        // Switched off so the test can see that SetData turns the indicator on by itself.
        obj.SetActive(false);

        indicator.SetData(new Vector3(1f, 0f, 2f), Vector3.UnitZ, 3f, true, 0.35f);

        Assert.True(obj.ActiveSelf);
        // The x and z of the requested point are kept, while its y of 0 is replaced by the
        // ground's 2.
        Assert.Equal(new Vector3(1f, 2f, 2f), indicator._localPosition);
        Assert.Equal(new Vector3(3f, 3f, 1f), image.Transform.LocalScale);
        Assert.Equal(0.35f, indicator.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID));
        Assert.Same(indicator.texMin, indicator.m_imgMat.MainTexture);
    }

    [Fact]
    public void PackagedPictures_DressTheAimMarkerAndTheGuideLine_WhoseStripFlowsFromFrameToFrame()
    {
        GameLayers.Register();
        // Written before the camera is created, so the pictures are there when the marker and the
        // guide line look for them.
        InGamePictures.Write(Path.Combine(Host.PackagedDataFolder, "Android"));
        var camera = MatchCameraFactory.Create(Host);
        var controller = GolfBallController.Instance;
        Host.Tick(1f / 60f);

        var marker = camera.m_TargetProjector!;
        TextureRef?[] targets = [marker.m_textureOldTarget, marker.m_textureNewWindTarget_1, marker.m_textureNewWindTarget_2, marker.m_textureNewWindTarget_3];
        // A missing texture gives a pair of nulls, so it fails the size check instead of throwing.
        Assert.All(targets, t => Assert.Equal((128, 128), (t?.Width, t?.Height)));
        // Four different paths prove that no picture was loaded into two of the slots.
        Assert.Equal(4, targets.Select(t => t!.Path).Distinct().Count());
        Assert.Same(marker.m_textureNewWindTarget_1, marker.m_Projector!.SharedMaterial!.GetTexture(GolfProjector.ShadowTexProperty));

        var line = controller.m_GuideLine!;
        line.SetPoints([Vector3.Zero, new Vector3(0f, 5f, 50f), new Vector3(0f, 0f, 100f)]);
        controller.SetVisibleGuideLine(true);
        controller.m_GuideLineTexture!.SetMaterial(GuideLineTexture.TexGroup.TopView);
        // Only the top view is selected, yet the textures of all groups are checked.
        Assert.All(controller.m_GuideLineTexture.groupMaterial, g => Assert.NotNull(g.matData[0].mat!.MainTexture));
        Host.Tick(1f / 60f);
        var first = TexturedLine();
        // Ten frames of a sixtieth make a sixth of a second, in which the offset must move by more
        // than 0.05 in either direction.
        for (var i = 0; i < 10; i++)
            Host.Tick(1f / 60f);
        var later = TexturedLine();

        Assert.EndsWith("Flow.png", first.Texture!.Path, StringComparison.Ordinal);
        Assert.Equal(new Vector2(8f, 1f), first.TextureScale);
        Assert.True(MathF.Abs(later.TextureOffset.X - first.TextureOffset.X) > 0.05f, $"{first.TextureOffset} then {later.TextureOffset}");
    }

    [Fact]
    public void PackagedPictures_FillTheReachIndicatorsAndTheGroundHitMark_AndAnIndicatorDrawsItsEndScaledOnTheGround()
    {
        GameLayers.Register();
        InGamePictures.Write(Path.Combine(Host.PackagedDataFolder, "Android"));
        var marker = MatchCameraFactory.Create(Host).m_TargetProjector!;
        var controller = GolfBallController.Instance;
        Host.Tick(1f / 60f);

        var indicators = new[] { marker.m_OverIndi!, marker.m_OverNextIndi! };
        TextureRef?[] ends = [.. indicators.SelectMany(i => new[] { i.texMin, i.texMax })];
        Assert.All(ends, t => Assert.Equal((128, 128), (t?.Width, t?.Height)));
        // Four slots but two files: together with the next check, both indicators share one near
        // and one far picture.
        Assert.Equal(2, ends.Select(t => t!.Path).Distinct().Count());
        Assert.NotEqual(indicators[0].texMin!.Path, indicators[0].texMax!.Path);
        var hit = controller.scriptHitProjector!.m_Projector!.SharedMaterial!.GetTexture(Projector.TextureProperty);
        Assert.EndsWith("GroundHit.png", hit!.Path, StringComparison.Ordinal);

        // The near end shown 30 units out along +Z from a ball at the origin, three units in half-size.
        var ground = new SceneObject(Host, "ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        indicators[0].Init(~0);
        // The height of 5 is deliberately off the ground, whose top is at 0; the drawn corners
        // below show it is not used.
        indicators[0].SetData(new Vector3(0f, 5f, 30f), Vector3.UnitZ, 3f, true, 0.7f);
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        // Single also proves that only one indicator is drawn, since the other one uses the same
        // picture path.
        var item = frame.Views.SelectMany(v => v.Items).OfType<MeshItem>().Single(i => i.Texture?.Path == indicators[0].texMin!.Path);
        var corners = item.Vertices.Select(v => Vector3.Transform(v, item.World)).ToArray();
        // The picture lies flat, between the ground and 0.05 above it.
        Assert.All(corners, c => Assert.InRange(c.Y, 0f, 0.05f));
        // The size passed in is half the width: 3 gives a side of 6.
        Assert.Equal(6f, corners.Max(c => c.X) - corners.Min(c => c.X), 3);
        Assert.Equal(6f, corners.Max(c => c.Z) - corners.Min(c => c.Z), 3);
        // The picture's top row (the near end's bar) lies on the ball's side.
        var top = corners.Where((_, i) => item.Uvs![i].Y == 0f).Average(c => c.Z);
        // The centre is at z = 30 and the half-size is 3, so the edge nearer the ball lies at 27;
        // a flipped picture would give 33.
        Assert.Equal(27f, top, 3);
        Assert.Equal(0.7f, item.Color.A, 3);
    }

    // The guide line is the one textured line of the picture.
    private LineItem TexturedLine()
    {
        // Collects into a fresh frame on each call, so the two samples of the flowing strip are
        // independent. Single throws if there is no textured line or more than one.
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        return frame.Views.SelectMany(v => v.Items).OfType<LineItem>().Single(i => i.Texture is not null);
    }
}

/*
 * Checks the aim marker on its own, without a follow camera: how it finds the ground, which way it
 * faces, how it looks when the aim is out of reach and how large its collider is. The constructor
 * builds and initializes one marker for each test. Placement tests first lay a floor with Ground,
 * since the marker is placed only where its downward cast meets one.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

public sealed class GolfProjectorTests : HostedTest
{
    private readonly GolfProjector _marker;

    public GolfProjectorTests()
    {
        // Layers are registered first, because Ground looks its layer up by name.
        GameLayers.Register();
        _marker = MatchCameraFactory.CreateAimMarker(Host, new SceneObject(Host, "rig").Transform);
        _marker.InitProjector(1f);
    }

    /// <summary>
    /// The box is 1 thick and centred half a unit below the given height, so its upper face lies
    /// exactly at top.
    /// </summary>
    private void Ground(float top)
    {
        var box = new SceneObject(Host, "ground") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        box.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
    }

    [Theory]
    [InlineData(-90f, true)]    // the cast starts 100 above the point and reaches 200 down
    [InlineData(-110f, false)]
    public void UpdatePos_CastsFromFarClipAboveOverTwiceIt(float ground, bool placed)
    {
        Ground(ground);
        var before = _marker._position;

        Assert.Equal(placed, _marker.UpdatePos(new Vector3(1f, 0f, 2f), Vector3.UnitZ));

        if (placed)
        {
            Assert.Equal(new Vector3(1f, ground, 2f), _marker.GetTargetProjectorPosition());
            // The marker hovers 1.5 above the point it hit, while the target position is the
            // ground point itself.
            Assert.Equal(ground + 1.5f, _marker._position.Y, 4);
        }
        else
        {
            // A miss reports false and leaves the marker where it was.
            Assert.Equal(before, _marker._position);
        }
    }

    /// <summary>
    /// The floor fills heights 4 to 5. A cast from 2 starts below it and finds nothing, though
    /// UpdatePos would hit it from above. A start exactly on the surface still counts as a hit.
    /// </summary>
    [Fact]
    public void UpdateShootLandPos_CastsFromThePointItself()
    {
        Ground(5f);

        Assert.False(_marker.UpdateShootLandPos(new Vector3(0f, 2f, 0f)));
        Assert.True(_marker.UpdateShootLandPos(new Vector3(0f, 5f, 0f)));
    }

    [Fact]
    public void UpdatePos_WindIndicatorWithoutWind_DoesNotTurnTheTarget()
    {
        Ground(0f);
        CommonDefine.IsWindIndicator = true;
        // A zero wind gives no direction to turn to. The marker is still placed but keeps its
        // rotation.
        WindManager.Instance.m_WindDir = Vector3.Zero;

        Assert.True(_marker.UpdatePos(new Vector3(0f, 0f, 30f), Vector3.UnitX));

        Assert.Equal(Quaternion.Identity, _marker._rotation);
    }

    [Fact]
    public void UpdatePos_FacesTheAimLookingDown()
    {
        Ground(0f);
        CommonDefine.IsWindIndicator = false;

        _marker.UpdatePos(new Vector3(0f, 0f, 30f), Vector3.UnitX);

        // The marker's forward axis points straight down and its up axis along the aim, which
        // gives the picture on the ground its direction.
        var forward = Vector3.Transform(Vector3.UnitZ, _marker._rotation);
        var up = Vector3.Transform(Vector3.UnitY, _marker._rotation);
        Assert.True(Vector3.Distance(-Vector3.UnitY, forward) < 1e-4f, forward.ToString());
        Assert.True(Vector3.Distance(Vector3.UnitX, up) < 1e-4f, up.ToString());
    }

    /// <summary>
    /// The target is halved at an alpha of 1, but at 0.99 it is shown in full. The indicator gets
    /// 0.7 of the alpha in both cases: 0.99 x 0.7 = 0.693.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.7f)]
    [InlineData(0.99f, 1f, 0.693f)]
    public void SetOverState_ReachEnd_HalvesTheTargetAndShowsTheIndicators(float alpha, float target, float indicator)
    {
        Ground(0f);

        _marker.SetOverState(GolfProjector.ProjectTextureTypes.Max, new Vector3(0f, 0f, 50f), Vector3.UnitZ, new Vector3(0f, 0f, 60f), 0.5f, alpha);

        Assert.Equal(target, _marker.GetAlpha());
        Assert.Equal(indicator, _marker.m_OverIndi!.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID), 4);
        Assert.True(_marker.m_OverNextIndi!._activeSelf);
        Assert.False(_marker.m_IsShake);
    }

    [Fact]
    public void SetActive_Hiding_ClearsTheLook()
    {
        // Puts the marker in a shaking state first, so that hiding it has something to clear.
        _marker.SetOverState(GolfProjector.ProjectTextureTypes.Extra, Vector3.Zero, Vector3.UnitZ, Vector3.Zero, 0.5f, 1f);
        Assert.True(_marker.m_IsShake);

        _marker.SetActive(false);

        Assert.False(_marker.m_IsShake);
        Assert.False(_marker.m_OverIndi!._activeSelf);
        Assert.Equal(1f, _marker.GetAlpha());
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void UpdateColSize_CountsAScaleAboveOneAsOne_AndNeverBelowFive(float factor, float kept)
    {
        // Dividing by the original size makes the resulting size 1. A factor of 2 counts as 1 and
        // gives 9; a factor of 0.5 gives 4.5, which is raised to 5.
        _marker.SetSize(1f / _marker.m_OriSize, factor);

        Assert.Equal(kept, _marker.ColliderScaleValue);
        // Size 1: max(1 × 0.7, 9) = 9, times the factor, never below 5.
        Assert.Equal(Math.Max(9f * kept, GolfProjector.MIN_SCALESIZE), _marker.m_BoxCollider!.Size.X, 4);
    }
}

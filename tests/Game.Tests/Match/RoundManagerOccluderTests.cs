/*
 * Checks three ways RoundManager alters scene objects: making those between camera and ball
 * see-through, painting marked obstacles red, and switching off the colliders of ignored ones.
 * Each has its own collection on the round, and several tests cover what happens when one object
 * falls under two of them. The see-through check is a routine that needs StartRoutine and host
 * ticks, while marking, clearing and ignoring act within the call. Ball and camera state must
 * therefore be set before the first tick.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The occluder check, the marked obstacles and the ignored objects on a small scene: a ball at the origin, the camera
// ten metres behind it, a wall between them and a rock beside.
public sealed class RoundManagerOccluderTests : HostedTest
{
    /// <summary>
    /// The shader pieces start with, kept so that tests can tell whether a restored object got its
    /// own back.
    /// </summary>
    private static readonly Shader Plain = Shader.Register("Unlit/Texture");

    private readonly RoundManager _round;
    private readonly SceneObject _wall;
    private readonly SceneObject _rock;

    public RoundManagerOccluderTests()
    {
        _round = RoundManager.Instance;
        // The wall stands at z 5, halfway between the ball at 0 and the camera at 10. The rock has
        // the same depth but lies 30 to the side, clear of that line.
        _wall = Piece("wall", new Vector3(0f, 0f, 5f), new Color(0.2f, 0.6f, 0.2f));
        _rock = Piece("rock", new Vector3(30f, 0f, 5f), new Color(0.5f, 0.5f, 0.5f));
        GolfFollowCamera.Instance.Transform.Position = new Vector3(0f, 0f, 10f);
    }

    private SceneObject Piece(string name, Vector3 at, Color color, string shader = "Unlit/Texture")
    {
        var obj = new SceneObject(Host, name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        // Each piece gets its own material, so recolouring one object cannot show on another.
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, Shader.Register(shader)) { Color = color };
        return obj;
    }

    private static Material MaterialOf(SceneObject obj) => obj.GetComponent<MeshRenderer>()!.Materials[0]!;

    /// <summary>
    /// Judges by shader alone, so an object marked red counts too when its mark uses the
    /// see-through shader.
    /// </summary>
    private bool IsSeeThrough(SceneObject obj) => MaterialOf(obj).Shader == _round.m_TransparentShader;

    private GolfBall Ball(EBallState lie)
    {
        // Player 5 is registered before a ball is requested for the same PID.
        GolfNetworkManager.Instance.SetPlayerInfo(EMatchingAIType.None, [new CFieldPlayerInfo { PID = 5, Nickname = "p", MyTurn = 1 }], null, null);
        var ball = GolfBallController.Instance.CreateBall(5, null, 0)!;
        ball._position = Vector3.Zero;
        ball.InStageType = lie;
        return ball;
    }

    // Two passes of the check: the rock, see-through before the first, is missed by both.
    private void TwoPasses()
    {
        _round.ApplyHideObject(_rock);
        _round.StartRoutine(_round.CheckHideRoutine());
        // The first tick brings the first pass, and the 0.25 s one is long enough for a second.
        Host.Tick(0.05f);
        Host.Tick(0.25f);
    }

    /// <summary>
    /// Without a ball the check leaves everything alone, so the rock stays see-through. With one,
    /// the rock is always restored, while the wall is hidden only in the chase view with the ball
    /// in play, or in top view if it is ignored. A ball out of bounds or in water hides nothing.
    /// </summary>
    public static TheoryData<bool, CommonDefine.FollowCameraState, EBallState, bool, bool, bool> Passes => new()
    {
        // ball, camera state, lie, wall ignored, wall see-through, rock see-through
        { false, CommonDefine.FollowCameraState.ChaseBallStep1, EBallState.Fairway, false, false, true },
        { true, CommonDefine.FollowCameraState.RoundStart, EBallState.Fairway, false, false, false },
        { true, CommonDefine.FollowCameraState.TopView, EBallState.Fairway, false, false, false },
        { true, CommonDefine.FollowCameraState.TopView, EBallState.Fairway, true, true, false },
        { true, CommonDefine.FollowCameraState.ChaseBallStep1, EBallState.Fairway, false, true, false },
        { true, CommonDefine.FollowCameraState.ChaseBallStep1, EBallState.OB, false, false, false },
        { true, CommonDefine.FollowCameraState.ChaseBallStep1, EBallState.Water, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void CheckHide_ByCameraStateAndBall_HidesWhatStandsBetweenAndRestoresTheRest(bool hasBall, CommonDefine.FollowCameraState state,
        EBallState lie, bool ignoreWall, bool wallHidden, bool rockHidden)
    {
        if (hasBall)
            Ball(lie);
        GolfFollowCamera.Instance.m_CameraState = state;
        // Ignoring the wall also switches its collider off, yet the top view row still expects it
        // to be hidden.
        if (ignoreWall)
            _round.AddIngnoreColObject(_wall);

        TwoPasses();

        Assert.Equal(wallHidden, IsSeeThrough(_wall));
        Assert.Equal(rockHidden, IsSeeThrough(_rock));
        Assert.Equal(wallHidden, _round.m_dicHideObjects.ContainsKey(_wall));
    }

    [Fact]
    public void CheckHide_NothingBetween_RestoresAndPutsAlphaBack()
    {
        Ball(EBallState.Fairway);
        GolfFollowCamera.Instance.m_CameraState = CommonDefine.FollowCameraState.ChaseBallStep1;
        _round.StartRoutine(_round.CheckHideRoutine());
        Host.Tick(0.05f);
        Assert.Equal(0.5f, MaterialOf(_wall).GetFloat("_Alpha"));

        // Moves the wall off the line of sight, so the next pass must undo its own change: shader,
        // alpha back from 0.5 to 1, and the record in m_dicHideObjects.
        _wall.Transform.Position = new Vector3(-30f, 0f, 5f);
        Host.Tick(0.25f);

        Assert.False(IsSeeThrough(_wall));
        Assert.Equal(1f, MaterialOf(_wall).GetFloat("_Alpha"));
        Assert.Empty(_round.m_dicHideObjects);
    }

    [Fact]
    public void CheckHide_WithoutTheSeeThroughShader_ChangesNothing()
    {
        Ball(EBallState.Fairway);
        GolfFollowCamera.Instance.m_CameraState = CommonDefine.FollowCameraState.ChaseBallStep1;
        // With no see-through shader to swap in, neither hiding nor marking may touch the
        // material, and neither may leave a record that a later clear would act on.
        _round.m_TransparentShader = null;

        _round.StartRoutine(_round.CheckHideRoutine());
        Host.Tick(0.05f);
        _round.AddColorObject(_wall, false);

        Assert.Equal(Plain, MaterialOf(_wall).Shader);
        Assert.Empty(_round.m_dicHideObjects);
        Assert.Empty(_round.m_dicColorObjects);
    }

    [Fact]
    public void AddColorObject_SeeThroughOccluder_IsRestoredThenMarkedAndGetsItsOwnShaderBack()
    {
        _round.ApplyHideObject(_wall);

        // The hide has to be undone before the mark is recorded. Otherwise the mark would save the
        // see-through shader as the wall's own, and clearing it would leave the wall see-through
        // for good.
        _round.AddColorObject(_wall, false);
        Assert.False(_round.m_dicHideObjects.ContainsKey(_wall));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), MaterialOf(_wall).Color);
        Assert.True(IsSeeThrough(_wall));

        _round.ClearColorObject(true);
        Assert.Equal(Plain, MaterialOf(_wall).Shader);
        Assert.Equal(new Color(0.2f, 0.6f, 0.2f), MaterialOf(_wall).Color);
    }

    [Fact]
    public void CheckHide_MarkedObstacleBetween_IsLeftToItsMark()
    {
        Ball(EBallState.Fairway);
        GolfFollowCamera.Instance.m_CameraState = CommonDefine.FollowCameraState.ChaseBallStep1;
        _round.AddColorObject(_wall, false);

        _round.StartRoutine(_round.CheckHideRoutine());
        Host.Tick(0.05f);
        // Had the check also taken the marked wall, it would have recorded the marked look as the
        // one to restore. Clearing the mark must bring back the plain shader and leave no hide
        // record.
        _round.ClearColorObject(true);

        Assert.False(_round.m_dicHideObjects.ContainsKey(_wall));
        Assert.Equal(Plain, MaterialOf(_wall).Shader);
    }

    /// <summary>
    /// Leaves are the exception to the shader swap: only their colour changes.
    /// </summary>
    [Fact]
    public void AddColorObject_LeafShader_KeepsItsShaderAndTurnsRed()
    {
        var leaves = Piece("leaves", new Vector3(0f, 5f, 5f), new Color(0f, 1f, 0f), RoundManager.LEAF_SHADER_NAME);

        _round.AddColorObject(leaves, false);

        Assert.Equal(RoundManager.LEAF_SHADER_NAME, MaterialOf(leaves).ShaderName);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), MaterialOf(leaves).Color);
    }

    [Fact]
    public void ActivateColorList_Extra_RestoresNormalOnlyEntriesAndPaintsTheExtraOnes()
    {
        _round.AddColorObject(_wall, false);
        _round.AddColorObject(_rock, false);
        // The second argument chooses the normal or the extra set. The rock is now in both and the
        // wall only in the normal one, so switching to the extra set must restore the wall and
        // keep the rock red.
        _round.AddColorObject(_rock, true);

        _round.ActivateColorList(true);

        Assert.Equal(new Color(0.2f, 0.6f, 0.2f), MaterialOf(_wall).Color);
        Assert.Equal(Plain, MaterialOf(_wall).Shader);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), MaterialOf(_rock).Color);
        Assert.True(IsSeeThrough(_rock));
    }

    [Fact]
    public void IgnoredObjects_ClearHideKeepsCollidersOffAndClearIgnoreSwitchesThemOn()
    {
        var collider = _wall.GetComponent<Collider>()!;
        _round.AddIngnoreColObject(_wall);
        // Adding the same object twice must leave a single entry.
        _round.AddIngnoreColObject(_wall);
        Assert.Single(_round.IgnoreColObjects);
        Assert.False(collider.Enabled);

        // Empties the ignore list but leaves the collider off. The wall is then added again so
        // that ClearIgnoreColObjects, which does switch colliders back on, has an entry to work
        // from.
        _round.ClearHideObject();
        Assert.Empty(_round.IgnoreColObjects);
        Assert.False(collider.Enabled);

        _round.AddIngnoreColObject(_wall);
        _round.ClearIgnoreColObjects();
        Assert.True(collider.Enabled);
        Assert.Empty(_round.IgnoreColObjects);
    }
}

/*
 * Measures one tick of the match screen in top view, with its markers either cleared or following.
 * Both benchmark methods run the same tick, so the difference comes wholly from the global setup
 * aimed at each. Both setups call Build for the same host, players, camera and filled screen; one
 * then clears the markers and cards, the other checks that they are active. Each also calls
 * Settle, so that the work of opening the screen is over before measuring starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of the match screen's top view with every course marker (hole, aim point, selected club, the
/// hole arrow, both players' photos over their balls) and both cards filled, against the same frame with all of them
/// cleared.
/// </summary>
[MemoryDiagnoser]
public class TopViewMarkerBenchmark
{
    private const float Frame = 1f / 60f;
    private const long Me = 7;
    private const long Rival = 99;

    private EngineHost _host = null!;
    private PanelInGameUI _screen = null!;

    [GlobalSetup(Target = nameof(ClearedFrame))]
    public void SetupCleared()
    {
        Build();
        // Clearing comes after Build, so this screen has been through the same activation as the
        // other and differs only in what is cleared here.
        _screen.ClearThumbnailProfile();
        _screen.scriptHole?.Clear();
        _screen.scriptShotCenter?.Clear();
        _screen.scriptClub?.Clear();
        _screen.m_scriptHoleArrow?.Clear();
        foreach (var card in _screen.m_listProfile)
            card?.Clear();
        // Settling after the clears keeps their own cost out of the measured frames.
        Settle();
    }

    [GlobalSetup(Target = nameof(MarkersFrame))]
    public void SetupMarkers()
    {
        Build();
        Settle();
        // Checked only after settling. A missing or inactive hole marker, or any number of
        // activated photos other than two, stops the run, since the frame would otherwise be timed
        // with less work than its description claims.
        if (_screen.scriptHole?.objRoot is not { ActiveSelf: true } || _screen.m_listThumbnailProfile.Count(t => t is { m_isActivated: true }) != 2)
            throw new InvalidOperationException("the top view's markers are not all following");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "top view, markers and cards cleared")]
    public void ClearedFrame() => _host.Tick(Frame);

    [Benchmark(Description = "top view, every marker following and both cards filled")]
    public void MarkersFrame() => _host.Tick(Frame);

    private void Build()
    {
        _host = HeadlessScreenHost.Create("golf-bench-markers-", new ScriptedInputSource());
        var follow = HeadlessScreenHost.PrepareMatchScreen(_host);
        // The account takes the same id as the first registered player, which makes that player
        // the local one and Rival the opponent.
        GolfAccountManager.Instance.m_PID = Me;
        var players = GolfPlayerManager.Instance;
        players.RegisterPlayer(Me, "Me", 5, 1200, null, "KR", 0, [], null, false, CommonDefine.AITypes.None);
        players.RegisterPlayer(Rival, "Rival", 5, 1500, null, "KR", 1, [], null, false, CommonDefine.AITypes.UserOpponent);
        var mine = GolfBallController.Instance.CreateBall(Me, null, 0)!;
        var theirs = GolfBallController.Instance.CreateBall(Rival, null, 1)!;
        mine._position = new Vector3(-4f, 0f, 30f);
        theirs._position = new Vector3(5f, 0f, 45f);
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 60f);

        // A fixed camera high over the tee looking down the hole, so every marker stays where it is.
        var camera = new SceneObject(_host, "Bench Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 3000f;
        camera.Transform.Position = new Vector3(0f, 40f, -10f);
        // 0.75 radians is about 43 degrees of downward tilt. From height 40 at z = -10 the centre
        // of the view meets the ground near z = 33, between the balls at 30 and 45 and short of
        // the hole at 60.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.75f);
        follow.m_Camera = camera;

        _screen = TemplateManager.panelInGameUI!;
        UIPopupPanelManager.Instance.Play(_screen);
        _host.Tick(Frame);
        players.m_isMyTurn = true;
        _screen.SetProfile(players.GetPlayer(Me), players.GetPlayer(Rival));
        _screen.Activate(true, 1, Me, false, false);
        _screen.PlayAnimationContentUI(true);
        // The follow camera's state is set before the screen is told of the view, so both agree on
        // TopView from the first frame.
        follow.m_CameraState = CommonDefine.FollowCameraState.TopView;
        _screen.ChangeView(CommonDefine.FollowCameraState.TopView);
        _screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.TopView, false);
        _screen.scriptHole?.Activate(RoundManager.Instance.m_HoleCheckPos);
        // Runs from the local ball at (-4, 0, 30) to the point the shot centre also uses, about
        // 20.4 units away.
        _screen.scriptClub?.Activate(mine._position, new Vector3(0f, 0f, 50f), players.GetPlayer(Me));
        _screen.scriptShotCenter?.Activate(new Vector3(0f, 0f, 50f));
        // Off to the side so the arrow turns every frame as well.
        _screen.m_scriptHoleArrow?.Activate(new Vector3(400f, 0f, 60f));
    }

    private void Settle()
    {
        // 60 frames of 1/60 make one second of game time.
        for (var i = 0; i < 60; i++)
            _host.Tick(Frame);
    }
}

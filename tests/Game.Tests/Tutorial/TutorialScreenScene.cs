using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>
/// The tutorial screen opened from its template in a headless host at the design size, over a follow camera held in
/// the view of the stroke, with the local golfer's turn running; the finger moves only through the scripted input
/// and the UI's hit path. The bus events are logged in order.
/// </summary>
public abstract class TutorialScreenScene : HostedTest
{
    public const float Frame = 1f / 60f;
    public const long MyPid = 7;
    private const int Finger = 5;

    protected TutorialScreenScene()
        : this(new ScriptedInputSource())
    {
    }

    private TutorialScreenScene(ScriptedInputSource input)
        : base(new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) }, input)
    {
        Input = input;
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = false;
        Host.Input.MouseAsTouch = false;
        GolfAccountManager.Instance.IsRightHanded = true;
        GolfAccountManager.Instance.m_PID = MyPid;
        _ = UIPopupPanelManager.Instance;
        Camera = MatchCameraFactory.Create(Host);
        Driver = Golfers.Club(EClubType.Driver, 1, 150f, 250f);
        Driver.RefStatData!.minUnderPower = 50f;
        Driver.RefStatData.maxOverPower = 50f;
        Driver.RefStatData.perfectAngle = 2f;
        Putter = Golfers.Club(EClubType.Putter, 2, 1f, 20f);
        Putter.RefStatData!.minUnderPower = 10f;
        Putter.RefStatData.maxOverPower = 50f;
        Golfer = Golfers.Register(MyPid, 0, Golfers.Set(Driver, Putter));
        Golfer.m_activatedClub = Driver;
        GolfPlayerManager.Instance.SetNextTurn();
        GolfPlayerManager.Instance.m_isMyTurn = true;
        Screen = TemplateManager.panelInGameTutorial!;
        EventManager.SetEvent_StartInput(s => Log.Add($"StartInput({s})"), true);
        EventManager.SetEvent_StartShot((input, needle, power, covered, step) =>
        {
            Log.Add($"StartShot(step {step})");
            Shot = (input, needle, power, step);
            ShotTime = Host.Time.Time;
        }, true);
        UIPopupPanelManager.Instance.Play(Screen);
        Tick();
    }

    protected ScriptedInputSource Input { get; }

    protected GolfFollowCamera Camera { get; }

    protected ClubEquipment Driver { get; }

    protected ClubEquipment Putter { get; }

    protected GolfPlayer Golfer { get; }

    protected PanelInGameUITutorial Screen { get; }

    protected List<string> Log { get; } = [];

    protected (float Input, float Needle, float Power, int Step)? Shot { get; private set; }

    protected float ShotTime { get; private set; }

    protected PanelInGameUITutorial.InputUIData Set => Screen.m_activatedUIData!;

    protected UI2DCamera UICamera => TemplateManager.Instance.UI2DCamera!;

    protected Step StepNow => Screen.TutorialSingleStep;

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    /// <summary>Starts round <paramref name="round"/>'s stroke as the tutorial phase does: the tee shot in the shot view, putts in the putter view.</summary>
    protected void StartStroke(int round = 1)
    {
        var putt = round > 1;
        Golfer.m_activatedClub = putt ? Putter : Driver;
        var view = putt ? CommonDefine.FollowCameraState.PutterView : CommonDefine.FollowCameraState.NomalView;
        Screen.SetTutorialStep(round);
        Screen.Clear(true);
        Screen.Activate(true, MyPid, 3f);
        Camera.m_CameraState = view;
        Screen.ChangeView(view);
        Screen.OnEvent_ViewChangeState(view, true);
        Screen.OnEvent_ViewChangeState(view, false);
        Tick(2);
        EventManager.ExecuteEvent_TurnState(true);
        Screen.StartTutorial();
        Tick();
    }

    protected Vector2 HandleScreen => UICamera.GetScreenPosition(Set.clickArea!.GetComponent<UIWidget>()!);

    protected float LengthOf(float fraction) => Set.cancelLength + fraction * Set.powerLength;

    /// <summary>Presses the club, then drags it by <paramref name="offset"/> pixels over a few frames.</summary>
    protected void PressAndPull(Vector2 offset, int steps = 4)
    {
        var start = HandleScreen;
        Input.FingerDown(Finger, start);
        Tick(2);
        for (var i = 1; i <= steps; i++)
        {
            Input.FingerMove(Finger, start + offset * (i / (float)steps));
            Tick();
        }

        // The club's fall is smoothed: let it settle.
        Tick(60);
    }

    /// <summary>A pull straight down by a pulled fraction of full power.</summary>
    protected void PullFraction(float fraction) => PressAndPull(new Vector2(0f, LengthOf(fraction)));

    /// <summary>Holds the needle at <paramref name="angle"/> degrees for the release.</summary>
    protected void HoldNeedle(float angle)
    {
        var indicator = Set.GetActivatedIndicator()!;
        indicator.Stop();
        indicator.SetNeedleAngle(angle);
        Tick();
        indicator.Stop();
        indicator.SetNeedleAngle(angle);
    }

    protected void Release()
    {
        Input.FingerUp(Finger);
        Tick();
    }
}

using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The match screen opened from its template in a headless host at the 640 × 960 design size, over a follow camera
/// held in a view, with the local golfer's turn running; the finger (or mouse) moves only through the scripted input
/// and the UI's hit path. The bus events and the relay's sends are logged in order.
/// </summary>
public abstract class MatchScreenScene : HostedTest
{
    public const float Frame = 1f / 60f;
    public const long MyPid = 7;

    // A finger of its own: finger 0 is the mouse's when it stands in for a touch.
    private const int Finger = 5;

    protected MatchScreenScene(bool pc, bool leftHanded = false)
        : this(new ScriptedInputSource(), pc, leftHanded)
    {
    }

    private MatchScreenScene(ScriptedInputSource input, bool pc, bool leftHanded)
        : base(new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) }, input)
    {
        Input = input;
        Pc = pc;
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = pc;
        Host.Input.MouseAsTouch = pc;
        GolfAccountManager.Instance.IsRightHanded = !leftHanded;
        GolfAccountManager.Instance.m_PID = MyPid;
        _ = UIPopupPanelManager.Instance;
        Camera = MatchCameraFactory.Create(Host);
        Club = Golfers.Club(EClubType.Driver, 1, 150f, 250f);
        Club.RefStatData!.minUnderPower = 50f;
        Club.RefStatData.maxOverPower = 50f;
        Club.RefStatData.lieAngle = 60f;
        Club.RefStatData.perfectAngle = 2f;
        Golfer = Golfers.Register(MyPid, 0, Golfers.Set(Club));
        Golfer.m_activatedClub = Club;
        GolfPlayerManager.Instance.SetNextTurn();
        GolfPlayerManager.Instance.m_isMyTurn = true;
        Screen = TemplateManager.panelInGameUI!;
        EventManager.SetEvent_StartInput(s => Log.Add($"StartInput({s})"), true);
        EventManager.SetEvent_Inputting((rate, angle, valid, _, min) => { Log.Add("Inputting"); LastRate = rate; }, true);
        EventManager.SetEvent_StartShot((input, needle, power, covered, step) =>
        {
            Log.Add("StartShot");
            Shot = (input, needle, power, covered);
            ShotTime = Host.Time.Time;
        }, true);
        UIPopupPanelManager.Instance.Play(Screen);
        Tick();
    }

    protected ScriptedInputSource Input { get; }

    protected bool Pc { get; }

    protected GolfFollowCamera Camera { get; }

    protected ClubEquipment Club { get; }

    protected GolfPlayer Golfer { get; }

    protected PanelInGameUI Screen { get; }

    protected List<string> Log { get; } = [];

    protected float LastRate { get; private set; }

    protected (float Input, float Needle, float Power, float Covered)? Shot { get; private set; }

    protected float ShotTime { get; private set; }

    /// <summary>Forgets the shot seen, before the next one.</summary>
    protected void ClearShot() => Shot = null;

    protected UI2DCamera UICamera => TemplateManager.Instance.UI2DCamera!;

    protected PanelInGameUI.InputUIData Set => Screen.m_activatedUIData!;

    protected IReadOnlyList<EActionEventType> Sent => Outbox.PlayEvents();

    /// <summary>The pull length of a pulled fraction of the active set.</summary>
    protected float LengthOf(float fraction) => Set.cancelLength + fraction * Set.powerLength;

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    /// <summary>Brings the camera into a shot view and starts the local golfer's turn there, as the turn loop does.</summary>
    protected void StartTurn(CommonDefine.FollowCameraState view = CommonDefine.FollowCameraState.NomalView, bool myTurn = true)
    {
        GolfPlayerManager.Instance.m_isMyTurn = myTurn;
        Screen.Activate(myTurn, 1, myTurn ? MyPid : 99, false, false);
        Camera.m_CameraState = view;
        Screen.ChangeView(view);
        Screen.OnEvent_ViewChangeState(view, true);
        Screen.OnEvent_ViewChangeState(view, false);
        Screen.PlayAnimationContentUI(true);
        Tick(30);
        EventManager.ExecuteEvent_TurnState(true);
        Tick();
    }

    /// <summary>The handle's rest on the screen, in pixels from the top left.</summary>
    protected Vector2 HandleScreen => UICamera.GetScreenPosition(Set.clickArea!.GetComponent<UIWidget>()!);

    protected void Down(Vector2 at, MouseButton button = MouseButton.Left)
    {
        if (Pc)
            Input.MoveTo(at.X, at.Y).Press(button);
        else
            Input.FingerDown(Finger, at);
    }

    protected void Move(Vector2 to)
    {
        if (Pc)
            Input.MoveTo(to.X, to.Y);
        else
            Input.FingerMove(Finger, to);
    }

    protected void Up(MouseButton button = MouseButton.Left)
    {
        if (Pc)
            Input.Release(button);
        else
            Input.FingerUp(Finger);
    }

    /// <summary>Presses the handle for two frames, then drags it by <paramref name="offset"/> pixels over a few frames.</summary>
    protected void PressAndPull(Vector2 offset, int steps = 4)
    {
        var start = HandleScreen;
        Down(start);
        Tick(2);
        for (var i = 1; i <= steps; i++)
        {
            Move(start + offset * (i / (float)steps));
            Tick();
        }
    }

    /// <summary>A pull straight down by a pulled fraction of full power.</summary>
    protected void PullFraction(float fraction) => PressAndPull(new Vector2(0f, LengthOf(fraction)));

    protected void Release()
    {
        Up();
        Tick();
    }
}

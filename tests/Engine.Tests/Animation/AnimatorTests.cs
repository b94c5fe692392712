/*
 * Checks the Animator through an EngineHost that the tests tick by hand, so frame lengths, and
 * with them poses and event times, are known exactly. Build puts an animator, an event receiver
 * and the state graph from Controller on one object and gives the graph's recorders a shared log.
 * A test then asks for a change with Play, CrossFade, a trigger or a float, ticks the host, and
 * reads back the state, the X position, the receiver's calls or the log. State changes take effect
 * in a tick and not in the call that asks for them, so the order of the two matters throughout.
 */
using System.Text.Json;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using static GolfGame.Engine.Tests.Animation.AnimationFixture;

namespace GolfGame.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Hashes of full state paths, which must match the names Controller gives its states, Group
    /// included.
    /// </summary>
    private static readonly int Idle = Animator.StringToHash("Base.Idle");
    private static readonly int Wind = Animator.StringToHash("Base.Group.Wind");
    private static readonly int Swing = Animator.StringToHash("Base.Group.Swing");
    private static readonly int Go = Animator.StringToHash("Go");
    private static readonly int Rate = Animator.StringToHash("Rate");

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own host and frame count; the
    /// frame numbers in expected calls rely on that.
    /// </summary>
    private readonly EngineHost _host = new();

    [Fact]
    public void StringToHash_IsStableAcrossRuns()
    {
        // FNV-1a of "a": a fixed number, so content files and code agree in every process.
        Assert.Equal(unchecked((int)0xE40C292Cu), Animator.StringToHash("a"));
        // Only the case of one letter differs, so paths must be spelled exactly as in the
        // controller.
        Assert.NotEqual(Animator.StringToHash("Base.Idle"), Animator.StringToHash("Base.idle"));
    }

    [Fact]
    public void Play_FromNormalizedTime_ActsAtTheNextUpdateWithoutAdvancing()
    {
        var (animator, _, _) = Build();
        _host.Tick(0.1f);

        animator.Play(Wind, 0, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsHash(Idle));
        _host.Tick(0.1f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsHash(Wind));
        // The frame that makes the jump adds none of its own 0.1 s; otherwise this would be 0.6.
        Assert.Equal(0.5f, info.NormalizedTime, 4);
        // Wind moves X from 0 to 10 over 1 s.
        Assert.Equal(5f, animator.Transform.Position.X, 3);
    }

    [Fact]
    public void CrossFade_BlendsFromThePoseShownIntoTheNewState_OverItsDuration()
    {
        var (animator, _, _) = Build();
        _host.Tick(0.1f);
        animator.Play(Wind, 0, 0.5f);
        _host.Tick(0.1f);

        // The jump shows the old pose; halfway the two are mixed (Wind at 0.6 s, X 6, against Idle's 0); then Idle.
        animator.CrossFade(Idle, 0.2f, 0);
        _host.Tick(0.1f);
        // The target is the current state from the first frame of the fade, although its pose has
        // no share yet.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsHash(Idle));
        Assert.Equal(5f, animator.Transform.Position.X, 3);
        _host.Tick(0.1f);
        Assert.Equal(3f, animator.Transform.Position.X, 3);
        // The fade has now run 0.1 + 0.15 = 0.25 s, past its 0.2 s, so Wind adds nothing to X any
        // more.
        _host.Tick(0.15f);
        Assert.Equal(0f, animator.Transform.Position.X, 3);
    }

    [Fact]
    public void Trigger_IsConsumedByTheTransitionThatUsesIt_AndStaysSetOtherwise()
    {
        var (animator, _, _) = Build();
        _host.Tick(0.1f);

        animator.SetTrigger(Go);
        _host.Tick(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsHash(Wind));
        Assert.False(animator.GetBool(Go));

        // In Swing no transition reads Go: it stays set until reset.
        animator.Play(Swing, 0);
        _host.Tick(0.1f);
        animator.SetTrigger(Go);
        _host.Tick(0.1f);
        Assert.True(animator.GetBool(Go));
        animator.ResetTrigger(Go);
        Assert.False(animator.GetBool(Go));
    }

    [Fact]
    public void ExitTime_CarriesTheOvershootIntoTheNextState_AndCallsItsEvent()
    {
        var (animator, receiver, _) = Build();
        animator.Play(Wind, 0, 0.9f);
        // This tick only places Wind at 0.9 s; its time runs from the next one.
        _host.Tick(0.1f);

        // Wind ends 0.1 s later; 0.25 s later Swing has run 0.15 s and passed its event at 0.1.
        _host.Tick(0.25f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsHash(Swing));
        Assert.Equal(0.15f, info.NormalizedTime * info.Length, 4);
        // The prefix is the number of the frame in which the event was called, here the second
        // tick.
        Assert.Equal(["2:A"], receiver.Calls);
    }

    [Fact]
    public void Speed_Zero_FreezesPoseTimeAndEvents()
    {
        var (animator, receiver, _) = Build();
        animator.Play(Swing, 0);
        _host.Tick(0.1f);
        animator.Speed = 0f;
        // At normal speed these ten frames would cover the whole second of the clip and pass its
        // event.
        Run(_host, 10, 0.1f);

        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Empty(receiver.Calls);
        animator.Speed = 1f;
        // Moves from 0 to 0.1 s, which is just enough: an event on the end of a frame's span is
        // called in that frame.
        _host.Tick(0.1f);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void Behaviours_GetExitOfTheOldStateThenEnterOfTheNewThenUpdate()
    {
        var (animator, _, log) = Build();
        _host.Tick(0.1f);
        // Drops what the first tick logged for Idle, so that only the change of state is compared.
        log.Clear();

        animator.SetTrigger(Go);
        _host.Tick(0.1f);

        Assert.Equal(["exit Base.Idle", "enter Base.Group.Wind", "update Base.Group.Wind"], log);
        // Idle and Wind carry a recorder each and Swing has none, hence two in all and one for the
        // current state.
        Assert.Equal(2, animator.GetBehaviours<Recorder>().Length);
        Assert.IsType<Recorder>(Assert.Single(animator.GetCurrentBehaviours(0)));
    }

    [Fact]
    public void Animator_RunsAfterRoutinesAndBeforeLateUpdate()
    {
        var (animator, _, _) = Build();
        var probe = animator.SceneObject.AddComponent<OrderProbe>();
        probe.Animator = animator;
        animator.Play(Wind, 0, 0.5f);
        _host.Tick(0.1f);

        // Update comes first and does not see the jump yet, LateUpdate does, so the animator has
        // acted between them.
        Assert.Equal([false, true], probe.SawWind);
    }

    [Fact]
    public void Override_ChangesClipAndLength_AndListsTheClips()
    {
        var (animator, _, _) = Build();
        var controller = (AnimatorController)animator.RuntimeAnimatorController!;
        var overrides = new AnimatorOverrideController(controller);
        var pairs = new List<KeyValuePair<AnimationClip?, AnimationClip?>>();
        overrides.GetOverrides(pairs);
        // The pairs come in the order in which the states were added, which makes index 1 below
        // the Wind clip.
        Assert.Equal(["Idle", "Wind", "Swing"], pairs.Select(pair => pair.Key!.Name));

        pairs[1] = new(pairs[1].Key, MoveX("LongWind", 4f, 0f, 40f));
        overrides.ApplyOverrides(pairs);
        animator.RuntimeAnimatorController = overrides;
        animator.Play(Wind, 0, 0.25f);
        _host.Tick(0.1f);

        Assert.Equal(4f, animator.GetCurrentAnimatorStateInfo(0).Length);
        // A quarter of 4 s is 1 s, where LongWind stands at 40 / 4 = 10; the replaced clip would
        // give 2.5.
        Assert.Equal(10f, animator.Transform.Position.X, 3);
        Assert.Contains(overrides.AnimationClips, clip => clip.Name == "LongWind");
    }

    /// <summary>
    /// Swing leaves for Idle when Rate is above 0.5, and needs no exit time for it: 0.7 moves in
    /// the next tick, 0.3 stays in Swing.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.3f, false)]
    public void FloatCondition_DecidesTheTransition(float rate, bool moves)
    {
        var (animator, _, _) = Build();
        animator.Play(Swing, 0);
        _host.Tick(0.1f);
        animator.SetFloat(Rate, rate);
        _host.Tick(0.1f);

        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsHash(Idle));
    }

    [Fact]
    public void StatePlacedByAParameter_ShowsItsShareOfTheClip_BothWays_AndKeepsItInTheFile()
    {
        var controller = new AnimatorController("Pull").AddParameter("Rate", AnimatorParameterType.Float);
        controller.AddLayer("Base").AddState(new AnimatorState("Base.Pull", MoveX("Pull", 2f, 0f, 10f)) { TimeParameter = "Rate" });
        // The animator gets the controller read back from its file form, so a lost TimeParameter
        // would show in the poses.
        var read = AnimatorControllerFile.Read(AnimatorControllerFile.Write(controller));
        var animator = new SceneObject(_host, "golfer").AddComponent<Animator>();
        animator.RuntimeAnimatorController = read;
        animator.Play(Animator.StringToHash("Base.Pull"), 0);
        // The clip goes from 0 to 10, so X is ten times the rate. 0.2 after 0.9 moves it
        // backwards, and 3 is held at the clip's end.
        foreach (var (rate, x) in new[] { (0.5f, 5f), (0.9f, 9f), (0.2f, 2f), (3f, 10f) })
        {
            animator.SetFloat(Rate, rate);
            // However long it has played: the parameter alone places the clip.
            _host.Tick(0.7f);
            Assert.Equal(x, animator.Transform.Position.X, 3);
        }
    }

    [Fact]
    public void File_RoundTrips()
    {
        var controller = Controller();
        var text = AnimatorControllerFile.Write(controller);
        var read = AnimatorControllerFile.Read(text, (type, entry) => type == nameof(Recorder) ? new Recorder() : null);

        Assert.Equal(text, AnimatorControllerFile.Write(read));
        Assert.Equal(3, read.Layers[0].States.Count);
        // Without the callback the recorders cannot be made, and the reader refuses the file
        // instead of dropping them.
        Assert.Throws<FormatException>(() => AnimatorControllerFile.Read(text));
        Assert.Throws<FormatException>(() => AnimatorControllerFile.Read("{"));
    }

    /// <summary>
    /// Assigns the controller before asking for the recorders, because they are fetched from the
    /// animator. No tick has run on return, so a test that needs Idle as the current state ticks
    /// once first.
    /// </summary>
    private (Animator Animator, EventReceiver Receiver, List<string> Log) Build()
    {
        var obj = new SceneObject(_host, "golfer");
        var receiver = obj.AddComponent<EventReceiver>();
        var animator = obj.AddComponent<Animator>();
        var controller = Controller();
        animator.RuntimeAnimatorController = controller;
        var log = new List<string>();
        foreach (var recorder in animator.GetBehaviours<Recorder>())
        {
            recorder.Log = log;
        }

        return (animator, receiver, log);
    }

    /// <summary>
    /// Builds a ring: Idle to Wind on the trigger Go, Wind to Swing at Wind's end, Swing to Idle
    /// when Rate is above 0.5. Idle is added first and is where the animator starts. X stays at 0
    /// in Idle, rises to 10 in Wind and falls back to 0 in Swing, so the position shows how far a
    /// clip has played.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Test")
            .AddParameter("Go", AnimatorParameterType.Trigger)
            .AddParameter("Rate", AnimatorParameterType.Float);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(new AnimatorState("Base.Idle", MoveX("Idle", 1f, 0f, 0f, WrapMode.Loop)));
        var wind = layer.AddState(new AnimatorState("Base.Group.Wind", MoveX("Wind", 1f, 0f, 10f)));
        var swing = layer.AddState(new AnimatorState("Base.Group.Swing", MoveX("Swing", 1f, 10f, 0f).AddEvent(new ClipEvent(0.1f, "A"))));
        idle.Behaviours.Add(new Recorder());
        wind.Behaviours.Add(new Recorder());
        var go = new AnimatorTransition("Base.Group.Wind");
        go.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "Go"));
        idle.Transitions.Add(go);
        wind.Transitions.Add(new AnimatorTransition("Base.Group.Swing") { HasExitTime = true, ExitTime = 1f });
        var back = new AnimatorTransition("Base.Idle") { Duration = 0.2f };
        back.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.Greater, "Rate", 0.5f));
        swing.Transitions.Add(back);
        return controller;
    }

    /// <summary>
    /// Writes the callbacks of several states to one list, so their order across states can be
    /// compared. Log is null until Build sets it, and calls before that are dropped.
    /// </summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        public List<string>? Log { get; set; }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log?.Add("enter " + stateInfo.FullPath);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log?.Add("update " + stateInfo.FullPath);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log?.Add("exit " + stateInfo.FullPath);

        public override void WriteFields(Utf8JsonWriter writer) => writer.WriteNumber("x", 1);
    }

    /// <summary>
    /// Asks the same question at two points of a frame, so SawWind gets two entries per tick,
    /// Update's before LateUpdate's.
    /// </summary>
    private sealed class OrderProbe : ScriptComponent
    {
        public Animator? Animator { get; set; }

        public List<bool> SawWind { get; } = new();

        protected override void Update() => SawWind.Add(Animator!.GetCurrentAnimatorStateInfo(0).IsHash(Wind));

        protected override void LateUpdate() => SawWind.Add(Animator!.GetCurrentAnimatorStateInfo(0).IsHash(Wind));
    }
}

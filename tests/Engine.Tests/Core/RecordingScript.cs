using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

/// <summary>A script that writes each life-cycle callback, prefixed by its label, to a log.</summary>
public class RecordingScript : ScriptComponent
{
    // The add wakes the script before it returns, so the log reaches the constructor through the adding thread.
    [ThreadStatic]
    private static EventLog? t_nextLog;

    [ThreadStatic]
    private static string? t_nextLabel;

    public RecordingScript()
    {
        Log = t_nextLog ?? new EventLog();
        Label = t_nextLabel ?? "";
    }

    public EventLog Log { get; set; }

    public string Label { get; set; }

    /// <summary>Adds a <typeparamref name="T"/> that logs to <paramref name="log"/> from its wake on.</summary>
    public static T Add<T>(SceneObject obj, EventLog log, string label = "") where T : RecordingScript, new()
    {
        t_nextLog = log;
        t_nextLabel = label;
        try
        {
            return obj.AddComponent<T>();
        }
        finally
        {
            t_nextLog = null;
            t_nextLabel = null;
        }
    }

    /// <summary>Run inside the wake, for tests that act at that moment.</summary>
    public Action<RecordingScript>? OnWakeAction { get; set; }

    public Action<RecordingScript>? OnUpdateAction { get; set; }

    protected override void Wake()
    {
        Write("wake");
        OnWakeAction?.Invoke(this);
    }

    protected override void OnEnable() => Write("enable");

    protected override void OnDisable() => Write("disable");

    protected override void Start() => Write("start");

    protected override void FixedStep() => Write("fixed");

    protected override void Update()
    {
        Write("update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Write("late");

    protected override void BeforeCameraDraw() => Write("beforedraw");

    protected override void OnDestroy() => Write("destroy");

    protected override void OnApplicationPause(bool paused) => Write(paused ? "pause" : "resume");

    protected override void OnApplicationQuit() => Write("quit");

    private void Write(string what) => Log.Add(Label.Length == 0 ? what : $"{Label}:{what}");
}

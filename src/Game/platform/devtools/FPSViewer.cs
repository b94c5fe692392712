using System.Collections;
using System.Diagnostics;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The developer's frame-rate window: the current rate and its averages over the last 100 and 10 samples, coloured
/// by how smooth the game runs, in a window that can be dragged. The keypad's plus, minus and 0 burn empty loop
/// passes every frame to play a slower device.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class FPSViewer : ScriptComponent, IImmediateGuiClient
{
    /// <summary>Loop passes one keypad press adds or takes away.</summary>
    public const long DelayStep = 100000;

    /// <summary>The most passes a burn runs: its counter is 32-bit.</summary>
    public const long MaxDelay = int.MaxValue;

    private const int LongCount = 100;
    private const int ShortCount = 10;

    // Pixels the window keeps around its text.
    private const float TextMargin = 8f;

    /// <summary>The window's place and size, moved when dragged.</summary>
    public Rect startRect = new(10f, 10f, 75f, 200f);

    /// <summary>Colour the window by the frame rate.</summary>
    public bool updateColor = true;

    /// <summary>The window can be dragged.</summary>
    public bool allowDrag = true;

    /// <summary>Seconds between samples.</summary>
    public float frequency = 0.5f;

    /// <summary>Decimals shown, used clamped to 0..10.</summary>
    public int nbDecimal = 1;

    /// <summary>The instantaneous rates summed since the last sample.</summary>
    public float accum;

    /// <summary>Frames since the last sample.</summary>
    public int frames;

    /// <summary>The colour the last sample chose.</summary>
    public Color color = Color.White;

    /// <summary>The last sample.</summary>
    public string sFPS = string.Empty;

    /// <summary>The label style, made on the first draw.</summary>
    public GuiStyle? style;

    /// <summary>Empty loop passes burnt per frame.</summary>
    public long delay;

    /// <summary>Real time at the start of the last burn.</summary>
    public float TimeCheck;

    /// <summary>The frame time before the burn started.</summary>
    public float TimeDelta;

    /// <summary>The average of the last 100 samples.</summary>
    public string sAverage = string.Empty;

    /// <summary>The average of the last 10 samples.</summary>
    public string s10Average = string.Empty;

    private Queue<float> m_longSamples = new();
    private Queue<float> m_shortSamples = new();
    private float m_longSum;
    private float m_shortSum;

    // Written by every pass, so the burn's loop cannot be left out.
    private static int s_burnSink;

    /// <summary>The passes of the last burn, for checks that it really ran.</summary>
    public int LastBurnPasses { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => Host.Gui.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.Gui.Remove(this);

    /// <inheritdoc />
    protected override void Start() => StartRoutine(FPS());

    /// <inheritdoc />
    protected override void Update()
    {
        float delta = Host.Time.DeltaTime;
        if (delta > 0f)
            accum += Host.Time.TimeScale / delta;
        frames++;
        var input = Host.Input;
        if (input.GetKeyDown(Key.KeypadPlus))
            delay = Math.Min(delay + DelayStep, MaxDelay);
        else if (input.GetKeyDown(Key.KeypadMinus))
            delay -= DelayStep;
        else if (input.GetKeyDown(Key.Keypad0))
            delay = 0;
        if (delay != 0)
        {
            TimeCheck = Host.Time.RealTime;
            long started = Stopwatch.GetTimestamp();
            Burn(delay);
            float spent = (float)Stopwatch.GetElapsedTime(started).TotalSeconds;
            frames += FramesCost(spent, TimeDelta);
        }
        else
        {
            TimeDelta = delta;
        }
    }

    /// <summary>Runs <paramref name="passes"/> empty loop passes (none for 0 or fewer), each with a side effect that keeps it.</summary>
    public static int Burn(long passes)
    {
        int count = (int)Math.Clamp(passes, 0L, MaxDelay);
        for (int i = 0; i < count; i++)
            Volatile.Write(ref s_burnSink, i);
        return count;
    }

    /// <summary>The frames a burn of <paramref name="seconds"/> cost at <paramref name="frameSeconds"/> a frame, rounded; 0 without a frame time.</summary>
    public static int FramesCost(float seconds, float frameSeconds) =>
        frameSeconds > 0f ? (int)Math.Round(seconds / frameSeconds, MidpointRounding.AwayFromZero) : 0;

    /// <summary>The colour of a sample: green from 30, red above 10 and below 30, yellow at 10 or less.</summary>
    public static Color ColorOf(float sample) => sample >= 30f ? Color.Green : sample > 10f ? Color.Red : Color.Yellow;

    /// <summary><paramref name="value"/> with <paramref name="decimals"/> clamped to 0..10 decimals.</summary>
    public static string Format(float value, int decimals) =>
        value.ToString("f" + Math.Clamp(decimals, 0, 10).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private IEnumerator FPS()
    {
        m_longSamples = new Queue<float>();
        m_shortSamples = new Queue<float>();
        m_longSum = 0f;
        m_shortSum = 0f;
        while (true)
        {
            Sample();
            yield return new WaitSeconds(frequency);
        }
    }

    /// <summary>Takes a sample of the frames counted since the last one, when there are any.</summary>
    public void Sample()
    {
        if (frames < 1)
            return;
        float sample = accum / frames;
        m_longSamples.Enqueue(sample);
        m_longSum += sample;
        m_shortSamples.Enqueue(sample);
        m_shortSum += sample;
        sFPS = Format(sample, nbDecimal);
        color = ColorOf(sample);
        accum = 0f;
        frames = 0;
        if (m_longSamples.Count >= LongCount + 1)
            m_longSum -= m_longSamples.Dequeue();
        sAverage = Format(m_longSum / m_longSamples.Count, nbDecimal);
        if (m_shortSamples.Count >= ShortCount + 1)
            m_shortSum -= m_shortSamples.Dequeue();
        s10Average = Format(m_shortSum / m_shortSamples.Count, nbDecimal);
    }

    /// <summary>The window's text.</summary>
    public string Text => sFPS + " FPS\n" + sAverage + " Aver(100)\n" + s10Average + " Aver(10)";

    /// <inheritdoc />
    public void OnImmediateGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        style ??= GuiStyle.Label with { TextColor = Color.White, Centred = true, FontSize = 12f };
        // The window grows to hold its text as the window's font draws it: the centred lines would pass its edges
        // (and the screen's left edge) in a narrower one.
        var text = gui.MeasureText(Text, style.FontSize);
        if (text.X + TextMargin > startRect.Width)
            startRect = startRect with { Width = MathF.Ceiling(text.X + TextMargin) };
        if (text.Y + TextMargin > startRect.Height)
            startRect = startRect with { Height = MathF.Ceiling(text.Y + TextMargin) };
        gui.Color = updateColor ? color : Color.White;
        startRect = gui.Window(0, startRect, DoMyWindow, string.Empty);
    }

    private void DoMyWindow(int windowID)
    {
        _ = windowID;
        var gui = Host.Gui;
        gui.Label(new Rect(0f, 0f, startRect.Width, startRect.Height), Text, style);
        if (allowDrag)
            gui.DragWindow(new Rect(0f, 0f, Host.Screen.Size.X, Host.Screen.Size.Y));
    }
}

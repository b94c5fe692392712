/*
 * Tests FPSViewer, which turns counted frames into a frame rate, averages and a colour and shows
 * them in a draggable window. The viewer sits on a fresh scene object and is ticked once so that
 * it has started before a test begins. Figures are tested by setting its counters and calling
 * Sample, keys and dragging through Input with a Tick for each step. What was drawn is read back
 * from Host.Gui.Drawn.
 */
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.Tests.UI.Panels;

namespace GolfGame.Game.Tests.DevTools;

// The frame-rate window: samples, their colours and averages, the keypad's burn through the input source, and the
// window drawn in the immediate-mode pass and dragged by the mouse.
public sealed class FrameRateWindowTests : PanelScene
{
    private readonly FPSViewer m_Viewer;

    public FrameRateWindowTests()
    {
        m_Viewer = new Engine.Core.SceneObject(Host, "Camera").AddComponent<FPSViewer>();
        Tick();
    }

    /// <summary>
    /// With the sum set to the value and the frame count to one, the rate that comes out is the
    /// value itself.
    /// </summary>
    private void Sample(float value)
    {
        m_Viewer.accum = value;
        m_Viewer.frames = 1;
        m_Viewer.Sample();
    }

    /// <summary>
    /// The rows sit on the limits: 30 is already green, 10.5 is red, and 10 itself falls to yellow.
    /// </summary>
    public static TheoryData<float, string> Colours => new() { { 30f, "green" }, { 10f, "yellow" }, { 10.5f, "red" }, { 60f, "green" }, { 3f, "yellow" } };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Sample_ColoursTheWindow(float value, string colour)
    {
        Sample(value);

        Assert.Equal(colour switch { "green" => Color.Green, "yellow" => Color.Yellow, _ => Color.Red }, m_Viewer.color);
    }

    [Theory]
    // decimals asked | text of 12.345678
    [InlineData(12, "12.3456783295")]
    [InlineData(-1, "12")]
    [InlineData(1, "12.3")]
    public void Decimals_AreClampedToZeroToTen(int decimals, string text)
    {
        // 12 is brought down to 10 decimals and -1 up to none. The digits beyond 12.345678 are
        // those of the nearest float.
        m_Viewer.nbDecimal = decimals;
        Sample(12.345678f);

        Assert.Equal(text, m_Viewer.sFPS);
        Assert.Equal(text, m_Viewer.sAverage);
    }

    [Fact]
    public void Averages_ShortOneOverThoseThereUntilTen_TheHundredAndFirstDropsTheFirst()
    {
        m_Viewer.nbDecimal = 2;
        foreach (float value in new[] { 10f, 20f, 60f })
            Sample(value);
        Assert.Equal("30.00", m_Viewer.s10Average);

        // A sample without frames is not recorded, so the average over the three values there, (10
        // + 20 + 60) / 3, stays at 30.
        m_Viewer.frames = 0;
        m_Viewer.Sample();
        Assert.Equal("30.00", m_Viewer.s10Average);

        // Adds 97 samples to the first three, filling the hundred: (90 + 97 × 30) / 100 is 30.
        for (int i = 3; i < 100; i++)
            Sample(30f);
        Assert.Equal("30.00", m_Viewer.sAverage);
        Sample(30f);
        // 10 gone: (20 + 60 + 98 × 30) / 100.
        Assert.Equal("30.20", m_Viewer.sAverage);
        // The last ten samples are all 30, so the short average no longer feels the first three.
        Assert.Equal("30.00", m_Viewer.s10Average);
    }

    private void Press(Key key)
    {
        Input.HoldKey(key);
        Tick();
        Input.ReleaseKey(key);
        Tick();
    }

    [Fact]
    public void Keypad_PlusPlusMinus_Burns100000_AndZeroEndsIt()
    {
        Press(Key.KeypadPlus);
        Press(Key.KeypadPlus);
        Press(Key.KeypadMinus);
        Assert.Equal(100000, m_Viewer.delay);

        // Zero ends the burn in one press, however high it stood.
        Press(Key.Keypad0);
        Assert.Equal(0, m_Viewer.delay);
    }

    [Fact]
    public void Keypad_PlusStopsWhereTheBurnsCounterEnds()
    {
        // Starts too close to the top for a full step, so the press has to stop at int.MaxValue
        // instead of overflowing to a negative number.
        m_Viewer.delay = FPSViewer.MaxDelay - 1;
        Press(Key.KeypadPlus);

        Assert.Equal(int.MaxValue, m_Viewer.delay);
        // A negative count burns nothing and returns 0.
        Assert.Equal(0, FPSViewer.Burn(-5));
        Assert.Equal(1234, FPSViewer.Burn(1234));
    }

    /// <summary>
    /// Burn time divided by frame time: 0.05 s at 60 frames a second is 3 frames, and 0.01 s
    /// against 0.05 s is a fifth of one and counts as none. A frame time of zero gives 0 as well.
    /// </summary>
    [Theory]
    // burn seconds | frame seconds before it | frames counted for it
    [InlineData(0.05f, 0.0166667f, 3)]
    [InlineData(0.1f, 0.05f, 2)]
    [InlineData(0.01f, 0.05f, 0)]
    [InlineData(0.1f, 0f, 0)]
    public void Burn_CountsAsTheFramesItCost(float seconds, float frame, int frames) =>
        Assert.Equal(frames, FPSViewer.FramesCost(seconds, frame));

    /// <summary>
    /// Single also fails the test when no window, or more than one, was drawn.
    /// </summary>
    private ImmediateGuiControl Window => Host.Gui.Drawn.Single(c => c.Kind == ImmediateGuiKind.Window);

    [Fact]
    public void Window_IsDrawnWithItsLabel_AndDraggedByTheMouse()
    {
        Sample(60f);
        Tick();
        Assert.Equal(new Rect(10f, 10f, 75f, 200f), Window.Bounds);
        Assert.Equal(Color.Green, Window.Color);
        Assert.Contains(Host.Gui.Drawn, c => c.Kind == ImmediateGuiKind.Label && c.Text == m_Viewer.Text && c.Text.StartsWith("60.0 FPS\n", StringComparison.Ordinal));

        // The press lands inside the window. The moves add up to 200 each way, from 10,10 to
        // 210,210; the move after the release must not count.
        Input.MoveTo(40f, 100f).Press();
        Tick();
        Input.MoveTo(140f, 150f);
        Tick();
        Input.MoveTo(240f, 300f);
        Tick();
        Input.Release();
        Tick();
        Input.MoveTo(400f, 400f);
        Tick();

        Assert.Equal(new Rect(210f, 210f, 75f, 200f), m_Viewer.startRect);
        Assert.Equal(m_Viewer.startRect, Window.Bounds);
    }

    [Fact]
    public void Window_WithoutDrag_StaysPut()
    {
        // The gesture is like the one that drags the window above, so only this setting can hold
        // it still.
        m_Viewer.allowDrag = false;
        Input.MoveTo(40f, 100f).Press();
        Tick();
        Input.MoveTo(240f, 300f);
        Tick(2);

        Assert.Equal(new Rect(10f, 10f, 75f, 200f), m_Viewer.startRect);
    }

    // Drawn with a window font 7 pixels a character wide at its 12, the window's lines ("60.0 Aver(100)") are wider
    // than its 75 pixels: centred there they passed the screen's left edge; the window grows to hold them.
    [Fact]
    public void Window_GrowsToHoldItsText_AndTheScreenCheckFindsItClean()
    {
        Host.Gui.TextMeasure = (text, size) =>
        {
            var lines = text.Split('\n');
            return new System.Numerics.Vector2(lines.Max(l => l.Length) * size * 0.6f, lines.Length * size);
        };
        Sample(60f);
        Tick(2);

        Assert.Equal((10f, 10f, 200f), (Window.Bounds.X, Window.Bounds.Y, Window.Bounds.Height));
        // The longest line, "60.0 Aver(100)", has 14 characters of 7.2 pixels, about 101 in all;
        // the rest of the width is margin.
        Assert.InRange(Window.Bounds.Width, 108f, 112f);
        Assert.Empty(UIScreenCheck.RunImmediate(Host.Gui, new System.Numerics.Vector2(1280f, 960f), "fps"));
    }
}

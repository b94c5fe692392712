/*
 * Drives the immediate-mode GUI through a real EngineHost with scripted input and no UI scene.
 * Frame ticks the host, which calls the registered Client; the client draws one window and stores
 * what its controls return in public fields. Tests then read those fields or the host's Drawn
 * list, so input has to be scripted before the Frame that should see it.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

// The immediate-mode pass: controls drawn over the frame after the UI, recorded for a headless run, answering the mouse.
public sealed class ImmediateGuiTests : IDisposable
{
    private readonly ScriptedInputSource m_Input = new();
    private readonly EngineHost m_Host;
    private readonly Client m_Client = new();

    public ImmediateGuiTests()
    {
        m_Host = new EngineHost(new EngineHostOptions { Input = m_Input });
        m_Host.Gui.Add(m_Client);
    }

    /// <summary>
    /// xUnit calls this after each test case, so every host that the constructor starts is shut
    /// down again.
    /// </summary>
    public void Dispose() => m_Host.Shutdown();

    private sealed class Client : IImmediateGuiClient
    {
        public int Clicks;
        public float Value = 0.5f;
        public string Text = "ab";

        public void OnImmediateGui(ImmediateGui gui)
        {
            gui.Color = Color.Red;
            gui.Window(3, new Rect(100f, 100f, 200f, 200f), _ =>
            {
                if (gui.Button(new Rect(10f, 10f, 80f, 30f), "Go"))
                    Clicks++;
                // The control returns the new value and the caller keeps it; without storing it
                // back, a drag would be lost by the next frame.
                Value = gui.HorizontalSlider(new Rect(10f, 60f, 100f, 20f), Value, 0f, 2f);
                Text = gui.TextField(new Rect(10f, 100f, 150f, 30f), Text, 4);
            }, "Title");
        }
    }

    private void Frame() => m_Host.Tick(0.016f);

    [Fact]
    public void Controls_AreRecordedInScreenPixels_InsideTheirWindow()
    {
        Frame();

        // Controls are given relative to the window but recorded on screen: the button's (10, 10)
        // plus the window's (100, 100) gives (110, 110).
        Assert.Equal(
            [(ImmediateGuiKind.Window, 3, new Rect(100f, 100f, 200f, 200f), "Title"), (ImmediateGuiKind.Button, 3, new Rect(110f, 110f, 80f, 30f), "Go"),
             (ImmediateGuiKind.Slider, 3, new Rect(110f, 160f, 100f, 20f), "0.5"), (ImmediateGuiKind.TextField, 3, new Rect(110f, 200f, 150f, 30f), "ab")],
            m_Host.Gui.Drawn.Select(c => (c.Kind, c.WindowId, c.Bounds, c.Text)));
        Assert.All(m_Host.Gui.Drawn, c => Assert.Equal(Color.Red, c.Color));
    }

    [Theory]
    // press point, release point | clicks
    [InlineData(150f, 125f, 150f, 125f, 1)]
    [InlineData(150f, 125f, 250f, 250f, 0)]
    [InlineData(20f, 20f, 150f, 125f, 0)]
    public void Button_ClicksOnlyForAPressAndReleaseOnIt(float px, float py, float rx, float ry, int clicks)
    {
        m_Input.MoveTo(px, py).Press();
        Frame();
        m_Input.MoveTo(rx, ry).Release();
        Frame();
        // A further frame without new input shows that one click is not counted again.
        Frame();

        Assert.Equal(clicks, m_Client.Clicks);
    }

    [Fact]
    public void SliderAndTextField_FollowThePointerAndTheTypedText()
    {
        // The slider's track runs from 110 to 210 on screen, so 160 is halfway along the range 0
        // to 2, which gives 1.
        m_Input.MoveTo(160f, 170f).Press();
        Frame();
        m_Input.Release();
        Frame();
        Assert.Equal(1f, m_Client.Value, 3);

        m_Input.MoveTo(120f, 215f).Press();
        Frame();
        // The press put the focus in the field, so typing is added to "ab"; the limit of 4 leaves
        // room for "cd" only.
        m_Input.Release().Type("cdef");
        Frame();
        Assert.Equal("abcd", m_Client.Text);
        m_Input.HoldKey(Key.Backspace);
        Frame();
        Assert.Equal("abc", m_Client.Text);
    }
}

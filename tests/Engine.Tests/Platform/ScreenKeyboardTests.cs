/*
 * Feeds typed text and keys through a ScriptedInputSource into an EngineHost and reads the result
 * from the handle that Open returns. Input queued before a Tick reaches the keyboard with that
 * frame, so a test queues, ticks, then compares text and status. The keyboard is looked up from
 * the host on each use, and one host lives for the length of a test until Dispose shuts it down.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Platform;

// The on-screen keyboard stand-in on a headless host: the window's typed text and keys, frame by frame.
public sealed class ScreenKeyboardTests : IDisposable
{
    private readonly ScriptedInputSource m_Input = new();
    private readonly EngineHost m_Host;

    public ScreenKeyboardTests()
    {
        m_Host = new EngineHost(new EngineHostOptions { Graphics = new HeadlessGraphics(), Input = m_Input });
        m_Host.Tick(0.016f);
    }

    public void Dispose() => m_Host.Shutdown();

    private ScreenKeyboard Keyboard => ScreenKeyboard.Of(m_Host);

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so a later press of the same key
    /// counts as new.
    /// </summary>
    private void Press(Key key)
    {
        m_Input.HoldKey(key);
        m_Host.Tick(0.016f);
        m_Input.ReleaseKey(key);
        m_Host.Tick(0.016f);
    }

    [Fact]
    public void TypedText_IsTakenOncePerFrame_HoweverOftenItIsRead_AndBackspaceDropsAWholePair()
    {
        var handle = Keyboard.Open(m_Host, "a");
        // The emoji takes two chars as a surrogate pair, so one Backspace must bring the text from
        // four chars to two and not leave half a pair behind.
        m_Input.Type("b\U0001F600");
        m_Host.Tick(0.016f);
        Assert.Equal("ab\U0001F600", handle.Text);
        Assert.Equal("ab\U0001F600", handle.Text);

        Press(Key.Backspace);
        Assert.Equal("ab", handle.Text);
        handle.Text = "xyz";
        Assert.Equal("xyz", handle.Text);
        Assert.True(Keyboard.Visible);
    }

    /// <summary>
    /// Traced: ab and cdef make abcdef, six Backspaces empty it, help! is typed, and late is
    /// dropped once Enter or Escape has ended the entry. With Key.None nothing ends it, so late is
    /// added and four Backspaces remove it again.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, "help!", ScreenKeyboardStatus.Done)]
    [InlineData(Key.Escape, "help!", ScreenKeyboardStatus.Canceled)]
    [InlineData(Key.None, "help!", ScreenKeyboardStatus.Visible)]
    public void EveryKeyOfASlowFrame_IsTakenInOrder_AndNothingAfterItsEnding(Key ending, string text, ScreenKeyboardStatus status)
    {
        // A loaded machine: all of it reaches the window between two frames.
        var handle = Keyboard.Open(m_Host, "ab");
        m_Input.Type("cdef");
        for (int i = 0; i < 6; i++)
            m_Input.PressKey(Key.Backspace);
        m_Input.Type("help!");
        if (ending != Key.None)
            m_Input.PressKey(ending);
        m_Input.Type("late");
        if (ending == Key.None)
            m_Input.PressKey(Key.Backspace).PressKey(Key.Backspace).PressKey(Key.Backspace).PressKey(Key.Backspace);
        m_Host.Tick(0.016f);

        Assert.Equal((text, status), (handle.Text, handle.Status));
        m_Host.Tick(0.016f);
        Assert.Equal((text, status), (handle.Text, handle.Status));
    }

    /// <summary>
    /// Enter and Escape double as names of Key members, which the test parses; Hide is no key and
    /// goes to the handle instead.
    /// </summary>
    public static TheoryData<string, ScreenKeyboardStatus> Endings => new()
    {
        { "Enter", ScreenKeyboardStatus.Done },
        { "Escape", ScreenKeyboardStatus.Canceled },
        { "Hide", ScreenKeyboardStatus.Hidden },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_SetsTheStatus_KeepsTheText_AndLeavesNoKeyboardOpen(string how, ScreenKeyboardStatus status)
    {
        var handle = Keyboard.Open(m_Host, "hi");
        if (how == "Hide")
            handle.Hide();
        else
            Press(Enum.Parse<Key>(how));

        Assert.Equal(status, handle.Status);
        Assert.False(handle.Active);
        Assert.Equal("hi", handle.Text);
        Assert.Null(Keyboard.Current);
        Assert.False(Keyboard.Visible);
        // Typing after the end changes nothing.
        m_Input.Type("x");
        m_Host.Tick(0.016f);
        Assert.Equal("hi", handle.Text);
    }

    [Fact]
    public void OpeningAnother_HidesTheFirst()
    {
        var first = Keyboard.Open(m_Host, "");
        var second = Keyboard.Open(m_Host, "");
        Assert.Equal(ScreenKeyboardStatus.Hidden, first.Status);
        Assert.Same(second, Keyboard.Current);
    }
}

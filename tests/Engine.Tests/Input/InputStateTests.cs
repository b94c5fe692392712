/*
 * Drives InputState frame by frame from a scripted source and checks its buttons, keys, pointer,
 * wheel, text and touches. Script calls made between two Step calls belong to the same frame: Step
 * samples the script into the raw state, then updates the input from it. Held buttons, keys and
 * fingers last until the script releases them, while wheel and text are used up by one frame.
 * Touches come from the mouse or from fingers, as MouseAsTouch says; it starts on, so the finger
 * tests switch it off first.
 */
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Input;

namespace GolfGame.Engine.Tests.Input;

public sealed class InputStateTests
{
    private const float Frame = 1f / 60f;

    private readonly ScriptedInputSource _script = new();
    private readonly RawInputState _raw = new();
    private readonly InputState _input = new();
    /// <summary>
    /// Raised before use in Step, so the first update gets the time of one frame and not zero.
    /// </summary>
    private int _frame;

    /// <summary>
    /// Sampling must come first, since Update reads the raw state that Sample fills; the other way
    /// round, the input would lag the script by a frame.
    /// </summary>
    private void Step()
    {
        _script.Sample(_raw);
        _input.Update(_raw, ++_frame * Frame);
    }

    // One character per frame: '1' held, '0' not; the expected columns mark the frames where it went down or up.
    [Theory]
    [InlineData("0110100", "0100100", "0001010")]
    [InlineData("1111", "1000", "0000")]
    [InlineData("1010", "1010", "0101")]
    public void ButtonsAndKeys_OverFrames_ReportDownHeldUpOnce(string held, string down, string up)
    {
        // For "0110100" the button is held in frames 1, 2 and 4, so it goes down in 1 and 4 and up
        // in 3 and 5. Press is repeated in every held frame, which must not count as going down
        // again.
        for (int i = 0; i < held.Length; i++)
        {
            bool hold = held[i] == '1';
            if (hold)
                _script.Press(MouseButton.Right).HoldKey(Key.Space);
            else
                _script.Release(MouseButton.Right).ReleaseKey(Key.Space);
            Step();

            string at = $"frame {i}";
            Assert.True(hold == _input.GetButton(MouseButton.Right), at);
            Assert.True((down[i] == '1') == _input.GetButtonDown(MouseButton.Right), at);
            Assert.True((up[i] == '1') == _input.GetButtonUp(MouseButton.Right), at);
            Assert.True(hold == _input.GetKey(Key.Space), at);
            Assert.True((down[i] == '1') == _input.GetKeyDown(Key.Space), at);
            Assert.True((up[i] == '1') == _input.GetKeyUp(Key.Space), at);
            // The left button is not touched here, so a true value would mean that buttons are
            // mixed up.
            Assert.False(_input.GetButton(MouseButton.Left), at);
        }
    }

    // A click pressed and released within one frame: down in it, up in the next, as the touch of the mouse too; a
    // button held again at once goes down after that release.
    [Theory]
    [InlineData(false, "D", "U", "-")]
    [InlineData(true, "D", "U", "D")]
    public void ClickWithinOneFrame_IsDownThenUp_InFramesOfTheirOwn(bool heldAgain, string first, string second, string third)
    {
        // Down is looked at first, so a frame that reported both edges would read "D" and fail
        // where "U" is expected.
        string Edge() => (_input.GetButtonDown(MouseButton.Left), _input.GetButtonUp(MouseButton.Left)) switch
        {
            (true, _) => "D",
            (_, true) => "U",
            _ => "-",
        };
        _script.MoveTo(10f, 20f).Click();
        Step();
        Assert.Equal((first, TouchPhase.Began), (Edge(), _input.GetTouch(0).Phase));
        if (heldAgain)
            _script.Press();
        Step();
        Assert.Equal((second, TouchPhase.Ended), (Edge(), _input.GetTouch(0).Phase));
        Step();
        Assert.Equal(third, Edge());
    }

    [Fact]
    public void BackPressed_EscapeHeld_IsTrueOnlyInFirstFrame()
    {
        _script.HoldKey(Key.Escape);
        Step();
        // BackPressed follows the moment Escape goes down, not the key being held, so one long
        // press goes back only once.
        Assert.True(_input.BackPressed);
        Step();
        Assert.False(_input.BackPressed);
        Assert.True(_input.GetKey(Key.Escape));
    }

    [Fact]
    public void PointerWheelAndText_OverFrames_ReportPerFrameValues()
    {
        _script.MoveTo(100, 50).Scroll(1f).Scroll(0.5f).Type("ab").Type("c");
        Step();
        Assert.Equal(new Vector2(100, 50), _input.PointerPosition);
        // The first frame has no earlier one to compare with, so pointer delta and frame time are
        // zero although the pointer is at (100, 50).
        Assert.Equal(Vector2.Zero, _input.PointerDelta);
        // Scroll steps within a frame add up, 1 + 0.5, and typed pieces are joined in the order
        // they came.
        Assert.Equal(1.5f, _input.WheelDelta);
        Assert.Equal("abc", _input.TypedText);
        Assert.Equal(0f, _input.DeltaTime);

        _script.MoveTo(90, 70);
        Step();
        // The delta is the new position minus the last: 90 - 100 = -10 and 70 - 50 = 20.
        Assert.Equal(new Vector2(-10, 20), _input.PointerDelta);
        // Nothing was scrolled or typed since the last step, so the earlier values must not
        // linger.
        Assert.Equal(0f, _input.WheelDelta);
        Assert.Equal("", _input.TypedText);
        // The frame time comes from subtracting float times, hence the comparison to five
        // decimals.
        Assert.Equal(Frame, _input.DeltaTime, 5);
    }

    // Each frame: script commands separated by ';' ("down ID X,Y", "move ID X,Y", "up ID", "cancel"), then the
    // expected touches in order as "ID:Phase".
    public static TheoryData<string, string[][]> TouchScenarios => new()
    {
        {
            "one finger: down, still, move, lift",
            [["down 1 10,10", "1:Began"], ["", "1:Stationary"], ["move 1 12,10", "1:Moved"], ["up 1", "1:Ended"], ["", ""]]
        },
        {
            "later fingers come after earlier ones; same-frame fingers by id",
            [["down 5 0,0", "5:Began"], ["down 2 1,1", "5:Stationary 2:Began"], ["down 9 2,2; down 7 3,3", "5:Stationary 2:Stationary 7:Began 9:Began"]]
        },
        {
            "first finger lifts while the second stays",
            [["down 5 0,0; down 6 1,1", "5:Began 6:Began"], ["up 5", "5:Ended 6:Stationary"], ["", "6:Stationary"], ["down 5 4,4", "6:Stationary 5:Began"]]
        },
        {
            "lift and put down again",
            [["down 3 0,0", "3:Began"], ["up 3", "3:Ended"], ["down 3 0,0", "3:Began"]]
        },
        {
            "cancel ends every touch; held fingers stay out until lifted",
            [["down 1 0,0; down 2 5,5", "1:Began 2:Began"], ["cancel", "1:Cancelled 2:Cancelled"], ["move 1 3,3", ""],
             ["up 1", ""], ["down 1 0,0", "1:Began"], ["up 2", "1:Stationary"], ["down 2 1,1", "1:Stationary 2:Began"]]
        },
        {
            "cancel without touches changes nothing",
            [["cancel", ""], ["down 4 0,0", "4:Began"]]
        },
    };

    /// <summary>
    /// In the longer cancel scenario finger 1 is still held after the cancel, so its move gives no
    /// touch until it is lifted and put down again. Finger 2's later lift reports nothing either,
    /// because its touch already ended as Cancelled. Where 9 and 7 go down in one frame, they are
    /// listed as 7, 9, behind the fingers already there.
    /// </summary>
    [Theory]
    [MemberData(nameof(TouchScenarios))]
    public void Fingers_OverFrames_GiveTouchPhasesInOrder(string scenario, string[][] frames)
    {
        _input.MouseAsTouch = false;
        // The mouse does not touch while fingers are the touch source.
        _script.Press(MouseButton.Left);
        for (int i = 0; i < frames.Length; i++)
        {
            // An empty script text gives no commands, so that frame only steps with the fingers as
            // they were.
            foreach (string command in frames[i][0].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Run(command);
            Step();

            // Without touches the joined text is empty, which is how the scenarios write a frame
            // that has none.
            string actual = string.Join(" ", _input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));
            Assert.True(frames[i][1] == actual, $"{scenario}, frame {i}: expected '{frames[i][1]}', got '{actual}'");
        }
    }

    [Fact]
    public void Touch_Moving_ReportsPositionDeltaAndTime()
    {
        _input.MouseAsTouch = false;
        _script.FingerDown(1, new Vector2(10, 10));
        Step();
        // A new touch has no earlier sample, so its delta and time are zero.
        Assert.Equal(new Touch(1, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began, 0f), _input.GetTouch(0));

        _script.FingerMove(1, new Vector2(14, 7));
        Step();
        var moved = _input.GetTouch(0);
        Assert.Equal(new Vector2(14, 7), moved.Position);
        Assert.Equal(new Vector2(4, -3), moved.Delta);
        Assert.Equal(Frame, moved.DeltaTime, 5);

        _script.FingerUp(1);
        Step();
        Assert.True(_input.TryGetTouch(1, out var ended));
        // A lifted finger stays listed for the frame of its end, at its last position and without
        // movement.
        Assert.Equal((new Vector2(14, 7), Vector2.Zero, TouchPhase.Ended), (ended.Position, ended.Delta, ended.Phase));
        Assert.False(ended.IsDown);
    }

    /// <summary>
    /// Holding left Control while the mouse presses adds a second touch opposite the pointer, so a
    /// pinch can be made with one mouse.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void MouseAsTouch_WithThePinchModifier_AddsATouchMirroredAboutThePressPoint(bool modifier, int touches)
    {
        if (modifier)
            _script.HoldKey(Key.LeftControl);
        _script.MoveTo(100, 100).Press();
        Step();
        Assert.Equal(touches, _input.TouchCount);

        _script.MoveTo(110, 96);
        Step();
        // Without the modifier there is no mirrored touch, so the remaining checks do not apply.
        if (!modifier)
            return;
        var mirrored = _input.Touches.Single(t => t.FingerId == InputState.MirroredFingerId);
        // The mirrored point is twice the press point minus the pointer: 200 - 110 = 90 and 200 -
        // 96 = 104. Its delta is the pointer's (10, -4) negated.
        Assert.Equal((new Vector2(90, 104), new Vector2(-10, 4), TouchPhase.Moved), (mirrored.Position, mirrored.Delta, mirrored.Phase));

        // Letting go of the modifier lifts only the mirrored touch; the mouse button is still
        // down, so touch 0 goes on.
        _script.ReleaseKey(Key.LeftControl);
        Step();
        Assert.Equal(TouchPhase.Ended, _input.Touches.Single(t => t.FingerId == InputState.MirroredFingerId).Phase);
        Assert.Equal(TouchPhase.Stationary, _input.GetTouch(0).Phase);
    }

    [Fact]
    public void MouseAsTouch_LeftButton_IsTouchZeroAtPointer()
    {
        _script.FingerDown(8, new Vector2(1, 1)); // ignored: the mouse is the touch source
        _script.MoveTo(20, 30).Press();
        Step();
        Assert.Equal(new Touch(0, new Vector2(20, 30), Vector2.Zero, TouchPhase.Began, 0f), Assert.Single(_input.Touches));
        Assert.True(_input.GetButtonDown(MouseButton.Left));

        _script.MoveTo(25, 30);
        Step();
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 0)), (_input.GetTouch(0).Phase, _input.GetTouch(0).Delta));

        _script.Release();
        Step();
        Assert.Equal(TouchPhase.Ended, _input.GetTouch(0).Phase);
        Assert.True(_input.GetButtonUp(MouseButton.Left));

        // The Ended touch lasts one frame; a further step must clear it from the list.
        Step();
        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void MouseAsTouch_SwitchedOffDuringPress_CancelsMouseTouch()
    {
        _script.Press();
        Step();
        // The button is still held when the source changes, so its touch is cancelled rather than
        // ended, and the finger put down in the same frame is not reported.
        _input.MouseAsTouch = false;
        _script.FingerDown(3, Vector2.Zero);
        Step();

        Assert.Equal("0:Cancelled", string.Join(" ", _input.Touches.Select(t => $"{t.FingerId}:{t.Phase}")));
        // A finger held through the switch counts only once lifted and put down again.
        Step();
        Assert.Equal(0, _input.TouchCount);
        _script.FingerUp(3);
        // The lift needs a frame of its own: without this step the input would see the finger as
        // held all along and keep ignoring it.
        Step();
        _script.FingerDown(3, Vector2.Zero);
        Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(_input.Touches).Phase);
    }

    [Fact]
    public void GetTouch_OutOfRange_Throws()
    {
        Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetTouch(0));
        // TryGetTouch looks up a finger id, not an index, and gives false instead of throwing.
        Assert.False(_input.TryGetTouch(0, out _));
    }

    [Fact]
    public void ScriptedFingers_Misused_Throw()
    {
        _script.FingerDown(1, Vector2.Zero);
        // A script that puts a held finger down again, or moves or lifts one that is not down, is
        // a mistake in the test and fails at once.
        Assert.Throws<InvalidOperationException>(() => _script.FingerDown(1, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => _script.FingerMove(2, Vector2.One));
        Assert.Throws<InvalidOperationException>(() => _script.FingerUp(2));
    }

    /// <summary>
    /// Carries out one command of a touch scenario. "cancel" has no finger id, so the id stays 0
    /// and is not used; an unknown word throws, so a typing error cannot pass as an empty frame.
    /// </summary>
    private void Run(string command)
    {
        string[] parts = command.Split(' ');
        int id = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        switch (parts[0])
        {
            case "down":
                _script.FingerDown(id, ParsePoint(parts[2]));
                break;
            case "move":
                _script.FingerMove(id, ParsePoint(parts[2]));
                break;
            case "up":
                _script.FingerUp(id);
                break;
            case "cancel":
                _script.CancelTouches();
                break;
            default:
                throw new ArgumentException($"Unknown command '{command}'.", nameof(command));
        }
    }

    /// <summary>
    /// Reads "12,10" as (12, 10). The comma separates the coordinates and the invariant culture
    /// fixes the decimal point, so the machine's language has no effect.
    /// </summary>
    private static Vector2 ParsePoint(string text)
    {
        string[] xy = text.Split(',');
        return new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
    }
}

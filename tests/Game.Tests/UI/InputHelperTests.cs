/*
 * Checks the static InputHelper against scripted touches, mouse buttons and keys. Two process-wide
 * flags in CommonDefine choose between touch and mouse, so a test sets them first, scripts the
 * input, and then ticks the host for the helper to see it. Dispose clears both flags again, or a
 * later test would inherit the desktop mode. Scripted positions count Y from the top of the 600
 * high screen, while the helper reports it from the bottom.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.UI;

public sealed class InputHelperTests : IDisposable
{
    private readonly ScriptedInputSource _input = new();
    private readonly EngineHost _host;

    public InputHelperTests()
    {
        _host = new EngineHost(new EngineHostOptions
        {
            Input = _input,
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(800, 600) },
        });
        // Keeps mouse input from appearing as touches, so that touch and mouse paths are tested
        // apart.
        _host.Input.MouseAsTouch = false;
    }

    public void Dispose()
    {
        CommonDefine.IsGooglePlayGamesPC = false;
        CommonDefine.IsChromeOSPC = false;
    }

    [Fact]
    public void TouchDevice_NoTouch_PressUpEveryFrameAndNothingElse()
    {
        Desktop(false);

        for (var i = 0; i < 3; i++)
        {
            _host.Tick(0.1f);
            // Without a touch, the touch path reports "up" on every frame, unlike the mouse path,
            // where it lasts for the frame of the release.
            Assert.True(InputHelper.IsPressUp);
            Assert.False(InputHelper.IsPress);
            Assert.Equal(Vector3.Zero, InputHelper.TouchPos);
        }
    }

    [Fact]
    public void TouchDevice_TwoFingers_TouchPosIsTheFirstFromTheBottomLeft()
    {
        Desktop(false);
        _input.FingerDown(3, new Vector2(100, 50));
        _host.Tick(0.1f);
        Assert.True(InputHelper.IsPressed);
        _input.FingerDown(4, new Vector2(400, 300));
        _host.Tick(0.1f);

        Assert.True(InputHelper.IsPress);
        // The second finger's touch is in its began phase.
        Assert.True(InputHelper.IsPressed);
        Assert.False(InputHelper.IsPressUp);
        // The first finger still decides the position after the second lands: Y = 600 - 50 = 550.
        Assert.Equal(new Vector3(100, 550, 0), InputHelper.TouchPos);
    }

    [Fact]
    public void TouchDevice_RightButton_NeverCounts()
    {
        Desktop(false);
        _input.Press(MouseButton.Right);

        _host.Tick(0.1f);

        Assert.False(InputHelper.IsPressRight);
        Assert.False(InputHelper.IsPressedRight);
    }

    /// <summary>
    /// Either flag alone must be enough to switch to the mouse.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Desktop_EitherFlag_UsesTheMouse(bool playGamesPc, bool chromeOs)
    {
        CommonDefine.IsGooglePlayGamesPC = playGamesPc;
        CommonDefine.IsChromeOSPC = chromeOs;
        _input.MoveTo(200, 100).Press(MouseButton.Left).Press(MouseButton.Right);
        _host.Tick(0.1f);

        Assert.True(InputHelper.IsPressed && InputHelper.IsPress && InputHelper.IsPressedRight && InputHelper.IsPressRight);
        // The scripted Y of 100 becomes 600 - 100 = 500.
        Assert.Equal(new Vector3(200, 500, 0), InputHelper.TouchPos);

        _input.Release(MouseButton.Left);
        _host.Tick(0.1f);
        Assert.True(InputHelper.IsPressUp);
        // TouchPos falls back to zero once the left button is up, although the right one is still
        // held; MousePos keeps following the pointer.
        Assert.Equal(Vector3.Zero, InputHelper.TouchPos);
        Assert.Equal(new Vector3(200, 500, 0), InputHelper.MousePos);

        _host.Tick(0.1f);
        Assert.False(InputHelper.IsPressUp);
    }

    [Fact]
    public void BackButton_Escape_DownForOneFrame()
    {
        Desktop(false);
        _input.HoldKey(Key.Escape);
        _host.Tick(0.1f);
        Assert.True(InputHelper.IsPressedBackButton);

        // The key is still held, so this shows that the helper reports the press itself and not
        // the held state.
        _host.Tick(0.1f);
        Assert.False(InputHelper.IsPressedBackButton);
    }

    /// <summary>
    /// Clears the second flag too, so that the argument alone decides the mode.
    /// </summary>
    private static void Desktop(bool on)
    {
        CommonDefine.IsGooglePlayGamesPC = on;
        CommonDefine.IsChromeOSPC = false;
    }
}

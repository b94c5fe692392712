using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.RefData;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// Whether and where the player presses: with the mouse on the two desktop builds, with touches elsewhere.
/// Positions are screen pixels with the origin at the bottom left.
/// </summary>
public static class InputHelper
{
    /// <summary>Left button held (desktop); at least one touch (touch device).</summary>
    public static bool IsPress => IsDesktop ? Input.GetButton(MouseButton.Left) : Input.TouchCount > 0;

    /// <summary>Left button went down this frame (desktop); a touch began this frame (touch device).</summary>
    public static bool IsPressed
    {
        get
        {
            if (IsDesktop)
            {
                return Input.GetButtonDown(MouseButton.Left);
            }

            foreach (var touch in Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Left button went up this frame (desktop); no touch at all, on every such frame (touch device).</summary>
    public static bool IsPressUp => IsDesktop ? Input.GetButtonUp(MouseButton.Left) : Input.TouchCount == 0;

    /// <summary>Right button held (desktop); never on a touch device.</summary>
    public static bool IsPressRight => IsDesktop && Input.GetButton(MouseButton.Right);

    /// <summary>Right button went down this frame (desktop); never on a touch device.</summary>
    public static bool IsPressedRight => IsDesktop && Input.GetButtonDown(MouseButton.Right);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool IsPressedBackButton => Input.GetKeyDown(Key.Escape);

    /// <summary>Where the press is: the mouse (desktop) or the first touch (touch device); zero while not pressing.</summary>
    public static Vector3 TouchPos
    {
        get
        {
            if (!IsPress)
            {
                return Vector3.Zero;
            }

            return IsDesktop ? MousePos : ToBottomLeft(Input.GetTouch(0).Position);
        }
    }

    /// <summary>The mouse position.</summary>
    public static Vector3 MousePos => ToBottomLeft(Input.PointerPosition);

    private static bool IsDesktop => CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC;

    private static EngineHost Host => GameServices.Host;

    private static InputState Input => Host.Input;

    // The engine measures from the top left; the game's screen positions start at the bottom left.
    private static Vector3 ToBottomLeft(Vector2 position) => new(position.X, Host.Screen.Height - position.Y, 0f);
}

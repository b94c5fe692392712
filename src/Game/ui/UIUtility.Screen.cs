using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.UI;

// Course points on the interface, scroll targets, the on-screen keyboard and invitation links.
public static partial class UIUtility
{
    /// <summary>The camera that looks at the course in a match; set by the match's follow camera.</summary>
    public static Camera? MatchCamera
    {
        get => State.MatchCamera;
        set => State.MatchCamera = value;
    }

    /// <summary>The camera of the 2D interface; set by the panel registry when it makes the UI.</summary>
    public static UI2DCamera? UICamera
    {
        get => State.UICamera;
        set => State.UICamera = value;
    }

    /// <summary>The course position <paramref name="pos"/> placed in front of <paramref name="uiCamera"/> (z 0), through the match camera's view.</summary>
    public static Vector3 Get3DPostoWorldPoint(UI2DCamera? uiCamera, Vector3 pos)
    {
        var match = MatchCamera;
        if (!match.IsAlive() || !uiCamera.IsAlive())
            return Vector3.Zero;
        var viewport = WorldToViewport(match, pos);
        return ViewportToUI(uiCamera, new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>
    /// True when <paramref name="pos"/> is on the match camera's screen (bounds included) and in front of it; then
    /// <paramref name="uiPos"/> is its place under the UI camera. <paramref name="screenPos"/> gets the viewport point always.
    /// </summary>
    public static bool Get3DPostoWorldPoint2(Vector3 pos, ref Vector3 uiPos, ref Vector3 screenPos)
    {
        var match = MatchCamera;
        if (!match.IsAlive())
            return false;
        screenPos = WorldToViewport(match, pos);
        // A point behind the camera projects mirrored into the view; it is not on screen.
        bool onScreen = screenPos.Z > 0f && screenPos.X is >= 0f and <= 1f && screenPos.Y is >= 0f and <= 1f;
        if (!onScreen || !UICamera.IsAlive())
            return false;
        uiPos = ViewportToUI(UICamera, new Vector2(screenPos.X, screenPos.Y));
        return true;
    }

    /// <summary>The normalised scroll bar value that centres line <paramref name="selectline"/>; 0 when everything fits or the line is in the first half view.</summary>
    public static float GetMoveScrollbarPos(int totalline, int viewline, int selectline)
    {
        if (totalline <= viewline)
            return 0f;
        int half = viewline / 2;
        if (selectline < half)
            return 0f;
        return (selectline - half + 0.5f) / (totalline - viewline);
    }

    /// <summary>
    /// Springs the horizontal list of <paramref name="scrollview"/> so that item <paramref name="selectline"/> is centred
    /// within the list's ends; <paramref name="callback"/> runs when the spring settles. Nothing without a scroll view.
    /// </summary>
    public static void MoveHorizontalScrollView(UIScrollView? scrollview, Vector3 center, Vector3 oriPos, int selectline, int totlacount, int viewline, float itemsize, float strength, Action? callback)
    {
        if (!scrollview.IsAlive())
            return;
        float x = GetHorizontalScrollTargetX(center.X, oriPos.X, selectline, totlacount, viewline, itemsize);
        SpringPanel.Begin(scrollview.SceneObject, new Vector3(x, oriPos.Y, oriPos.Z), strength).OnFinished = callback;
    }

    /// <summary>
    /// Where a horizontal list's panel must rest (x) so that item <paramref name="selectline"/> is centred within the
    /// list's ends; a list shorter than its view stays at its resting x.
    /// </summary>
    public static float GetHorizontalScrollTargetX(float center, float oriX, int selectline, int totlacount, int viewline, float itemsize)
    {
        int s = selectline + 1;
        int half = (viewline + 1) / 2;
        float minX = oriX - (totlacount - viewline) * itemsize;
        // Fewer items than fit: the far end lies beyond the resting place; there is nothing to scroll.
        if (minX > oriX)
            return oriX;
        float target;
        if (s > totlacount - half)
            target = minX;
        else if (s > half)
            target = oriX + center - selectline * itemsize;
        else
            target = oriX;
        return Math.Clamp(target, minX, oriX);
    }

    /// <summary>Pixels of the screen the on-screen keyboard covers, with its input strip when <paramref name="includeInput"/>.</summary>
    public static int GetKeyboardHeight(bool includeInput)
    {
        var keyboard = ScreenKeyboard.Of(GameServices.Host);
        if (keyboard.Height <= 0)
            return 0;
        return includeInput ? keyboard.Height + keyboard.InputHeight : keyboard.Height;
    }

    /// <summary>Shares the invitation link of a friend (1) or clan (2) invitation; nothing without tag, token, country or site.</summary>
    public static void SendShare(string? tag, string? token, int modeType)
    {
        string country = GolfAccountManager.Instance.CountryCode;
        if (string.IsNullOrEmpty(tag) || string.IsNullOrEmpty(token) || string.IsNullOrEmpty(country) || CommonDefine.StoreType == EStoreType.Steam)
            return;
        string path = modeType switch
        {
            1 => "/invite/friend?country={0}&tag={1}&token={2}&modetype={3}",
            2 => "/invite/clan?country={0}&tag={1}&token={2}&modetype={3}",
            _ => string.Empty,
        };
        if (path.Length == 0 || InviteSiteAddress.Length == 0)
            return;
        // Every value is escaped, so a tag or token cannot add query keys of its own; "#" still gives "%23".
        string link = InviteSiteAddress.TrimEnd('/') + Utility.SafeStringFormat(path,
            Uri.EscapeDataString(country.ToUpperInvariant()), Uri.EscapeDataString(tag), Uri.EscapeDataString(token), modeType);
        Utility.Share(string.Empty, link);
    }

    private static Vector3 WorldToViewport(Camera camera, Vector3 world)
    {
        var size = camera.Host.Screen.Size;
        var p = camera.WorldToScreenPoint(world, size);
        var pixels = camera.GetPixelViewport(size);
        float x = pixels.Width > 0f ? (p.X - pixels.X) / pixels.Width : 0f;
        float y = pixels.Height > 0f ? 1f - (p.Y - pixels.Y) / pixels.Height : 0f;
        return new Vector3(x, y, p.Z);
    }

    private static Vector3 ViewportToUI(UI2DCamera uiCamera, Vector2 viewport)
    {
        var size = uiCamera.ScreenSize;
        var world = uiCamera.ScreenToWorldPoint(new Vector2(viewport.X * size.X, (1f - viewport.Y) * size.Y));
        return new Vector3(world.X, world.Y, 0f);
    }
}

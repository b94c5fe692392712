using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The ball close-up picture of both popup designs: wired once (its buttons, the pad's rest position and radius from
/// the picture, presses and drags on the picture, drags on the panel, the close-up camera's texture), the gauges it
/// draws, and the touches it takes.
/// </summary>
internal static class BallSpinPicture
{
    /// <summary>Wires <paramref name="picture"/> and the <paramref name="buttons"/> of <paramref name="panel"/> onto <paramref name="pad"/>.</summary>
    public static void Wire(SpinPad pad, SceneObject panel, Transform? point, UITexture? picture, IEnumerable<SceneObject?> buttons,
        Action<SceneObject> click, Action<SceneObject, bool> press, Action<SceneObject, Vector2> drag)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
                UIEventListener.Get(button).Click = click;
        }

        if (point is not null)
            pad.Origin = point.LocalPosition;
        if (picture is not null)
        {
            var ball = UIEventListener.Get(picture.SceneObject);
            ball.Press = press;
            ball.Drag = drag;
            // UI hits have box colliders only: the picture's half width stands for the sphere's radius.
            if (picture.SceneObject.GetComponent<BoxColliderUI>() is not null)
                pad.SetRadius(picture.Width * 0.5f * picture.Transform.LocalScale.X);
            LobbyManager.Instance_noneCreate?.ShowRenderTexture(picture);
        }

        // Drags off the ball turn the close-up camera.
        UIEventListener.Get(panel).Drag = drag;
    }

    /// <summary>The pad's capacities in percent: the ranges and the four Max gauges.</summary>
    public static void SetLimit(SpinPad pad, float top, float back, float left, float right, UISprite? topMax, UISprite? backMax, UISprite? leftMax, UISprite? rightMax)
    {
        pad.SetLimit(top, back, left, right);
        Fill(topMax, top * 0.01f);
        Fill(backMax, back * 0.01f);
        Fill(leftMax, left * 0.01f);
        Fill(rightMax, right * 0.01f);
    }

    /// <summary>Puts the point at a pad position, unclamped, and draws the current-spin gauges (each pair only when both exist).</summary>
    public static void SetGauge(SpinPad pad, Transform? point, Vector3 position, bool hidden, UISprite? top, UISprite? back, UISprite? left, UISprite? right)
    {
        pad.Point = position;
        if (point is not null)
            point.LocalPosition = position;
        var gauges = pad.Gauges(hidden);
        if (top is not null && back is not null)
            (top.FillAmount, back.FillAmount) = (gauges.Top, gauges.Back);
        if (left is not null && right is not null)
            (left.FillAmount, right.FillAmount) = (gauges.Left, gauges.Right);
    }

    /// <summary>The press position in the pad's space (pad z 0); none without the point or the UI camera.</summary>
    public static Vector3? TouchOnPad(Transform? point, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (point?.Parent is not { } pad || TemplateManager.Instance.UI2DCamera is not { } camera)
            return null;
        var touch = InputHelper.TouchPos;
        var world = camera.ScreenToWorldPoint(new Vector2(touch.X, host.Screen.Height - touch.Y));
        var local = pad.InverseTransformPoint(world);
        return new Vector3(local.X, local.Y, 0f);
    }

    /// <summary>True when the camera lets the spin point be dragged now (no view transition under way).</summary>
    public static bool CanTouch([NotNullWhen(true)] out GolfFollowCamera? camera)
    {
        camera = GolfFollowCamera.Instance_noneCreate;
        return camera is { IsCameraViewMove: false, IsDragBallSpinAble: true };
    }

    /// <summary>
    /// A drag with one touch held: on the <paramref name="panel"/> it turns the close-up camera, on the
    /// <paramref name="picture"/> it moves the point (<paramref name="movePoint"/>).
    /// </summary>
    public static void Drag(EngineHost host, SceneObject panel, UITexture? picture, SceneObject go, Vector2 delta, Action movePoint)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(movePoint);
        if (!CanTouch(out var camera) || host.Input.TouchCount > 1 || !InputHelper.IsPress)
            return;
        if (go == panel)
            camera.DragCameraBallSpin(delta);
        else if (picture is not null && go == picture.SceneObject)
            movePoint();
    }

    private static void Fill(UISprite? sprite, float value)
    {
        if (sprite is not null)
            sprite.FillAmount = value;
    }
}

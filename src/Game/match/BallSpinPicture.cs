using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;

namespace GolfGame.Game.Match;

/// <summary>
/// The ball close-up picture of both popup designs, wired once: its buttons, the pad's rest position and radius
/// from the picture, presses and drags on the picture, drags on the panel, and the close-up camera's texture.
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
}

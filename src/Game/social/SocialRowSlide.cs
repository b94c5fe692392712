/*
 * Moves a social row sideways in code, taking from the row's clip just the time the move lasts.
 * Callers keep the two x values from Measure, then pass them to InitPos to restore a row and to
 * Slide, an enumerator that advances one step per frame. Both do nothing for a row without a
 * default clip.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

// What the invitation and suggestion rows share: the resting and slid-out x, putting the row back at rest, and the
// sideways slide over the length of the row's clip.
internal static class SocialRowSlide
{
    public const float DefaultDestX = 1120f;

    /// <summary>
    /// oriX is the row's current x, so measure before a slide has moved it. A widget's width, such
    /// as 568, replaces the destX passed in.
    /// </summary>
    public static (float OriX, float DestX) Measure(UISocialBaseSlot slot, float destX)
    {
        float oriX = slot.Transform.LocalPosition.X;
        if (slot.SceneObject.GetComponent<UIWidget>() is { } widget)
            destX = widget.Width;
        return (oriX, destX);
    }

    public static AnimationClip? ClipOf(UISocialBaseSlot slot) => slot.SceneObject.GetComponent<ClipPlayer>()?.DefaultClip;

    public static void InitPos(UISocialBaseSlot slot, float oriX)
    {
        if (ClipOf(slot) is not { } clip)
            return;
        UIUtility.InitAnimation(slot.SceneObject, clip, 0f);
        var p = slot.Transform.LocalPosition;
        slot.Transform.LocalPosition = new Vector3(oriX, p.Y, p.Z);
    }

    public static IEnumerator Slide(UISocialBaseSlot slot, float oriX, float destX)
    {
        var player = slot.SceneObject.GetComponent<ClipPlayer>();
        if (player?.DefaultClip is not { } clip)
            yield break;
        float length = clip.Length;
        player.Stop();
        player.Play(clip.Name);
        // A 0.25-second clip gives speed 4, so a 0.05-second frame adds 0.2 to t.
        float speed = length > 0f ? 1f / length : float.MaxValue;
        float t = 0f;
        var start = slot.Transform.LocalPosition;
        while (t < 1f)
        {
            slot.Transform.LocalPosition = new Vector3(oriX + (destX - oriX) * t, start.Y, start.Z);
            yield return null;
            t += TimeHelper.updateDeltaTime * speed;
        }
        // The loop ends without drawing t at 1 or more, so the exact end is set here.
        slot.Transform.LocalPosition = new Vector3(destX, start.Y, start.Z);
    }
}

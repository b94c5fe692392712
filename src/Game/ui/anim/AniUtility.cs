using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>
/// The safe ways to restart, rewind, pose and play a clip player: a missing player, clip or name is nothing to do.
/// Restarts pose the first frame at once, so a panel reused or reopened never shows a stale frame.
/// </summary>
public static class AniUtility
{
    /// <summary>
    /// Restarts the state <paramref name="ani_name"/> from its first frame with that pose already shown, and keeps it
    /// animating while off screen.
    /// </summary>
    public static void ResetPlay(ClipPlayer? anictrl, string ani_name)
    {
        // A player destroyed with its panel is as good as missing: a late restart must not touch it.
        if (!anictrl.IsAlive() || ani_name is null)
            return;
        anictrl.Rewind(ani_name);
        anictrl.Play(ani_name);
        anictrl.Sample();
        anictrl.Stop();
        anictrl.Play(ani_name);
        // Switched and switched back: players that cull while unseen must keep animating off screen.
        anictrl.Culling = AnimationCulling.WhileRendered;
        anictrl.Culling = AnimationCulling.Always;
    }

    /// <summary>Restarts the default clip as <see cref="ResetPlay(ClipPlayer, string)"/> does.</summary>
    public static void ResetPlay(ClipPlayer? anictrl)
    {
        if (anictrl?.DefaultClip is not { } clip || string.IsNullOrEmpty(clip.Name))
            return;
        ResetPlay(anictrl, clip.Name);
    }

    /// <summary>
    /// Restarts the state <paramref name="ani_name"/>, or the default clip when there is no such state, and returns its
    /// length in seconds (whatever its speed); 0 and nothing played when neither exists.
    /// </summary>
    public static float SafePlay(ClipPlayer? anictrl, string? ani_name)
    {
        if (anictrl is null)
            return 0f;
        var state = FindState(anictrl, ani_name);
        if (state is null && anictrl.DefaultClip is { } clip)
            state = anictrl.GetState(clip.Name);
        if (state is null)
            return 0f;
        ResetPlay(anictrl, state.Name);
        return state.Length;
    }

    /// <summary>As <see cref="SafePlay(ClipPlayer, string)"/> with the clip's name; 0 for a missing clip.</summary>
    public static float SafePlay(ClipPlayer? anictrl, AnimationClip? clip) => clip is null ? 0f : SafePlay(anictrl, clip.Name);

    /// <summary>Stops every state.</summary>
    public static void SafeStop(ClipPlayer? anictrl) => anictrl?.Stop();

    /// <summary>The name of the first playing state, or the empty text.</summary>
    public static string GetPlayingAniClipName(ClipPlayer? anictrl)
    {
        if (anictrl is null)
            return "";
        foreach (var state in anictrl.States)
        {
            if (state.IsPlaying)
                return state.Name;
        }
        return "";
    }

    /// <summary>Shows the default clip's first frame and leaves the player still.</summary>
    public static void Reset(ClipPlayer? anictrl)
    {
        if (anictrl is null)
            return;
        anictrl.Rewind();
        anictrl.Play();
        anictrl.Sample();
        anictrl.Stop();
    }

    /// <summary>Shows the first frame of the state <paramref name="ani_name"/> and leaves the player still.</summary>
    public static void Reset(ClipPlayer? anictrl, string? ani_name)
    {
        if (anictrl is null || ani_name is null)
            return;
        anictrl.Rewind();
        anictrl.Play(ani_name);
        anictrl.Sample();
        anictrl.Stop();
    }

    /// <summary>Shows the pose of <paramref name="clip_name"/> at <paramref name="time"/> seconds and leaves the player still.</summary>
    public static void Reset(ClipPlayer? anictrl, string? clip_name, float time)
    {
        if (anictrl is null || string.IsNullOrEmpty(clip_name) || anictrl.GetState(clip_name) is not { } state)
            return;
        anictrl.Stop(clip_name);
        anictrl.Play(clip_name);
        state.Speed = 1f;
        state.Time = time;
        anictrl.Sample();
        anictrl.Stop(clip_name);
    }

    /// <summary>
    /// Plays <paramref name="clip_name"/> alone, forwards from its start or backwards from just before its end (0.99,
    /// so the first backward frame is already under way).
    /// </summary>
    public static void SetPlay(ClipPlayer? anictrl, string? clip_name, bool is_forward)
    {
        if (anictrl is null || string.IsNullOrEmpty(clip_name) || anictrl.GetState(clip_name) is not { } state)
            return;
        anictrl.Stop();
        state.Speed = is_forward ? 1f : -1f;
        state.NormalizedTime = is_forward ? 0f : 0.99f;
        anictrl.Play(clip_name);
    }

    private static ClipState? FindState(ClipPlayer anictrl, string? name)
    {
        if (name is null)
            return null;
        foreach (var state in anictrl.States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}

namespace GolfGame.Game.Sim.Golfer;

// Poses outside a match that the lobby and the locker room ask for beside the idles: a costume idle that may start
// part-way, and the emote's win pose shown when an item is tried on.
public partial class GolfPlayer
{
    /// <summary>The name of the clip the emote's win pose overrides.</summary>
    public const string COSTUME_POSE_CLIP = RESULT_ANINAME;

    /// <summary>
    /// The costume idle (body and face) with the capsule left as it is; with <paramref name="use_random_start"/> both
    /// start at one normalised time drawn from 0 to 0.9.
    /// </summary>
    public void PlayIdleAnimation(bool use_random_start)
    {
        if (m_anim is null)
            return;
        float start = use_random_start ? Random.Shared.NextSingle() * 0.9f : 0f;
        m_anim.Play(HashID_State_CostumeIdle, 0, start);
        m_anim.Play(HashID_State_CostumeIdleFace, 1, start);
    }

    /// <summary>
    /// The win pose outside a match: only once the emote's clips overrode the win clip; the controller's restart
    /// transition takes it from any lobby state while the in-match flag is off.
    /// </summary>
    public void PlayCostumePoseAnimaton()
    {
        if (m_anim is null || m_OverrideAnimationClips.GetValue(COSTUME_POSE_CLIP) is null)
            return;
        m_anim.SetBool(HashID_Param_InGamePose, false);
        m_anim.SetTrigger(HashID_Param_PoseRestart);
    }
}

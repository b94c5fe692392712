namespace GolfGame.Game.Sim.Golfer;

// The golfer's entry on the matching presentation: the entry state, which the controller moves on to the loop state
// once it has played.
public partial class GolfPlayer
{
    /// <summary>Plays the matching entry (body) and the idle face; the capsule is off so the golfer blocks nothing while it walks in.</summary>
    public void PlayMatchingEntryAnimation()
    {
        if (m_anim is null)
            return;
        if (m_CapsuleCollider is not null)
            m_CapsuleCollider.Enabled = false;
        m_anim.Play(HashID_State_MatchEntry, 0);
        m_anim.Play(HashID_State_FaceIdle, 1);
    }

    /// <summary>
    /// True while the body layer is anywhere but the matching loop: the entry still plays, or it was never played.
    /// False without an animator.
    /// </summary>
    public bool IsMatchingEntryPlaying() =>
        m_anim is not null && !m_anim.GetCurrentAnimatorStateInfo(0).IsHash(HashID_State_MatchLoop);
}

using GolfGame.Engine.Animation;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The behaviour on the lobby's idle states that picks the next idle variant when its state is entered: an integer
/// drawn below <see cref="MaxSeed"/> is placed among the ascending thresholds of <see cref="listRandomValuePick"/>
/// (index i when the draw is below element i and not below those before it, the list's length when below none), and
/// the index is written to the integer parameter <see cref="NextAnimationKey"/>.
/// </summary>
public class ChangeSMB : StateMachineBehaviour
{
    /// <summary>The integer parameter that receives the pick.</summary>
    public string NextAnimationKey = "LobbyNextAnimation";

    /// <summary>The draw is below this value; 0 or less writes 0.</summary>
    public int MaxSeed = 11;

    /// <summary>Ascending thresholds; none writes 0.</summary>
    public List<int>? listRandomValuePick;

    /// <summary>The draw from 0 up to, not including, its argument; the shared random source unless a test sets one.</summary>
    public Func<int, int> Draw { get; set; } = Random.Shared.Next;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetInteger(Animator.StringToHash(NextAnimationKey), Pick(Draw));
    }

    /// <summary>The index the thresholds give a draw made with <paramref name="draw"/>.</summary>
    public int Pick(Func<int, int> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (MaxSeed <= 0 || listRandomValuePick is not { } thresholds)
            return 0;
        int r = draw(MaxSeed);
        for (int i = 0; i < thresholds.Count; i++)
        {
            if (thresholds[i] > r)
                return i;
        }
        return thresholds.Count;
    }

    // Each animator draws with its own copy; the thresholds are authored once and only read.
    public override StateMachineBehaviour Clone() => new ChangeSMB { NextAnimationKey = NextAnimationKey, MaxSeed = MaxSeed, listRandomValuePick = listRandomValuePick, Draw = Draw };
}

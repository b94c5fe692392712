using GolfGame.Engine.Animation;

namespace GolfGame.Engine.Core;

// The animator phase of the frame: after the routines, before the late updates.
public sealed partial class EngineHost
{
    private readonly List<Animator?> _animators = new();
    private int _animatorHoles;

    internal void AddAnimator(Animator animator) => _animators.Add(animator);

    internal void RemoveAnimator(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index >= 0)
        {
            // Holes keep the indices of a phase that is running stable; they are closed after it.
            _animators[index] = null;
            _animatorHoles++;
        }
    }

    private void RunAnimators()
    {
        var dt = Time.DeltaTime;
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            if (_animators[i] is { IsActiveAndEnabled: true } animator)
            {
                animator.StepAnimator(dt);
            }
        }

        if (_animatorHoles > 0)
        {
            _animators.RemoveAll(animator => animator is null);
            _animatorHoles = 0;
        }
    }
}

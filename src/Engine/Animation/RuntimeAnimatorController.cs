namespace GolfGame.Engine.Animation;

/// <summary>What an animator runs: a controller, or an override controller over one.</summary>
public abstract class RuntimeAnimatorController
{
    /// <summary>The controller's name.</summary>
    public abstract string Name { get; }

    /// <summary>The controller whose layers, states and parameters run.</summary>
    public abstract AnimatorController Graph { get; }

    /// <summary>Every distinct clip the states play, overrides applied, in state order.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var clip in Graph.BaseClips())
            {
                var resolved = Resolve(clip);
                if (!clips.Contains(resolved))
                {
                    clips.Add(resolved);
                }
            }

            return clips;
        }
    }

    /// <summary>The clip that plays in place of the base clip <paramref name="clip"/>.</summary>
    public abstract AnimationClip Resolve(AnimationClip clip);
}

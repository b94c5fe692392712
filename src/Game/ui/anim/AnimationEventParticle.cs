using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;

namespace GolfGame.Game.UI.Anim;

/// <summary>Lets a clip's events play up to five groups of particle systems.</summary>
public class AnimationEventParticle : ScriptComponent
{
    /// <summary>The systems of the first group.</summary>
    public ParticleSystem[]? particle1;

    /// <summary>The systems of the second group.</summary>
    public ParticleSystem[]? particle2;

    /// <summary>The systems of the third group.</summary>
    public ParticleSystem[]? particle3;

    /// <summary>The systems of the fourth group.</summary>
    public ParticleSystem[]? particle4;

    /// <summary>The systems of the fifth group.</summary>
    public ParticleSystem[]? particle5;

    /// <summary>Plays the first group.</summary>
    public void Play1() => PlayAll(particle1);

    /// <summary>Plays the second group.</summary>
    public void Play2() => PlayAll(particle2);

    /// <summary>Plays the third group.</summary>
    public void Play3() => PlayAll(particle3);

    /// <summary>Plays the fourth group.</summary>
    public void Play4() => PlayAll(particle4);

    /// <summary>Plays the fifth group.</summary>
    public void Play5() => PlayAll(particle5);

    private static void PlayAll(ParticleSystem[]? systems)
    {
        if (systems is null)
            return;
        foreach (var system in systems)
        {
            if (system.IsAlive())
                system.Play();
        }
    }
}

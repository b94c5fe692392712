using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;

namespace GolfGame.Game.UI.Effects;

/// <summary>A group of particle systems that animation events and buttons play, stop, or play one of.</summary>
public class MultiParticlSystem : ScriptComponent
{
    /// <summary>The systems.</summary>
    public ParticleSystem[]? particle;

    /// <summary>The system <see cref="TurnPlay"/> plays; put back to 0 when it is past the end.</summary>
    public int Count;

    /// <summary>Shows, clears and plays every system, in order.</summary>
    public void Play()
    {
        if (particle is null)
            return;
        foreach (var system in particle)
        {
            if (!system.IsAlive())
                continue;
            system.SceneObject.SetActive(true);
            system.Clear();
            system.Play();
        }
    }

    /// <summary>Hides and stops every system.</summary>
    public void Stop()
    {
        if (particle is null)
            return;
        foreach (var system in particle)
        {
            if (!system.IsAlive())
                continue;
            system.SceneObject.SetActive(false);
            system.Stop();
        }
    }

    /// <summary>Clears and plays the system at <see cref="Count"/>, which does not move on; <paramref name="speed"/> is not used.</summary>
    public void TurnPlay(float speed)
    {
        // No systems means nothing to index; a negative count is read as the first.
        if (particle is not { Length: > 0 })
            return;
        if (Count < 0 || Count >= particle.Length)
            Count = 0;
        if (particle[Count] is { } system && system.IsAlive())
        {
            system.Clear();
            system.Play();
        }
    }
}

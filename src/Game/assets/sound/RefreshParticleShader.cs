using GolfGame.Engine.Effects;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>Re-attaches the own material of its object's particle renderer to the application's shader of the same name.</summary>
public class RefreshParticleShader : SceneBehaviourObject
{
    /// <inheritdoc />
    protected override void Start()
    {
        if (GetComponent<ParticleSystemRenderer>() is { } renderer)
            RefreshShader.Reattach(renderer.Material);
    }
}

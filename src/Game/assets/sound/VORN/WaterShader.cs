using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI.Common;

namespace VORN;

/// <summary>The same water scroll as <see cref="GolfGame.Game.Assets.Sound.WaterShader"/>, under the name older content uses.</summary>
public class WaterShader : SceneBehaviourObject
{
    /// <inheritdoc />
    protected override void Update() => WaterWaves.Scroll(this);
}

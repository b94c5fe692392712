using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>Scrolls a water surface: each frame writes "_WaveOffset" from "WaveSpeed", "_WaveScale" and game time to the shared material.</summary>
public class WaterShader : SceneBehaviourObject
{
    /// <inheritdoc />
    protected override void Update() => WaterWaves.Scroll(this);
}

namespace GolfGame.Game.UI.Effects;

/// <summary>
/// A widget drawn with the material of a renderer on its object, for example one whose texture another animation
/// changes; the same widget as <see cref="UIParticle"/> under the name its templates use.
/// </summary>
public class UIImageAnimation : UIParticle
{
}

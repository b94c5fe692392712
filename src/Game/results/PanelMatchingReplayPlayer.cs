using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>A replay matching card's marker component; the card's behaviour is <see cref="PanelMatchingPlayer"/>'s.</summary>
public class PanelMatchingReplayPlayer : SceneBehaviourObject
{
}

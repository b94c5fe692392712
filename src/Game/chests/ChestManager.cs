using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>Victory chests and their unlock timers, and chest openings.</summary>
[StandIn("ChestManager", "the chests, card packs, rewards and the gift inbox")]
public partial class ChestManager : Singleton<ChestManager>
{
}

using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>Victory chests and their unlock timers, and chest openings.</summary>
public partial class ChestManager : Singleton<ChestManager>
{
}

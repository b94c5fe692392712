namespace GolfGame.Game.RefData;

// The seam through which the queries reach the player's progress, the shop and the arena.
public sealed partial class DataManager
{
    /// <summary>What the queries need of the other subsystems; offline until they start.</summary>
    public IDataQueryServices QueryServices { get; set; } = new OfflineDataQueryServices();
}

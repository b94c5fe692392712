using GolfGame.Game.Equipment;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderTee
{
    /// <summary>A pending tee model for one tee item.</summary>
    public sealed class loadDataTee(BaseEquipment item) : loadData
    {
        /// <summary>The tee item the record was made for.</summary>
        public BaseEquipment item_data = item;
    }
}

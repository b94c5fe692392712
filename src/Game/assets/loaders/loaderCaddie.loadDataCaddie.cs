namespace GolfGame.Game.Assets.Loaders;

public partial class loaderCaddie
{
    /// <summary>A pending caddie model and its material description.</summary>
    public sealed class loadDataCaddie : loadDataPackedModel
    {
    }
}

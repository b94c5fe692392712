namespace GolfGame.Game.Assets.Loaders;

public partial class loaderClubHouse
{
    /// <summary>A pending clubhouse model, its material description and its reflection description.</summary>
    public sealed class loadDataClubHouse : loadDataPackedModel
    {
        /// <summary>The caller's id, given back with the answer.</summary>
        public int id;

        /// <summary>The reflection description (JSON: child name to built-in texture name); empty when none.</summary>
        public string reflection_data = string.Empty;
    }
}

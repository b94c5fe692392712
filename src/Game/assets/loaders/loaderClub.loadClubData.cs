namespace GolfGame.Game.Assets.Loaders;

public partial class loaderClub
{
    /// <summary>A pending club: its model and textures, and the local default club shown while they download.</summary>
    public sealed class loadClubData : loadDefaultData
    {
        /// <summary>The default model's name; empty when none.</summary>
        public string defaultName = string.Empty;

        /// <inheritdoc />
        public override string DefaultModelName
        {
            get => defaultName;
            set => defaultName = value;
        }
    }
}

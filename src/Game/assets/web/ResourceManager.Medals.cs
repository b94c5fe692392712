using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Web;

// The built-in tournament medal pictures.
public static partial class ResourceManager
{
    /// <summary>The built-in picture "TournamentMedal/" + <paramref name="assetID"/>, kept in the cache; null when there is none.</summary>
    public static TextureRef? GetTournamentMedal(string? assetID) => Load("TournamentMedal/" + assetID, true) as TextureRef;
}

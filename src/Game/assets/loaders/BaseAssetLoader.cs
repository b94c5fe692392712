namespace GolfGame.Game.Assets.Loaders;

/// <summary>The base of the loaders built directly on the asset manager.</summary>
public abstract class BaseAssetLoader
{
}

using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.UI;

/// <summary>
/// Puts a built-in picture on the texture of its object each time the object is shown, so that a template built before
/// the program's pictures are read still shows its picture; the texture keeps its colour where the program has none.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class UIBuiltInPicture : ScriptComponent
{
    /// <summary>The built-in picture's path.</summary>
    public string Path = string.Empty;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<UITexture>() is not { } texture || ResourceManager.Load(Path, true) is not TextureRef picture)
            return;
        texture.MainTexture = picture;
        texture.Color = Color.White;
    }
}

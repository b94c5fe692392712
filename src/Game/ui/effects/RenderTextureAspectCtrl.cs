using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>Fits a texture widget's rectangle once to its image's shape, centred, for images a camera renders at run time.</summary>
public class RenderTextureAspectCtrl : ScriptComponent
{
    /// <summary>The texture widget of the same object.</summary>
    public UITexture? uiTexture;

    /// <inheritdoc />
    protected override void Start()
    {
        uiTexture = GetComponent<UITexture>();
        if (uiTexture?.MainTexture is not { Width: > 0, Height: > 0 } texture)
            return;
        var r = (float)texture.Width / texture.Height;
        uiTexture.UVRect = uiTexture.UVRect with { Width = r, X = (1f - r) * 0.5f };
    }
}

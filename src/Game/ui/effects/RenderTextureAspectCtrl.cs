using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>
/// Once, on start, sizes the texture widget's UV rectangle to its image's width-to-height ratio and centres it
/// horizontally: the minimap and the ball close-up draw into images whose shape is known only while the game runs.
/// </summary>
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

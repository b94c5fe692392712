using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Gives the texture widget on its object a second texture under a named shader property at start.</summary>
public class UITextureSubTexture : ScriptComponent
{
    /// <summary>The shader property.</summary>
    public string propertyName = "_Alpha";

    /// <summary>The texture.</summary>
    public TextureRef? subTexture;

    /// <inheritdoc />
    protected override void Start()
    {
        if (!string.IsNullOrEmpty(propertyName) && subTexture is not null)
            GetComponent<UITexture>()?.SetTexture(propertyName, subTexture);
    }
}

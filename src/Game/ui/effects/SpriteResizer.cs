using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>Stretches a sprite's height once by how much taller than the 640 × 960 design the screen is.</summary>
public class SpriteResizer : ScriptComponent
{
    /// <summary>The design width.</summary>
    public const float DEFAULT_SCREEN_WIDTH = 640f;

    /// <summary>The design height.</summary>
    public const float DEFAULT_SCREEN_HEIGHT = 960f;

    /// <summary>The sprite widget of the same object.</summary>
    public UISprite? uiSprite;

    /// <inheritdoc />
    protected override void Wake()
    {
        uiSprite = GetComponent<UISprite>();
        var screen = Host.Screen;
        if (uiSprite is null || screen.Width < 1 || screen.Height < 1)
            return;
        var aspect = (float)screen.Height / screen.Width / (DEFAULT_SCREEN_HEIGHT / DEFAULT_SCREEN_WIDTH);
        uiSprite.Height = (int)(aspect * uiSprite.Height);
    }
}

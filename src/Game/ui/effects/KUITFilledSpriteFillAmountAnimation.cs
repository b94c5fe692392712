using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Effects;

/// <summary>Copies an animated fill amount onto a filled sprite every frame; clips animate <see cref="fillAmount"/>.</summary>
public class KUITFilledSpriteFillAmountAnimation : ScriptComponent
{
    /// <summary>The amount given to the sprite.</summary>
    public float fillAmount = 1f;

    /// <summary>The filled sprite of the object or its children; null when it is not a filled one.</summary>
    public UISprite? m_filledSprite;

    /// <inheritdoc />
    protected override void Wake()
    {
        var sprite = GetComponent<UISprite>() ?? SceneObject.GetComponentInChildren<UISprite>(includeInactive: true);
        m_filledSprite = sprite is { Type: UISpriteType.Filled } ? sprite : null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (m_filledSprite.IsAlive())
            m_filledSprite.FillAmount = fillAmount;
    }
}

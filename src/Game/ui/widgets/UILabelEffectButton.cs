using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A label button with an effect object that restarts each time it is shown.</summary>
public class UILabelEffectButton : UILabelButton
{
    /// <summary>The effect.</summary>
    public SceneObject? m_objEffect;

    /// <summary>The effect's world position, or the button's without an effect.</summary>
    public Vector3 EffectPos => m_objEffect.IsAlive() ? m_objEffect.Transform.Position : _transform.Position;

    /// <inheritdoc />
    protected override void OnAwake() => SetVisibleEffect(false);

    /// <inheritdoc />
    protected override void OnDisable() => SetVisibleEffect(false);

    /// <summary>Shows (restarting an effect already shown) or hides the effect.</summary>
    public void SetVisibleEffect(bool isVisible)
    {
        if (!m_objEffect.IsAlive())
            return;
        if (isVisible && m_objEffect.ActiveSelf)
            m_objEffect.SetActive(false);
        m_objEffect.SetActive(isVisible);
    }
}

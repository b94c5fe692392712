using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A button with an enabled and a disabled look that reports clicks on either: screens check
/// <see cref="IsEnabled"/> in their click handler. Without a collider of its own, clicks on the looks' colliders are
/// passed on as clicks on the button's own object.
/// </summary>
/// <remarks>Compares equal to its own scene object, so screens compare a clicked object with their buttons. Main thread only.</remarks>
public class UIOnOffButton : SceneBehaviourObject
{
    /// <summary>The enabled look.</summary>
    public SceneObject? objRootEnable;

    /// <summary>The disabled look.</summary>
    public SceneObject? objRootDisable;

    /// <summary>The state shown.</summary>
    public bool m_bEnabled = true;

    /// <summary>The click-sound button on the own object, found at wake-up; may be missing.</summary>
    public UIButton? m_scriptBtnSnd;

    /// <summary>True while shown and enabled.</summary>
    public bool IsEnabled => IsActivated() && m_bEnabled;

    private bool HasOwnCollider => _sceneObject.GetComponent<ICollider>() is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (!HasOwnCollider)
        {
            foreach (var look in new[] { objRootEnable, objRootDisable })
            {
                if (look.IsAlive() && look.GetComponent<ICollider>() is not null)
                    UIEventListener.Get(look).Click = OnClickSelf;
            }
        }
        m_scriptBtnSnd = _sceneObject.GetComponent<UIButton>();
    }

    /// <summary>A click on one of the looks: the click sound, then the own object's click handler with the own object.</summary>
    public void OnClickSelf(SceneObject obj)
    {
        if (obj != objRootEnable && obj != objRootDisable)
            return;
        if (m_scriptBtnSnd.IsAlive())
            Host.UI.PlaySound(m_scriptBtnSnd.ClickSound);
        _sceneObject.GetComponent<UIEventListener>()?.Click?.Invoke(_sceneObject);
    }

    /// <summary>Shows the enabled or the disabled look.</summary>
    public void SetEnable(bool is_enable)
    {
        m_bEnabled = is_enable;
        UITools.SetActive(objRootEnable, is_enable);
        UITools.SetActive(objRootDisable, !is_enable);
    }

    /// <summary>With a collider of its own, whether the object is active; otherwise whether a look is.</summary>
    public bool IsActivated()
    {
        if (HasOwnCollider)
            return _activeSelf;
        return (objRootEnable.IsAlive() && objRootEnable.ActiveSelf) || (objRootDisable.IsAlive() && objRootDisable.ActiveSelf);
    }

    /// <summary>With a collider of its own, the whole object; otherwise showing shows the current state's look and hiding hides both.</summary>
    public override void SetActive(bool state)
    {
        if (HasOwnCollider)
        {
            base.SetActive(state);
            return;
        }
        if (state)
        {
            SetEnable(m_bEnabled);
            return;
        }
        UITools.SetActive(objRootEnable, false);
        UITools.SetActive(objRootDisable, false);
    }

    /// <summary>Equal when the button is the object's, or both are missing.</summary>
    public static bool operator ==(UIOnOffButton? button, SceneObject? obj) =>
        button.IsAlive() ? obj is not null && button.SceneObject == obj : !obj.IsAlive();

    /// <summary>The negation of <c>==</c>.</summary>
    public static bool operator !=(UIOnOffButton? button, SceneObject? obj) => !(button == obj);

    /// <summary>Equal when the button is the object's, or both are missing.</summary>
    public static bool operator ==(SceneObject? obj, UIOnOffButton? button) => button == obj;

    /// <summary>The negation of <c>==</c>.</summary>
    public static bool operator !=(SceneObject? obj, UIOnOffButton? button) => !(button == obj);

    /// <inheritdoc />
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => base.GetHashCode();
}

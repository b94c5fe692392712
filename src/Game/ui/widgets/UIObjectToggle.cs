using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// One button of a tab bar or option group: shows its on, off or locked look by switching lists of objects, and
/// reports clicks to its controller. Its on state changes only when the controller (or a screen) says so.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectToggle : SceneBehaviourObject
{
    /// <summary>The toggle's id within its group.</summary>
    public int m_ToggleIndex;

    /// <summary>Shown in the on look.</summary>
    public List<SceneObject?> m_listOnObjects = new();

    /// <summary>Shown in the off look.</summary>
    public List<SceneObject?> m_listOffObjects = new();

    /// <summary>Shown in the locked look.</summary>
    public List<SceneObject?> m_listLockObjects = new();

    /// <summary>Locked: clicks report through <see cref="m_CallbackLocked"/> and selection leaves the look alone.</summary>
    protected bool m_isLock;

    /// <summary>The toggle is on.</summary>
    protected bool m_isToggle;

    /// <summary>A click on a toggle that is already on is still reported.</summary>
    protected bool m_isToggleSelectIgnore;

    /// <summary>Where free clicks are reported (toggle, true).</summary>
    public Action<UIObjectToggle, bool>? m_Callback;

    /// <summary>Where clicks on a locked toggle are reported.</summary>
    public Action<UIObjectToggle>? m_CallbackLocked;

    /// <summary>The toggle's id within its group.</summary>
    public int ToggleIndex => m_ToggleIndex;

    /// <summary>True while locked.</summary>
    public bool IsLocked => m_isLock;

    /// <summary>True while on.</summary>
    public bool IsToggle => m_isToggle;

    /// <inheritdoc />
    protected override void Wake() => UIEventListener.Get(_sceneObject).Click = OnClickFunction;

    /// <summary>Sets both report callbacks.</summary>
    public void SetCallBack(Action<UIObjectToggle, bool>? callback, Action<UIObjectToggle>? callback_locked)
    {
        m_Callback = callback;
        m_CallbackLocked = callback_locked;
    }

    /// <summary>A click on <paramref name="go"/>; only the toggle's own object counts.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != _sceneObject)
            return;
        if (m_isLock)
        {
            m_CallbackLocked?.Invoke(this);
            return;
        }
        if (m_isToggleSelectIgnore || !m_isToggle)
            m_Callback?.Invoke(this, true);
    }

    /// <summary>A click on the toggle, as a user's.</summary>
    public void Click() => OnClickFunction(_sceneObject);

    /// <summary>Sets whether a click on the toggle while on is still reported.</summary>
    public virtual void SetToggleSelectIgnore(bool isIgnore) => m_isToggleSelectIgnore = isIgnore;

    /// <summary>Locks or unlocks; with <paramref name="isResetOnOffBtns"/> the on look goes and the off look shows while unlocked.</summary>
    public virtual void SetLockToggle(bool isLock, bool isResetOnOffBtns)
    {
        m_isLock = isLock;
        if (isResetOnOffBtns)
        {
            SetAll(m_listOnObjects, false);
            SetAll(m_listOffObjects, !isLock);
        }
        SetAll(m_listLockObjects, isLock);
    }

    /// <summary>Data for the variants' looks; nothing here.</summary>
    public virtual void SetData(object?[]? arg)
    {
    }

    /// <summary>Switches the toggle on or off and shows that look; a locked toggle keeps its state and look.</summary>
    public virtual void OnToggle(bool isToggle)
    {
        if (m_isLock)
            return;
        m_isToggle = isToggle;
        SetAll(m_listOnObjects, isToggle);
        SetAll(m_listOffObjects, !isToggle);
        SetAll(m_listLockObjects, false);
    }

    /// <summary>Shows or hides every present object of <paramref name="list"/>.</summary>
    protected static void SetAll(List<SceneObject?> list, bool active)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var obj in list)
            UITools.SetActive(obj, active);
    }
}

using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A toggle with a second set of on and off looks, chosen by data.</summary>
public class UISwitchButtonObjectToggle : UIObjectToggle
{
    /// <summary>The second set's on look.</summary>
    public List<SceneObject?> m_listSwitchOnObjects = new();

    /// <summary>The second set's off look.</summary>
    public List<SceneObject?> m_listSwitchOffObjects = new();

    /// <summary>True while the second set is in use.</summary>
    public bool m_isSwitch;

    /// <summary>Element 0 is a bool choosing the second set; the current state is drawn again with it.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: > 0 })
            return;
        base.SetData(arg);
        if (arg[0] is bool isSwitch)
            m_isSwitch = isSwitch;
        OnToggle(m_isToggle);
    }

    /// <inheritdoc />
    public override void OnToggle(bool isToggle)
    {
        if (m_isLock)
            return;
        HideInactiveSet();
        m_isToggle = isToggle;
        SetAll(ActiveOn, isToggle);
        SetAll(ActiveOff, !isToggle);
        SetAll(m_listLockObjects, false);
    }

    /// <inheritdoc />
    public override void SetLockToggle(bool isLock, bool isResetOnOffBtns)
    {
        m_isLock = isLock;
        HideInactiveSet();
        SetAll(ActiveOn, false);
        SetAll(ActiveOff, !isLock);
        SetAll(m_listLockObjects, isLock);
    }

    private List<SceneObject?> ActiveOn => m_isSwitch ? m_listSwitchOnObjects : m_listOnObjects;

    private List<SceneObject?> ActiveOff => m_isSwitch ? m_listSwitchOffObjects : m_listOffObjects;

    private void HideInactiveSet()
    {
        SetAll(m_isSwitch ? m_listOnObjects : m_listSwitchOnObjects, false);
        SetAll(m_isSwitch ? m_listOffObjects : m_listSwitchOffObjects, false);
    }
}

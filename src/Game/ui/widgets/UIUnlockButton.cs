using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A lock and unlock display with the time left until it unlocks.</summary>
public class UIUnlockButton : SceneBehaviourObject
{
    /// <summary>Shown once unlocked.</summary>
    public SceneObject? m_objUnlock;

    /// <summary>Shown while locked.</summary>
    public SceneObject? m_objLock;

    /// <summary>The title.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The unlock text.</summary>
    public UILabel? m_labelUnlock;

    /// <summary>The time left.</summary>
    public UILabel? m_labelLockTime;

    /// <summary>Sets the labels, then the time left.</summary>
    public void SetUnlockData(string title, string unlock, double time, bool isMinus)
    {
        if (m_labelTitle.IsAlive())
            m_labelTitle.Text = title;
        if (m_labelUnlock.IsAlive())
            m_labelUnlock.Text = unlock;
        SetTime(time, isMinus);
    }

    /// <summary>Locked with the time left while <paramref name="second"/> is above 0, unlocked otherwise.</summary>
    public void SetTime(double second, bool isMinus)
    {
        bool locked = second > 0;
        UITools.SetActive(m_objLock, locked);
        UITools.SetActive(m_objUnlock, !locked);
        if (!locked || !m_labelLockTime.IsAlive())
            return;
        string time = UIUtility.GetTimeString(TimeSpan.FromSeconds(second));
        m_labelLockTime.Text = isMinus ? Utility.SafeStringFormat("-{0}", time) : time;
    }
}

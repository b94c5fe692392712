using GolfGame.Engine.Core;

namespace GolfGame.Game.UI;

/// <summary>The input blocker's parts: a full-screen collider that takes every touch, a loading icon and a black backdrop.</summary>
public class UserTouchDefence : ScriptComponent
{
    /// <summary>The full-screen collider's object.</summary>
    public SceneObject? m_goCollider;

    /// <summary>The loading icon's object.</summary>
    public SceneObject? m_loadingIcon;

    /// <summary>The black backdrop's object.</summary>
    public SceneObject? m_blackBack;

    /// <summary>Whether the loading icon was last shown.</summary>
    public bool m_isVisible;

    /// <summary>True while the collider takes the touches.</summary>
    public bool IsColliderOn => m_goCollider.IsAlive() && m_goCollider.ActiveSelf;

    /// <summary>Hides all three parts.</summary>
    public void Init()
    {
        SetCollider(false);
        SetLoadingIcon(false);
        SetBlackBack(false);
    }

    /// <summary>Shows or hides the collider, freeing or blocking every touch below it.</summary>
    public void SetCollider(bool bSW)
    {
        if (m_goCollider.IsAlive())
            m_goCollider.SetActive(bSW);
    }

    /// <summary>Shows or hides the loading icon.</summary>
    public void SetLoadingIcon(bool bSW)
    {
        if (m_loadingIcon.IsAlive())
            m_loadingIcon.SetActive(bSW);
        m_isVisible = bSW;
    }

    /// <summary>Shows or hides the black backdrop.</summary>
    public void SetBlackBack(bool isVisible)
    {
        if (m_blackBack.IsAlive())
            m_blackBack.SetActive(isVisible);
    }
}

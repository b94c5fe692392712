using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// A popup that lives on its own scene object: opened by activating it, closed by deactivating it, with the opening and
/// closing hooks of every panel. The notice, toast and help popups use it while the panel base is not yet a scene
/// component.
/// </summary>
public abstract class UIPopupComponent : SceneBehaviourObject
{
    private bool m_wasOpened;
    private bool m_isOut;

    /// <summary>Set when the popup has opened; cleared when it is deactivated, so it stays set while a closing popup waits.</summary>
    public bool m_isIn;

    /// <summary>The level the popup was last opened at.</summary>
    public UIPopupLevel Level { get; private set; }

    /// <summary>Opens the popup at <paramref name="level"/>: activates it and runs <see cref="OnIn"/>.</summary>
    public void Open(UIPopupLevel level)
    {
        Level = level;
        m_isOut = false;
        SetActive(true);
        bool first = !m_wasOpened;
        m_wasOpened = true;
        m_isIn = true;
        OnIn(first);
    }

    /// <summary>Starts closing: runs <see cref="OnOut"/>; the popup is deactivated in its next frame.</summary>
    public void Out()
    {
        if (!m_isIn || m_isOut)
            return;
        m_isOut = true;
        OnOut();
    }

    /// <summary>Closes at once: runs <see cref="OnOut"/> and deactivates.</summary>
    public void OutNow()
    {
        if (!_activeSelf)
            return;
        if (!m_isOut)
            OnOut();
        m_isOut = false;
        m_isIn = false;
        SetActive(false);
    }

    /// <summary>True while the popup is closing and waits for its deactivation.</summary>
    public bool IsClosing => m_isOut;

    /// <summary>Runs on every opening; <paramref name="isFirstCall"/> only the first time.</summary>
    public virtual void OnIn(bool isFirstCall)
    {
    }

    /// <summary>Runs when the popup closes.</summary>
    public virtual void OnOut()
    {
    }

    /// <summary>The back key while this popup is the current one.</summary>
    public virtual void OnBackButton()
    {
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!m_isOut)
            return;
        m_isOut = false;
        m_isIn = false;
        SetActive(false);
    }
}

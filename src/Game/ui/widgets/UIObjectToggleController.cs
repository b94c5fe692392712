using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Groups toggles: the chosen one is switched on and the others off, and the screen hears of the choice through one
/// callback. Clicks on locked toggles are reported through the same callback; the screen tells them apart by
/// <see cref="UIObjectToggle.IsLocked"/>.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectToggleController : SceneBehaviourObject
{
    /// <summary>The toggles of the group; missing entries are skipped.</summary>
    public List<UIObjectToggle?> m_listToggles = new();

    /// <summary>The screen's handler.</summary>
    public Action<UIObjectToggle>? m_Callback;

    /// <summary>The toggles of the group.</summary>
    public List<UIObjectToggle?> ListToggles => m_listToggles;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var toggle in Present())
        {
            toggle.m_Callback = OnToggleCallback;
            toggle.m_CallbackLocked = OnLockedToggleCallback;
        }
    }

    /// <summary>Adds a toggle the group does not hold yet; it is not wired to the controller.</summary>
    public void AddToggle(UIObjectToggle toggle)
    {
        if (!m_listToggles.Contains(toggle))
            m_listToggles.Add(toggle);
    }

    /// <summary>Sets the screen's handler.</summary>
    public void SetCallback(Action<UIObjectToggle>? callback) => m_Callback = callback;

    /// <summary>Selects the toggle of id <paramref name="toggleID"/>, or the first of the list for a negative id.</summary>
    public void ResetToggle(int toggleID, bool isSeneMsg)
    {
        if (toggleID >= 0)
        {
            OnToggleCallback(toggleID, isSeneMsg);
            return;
        }
        if (Present().FirstOrDefault() is { } first)
            OnToggleCallback(first, isSeneMsg);
    }

    /// <summary>Selects <paramref name="toggle"/>; reports it at once when <paramref name="isSeneMsg"/>.</summary>
    public void OnToggleCallback(UIObjectToggle? toggle, bool isSeneMsg)
    {
        if (toggle is null)
            return;
        Select(t => t == toggle, isSeneMsg);
    }

    /// <summary>Selects every toggle of id <paramref name="toggleID"/>; none matching switches every active toggle off.</summary>
    public void OnToggleCallback(int toggleID, bool isSeneMsg) => Select(t => t.ToggleIndex == toggleID, isSeneMsg);

    /// <summary>Reports a click on a locked toggle of the group whose object is active; no look changes.</summary>
    public void OnLockedToggleCallback(UIObjectToggle? toggle)
    {
        if (toggle is null || !m_listToggles.Contains(toggle) || !toggle._activeSelf)
            return;
        m_Callback?.Invoke(toggle);
    }

    /// <summary>Locks or unlocks the first toggle of id <paramref name="index"/>.</summary>
    public void SetLockToggle(int index, bool isLock, bool isResetOnOffBtns) => First(index)?.SetLockToggle(isLock, isResetOnOffBtns);

    /// <summary>Gives data to the first toggle of id <paramref name="index"/>.</summary>
    public void SetDataIndex(int index, object?[]? arg) => First(index)?.SetData(arg);

    /// <summary>Gives data to every toggle.</summary>
    public void SetData(object?[]? arg)
    {
        foreach (var toggle in Present())
            toggle.SetData(arg);
    }

    /// <summary>Sets select-ignore on every toggle.</summary>
    public void SetSelectIgnore(bool isIgnore)
    {
        foreach (var toggle in Present())
            toggle.SetToggleSelectIgnore(isIgnore);
    }

    /// <summary>Shows or hides the first toggle of id <paramref name="index"/>.</summary>
    public void SetVisibleToggle(bool isVisible, int index) => First(index)?.SetActive(isVisible);

    private void Select(Func<UIObjectToggle, bool> chosen, bool isSeneMsg)
    {
        foreach (var toggle in Present().ToArray())
        {
            if (!toggle._activeSelf)
                continue;
            if (chosen(toggle))
            {
                toggle.OnToggle(true);
                if (isSeneMsg)
                    m_Callback?.Invoke(toggle);
            }
            else
            {
                toggle.OnToggle(false);
            }
        }
    }

    private UIObjectToggle? First(int index) => Present().FirstOrDefault(t => t.ToggleIndex == index);

    private IEnumerable<UIObjectToggle> Present() => m_listToggles.Where(t => t.IsAlive())!;
}

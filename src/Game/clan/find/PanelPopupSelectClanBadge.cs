using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The badge picker: the 63 clan badges; Select hands back a badge other than the one passed in.</summary>
/// <remarks>Main thread only. The items are made on the first opening and reused.</remarks>
public class PanelPopupSelectClanBadge : UIPopupPanel
{
    /// <summary>Hands back the selected badge and closes.</summary>
    public SceneObject? btnSelect;

    /// <summary>Closes without a choice.</summary>
    public SceneObject? btnCancel;

    /// <summary>Lays out the items.</summary>
    public UIGrid? grid;

    /// <summary>The items' parent.</summary>
    public Transform? transRoot;

    /// <summary>The item template, kept inactive.</summary>
    public SceneObject? objItemOrigin;

    /// <summary>The items made, in badge order.</summary>
    public readonly List<UIObjectClanBadge> m_listItems = [];

    private short m_selectedIndex = short.MinValue;
    private UIObjectClanBadge? m_selectedSlot;
    private Action<short>? m_callback;
    private bool m_isWired;

    /// <summary>The item selected now.</summary>
    public UIObjectClanBadge? SelectedSlot => m_selectedSlot;

    /// <summary>Opens with <paramref name="selected_index"/> selected; <paramref name="callback"/> hears another choice.</summary>
    public void Show(short selected_index, Action<short>? callback)
    {
        m_selectedIndex = selected_index;
        m_callback = callback;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(btnSelect, OnClickBtn);
            ButtonEventUtility.SetSafeClickEvent(btnCancel, OnClickBtn);
        }
        for (short i = 1; i <= CommonDefine.MAX_CLAN_BADGE_COUNT; i++)
        {
            var item = UIUtility.SlotAt(m_listItems, i - 1, n => objItemOrigin is not null && transRoot is not null
                ? UIUtility.CloneInactive<UIObjectClanBadge>(objItemOrigin, transRoot, "Badge" + (n + 1))
                : null);
            if (item is null)
                break;
            item.SetData(i, i == m_selectedIndex, OnClickSlot);
            if (i == m_selectedIndex)
                m_selectedSlot = item;
        }
        grid?.Reposition();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        foreach (var item in m_listItems)
            item.Clear();
        m_selectedSlot = null;
        m_selectedIndex = short.MinValue;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>A badge was tapped: it becomes the selected one.</summary>
    public void OnClickSlot(UIObjectClanBadge slot)
    {
        if (slot == m_selectedSlot)
            return;
        m_selectedSlot?.SetSelect(false);
        m_selectedSlot = slot;
        slot.SetSelect(true);
    }

    /// <summary>Select and Cancel.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnSelect)
        {
            var callback = m_callback;
            if (m_selectedSlot is { } slot && slot.Index != m_selectedIndex)
            {
                short index = slot.Index;
                OutNow();
                callback?.Invoke(index);
                return;
            }
            OutNow();
        }
        else if (obj == btnCancel)
        {
            OutNow();
        }
    }
}

using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// One item of the events popup's left menu: the event's title, its badge, its selection mark and the time left,
/// counted each second; when the time is up the item hides itself, or closes the popup when it is the selected one.
/// </summary>
/// <remarks>Main thread only. The countdown runs while the item is active; filling the item restarts it.</remarks>
public class UIMultiEventLeftMenuBase : SceneBehaviourObject
{
    /// <summary>Seconds between two writes of the time left.</summary>
    public const float TickSeconds = 1f;

    /// <summary>The item's button.</summary>
    public SceneObject? Btn;

    /// <summary>The badge.</summary>
    public SceneObject? objNoti;

    /// <summary>The selection mark.</summary>
    public SceneObject? objSelect;

    /// <summary>The title.</summary>
    public UILabel? labelEvent;

    /// <summary>The time left.</summary>
    public UILabel? labelTime;

    /// <summary>The countdown.</summary>
    public IEnumerator? m_timeRoutine;

    /// <summary>The event shown.</summary>
    public CEventInfo? m_info;

    /// <summary>Told the event when the item is tapped.</summary>
    public Action<CEventInfo>? m_callback;

    /// <summary>This item's event is the selected one.</summary>
    public bool m_isSelect;

    /// <summary>The event shown.</summary>
    public CEventInfo? GetInfo => m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(Btn, _ =>
        {
            if (m_info is not null)
                m_callback?.Invoke(m_info);
        });
    }

    /// <summary>Shows <paramref name="info"/> and reports taps to <paramref name="callback"/>.</summary>
    public void SetInfo(CEventInfo info, Action<CEventInfo> callback)
    {
        m_callback = callback;
        RefreshData(info);
    }

    /// <summary>Shows <paramref name="info"/>: its title, badge and countdown.</summary>
    public void RefreshData(CEventInfo info)
    {
        m_info = info;
        if (labelEvent is not null && CReferenceManager.Instance.FindRefEvent(info.EventID) is { } row)
            labelEvent.Text = LocalizeUtility.Localize(row.TitleLocalKey);
        UITools.SetActive(objNoti, MultiEventManager.Instance.IsNoti(info));
        UtilRoutine.ClearRoutine(ref m_timeRoutine, this);
        UtilRoutine.PlayRoutine(ref m_timeRoutine, Countdown(info.EndTime), this);
    }

    /// <summary>Marks the item selected when its event has <paramref name="eventID"/>, marking the event seen today.</summary>
    public void SetSelect(int eventID)
    {
        m_isSelect = m_info?.EventID == eventID;
        UITools.SetActive(objSelect, m_isSelect);
        if (!m_isSelect)
            return;
        MultiEventManager.Instance.SetDayNoti(m_info);
        UITools.SetActive(objNoti, false);
    }

    private IEnumerator Countdown(DateTime end)
    {
        double shown = double.MaxValue;
        while (true)
        {
            if (shown <= 0)
            {
                if (labelTime is not null)
                    labelTime.Text = string.Empty;
                m_timeRoutine = null;
                if (TemplateManager.panelPopupMultiEvent is { IsActive: true } popup)
                {
                    if (m_isSelect)
                        popup.OutNow();
                    else
                        popup.SetSlotOff(m_info);
                }
                yield break;
            }
            shown = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (labelTime is not null)
                labelTime.Text = UIUtility.GetTimeString(Math.Max(0, shown));
            yield return new WaitSeconds(TickSeconds);
        }
    }
}

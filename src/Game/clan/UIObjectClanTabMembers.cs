using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The members tab: every member in the clan's member order as recycled rows, the members online, and the member
/// menu over a member of lower rank. Opening it asks for fresh member details, at most every 30 seconds.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectClanTabMembers : UIObjectClanTabBase
{
    /// <summary>The rows' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The recycling rows.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>"{0} of {1} online".</summary>
    public UILabel? labelOnlineState;

    /// <summary>The member menu.</summary>
    public UIObjectClanMemberMenu? scriptMemberMenu;

    /// <summary>The rows found under the recycling list.</summary>
    public readonly List<UIObjectClanMemberInfo> m_listSlots = [];

    /// <summary>The members shown, copied from the clan state.</summary>
    public List<CClanMemberInfo_V2> m_listData = [];

    /// <summary>Where the last press on a row was, in world space.</summary>
    public Vector3 m_pressedPos;

    /// <inheritdoc />
    protected override void Wake()
    {
        scriptMemberMenu?.Clear();
        if (scroll is not null)
            scroll.OnDragStarted += () => scriptMemberMenu?.Clear();
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanMemberInfo>() is not { } slot)
                continue;
            m_listSlots.Add(slot);
            ButtonEventUtility.SetSafePressEvent(child.SceneObject, OnPressSlot);
            ButtonEventUtility.SetSafeClickEvent(child.SceneObject, OnClickSlot);
        }
    }

    /// <inheritdoc />
    public override void Activate()
    {
        base.Activate();
        UpdateState(false);
        ClanManager.Instance.CheckClanMemberUpdate();
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        scriptMemberMenu?.Clear();
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_listData.Clear();
        m_pressedPos = Vector3.Zero;
    }

    /// <summary>Copies the members and the online count; <paramref name="update_list"/> refreshes the rows in place, else the list starts at the top.</summary>
    public void UpdateState(bool update_list)
    {
        var clans = ClanManager.Instance;
        clans.GetMemberList(ref m_listData);
        if (labelOnlineState.IsAlive())
            labelOnlineState.Text = LocalizeUtility.LocalizeFormat("PanelClan_OnlineDesc", clans.MemberOnlineCount, m_listData.Count);
        if (wrapContent is null)
            return;
        if (update_list)
        {
            wrapContent.RefreshContents(m_listData.Count);
            // The same positions may now hold other members.
            wrapContent.UpdateItemForReflash();
        }
        else
        {
            wrapContent.ResetContents(m_listData.Count, 0, 0f, null);
        }
    }

    /// <summary>The recycling list's binder: the row shows the member at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectClanMemberInfo>() is not { } slot)
            return;
        if (realIndex < 0 || realIndex >= m_listData.Count)
        {
            slot.Clear();
            return;
        }
        var member = m_listData[realIndex];
        slot.SetData(member, member.PID == GolfAccountManager.Instance.PID);
    }

    /// <summary>A press on a row: where it was, for the menu.</summary>
    public void OnPressSlot(SceneObject obj, bool is_press)
    {
        if (!is_press)
            return;
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
        {
            m_pressedPos = obj.Transform.Position;
            return;
        }
        var touch = InputHelper.TouchPos;
        m_pressedPos = camera!.ScreenToWorldPoint(new Vector2(touch.X, Host.Screen.Height - touch.Y));
    }

    /// <summary>A click on a row: the own row only says so; another member's opens the menu (or the profile).</summary>
    public void OnClickSlot(SceneObject obj)
    {
        if (obj.GetComponent<UIObjectClanMemberInfo>() is not { PID: not 0 } slot)
            return;
        if (slot.PID == GolfAccountManager.Instance.PID)
        {
            m_pressedPos = Vector3.Zero;
            scriptMemberMenu?.Clear();
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_MemberClick_Myself"), 1f, UIPopupLevel.Bottom);
            return;
        }
        if (m_listData.Find(m => m.PID == slot.PID) is { } member)
            scriptMemberMenu?.Activate(member.PID, member.Nickname, member.Role, m_pressedPos);
    }
}

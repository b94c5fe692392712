using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;

namespace GolfGame.Game.Match;

// The entry list, kept by the clan chat's shared list: copies merged, rows shown through a recycled window, the keyboard followed.
public partial class UIObjectIngameClanChat : IClanChatListView
{
    /// <summary>The number the first row is named with; a row is named by its place in the list.</summary>
    public const int FirstSlotNumber = ClanChatSlotList.FirstSlotNumber;

    private ClanChatSlotList? m_list;

    private ClanChatSlotList List => m_list ??= new ClanChatSlotList(m_listSlot, m_listChatInfos);

    EngineHost IClanChatListView.ListHost => Host;

    UIScrollView? IClanChatListView.ListScrollView => uiScrollView;

    CustomClanChatUITable? IClanChatListView.ListTable => uiTable;

    UIWidget? IClanChatListView.ListBackground => contentsBG;

    Vector4 IClanChatListView.ListOriginalClip => chatOriginalPos;

    int IClanChatListView.ListLimitText => m_limitText;

    void IClanChatListView.OnKeyboardClosed()
    {
        m_InputTouchScreenKeyboard = null;
        onInputKeyBoard = null;
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="target"/>, one copy per entry, absent ones skipped.</summary>
    public static void CopyChatInfos(IReadOnlyList<CClanChatInfo?> source, List<CClanChatInfo> target) => ClanChatSlotList.CopyChatInfos(source, target);

    /// <summary>Copies <paramref name="source"/> into <paramref name="target"/>, merging a member's runs of texts.</summary>
    public static void MergeChatInfos(IReadOnlyList<CClanChatInfo?> source, List<CClanChatInfo> target, int limit, double interval) =>
        ClanChatSlotList.MergeChatInfos(source, target, limit, interval);

    /// <summary>The first <paramref name="limit"/> UTF-16 units of <paramref name="text"/>, never ending inside a surrogate pair.</summary>
    public static string CutText(string text, int limit) => ClanChatSlotList.CutText(text, limit);

    /// <summary>Rebuilds the copies from the clan's entries, then the rows: measured once, slots only in and near the view.</summary>
    public void Init(bool isRefresh)
    {
        List.Rebuild(uiTable, uiScrollView, GetChatObject, SlotCallback);
        if (uiScrollView?.Panel is { } panel && m_InputTouchScreenKeyboard is null)
            chatOriginalPos = panel.FinalClipRegion;
        StartRepositionSlotList(isRefresh);
    }

    /// <summary>Lays the list out again after a frame; <paramref name="isRefresh"/> false also shows the newest entries.</summary>
    public void StartRepositionSlotList(bool isRefresh) => StartRoutine(ClanChatSlotList.RepositionSlotList(uiTable, uiScrollView, isRefresh));
}

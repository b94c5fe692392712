using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

// The entry list: the clan's entries copied and merged, the slots reconciled by creation time, the keyboard's text.
public partial class UIObjectIngameClanChat
{
    /// <summary>The number the first slot is named with; a slot name that is no number continues at 101.</summary>
    public const int FirstSlotNumber = 1, SlotNumberAfterBadName = 101;

    /// <summary>Copies <paramref name="source"/> into <paramref name="target"/>, one copy per entry, absent ones skipped: the clan's own records stay as they are.</summary>
    public static void CopyChatInfos(IReadOnlyList<CClanChatInfo?> source, List<CClanChatInfo> target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        foreach (var info in source)
        {
            if (info is not null)
                target.Add(Copy(info));
        }
    }

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="target"/>, merging a member's text messages taken within
    /// <paramref name="interval"/> seconds of the run's first into the run's entry, at most <paramref name="limit"/>
    /// of them; the entry keeps the newest message's time. An entry of another kind between them does not end the run.
    /// </summary>
    public static void MergeChatInfos(IReadOnlyList<CClanChatInfo?> source, List<CClanChatInfo> target, int limit, double interval)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        long? member = null;
        var start = DateTime.MinValue;
        var latest = DateTime.MinValue;
        var count = 0;
        foreach (var info in source)
        {
            if (info is null)
                continue;
            if (info.ChatType == EClanChatType.Message && info.PID == member && (info.CreatedTime - start).TotalSeconds <= interval && count < limit)
            {
                var entry = target.Find(c => c.CreatedTime == latest);
                if (entry is not null)
                {
                    entry.Message += "\n" + info.Message;
                    entry.CreatedTime = info.CreatedTime;
                    latest = info.CreatedTime;
                    count++;
                }

                continue;
            }

            if (info.ChatType == EClanChatType.Message)
            {
                member = info.PID;
                start = latest = info.CreatedTime;
            }

            target.Add(Copy(info));
            count = 0;
        }
    }

    private static CClanChatInfo Copy(CClanChatInfo info) => new()
    {
        ClanID = info.ClanID, PID = info.PID, ChatType = info.ChatType, Message = info.Message, CreatedTime = info.CreatedTime,
    };

    /// <summary>Rebuilds the copies from the clan's entries, then the slots: kept by creation time, new ones numbered on.</summary>
    public void Init(bool isRefresh)
    {
        m_listChatInfos.Clear();
        var source = ClanManager.Instance.ClanChatInfos;
        if (source.Count == 0)
        {
            foreach (var slot in m_listSlot)
            {
                slot.Clear();
                slot.SceneObject.SetActive(false);
                slot.SceneObject.DestroyImmediate();
            }

            m_listSlot.Clear();
        }

        var data = DataManager.Instance;
        var limit = data.GetClanConfig<int>("ClanChat_MergeMessage_MaxCount");
        var interval = data.GetClanConfig<int>("ClanChat_MergeMessage_MaxInterval_Second");
        if (limit < 1 || interval < 1)
            CopyChatInfos(source, m_listChatInfos);
        else
            MergeChatInfos(source, m_listChatInfos, limit, interval);

        if (m_listSlot.Count > 0 && m_listChatInfos.Count > 0)
        {
            for (var i = m_listSlot.Count - 1; i >= 0; i--)
            {
                var slot = m_listSlot[i];
                var shown = slot.GetClanChatInfo();
                var copy = shown is null ? null : m_listChatInfos.Find(c => c.CreatedTime == shown.CreatedTime);
                if (copy is not null && copy.ClanID == shown!.ClanID)
                {
                    slot.Activate(copy, SlotCallback);
                    continue;
                }

                slot.SceneObject.DestroyImmediate();
                m_listSlot.RemoveAt(i);
            }
        }

        var number = NextSlotNumber();
        foreach (var copy in m_listChatInfos)
        {
            if (m_listSlot.Exists(s => s.GetClanChatInfo()?.CreatedTime == copy.CreatedTime))
                continue;
            if (GetChatObject(copy.ChatType) is not { } template)
                continue;
            MakeSlot(template, copy, number++);
        }

        if (uiScrollView?.Panel is { } panel && m_InputTouchScreenKeyboard is null)
            chatOriginalPos = panel.FinalClipRegion;
        StartRoutine(RepositionSlotList(isRefresh));
    }

    private int NextSlotNumber()
    {
        if (m_listSlot.Count == 0)
            return FirstSlotNumber;
        return int.TryParse(m_listSlot[^1].SceneObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last) ? last + 1 : SlotNumberAfterBadName;
    }

    /// <summary>Makes one slot from <paramref name="obj"/> under the table, named by <paramref name="index"/>, showing <paramref name="info"/>.</summary>
    public void MakeSlot(SceneObject obj, CClanChatInfo info, int index)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var copy = obj.Clone(uiTable?.Transform);
        if (copy.GetComponent<UIObjectClanChatSlotBase>() is not { } slot)
            return;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = new Vector3(0f, -1000f, 0f);
        copy.Name = UIUtility.GetSortName(index);
        copy.SetActive(true);
        slot.Activate(info, SlotCallback);
        m_listSlot.Add(slot);
    }

    /// <summary>Lays the list out again after a frame; <paramref name="isRefresh"/> false also shows the newest entries.</summary>
    public void StartRepositionSlotList(bool isRefresh) => StartRoutine(RepositionSlotList(isRefresh));

    private IEnumerator RepositionSlotList(bool isRefresh)
    {
        yield return null;
        uiTable?.Reposition();
        if (isRefresh || uiScrollView is null)
            yield break;
        uiScrollView.ResetPosition();
        if (IsListTallerThanView())
            uiScrollView.ResetPosition(UIPivot.BottomLeft);
    }

    private bool IsListTallerThanView() =>
        uiScrollView?.Panel is { } panel && uiScrollView.Bounds.Size.Y > panel.FinalClipRegion.W;

    /// <summary>
    /// Follows the open keyboard each frame: the list shifts above it, the text is cut to the limit (never inside a
    /// surrogate pair), and a confirmed text that is not empty is sent as a message.
    /// </summary>
    private IEnumerator OnInputKeyBoard()
    {
        var keyboard = m_InputTouchScreenKeyboard;
        if (keyboard is null)
            yield break;
        yield return null;
        while (true)
        {
            if (uiTable is not null && contentsBG is not null && uiScrollView?.Panel is { } panel && IsListTallerThanView())
            {
                var adjustment = Host.FindFirst<UIRoot>()?.PixelSizeAdjustment ?? 1f;
                var shift = UIUtility.GetKeyboardHeight(true) * adjustment + (adjustment * Host.Screen.Height - contentsBG.Height) * -0.4f;
                panel.BaseClipRegion = new Vector4(0f, shift > 0f ? shift * 0.5f : 0f, chatOriginalPos.Z, shift > 0f ? chatOriginalPos.W - shift : chatOriginalPos.W);
                StartRepositionSlotList(false);
            }

            var text = keyboard.Text;
            if (text.Length > m_limitText)
                keyboard.Text = text = CutText(text, m_limitText);
            if (keyboard.Status == ScreenKeyboardStatus.Done)
            {
                if (text.Length > 0)
                {
                    keyboard.Hide();
                    GolfNetworkManager.Instance.SendChatClanReq(EClanChatType.Message, text);
                }

                break;
            }

            if (!keyboard.Active)
                break;
            yield return null;
        }

        if (uiScrollView?.Panel is { } list)
        {
            list.BaseClipRegion = new Vector4(0f, 0f, chatOriginalPos.Z, chatOriginalPos.W);
            StartRepositionSlotList(false);
        }

        m_InputTouchScreenKeyboard = null;
        onInputKeyBoard = null;
    }

    /// <summary>The first <paramref name="limit"/> UTF-16 units of <paramref name="text"/>, one fewer when the cut would leave a lone high surrogate.</summary>
    public static string CutText(string text, int limit)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (limit <= 0)
            return string.Empty;
        if (text.Length <= limit)
            return text;
        return text[..(char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit)];
    }
}

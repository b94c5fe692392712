using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>What a clan chat list shows its entries in: the clan screen's chat tab and the match's clan chat both have these.</summary>
public interface IClanChatListView
{
    /// <summary>The host the list lives on.</summary>
    EngineHost ListHost { get; }

    /// <summary>The entries' scroll view.</summary>
    UIScrollView? ListScrollView { get; }

    /// <summary>The table the slots are stacked in.</summary>
    CustomClanChatUITable? ListTable { get; }

    /// <summary>The list's background; its height enters the keyboard's shift.</summary>
    UIWidget? ListBackground { get; }

    /// <summary>The list panel's clip region while no keyboard is open.</summary>
    Vector4 ListOriginalClip { get; }

    /// <summary>The longest message, in UTF-16 units.</summary>
    int ListLimitText { get; }

    /// <summary>Lays the list out a frame later; a refresh keeps the scroll position.</summary>
    void StartRepositionSlotList(bool isRefresh);

    /// <summary>The keyboard routine ended: the view forgets its keyboard.</summary>
    void OnKeyboardClosed();

    /// <summary>Shows the text being typed; null hides it. A view without a place for it shows nothing.</summary>
    void ShowTyping(string? text)
    {
    }
}

/// <summary>
/// The entries of a clan chat list and their rows: the clan's entries copied (a member's run of texts merged), shown
/// through a recycled window of slots (only the rows in and near the view have one), the keyboard followed. One
/// implementation serves every list.
/// </summary>
public sealed partial class ClanChatSlotList(List<UIObjectClanChatSlotBase> slots, List<CClanChatInfo> chatInfos)
{
    /// <summary>The number the first row is named with; a row is named by its place in the list.</summary>
    public const int FirstSlotNumber = 1;

    /// <summary>The slots of the rows in and near the view, in the list's order.</summary>
    public List<UIObjectClanChatSlotBase> Slots { get; } = slots;

    /// <summary>The list's copies of the clan's entries, merged.</summary>
    public List<CClanChatInfo> ChatInfos { get; } = chatInfos;

    /// <summary>Copies <paramref name="source"/> into <paramref name="target"/>, one copy per entry, absent ones skipped: the clan's own records stay as they are.</summary>
    public static void CopyChatInfos(IReadOnlyList<CClanChatInfo?> source, List<CClanChatInfo> target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        Merge(source, 0, target, 0, 0, null);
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
        Merge(source, 0, target, limit, interval, null);
    }

    // Copies (and, with a limit and an interval of at least 1, merges) from source entry `from` on. With `steps` it
    // notes before each entry, and after the last, the copies made so far and the entry a merge must start again from
    // to reach the same state there: the start of the run still open, or the entry itself before any run.
    private static void Merge(IReadOnlyList<CClanChatInfo?> source, int from, List<CClanChatInfo> target, int limit, double interval, List<(int Made, int Resume)>? steps)
    {
        var merging = limit >= 1 && interval >= 1;
        long? member = null;
        var start = DateTime.MinValue;
        CClanChatInfo? run = null;
        var count = 0;
        var runStart = from;
        for (var j = from; j < source.Count; j++)
        {
            steps?.Add((target.Count, member is null ? j : runStart));
            var info = source[j];
            if (info is null)
                continue;
            if (merging && info.ChatType == EClanChatType.Message && info.PID == member && (info.CreatedTime - start).TotalSeconds <= interval && count < limit)
            {
                if (run is not null)
                {
                    run.Message += "\n" + info.Message;
                    run.CreatedTime = info.CreatedTime;
                    count++;
                }

                continue;
            }

            var copy = Copy(info);
            if (merging && info.ChatType == EClanChatType.Message)
            {
                member = info.PID;
                start = info.CreatedTime;
                run = copy;
                runStart = j;
            }

            target.Add(copy);
            count = 0;
        }

        steps?.Add((target.Count, member is null ? source.Count : runStart));
    }

    private static CClanChatInfo Copy(CClanChatInfo info) => new()
    {
        ClanID = info.ClanID, PID = info.PID, ChatType = info.ChatType, Message = info.Message, CreatedTime = info.CreatedTime,
    };

    // The toast every screen shows its short messages in; the keyboard stays open under it.
    private static void Notice(string text) =>
        TemplateManager.panelPopupClanMsgNoti?.Show(text, 2f, UIPopupLevel.Top);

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

    /// <summary>
    /// Rebuilds the copies from the clan's entries, then the rows: each entry's height is measured once (kept while
    /// its text stays), a live slot whose entry kept its time and clan stays on it and is bound again, and only the
    /// rows in and near the view of <paramref name="scrollView"/> get slots, cloned from <paramref name="templateOf"/>
    /// under <paramref name="table"/> or taken back from the ones scrolled away. An empty chat destroys every slot.
    /// </summary>
    public void Rebuild(CustomClanChatUITable? table, UIScrollView? scrollView, Func<EClanChatType, SceneObject?> templateOf, Action<CClanChatInfo> callback)
    {
        ArgumentNullException.ThrowIfNull(templateOf);
        Attach(table, scrollView);
        _templateOf = templateOf;
        _callback = callback;
        var source = ClanManager.Instance.ClanChatInfos;
        if (source.Count == 0)
            DestroyRows();

        var data = DataManager.Instance;
        var limit = data.GetClanConfig<int>("ClanChat_MergeMessage_MaxCount");
        var interval = data.GetClanConfig<int>("ClanChat_MergeMessage_MaxInterval_Second");
        if (limit < 1 || interval < 1)
            limit = interval = 0;
        MergeChanged(source, limit, interval);
        RebindLiveRows();
        Layout();
    }

    /// <summary>After a frame lays the table out; unless <paramref name="isRefresh"/>, also brings the newest entries into view.</summary>
    public static IEnumerator RepositionSlotList(CustomClanChatUITable? table, UIScrollView? scrollView, bool isRefresh)
    {
        yield return null;
        table?.Reposition();
        if (isRefresh || scrollView is null)
            yield break;
        scrollView.ResetPosition();
        if (IsListTallerThanView(scrollView))
            scrollView.ResetPosition(UIPivot.BottomLeft);
    }

    /// <summary>True when the entries reach beyond the list's view.</summary>
    public static bool IsListTallerThanView(UIScrollView? scrollView) =>
        scrollView?.Panel is { } panel && scrollView.Bounds.Size.Y > panel.FinalClipRegion.W;

    /// <summary>
    /// Follows the open <paramref name="keyboard"/> each frame: the list shifts above it, the text is cut to the
    /// limit (never inside a surrogate pair), and a confirmed text that is not empty is sent as a message.
    /// </summary>
    public static IEnumerator FollowKeyboard(IClanChatListView view, ScreenKeyboardHandle? keyboard)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (keyboard is null)
            yield break;
        yield return null;
        while (true)
        {
            var original = view.ListOriginalClip;
            if (view.ListTable is not null && view.ListBackground is { } background && view.ListScrollView?.Panel is { } panel && IsListTallerThanView(view.ListScrollView))
            {
                var adjustment = view.ListHost.FindFirst<UIRoot>()?.PixelSizeAdjustment ?? 1f;
                var shift = UIUtility.GetKeyboardHeight(true) * adjustment + (adjustment * view.ListHost.Screen.Height - background.Height) * -0.4f;
                panel.BaseClipRegion = new Vector4(0f, shift > 0f ? shift * 0.5f : 0f, original.Z, shift > 0f ? original.W - shift : original.W);
                view.StartRepositionSlotList(false);
            }

            var text = keyboard.Text;
            // A control character never goes into a message; what is cut or dropped is said at once, so the text
            // sent is the one the player saw.
            if (text.Any(char.IsControl))
            {
                keyboard.Text = text = new string([.. text.Where(static c => !char.IsControl(c))]);
                Notice(UITemplateParts.Term("ClanChat_ControlCharacterRemoved", "Control characters can't be sent and were removed.").Text);
            }
            if (text.Length > view.ListLimitText)
            {
                keyboard.Text = text = CutText(text, view.ListLimitText);
                Notice(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    UITemplateParts.Term("ClanChat_TextCut", "A message holds at most {0} characters; the rest was cut.").Text, view.ListLimitText));
            }
            view.ShowTyping(text);
            if (keyboard.Status == ScreenKeyboardStatus.Done)
            {
                if (string.IsNullOrWhiteSpace(text) && text.Length > 0)
                {
                    Notice(UITemplateParts.Term("ClanChat_BlankText", "Type a message to send.").Text);
                }
                else if (text.Length > 0)
                {
                    keyboard.Hide();
                    Account.GolfNetworkManager.Instance.SendChatClanReq(EClanChatType.Message, text);
                }

                break;
            }

            if (!keyboard.Active)
                break;
            yield return null;
        }

        if (view.ListScrollView?.Panel is { } list)
        {
            list.BaseClipRegion = new Vector4(0f, 0f, view.ListOriginalClip.Z, view.ListOriginalClip.W);
            view.StartRepositionSlotList(false);
        }

        view.OnKeyboardClosed();
    }
}

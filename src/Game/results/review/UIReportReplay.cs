using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's list in date mode: reported-player rows that open into one row per report, record rows that
/// download their record and open into one row per shot. One branch is open at a time; the scroll view is aimed at
/// the row opened last. The list also owns the marks file of ticked players.
/// </summary>
/// <remarks>Main thread only; downloads complete through callbacks on the main loop.</remarks>
public partial class UIReportReplay : SceneBehaviourObject
{
    /// <summary>The spring strength of the scroll view's aim.</summary>
    public const float SpringStrength = 8f;

    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>The row templates of the three levels; hidden.</summary>
    public UIReportReplayUserSlot? m_UIReportReplayUserSlot;

    /// <summary>The record row template.</summary>
    public UIReportReplayNumberSlot? m_UIReportReplayNumberSlot;

    /// <summary>The shot row template.</summary>
    public UIReportReplayDetailSlot? m_UIReportReplayDetailSlot;

    /// <summary>The scroll view of the player rows.</summary>
    public UIScrollView? m_UserScrollTableBase;

    /// <summary>The player rows' table.</summary>
    public UITable? m_UserScrollTable;

    /// <summary>The shared container of the record rows.</summary>
    public SceneObject? m_NumberSlotTableBase;

    /// <summary>The record rows' table.</summary>
    public UITable? m_NumberSlotTable;

    /// <summary>The shared container of the shot rows.</summary>
    public SceneObject? m_DetailSlotGirdBase;

    /// <summary>The shot rows' grid.</summary>
    public UIGrid? m_DetailSlotGird;

    /// <summary>Shown when an answer has no entries.</summary>
    public UILabel? m_LabelNoData;

    /// <summary>The rows of each level, in creation order.</summary>
    public List<SceneObject> listOfUserSlot = [], listOfNumberSlot = [], listOfDetailSlot = [];

    /// <summary>Where the scroll view is moved to, and its player and record parts.</summary>
    public Vector3 m_ItemViewPos, m_CurrentUserItemViewPos, m_CurrentNumberItemViewPos;

    /// <summary>The row aimed at on each level.</summary>
    public int m_CurrentUserSlotNum, m_CurrentNumberSlotNum;

    /// <summary>Row sizes and table spacings.</summary>
    public Vector2 m_UserSlotSize, m_UserSlotPaddingSize, m_NumberSlotSize, m_NumberSlotPaddingSize;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        filePath = MarksFilePath(Host);
        LoadReplayDataFromLocal();
        m_UIReportReplayUserSlot?.SetActive(false);
        m_UIReportReplayNumberSlot?.SetActive(false);
        m_UIReportReplayDetailSlot?.SetActive(false);
        CalculateSlotSizes();
        SetViewPosition(true, 0);
    }

    /// <summary>Row sizes from the templates' widgets, spacings from the tables.</summary>
    public void CalculateSlotSizes()
    {
        if (m_UIReportReplayUserSlot?.SceneObject.GetComponent<UIWidget>() is { } user)
            m_UserSlotSize = new Vector2(user.Width, user.Height);
        if (m_UserScrollTable is not null)
            m_UserSlotPaddingSize = m_UserScrollTable.Padding;
        if (m_UIReportReplayNumberSlot?.SceneObject.GetComponent<UIWidget>() is { } number)
            m_NumberSlotSize = new Vector2(number.Width, number.Height);
        if (m_NumberSlotTable is not null)
            m_NumberSlotPaddingSize = m_NumberSlotTable.Padding;
    }

    /// <summary>The row name of <paramref name="i"/>: ten digits with leading zeros (eleven zeros for 0).</summary>
    public static string GetName(int i) => i == 0 ? "00000000000" : i.ToString("D10", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Aims at row <paramref name="num"/> of the player level or of the record level.</summary>
    public void SetViewPosition(bool isUser, int num)
    {
        if (isUser)
        {
            m_CurrentUserSlotNum = num;
            if (m_UIReportReplayUserSlot is null || m_UserScrollTable is null)
                return;
            m_CurrentUserItemViewPos = new Vector3(0f, (m_UserSlotSize.Y + 2f * m_UserSlotPaddingSize.Y) * num + 360f, 0f);
            m_ItemViewPos = m_CurrentUserItemViewPos;
            return;
        }
        m_CurrentNumberSlotNum = num;
        if (m_UIReportReplayNumberSlot is null || m_NumberSlotTable is null)
            return;
        float b = (m_NumberSlotSize.Y + 2f * m_NumberSlotPaddingSize.Y) * num + 70f;
        m_CurrentNumberItemViewPos = new Vector3(0f, b, 0f);
        m_ItemViewPos = m_CurrentUserItemViewPos + m_CurrentNumberItemViewPos;
    }

    /// <summary>Lays the three containers out and springs the scroll view to the aimed position.</summary>
    public void RepositionTables()
    {
        _Reposition(m_DetailSlotGird);
        _Reposition(m_NumberSlotTable);
        _Reposition(m_UserScrollTable);
        if (m_UserScrollTableBase is not { } view)
            return;
        view.isScroll = false;
        var spring = SpringPanel.Begin(view.SceneObject, m_ItemViewPos, SpringStrength);
        spring.OnFinished = OnFinishMoveScroll;
    }

    private static void _Reposition(ScriptComponent? container)
    {
        if (container is null)
            return;
        container.SceneObject.SetActive(true);
        if (container is UITable table)
            table.Reposition();
        else if (container is UIGrid grid)
            grid.Reposition();
    }

    /// <summary>The aim's spring ended: the content is pulled back within its bounds.</summary>
    public void OnFinishMoveScroll() => PullWithinBounds(m_UserScrollTableBase);

    /// <summary>Stops the spring on <paramref name="view"/> and, the first time, lets it scroll and pulls its content
    /// back within its bounds; the id search's list ends its spring the same way.</summary>
    internal static void PullWithinBounds(UIScrollView? view)
    {
        if (view is null)
            return;
        SpringPanel.Stop(view.SceneObject);
        if (view.isScroll)
            return;
        view.isScroll = true;
        view.InvalidateBounds();
        view.RestrictWithinBounds(false);
    }

    /// <summary>Hides and shows the scroll view's object and lays the player table out again.</summary>
    public void RepositionUserScroll()
    {
        if (m_UserScrollTableBase is null)
            return;
        m_UserScrollTableBase.SceneObject.SetActive(false);
        m_UserScrollTableBase.SceneObject.SetActive(true);
        m_UserScrollTable?.Reposition();
    }

    /// <summary>One player row per non-empty entry, ticked when the marks list holds its id.</summary>
    public void ActivateReplayUserSlot(List<CHackingPlayerInfo>? hackingPlayerList)
    {
        if (hackingPlayerList is not { Count: > 0 })
            return;
        for (int n = 0; n < hackingPlayerList.Count; n++)
        {
            if (hackingPlayerList[n] is not { } entry || _Copy(m_UIReportReplayUserSlot, m_UserScrollTable?.Transform, n) is not { } row)
                continue;
            listOfUserSlot.Add(row.SceneObject);
            row.SetSlotData(entry.PID, entry.S3FileURL, n);
            foreach (long _ in checedkUser.listOfCheckedUserSlot.Where(id => id == entry.PID))
                row.Check();
        }
        RepositionTables();
    }

    /// <summary>Removes every row of all three levels from view and destroys the player rows.</summary>
    public void DeActivateReplayUserSlot()
    {
        if (listOfUserSlot.Count == 0)
            return;
        RepositionNumberSlot();
        RepositionDetailSlot();
        _DestroyAll(listOfUserSlot);
        RepositionTables();
    }

    /// <summary>Opens the record rows of the player row <paramref name="go"/>.</summary>
    public void ActivateReplayNumberGird(SceneObject? go, List<string?> listOfSplitedUrls)
    {
        if (listOfSplitedUrls.Count == 0)
            return;
        var user = go?.GetComponent<UIReportReplayUserSlot>();
        for (int i = 0; i < listOfSplitedUrls.Count; i++)
        {
            if (_Copy(m_UIReportReplayNumberSlot, m_NumberSlotTable?.Transform, i) is not { } row)
                continue;
            if (user is not null)
                row.SetSlotData(user.Pid, listOfSplitedUrls[i], i);
            listOfNumberSlot.Add(row.SceneObject);
        }
        int count = listOfSplitedUrls.Count;
        _Hang(m_NumberSlotTableBase, go, count, m_NumberSlotTable, 150f * count - 100f);
        RepositionTables();
    }

    /// <summary>Closes the record rows (and their shot rows first).</summary>
    public void DeActivateReplayNumberGird()
    {
        if (listOfNumberSlot.Count == 0)
            return;
        if (listOfDetailSlot.Count > 0)
            DeActivateReplayDetailTable();
        RepositionNumberSlot();
        _DestroyAll(listOfNumberSlot);
        SetViewPosition(true, m_CurrentUserSlotNum);
        RepositionTables();
    }

    /// <summary>Opens one shot row per shot of each golfer of the tool's current record under the record row <paramref name="go"/>.</summary>
    public void ActivateReplayDetailTable(SceneObject? go, long pid, string? url)
    {
        if (m_PanelPopupReportReplay?.CurrReplayData?.MatchPlayRecordInfos is not { } players)
            return;
        int t = 0;
        for (int i = 0; i < players.Count; i++)
        {
            var turns = players[i]?.TurnPlayInfos ?? [];
            for (int j = 0; j < turns.Count; j++)
            {
                t++;
                if (_Copy(m_UIReportReplayDetailSlot, m_DetailSlotGird?.Transform, t) is not { } row)
                    continue;
                row.SetSlotData(players[i]!.PID, url, i, j, j + 1, t);
                row.SetSlotAlpha(1f - 0.3f * i);
                listOfDetailSlot.Add(row.SceneObject);
            }
        }
        _Hang(m_DetailSlotGirdBase, go, players.Count, m_DetailSlotGird, 150f * players.Count - 125f);
        RepositionTables();
    }

    /// <summary>Closes the shot rows.</summary>
    public void DeActivateReplayDetailTable()
    {
        if (listOfDetailSlot.Count == 0)
            return;
        RepositionDetailSlot();
        _DestroyAll(listOfDetailSlot);
        SetViewPosition(false, m_CurrentNumberSlotNum);
        RepositionTables();
    }

    /// <summary>Closes the shot rows, the record rows, the player rows and the id search's shot rows.</summary>
    public void ResetAllTables()
    {
        DeActivateReplayDetailTable();
        DeActivateReplayNumberGird();
        DeActivateReplayUserSlot();
        m_PanelPopupReportReplay?.UIReportReplayPIDSearch?.DeactivatePIDDetailSlot();
    }

    /// <summary>Gives the record container back to the list and hides its rows.</summary>
    public void RepositionNumberSlot() => _GiveBack(m_NumberSlotTableBase, m_NumberSlotTable, listOfNumberSlot);

    /// <summary>Gives the shot container back to the list and hides its rows.</summary>
    public void RepositionDetailSlot() => _GiveBack(m_DetailSlotGirdBase, m_DetailSlotGird, listOfDetailSlot);

    private void _GiveBack(SceneObject? container, ScriptComponent? table, List<SceneObject> rows)
    {
        if (container is not null && table is not null)
        {
            container.Transform.SetParent(Transform, false);
            table.Transform.LocalPosition = Vector3.Zero;
        }
        foreach (var row in rows.Where(r => r.IsAlive()))
            row.SetActive(false);
    }

    private static void _Hang(SceneObject? container, SceneObject? under, int count, ScriptComponent? table, float tableY)
    {
        if (container is null || under is null)
            return;
        container.Transform.SetParent(under.Transform, false);
        container.Transform.LocalPosition = new Vector3(0f, -150f * count, 0f);
        container.Transform.LocalRotation = Quaternion.Identity;
        container.Transform.LocalScale = Vector3.One;
        container.SetActive(true);
        if (table is null)
            return;
        table.Enabled = true;
        table.Transform.LocalPosition = new Vector3(0f, tableY, 0f);
    }

    private static T? _Copy<T>(T? template, Transform? parent, int number) where T : Component
    {
        if (template is null || parent is null)
            return null;
        var copy = template.SceneObject.Clone(parent);
        copy.Name = GetName(number);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        return copy.GetComponent<T>();
    }

    private static void _DestroyAll(List<SceneObject> rows)
    {
        foreach (var row in rows.Where(r => r.IsAlive()))
        {
            row.SetActive(false);
            row.DestroyImmediate();
        }
        rows.Clear();
    }

    /// <summary>Shows the player table's object.</summary>
    public void ShowUserScrollTable() => m_UserScrollTableBase?.SceneObject.SetActive(true);

    /// <summary>Hides the player table's object.</summary>
    public void HideUserScrollTable() => m_UserScrollTableBase?.SceneObject.SetActive(false);

    /// <summary>Shows or hides the no-data label.</summary>
    public void ShowNoDataLabel(bool isActive) => m_LabelNoData?.SceneObject.SetActive(isActive);

    /// <summary>The player rows shown, in creation order.</summary>
    public IEnumerable<UIReportReplayUserSlot> UserSlots => listOfUserSlot.Where(r => r.IsAlive()).Select(r => r.GetComponent<UIReportReplayUserSlot>()!);

    /// <summary>The record rows shown, in creation order.</summary>
    public IEnumerable<UIReportReplayNumberSlot> NumberSlots => listOfNumberSlot.Where(r => r.IsAlive()).Select(r => r.GetComponent<UIReportReplayNumberSlot>()!);

    /// <summary>The shot rows shown, in creation order.</summary>
    public IEnumerable<UIReportReplayDetailSlot> DetailSlots => listOfDetailSlot.Where(r => r.IsAlive()).Select(r => r.GetComponent<UIReportReplayDetailSlot>()!);
}

using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

/// <summary>
/// The score card of one player of the tournament group: a tab per stage (qualifying, opening round, final), a cell
/// per hole with its shots, and a total per half of the card. The first half is holes 1 to half the cells, the second
/// the rest; shots past the last cell count in the second total only.
/// </summary>
public class UITournamentProfileScore : SceneBehaviourObject
{
    /// <summary>The card's root.</summary>
    public SceneObject? objSelf;

    /// <summary>Closes the card.</summary>
    public SceneObject? btnClose;

    /// <summary>The stage tabs: qualifying, opening round, final.</summary>
    public UIOnOffButton? btn1st, btn2nd, btnFinal;

    /// <summary>The hole cells, in hole order.</summary>
    public UITournamentScoreBoardItem[] scriptItems = [];

    /// <summary>The heading cell of each half.</summary>
    public UITournamentScoreBoardItem[] scriptTitle = [];

    /// <summary>The total cell of each half.</summary>
    public UITournamentScoreBoardItem[] scriptSum = [];

    /// <summary>The shots per hole of each round stored.</summary>
    public readonly Dictionary<ETournamentRoundType, List<int>> m_dicData = [];

    /// <summary>The round shown; None when hidden.</summary>
    public ETournamentRoundType ShownRound { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickFunction);
        UIOnOffButtonUtil.SetSafeClickEvent(btn1st, OnClickFunction);
        UIOnOffButtonUtil.SetSafeClickEvent(btn2nd, OnClickFunction);
        UIOnOffButtonUtil.SetSafeClickEvent(btnFinal, OnClickFunction);
    }

    /// <summary>Stores <paramref name="list"/> and shows its latest stage; a list without a usable round closes the card.</summary>
    public void Activate(List<CTournamentRoundHoleScoreInfo>? list)
    {
        LoadData(list);
        if (m_dicData.Count == 0)
        {
            Clear();
            return;
        }
        for (int t = 5; t >= 1; t--)
        {
            if (m_dicData.ContainsKey((ETournamentRoundType)t))
            {
                UpdateDate((ETournamentRoundType)t);
                break;
            }
        }
        SafeUtility.SafeSetActive(objSelf, true);
    }

    /// <summary>
    /// Stores the rounds of <paramref name="list"/>: a later qualifying round drops the earlier ones before it, an
    /// earlier one after a later one is skipped; a score that does not read leaves its round empty.
    /// </summary>
    public void LoadData(List<CTournamentRoundHoleScoreInfo>? list)
    {
        _Empty();
        foreach (var entry in list ?? [])
        {
            if (entry is null)
                continue;
            var t = entry.RoundType;
            switch ((int)t)
            {
                case 1 when _Has(2) || _Has(3):
                case 2 when _Has(3):
                    continue;
                case 3:
                    m_dicData.Remove(ETournamentRoundType.Qualifying_2);
                    m_dicData.Remove(ETournamentRoundType.Qualifying_1);
                    break;
                case < 1 or > 5:
                    continue;
            }
            if (m_dicData.TryGetValue(t, out var shots))
                shots.Clear();
            else
                m_dicData[t] = shots = [];
            if (string.IsNullOrEmpty(entry.HoleScore))
                continue;
            foreach (var piece in entry.HoleScore.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out int value))
                {
                    shots.Clear();
                    break;
                }
                shots.Add(value);
            }
        }
    }

    private bool _Has(int t) => m_dicData.ContainsKey((ETournamentRoundType)t);

    /// <summary>Shows round <paramref name="t"/>; None leaves every tab off and changes nothing else.</summary>
    public void UpdateDate(ETournamentRoundType t)
    {
        ShownRound = t;
        btnFinal?.SetEnable(t == ETournamentRoundType.Final);
        btn2nd?.SetEnable(t == ETournamentRoundType.Opening);
        btn1st?.SetEnable((int)t is >= 1 and <= 3);
        if (t == ETournamentRoundType.None)
            return;
        if (!m_dicData.TryGetValue(t, out var shots) || shots.Count == 0)
        {
            foreach (var cell in scriptTitle)
                cell?.SetEnable(false);
            foreach (var cell in scriptSum)
                _Off(cell);
            foreach (var cell in scriptItems)
                _Off(cell);
            return;
        }
        int cells = scriptItems.Length;
        int half = (int)(cells * 0.5);
        _Title(0)?.SetEnable(true);
        _Sum(0)?.SetEnable(true);
        long total = 0;
        bool isSecondHalf = false;
        for (int j = 0; j < shots.Count; j++)
        {
            if (!isSecondHalf && j >= half)
            {
                _Sum(0)?.SetShots(total.ToString(CultureInfo.InvariantCulture));
                total = 0;
                isSecondHalf = true;
            }
            if (j < cells && scriptItems[j] is { } cell)
            {
                cell.SetEnable(true);
                cell.SetData(j + 1, shots[j].ToString(CultureInfo.InvariantCulture));
            }
            total += shots[j];
        }
        for (int j = shots.Count; j < cells; j++)
            _Off(scriptItems[j]);
        if (isSecondHalf)
        {
            _Title(1)?.SetEnable(true);
            _Sum(1)?.SetEnable(true);
            _Sum(1)?.SetShots(total.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            _Title(0)?.SetEnable(false);
            _Sum(0)?.SetEnable(false);
            _Sum(0)?.SetShots(string.Empty);
        }
    }

    private UITournamentScoreBoardItem? _Title(int i) => i < scriptTitle.Length ? scriptTitle[i] : null;

    private UITournamentScoreBoardItem? _Sum(int i) => i < scriptSum.Length ? scriptSum[i] : null;

    private static void _Off(UITournamentScoreBoardItem? cell)
    {
        if (cell is null)
            return;
        cell.SetEnable(false);
        cell.SetData(0, string.Empty);
    }

    /// <summary>Turns every tab off, forgets every round and hides the card.</summary>
    public void Clear()
    {
        UpdateDate(ETournamentRoundType.None);
        _Empty();
        SafeUtility.SafeSetActive(objSelf, false);
    }

    private void _Empty()
    {
        foreach (var list in m_dicData.Values)
            list.Clear();
        m_dicData.Clear();
    }

    /// <summary>The close button and the three tabs; the qualifying tab shows the qualifying round stored (round 1 without one).</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnClose)
        {
            Clear();
        }
        else if (go == btn1st)
        {
            var stored = new[] { ETournamentRoundType.Qualifying_3, ETournamentRoundType.Qualifying_2, ETournamentRoundType.Qualifying_1 }.FirstOrDefault(m_dicData.ContainsKey);
            UpdateDate(stored == ETournamentRoundType.None ? ETournamentRoundType.Qualifying_1 : stored);
        }
        else if (go == btn2nd)
        {
            UpdateDate(ETournamentRoundType.Opening);
        }
        else if (go == btnFinal)
        {
            UpdateDate(ETournamentRoundType.Final);
        }
    }
}

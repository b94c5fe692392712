using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// A bonus road gauge along the ladder, the own points' or the clan's: one tier is <see cref="ITEM_HEIGHT"/> long,
/// filled to the points gained between the requirements, with a tick label per requirement and a marker at the fill.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectClanBonusGauge : ScriptComponent
{
    /// <summary>The gauge length of one tier.</summary>
    public const int ITEM_HEIGHT = 160;

    /// <summary>How far the marker sits above the fill's end.</summary>
    public const float DIFF_HEIGHT = 6.0f;

    /// <summary>The fills, grown downwards from the top.</summary>
    public UIWidget[] sprGauges = [];

    /// <summary>The gauge's track.</summary>
    public UIWidget? sprGaugeBG;

    /// <summary>The point marker.</summary>
    public Transform? transGaugePoint;

    /// <summary>The points on the marker.</summary>
    public UILabel? labelGaugePoint;

    /// <summary>The tick labels' grid.</summary>
    public UIGrid? grid;

    /// <summary>The tick label template.</summary>
    public SceneObject? objGaugeData;

    /// <summary>The pooled tick labels.</summary>
    public readonly List<UIObjectClanBonusGaugeData> m_listGaugeData = [];

    /// <summary>The own points' gauge when set, the clan's otherwise.</summary>
    public bool m_isIndividual;

    /// <summary>The tier rows, by id.</summary>
    public List<CRefClanBonusRoad>? m_plistRewards;

    /// <summary>The fill length drawn last.</summary>
    public float Fill { get; private set; }

    /// <inheritdoc />
    protected override void Wake() => UITools.SetActive(objGaugeData, false);

    /// <summary>Takes the gauge's kind and its tier rows, sizes the track, fills it and writes the tick labels.</summary>
    public void SetData(bool is_individual, List<CRefClanBonusRoad>? rows)
    {
        m_isIndividual = is_individual;
        m_plistRewards = rows;
        if (rows is not { Count: > 0 })
            return;
        if (sprGaugeBG.IsAlive())
            sprGaugeBG.Height = rows.Count * ITEM_HEIGHT;
        UpateGaugeProgress();
        int gained = ClanManager.Instance.GetBonusRoadPoint(is_individual);
        for (int k = 0; k <= rows.Count; k++)
        {
            var label = k < m_listGaugeData.Count ? m_listGaugeData[k] : NewLabel(k);
            label?.SetData(k == 0 ? 0 : Requirement(rows[k - 1]), gained);
        }
        for (int k = rows.Count + 1; k < m_listGaugeData.Count; k++)
            m_listGaugeData[k].Clear();
        grid?.Reposition();
    }

    /// <summary>
    /// Fills the gauge to the points gained: whole tiers up to the first requirement not reached, then the share of
    /// the way to it. A tier whose requirement is not above the one before counts as reached, and the fill stays
    /// within the track, so that no points (below 0) or such a tier never draws past either end.
    /// </summary>
    public void UpateGaugeProgress()
    {
        if (m_plistRewards is not { } rows)
            return;
        int gained = ClanManager.Instance.GetBonusRoadPoint(m_isIndividual);
        if (labelGaugePoint.IsAlive())
            labelGaugePoint.Text = gained.ToString(CultureInfo.InvariantCulture);
        Fill = FillOf(rows.Select(Requirement).ToList(), gained);
        if (transGaugePoint is not null)
        {
            var at = transGaugePoint.LocalPosition;
            transGaugePoint.LocalPosition = new Vector3(at.X, -(Fill - DIFF_HEIGHT), at.Z);
        }
        foreach (var sprite in sprGauges)
        {
            if (sprite.IsAlive())
                sprite.Height = (int)Fill;
        }
    }

    /// <summary>The fill length for requirements in tier order and the points gained, within 0 and the track's length.</summary>
    public static float FillOf(IReadOnlyList<int> requirements, int gained)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        float full = requirements.Count * ITEM_HEIGHT;
        int before = 0;
        for (int i = 0; i < requirements.Count; i++)
        {
            int r = requirements[i];
            if (r > before && r > gained)
            {
                float fill = (float)(gained - before) / (r - before) * ITEM_HEIGHT + i * ITEM_HEIGHT;
                return Math.Clamp(fill, 0f, full);
            }
            before = Math.Max(before, r);
        }
        return full;
    }

    /// <summary>Shows or hides the point marker.</summary>
    public void ShowPoint(bool show)
    {
        if (transGaugePoint is not null)
            transGaugePoint.SceneObject.SetActive(show);
    }

    /// <summary>Hides every tick label and forgets the rows.</summary>
    public void Clear()
    {
        foreach (var label in m_listGaugeData)
            label.Clear();
        m_plistRewards = null;
    }

    private int Requirement(CRefClanBonusRoad row) => m_isIndividual ? row.requiredClanPointYou : row.requiredClanPointClan;

    private UIObjectClanBonusGaugeData? NewLabel(int index)
    {
        if (objGaugeData is null || grid is null)
            return null;
        var label = UIUtility.CloneInactive<UIObjectClanBonusGaugeData>(objGaugeData, grid.Transform, UIUtility.GetSortName(index));
        if (label is not null)
            m_listGaugeData.Add(label);
        return label;
    }
}

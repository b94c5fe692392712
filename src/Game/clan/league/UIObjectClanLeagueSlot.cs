using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A clan league row: the ranking row with the rank's change since the last ranking; a tap reports its clan.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanLeagueSlot : UIObjectClanLeagueSlotBase
{
    /// <summary>The ranks gained.</summary>
    public UILabel? labelRankSubUp;

    /// <summary>The ranks lost.</summary>
    public UILabel? labelRankSubDown;

    /// <summary>Shown for an unchanged rank.</summary>
    public SceneObject? objRankEqual;

    /// <summary>Shown for a clan new to the ranking.</summary>
    public SceneObject? objRankNew;

    /// <summary>Told <see cref="m_id"/> when the row is tapped.</summary>
    public Action<int>? m_callback;

    /// <summary>The id handed to the callback.</summary>
    public int m_id;

    /// <inheritdoc />
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => m_callback?.Invoke(m_id));

    /// <summary>Shows a league record; the top-100 rule on its previous league rank.</summary>
    public void SetData(CClanLeagueRankingRecordInfo record, bool is_mine, Action<int>? callback, bool manualonoff_top100)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_callback = callback;
        m_id = record.ClanID;
        SetData(record.Rank, record.Name, record.Icon, ClanManager.IsTop100RankEffValid(record.ClanLeaguePrevRank), record.Location, record.Score, is_mine, manualonoff_top100);
        UpdateRankState(record.PrevRank, record.Rank);
    }

    /// <summary>The rank-change markers: new without a previous rank, else equal, up or down by the difference.</summary>
    public virtual void UpdateRankState(int? prev_rank, int rank)
    {
        UITools.SetActive(objRankNew, prev_rank is null);
        if (prev_rank is not { } prev)
        {
            UITools.SetActive(labelRankSubUp?.SceneObject, false);
            UITools.SetActive(labelRankSubDown?.SceneObject, false);
            UITools.SetActive(objRankEqual, false);
            return;
        }
        UITools.SetActive(objRankEqual, prev == rank);
        UITools.SetActive(labelRankSubUp?.SceneObject, rank < prev);
        UITools.SetActive(labelRankSubDown?.SceneObject, rank > prev);
        if (rank < prev && labelRankSubUp.IsAlive())
            labelRankSubUp.Text = (prev - rank).ToString(CultureInfo.InvariantCulture);
        if (rank > prev && labelRankSubDown.IsAlive())
            labelRankSubDown.Text = (rank - prev).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_callback = null;
        m_id = 0;
    }
}

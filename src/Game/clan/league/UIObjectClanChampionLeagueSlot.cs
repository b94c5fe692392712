using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Clan;

/// <summary>A champions league row, or a hall-of-fame entry with its season's date in place of the rank.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanChampionLeagueSlot : UIObjectClanLeagueSlot
{
    /// <summary>The season's date of a hall-of-fame entry.</summary>
    public UILabel? labelRecordData;

    /// <summary>Shows a champions league record.</summary>
    public void SetData(CClanLeagueChampionsRankingRecordInfo record, bool is_mine, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_callback = callback;
        m_id = record.ClanID;
        SetData(record.Rank, record.Name, record.Icon, ClanManager.IsTop100RankEffValid(record.ClanLeaguePrevRank), record.Location, record.Score, is_mine, false);
        UpdateRankState(record.PrevRank, record.Rank);
        UITools.SetActive(labelRank?.SceneObject, true);
        UITools.SetActive(labelRecordData?.SceneObject, false);
    }

    /// <summary>Shows a hall-of-fame entry: its season's date in place of the rank; the rank markers stay as they were.</summary>
    public void SetData(CHallOfFameInfo entry, bool is_mine, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(entry);
        m_callback = callback;
        m_id = entry.SeasonNum;
        SetData(0, entry.Name, entry.Icon, ClanManager.IsTop100RankEffValid(entry.ClanLeaguePrevRank), entry.Location, entry.Score, is_mine, false);
        UITools.SetActive(labelRank?.SceneObject, false);
        UITools.SetActive(labelRecordData?.SceneObject, true);
        if (labelRecordData.IsAlive())
            labelRecordData.Text = UIObjectClanCrownInfo.SeasonDateText(entry.SeasonTime);
    }
}

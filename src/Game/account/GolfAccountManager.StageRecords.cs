using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Stage records: the held stage-record notice, the trophy totals, the stage queries, the unlocked stage the lobby
// has already presented, and the player's own profile card.
public sealed partial class GolfAccountManager
{
    private const string playerpref_prevunlockstage = "prevunlockstage";

    private GS2CProtocolData.CNotifyStageRecordInfos? m_StageInfos;
    private int m_Trophy;
    private int m_BestTrophy;
    private int m_PrevUnlockStageID;

    public int Trophy => m_Trophy;

    public int BestTrophy => m_BestTrophy;

    /// <summary>The highest unlocked stage; 1 while no records are held.</summary>
    public int MaxUnlockStageID => m_StageInfos?.MaxUnlockStageID ?? 1;

    /// <summary>
    /// The highest unlocked stage already presented to the player. On a fresh device the first read adopts the
    /// current unlock, so it is never presented as new.
    /// </summary>
    public int PrevMaxUnlockStageID
    {
        get
        {
            if (m_PrevUnlockStageID != 0)
                return m_PrevUnlockStageID;
            m_PrevUnlockStageID = m_Settings.GetInt(playerpref_prevunlockstage);
            if (m_PrevUnlockStageID == 0)
                m_PrevUnlockStageID = StoreInt(playerpref_prevunlockstage, MaxUnlockStageID);
            return m_PrevUnlockStageID;
        }
        set => m_PrevUnlockStageID = StoreInt(playerpref_prevunlockstage, value);
    }

    /// <summary>Wins in a row, never below 0; 0 without records.</summary>
    public int GetCurStreakCnt => Math.Max(0, m_StageInfos?.StreakCnt ?? 0);

    /// <summary>
    /// The stage-record notice. The first since login is held whole; a later one copies its streaks and unlock and
    /// merges its records by stage: a stage already held is replaced where it stands, a new one is appended, and
    /// stages it does not mention stay.
    /// </summary>
    public void SetStageInfos(GS2CProtocolData.CNotifyStageRecordInfos? packet)
    {
        if (packet is null)
            return;
        if (!m_isStageInfo)
        {
            m_isStageInfo = true;
            m_StageInfos = packet;
            UpdateClanTabState();
        }
        else if (m_StageInfos is null)
        {
            m_StageInfos = packet;
        }
        else
        {
            MergeStageInfos(m_StageInfos, packet);
        }
        RefreshStageInfos();
    }

    public void RefreshStageInfos()
    {
        if (m_StageInfos?.StageRecordInfos is not { } records)
            return;
        m_Trophy = 0;
        m_BestTrophy = 0;
        foreach (var record in records)
        {
            if (record is null)
                continue;
            m_Trophy += record.Trophy;
            m_BestTrophy += record.BestTrophy;
        }
    }

    public void InitStageInfo() => m_StageInfos = null;

    /// <summary>True while the highest unlocked stage has not been presented yet.</summary>
    public bool IsUnlockStage() => PrevMaxUnlockStageID != MaxUnlockStageID;

    public CStageRecordInfo? GetStageInfo(int stageID) =>
        m_StageInfos?.StageRecordInfos?.Find(r => r is not null && r.StageID == stageID);

    public int GetStagePlayCount(int stageID) => GetStageInfo(stageID) is { } r ? r.WinCnt + r.LoseCnt + r.DrawCnt : 0;

    public int GetStageTrophyCount(int stageID) => GetStageInfo(stageID)?.Trophy ?? 0;

    /// <summary>Matches played over every stage.</summary>
    public int GetStageTotalPlayCount() =>
        m_StageInfos?.StageRecordInfos?.Sum(r => r is null ? 0 : r.WinCnt + r.DrawCnt + r.LoseCnt) ?? 0;

    /// <summary>The player's own profile card from the records and the clan, golden challenge, kingdom and arena managers; null while no records are held.</summary>
    public CProfileWithMedalInfo? GetProfileData()
    {
        if (m_StageInfos is null)
            return null;
        var profile = new CProfileWithMedalInfo
        {
            FacebookID = GetPlatformID(EPlatform.Facebook),
            Nickname = m_NickName,
            CountryCode = m_CountryCode,
            Exp = m_Exp,
            PID = m_PID,
            Level = m_Level,
            BestStreakWinCnt = m_StageInfos.BestStreakWinCnt,
            StreakCnt = Math.Max(0, m_StageInfos.StreakCnt),
            Medals = m_listTournamentMedal,
        };
        foreach (var record in m_StageInfos.StageRecordInfos ?? [])
        {
            if (record is null)
                continue;
            profile.Trophy += record.Trophy;
            profile.TotalGames += record.WinCnt + record.LoseCnt + record.DrawCnt;
            profile.TotalEarned += record.WinPrize;
            profile.GamesWon += record.WinCnt;
            profile.BallsPutted += record.HoleInCnt;
            profile.HoleInOneCnt += record.HoleInOneCnt;
            profile.AlbatrossCnt += record.AlbatrossCnt;
            profile.EagleCnt += record.EagleCnt;
            profile.BirdieCnt += record.BirdieCnt;
        }

        var services = DetailServices;
        if (services.ActivatedClan is { } clan)
        {
            profile.TeamID = clan.ClanID;
            profile.TeamPosition = (int?)services.MyClanMemberInfo?.Role ?? 0;
            profile.TeamMark = clan.Icon;
            profile.TeamName = clan.Name;
            profile.TeamPrevRank = services.ClanPrevRank;
        }
        profile.GoldenChallengeSeasonCompleteCount = services.GoldenChallengeSeasonCompleteCount;
        if (services.KingdomPrevSeasonHistory is { } kingdom)
        {
            profile.IconID = kingdom.IconID;
            profile.PrevKingdomDivisionID = kingdom.PrevKingdomDivisionID;
            profile.KingdomHighestDivision = kingdom.KingdomHighestDivision;
            profile.KingdomTotalGames = kingdom.KingdomTotalGames;
            profile.KingdomGamesWon = kingdom.KingdomGamesWon;
            profile.KingdomPrevSeasonHistoryInfos = kingdom.KingdomPrevSeasonHistoryInfos;
            if (kingdom.KingdomHighestRank is { } rank)
                profile.KingdomHighestRank = rank;
        }
        if (services.ArenaProfile is { } arena)
        {
            profile.ArenaTotalGames = arena.ArenaTotalGames;
            profile.ArenaHolesWon = arena.ArenaHolesWon;
            profile.ArenaHoleOuts = arena.ArenaHoleOuts;
        }
        return profile;
    }

    private static void MergeStageInfos(GS2CProtocolData.CNotifyStageRecordInfos held, GS2CProtocolData.CNotifyStageRecordInfos notice)
    {
        held.MaxUnlockStageID = notice.MaxUnlockStageID;
        held.BestStreakWinCnt = notice.BestStreakWinCnt;
        held.BestStreakLoseCnt = notice.BestStreakLoseCnt;
        held.StreakCnt = notice.StreakCnt;
        if (held.StageRecordInfos is null)
        {
            held.StageRecordInfos = notice.StageRecordInfos;
            return;
        }
        foreach (var record in notice.StageRecordInfos ?? [])
        {
            if (record is null)
                continue;
            int index = held.StageRecordInfos.FindIndex(r => r is not null && r.StageID == record.StageID);
            if (index >= 0)
                held.StageRecordInfos[index] = record;
            else
                held.StageRecordInfos.Add(record);
        }
    }

    private void ResetStageRecordsOnLogout()
    {
        m_PrevUnlockStageID = 0;
        InitStageInfo();
    }
}

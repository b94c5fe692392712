/*
 * Builds the replay records and list entries that the replay tests feed to the service. Each call
 * makes new objects, so a test may change, reverse or shorten what it gets without touching
 * another test. Entries take their age from one fixed day, and their default addresses come from
 * their index.
 */
using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Tests.Results.Replay;

/// <summary>Small replay records and list entries: players of turns that end as asked, on stage 1 and map 1101.</summary>
internal static class ReplayRecords
{
    /// <summary>
    /// Fixed so that sort orders and printed dates do not depend on the clock: an entry made with
    /// hoursAgo 2 is dated 03:06:07.
    /// </summary>
    public static readonly DateTime Day = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    /// <summary>
    /// A turn holds a start event and then the event it ends with. Passing 0 samples gives an empty
    /// ball simulation list, not a null one.
    /// </summary>
    public static CMatchPlayRecordInfo.CTurnPlayInfo Turn(EActionEventType last = EActionEventType.Shot, int samples = 1) => new()
    {
        ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TurnStart }, new CActionEventInfo { ActionEventType = last }],
        BallSimulateInfos = [.. Enumerable.Range(0, samples).Select(_ => new CBallSimulateInfo())],
    };

    /// <summary>
    /// The order is the player's place in the turn sequence, starting at 0. Without a costume the
    /// list is empty, not null.
    /// </summary>
    public static CMatchPlayRecordInfo Player(long pid, byte order, int turns, int stage = 1, int map = 1101, bool costume = true) => new()
    {
        PID = pid,
        NickName = "P" + pid,
        TurnIndex = order,
        StageID = stage,
        MapID = map,
        AttachedClubInfos = [new CClubInfo { ID = 1 }],
        BallInfos = [new CBallInfo { ID = 1 }],
        AttachedCostumeInfos = costume ? [new CCostumeInfo { CostumeID = 1101 }] : [],
        AttachedCharacterInfo = new CCharacterInfo { CharID = 1 },
        TurnPlayInfos = [.. Enumerable.Range(0, turns).Select(_ => Turn())],
    };

    public static CShootOutPlayRecordInfo ShootOut(long pid, byte order, EActionEventType last = EActionEventType.Shot) =>
        new() { PID = pid, TurnIndex = order, TurnPlayInfo = Turn(last) };

    /// <summary>Players 7 (order 0) and 8 (order 1) with <paramref name="turns"/> turns each.</summary>
    public static CMatchReplayRecordInfo Record(int turns = 3, params CShootOutPlayRecordInfo[] shootOuts) => new()
    {
        MatchPlayRecordInfos = [Player(7, 0, turns), Player(8, 1, turns)],
        ShootOutPlayRecordInfos = shootOuts.Length > 0 ? [.. shootOuts] : null,
    };

    /// <summary>
    /// The favourites are turn numbers marked in this replay, and their count is what the slot
    /// shows. A higher hoursAgo makes an older entry, which sorts later.
    /// </summary>
    public static CMatchReplayInfo_V2 Recent(byte index, int hoursAgo = 0, string? url = null, params int[] favourites) => new()
    {
        Index = index,
        BuildVersion = "1.01.01.000091",
        StageID = 1,
        MapID = 1101,
        OpponentNickName = "Rival" + index,
        S3FileURL = url ?? $"https://files.example/replays/r{index}.record",
        FavoriteTurns = [.. favourites],
        CreatedTime = Day.AddHours(-hoursAgo),
    };

    /// <summary>
    /// The default address starts with f where a recent entry's starts with r, so a favourite and a
    /// recent replay of the same index never answer each other's load. A null name makes the row
    /// fall back to its stage text.
    /// </summary>
    public static CFavoriteMatchReplayTurnInfo_V2 Favourite(int index, int turn = 1, int hoursAgo = 0, string? url = null, string? name = null) => new()
    {
        Index = index,
        Name = name,
        BuildVersion = "1.01.01.000091",
        Turn = turn,
        StageID = 1,
        MapID = 1101,
        OpponentNickName = "Rival",
        S3FileURL = url ?? $"https://files.example/replays/f{index}.record",
        CreatedTime = Day.AddHours(-hoursAgo),
    };

    public static GS2CProtocolData.CNotifyMatchReplayInfos_V2 Recents(params CMatchReplayInfo_V2[] entries) => new() { MatchReplayInfos = [.. entries] };

    /// <summary>
    /// Null leaves the deletion list out altogether. One push can both delete by index and add
    /// entries.
    /// </summary>
    public static GS2CProtocolData.CNotifyFavoriteMatchReplayTurnInfos_V2 Favourites(int[]? deleted, params CFavoriteMatchReplayTurnInfo_V2[] entries) =>
        new() { DeletedReplayTurns = deleted is null ? null : [.. deleted], FavoriteMatchReplayTurnInfos = [.. entries] };
}

using Galloran.Shared;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// The sample account's one recorded match, so that its replay popup has something to show before it plays: the
/// sample play records of content/records, the full match as the player's and the timed-out one as a rival's.
/// </summary>
public static class SampleReplay
{
    /// <summary>The rival's player id in the sample match.</summary>
    public const long RIVAL_PID = 700000008;

    /// <summary>The sample match for <paramref name="pid"/>; none when the sample records are not beside <paramref name="refDataFolder"/>.</summary>
    public static CMatchReplayRecordInfo? Build(string refDataFolder, long pid, string? nickname)
    {
        string folder = Path.Combine(refDataFolder, "..", "records");
        if (Read(Path.Combine(folder, "full-match.json")) is not { } mine || Read(Path.Combine(folder, "timed-out.json")) is not { } rival)
            return null;
        mine.PID = pid;
        mine.NickName = nickname;
        mine.TurnIndex = 0;
        rival.PID = RIVAL_PID;
        rival.NickName = "Rival";
        rival.TurnIndex = 1;
        foreach (var player in new[] { mine, rival })
        {
            if (player.AttachedCostumeInfos is not { Count: > 0 })
                player.AttachedCostumeInfos = [new CCostumeInfo { CostumeID = Match.MatchService.REPLAY_DEFAULT_COSTUME_ID, Slot = ECostumeSlot.Cap, IsUnlocked = true }];
        }
        return new CMatchReplayRecordInfo { MatchPlayRecordInfos = [mine, rival] };
    }

    private static CMatchPlayRecordInfo? Read(string path) =>
        File.Exists(path) ? JsonConvert.Deserialize<CMatchPlayRecordInfo>(File.ReadAllText(path)) : null;
}

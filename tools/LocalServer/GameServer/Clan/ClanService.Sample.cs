using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Clan;

// The sample clan: the signed-in player leads twelve members of every role, four of them on (the player and three
// sample members). The sample members have no account here, so their names, levels and points stay as stored.
public sealed partial class ClanService
{
    /// <summary>The first sample member's id; the others follow it.</summary>
    public const long SAMPLE_MEMBER_PID = 810000101;

    // The ids of one sample clan's members are apart from the next one's by this.
    private const long SAMPLE_CLAN_STRIDE = 1000;

    /// <summary>The sample clan's name.</summary>
    public const string SAMPLE_CLAN_NAME = "Fairway Club";

    /// <summary>Every login leads the sample clan (made at the player's first login); the clan's state survives restarts.</summary>
    public bool SampleClan { get; set; }

    private static readonly (string Name, EClanRoleType Role, int Level, int League, int Road, int Gifts, bool IsOnline, string Country)[] s_SampleMembers =
    [
        ("Chip Carter", EClanRoleType.CoLeader, 18, 340, 60, 5, true, "GB"),
        ("Sandy Wedge", EClanRoleType.CoLeader, 15, 290, 40, 3, false, "US"),
        ("Eagle Eye", EClanRoleType.Senior, 14, 260, 30, 4, true, "KR"),
        ("Putt Master", EClanRoleType.Senior, 12, 210, 25, 2, false, "DE"),
        ("Iron Mike", EClanRoleType.Senior, 11, 180, 0, 1, false, "FR"),
        ("Links Lou", EClanRoleType.Member, 9, 150, 20, 2, true, "JP"),
        ("Bunker Ben", EClanRoleType.Member, 8, 120, -1, 0, false, "CA"),
        ("Divot Dan", EClanRoleType.Member, 7, 90, 10, 1, false, "AU"),
        ("Fade Fran", EClanRoleType.Member, 6, 60, 0, 0, false, "ES"),
        ("Slice Sam", EClanRoleType.Member, 4, 30, 0, 0, false, "IT"),
        ("Tee Tina", EClanRoleType.Member, 3, 0, 0, 0, false, "BR"),
    ];

    /// <summary>Whether <paramref name="pid"/> is a sample member shown as online.</summary>
    public static bool IsSampleOnline(long pid)
    {
        long index = (pid - SAMPLE_MEMBER_PID) % SAMPLE_CLAN_STRIDE;
        return pid >= SAMPLE_MEMBER_PID && index < s_SampleMembers.Length && s_SampleMembers[index].IsOnline;
    }

    // Once per player: a new clan led by the player, with the sample members; the player's points put it third.
    private void _SeedSampleClan(long pid)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not null || !accounts.MarkClanSeeded(pid))
            return;
        var now = Now;
        var clan = accounts.CreateClan(new StoredClan(0, SAMPLE_CLAN_NAME, "#FAIR" + (pid % 1000).ToString("D3", System.Globalization.CultureInfo.InvariantCulture), "Fairway first, coffee after",
            12, (int)EClanType.Open, 0, 0, 1, now, now.AddDays(-30)), SAMPLE_CLAN_ID + 100);
        accounts.StoreClanMember(new StoredClanMember(clan.ClanID, pid, (int)EClanRoleType.Leader, now.AddDays(-30), 4, 300, 50, null, 7, null));
        // Division 2 of a twelve-clan group: both lines drawn, and the bonus road of that division.
        accounts.StoreClanLeague(clan.ClanID, 2, 0);
        for (int i = 0; i < s_SampleMembers.Length; i++)
        {
            var m = s_SampleMembers[i];
            // The sample members stay the sample clan's: another player's sample clan has members of its own ids.
            long memberPID = SAMPLE_MEMBER_PID + i + (clan.ClanID - SAMPLE_CLAN_ID - 100) * SAMPLE_CLAN_STRIDE;
            accounts.StoreClanMember(new StoredClanMember(clan.ClanID, memberPID, (int)m.Role, now.AddDays(-29 + i), m.Gifts, m.League, m.Road, m.Name, m.Level, m.Country));
        }
        _SeedSampleChampions(clan);
    }
}

using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Clan;

// Clans to find: an open one, an invitation-only one and a closed one, led by sample members without accounts, made
// once in a store that has none of them.
public sealed partial class ClanService
{
    /// <summary>The first member id of the clans to find.</summary>
    public const long SAMPLE_FINDABLE_PID = 820000101;

    private static readonly (string Name, string Tag, string Description, EClanType Type, short Location, int Trophies, int Members)[] s_FindableClans =
    [
        ("Eagles", "#EAGLE", "Fairway first", EClanType.Open, 2, 0, 5),
        ("Albatross", "#ALBA", "Ask and you may join", EClanType.InvateOnly, 1, 0, 3),
        ("Hole In One", "#HIO", "Friends only", EClanType.Closed, 6, 0, 2),
    ];

    /// <summary>Makes the clans to find when none of them is stored yet.</summary>
    public void SeedFindableClans()
    {
        var accounts = _Store();
        using (_AllLocked())
        {
            if (accounts.AllClans().Exists(c => s_FindableClans.Any(f => f.Tag == c.Tag)))
                return;
            var now = Now;
            long next = SAMPLE_FINDABLE_PID;
            foreach (var (name, tag, description, type, location, trophies, members) in s_FindableClans)
            {
                var clan = accounts.CreateClan(new StoredClan(0, name, tag, description, (short)(3 + next % 50), (int)type, trophies, 1, location, now.AddDays(-10), now.AddDays(-10)), SAMPLE_CLAN_ID + 100);
                for (int i = 0; i < members; i++, next++)
                {
                    var role = i == 0 ? EClanRoleType.Leader : i == 1 ? EClanRoleType.CoLeader : EClanRoleType.Member;
                    accounts.StoreClanMember(new StoredClanMember(clan.ClanID, next, (int)role, now.AddDays(-10 + i), i, 100 - 10 * i, 0, name + " " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 5 + i, "US"));
                }
            }
        }
    }
}

using Galloran.Shared;

namespace GolfGame.Game.RefData;

// Clan texts.
public static partial class CommonDefine
{
    /// <summary>"Clan_Badge_" and the badge index in at least three digits; an index past the last badge gives badge 1.</summary>
    public static string GetClanBadgeName(short index)
    {
        if (index > MAX_CLAN_BADGE_COUNT)
            index = 1;
        return _Format("Clan_Badge_{0:D3}", index);
    }

    public static string GetClanRoleLocalKey(EClanRoleType role) => role switch
    {
        EClanRoleType.Leader => "ClanRole_Leader",
        EClanRoleType.CoLeader => "ClanRole_CoLeader",
        EClanRoleType.Senior => "ClanRole_Senior",
        EClanRoleType.Member => "ClanRole_Member",
        _ => string.Empty,
    };

    /// <summary>The translation of "ClanType_" and the type's name (its number when it has no name).</summary>
    public static string GetClanType(EClanType type) => Services.Localize("ClanType_" + type);
}

using Galloran.Shared;

namespace GolfGame.Game.Clan;

public partial class ClanManager
{
    /// <summary>A finished bonus road season as the player last heard it, until the result popup shows it.</summary>
    public sealed class ClanBonusRoadResult
    {
        /// <summary>The season.</summary>
        public int SeasonNum;

        /// <summary>The points the clan collected.</summary>
        public int ClanPoint;

        /// <summary>The points the player collected.</summary>
        public int PlayerPoint;

        /// <summary>The tiers unlocked.</summary>
        public byte UnlockCount;

        /// <summary>The tiers there were.</summary>
        public byte MaxUnlockCount;

        /// <summary>The clan's members with their points, by rank.</summary>
        public List<CClanMemberInfo_V2> ClanMemberInfos = [];

        /// <summary>Sets every number to 0 and empties the members.</summary>
        public void Clear()
        {
            SeasonNum = 0;
            ClanPoint = 0;
            PlayerPoint = 0;
            UnlockCount = 0;
            MaxUnlockCount = 0;
            ClanMemberInfos.Clear();
        }
    }

    /// <summary>What a bonus road push asks of its caller.</summary>
    public enum BRRequestType
    {
        /// <summary>Nothing.</summary>
        None = 0,

        /// <summary>Ask for the season result.</summary>
        NeedResult = 1,

        /// <summary>A season has just begun: reload the tiers.</summary>
        NeedTierInfos = 2,
    }
}

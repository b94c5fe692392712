using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>The shoot-out challenge.</summary>
[StandIn("ChallengeManager", "the shoot-out challenge's own screens")]
public partial class ChallengeManager : Singleton<ChallengeManager>
{
    private readonly List<string> m_calls = [];

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The challenge's season, chances and rewards.</summary>
    public void UpdateData(GS2CProtocolData.CNotifyShootOutChallengeInfo record) => m_calls.Add($"UpdateData({record.SeasonNum})");

    /// <summary>Character stats count in the challenge's matches.</summary>
    public bool CharStatEnabled;

    /// <summary>The club types the challenge allows, or null.</summary>
    public EClubType[]? AvailableClubTypes;

    /// <summary>The clubs and balls the challenge lends the golfer; empty when it plays with the player's own.</summary>
    public List<GolfGame.Game.Equipment.BaseEquipment> m_listEquipment = [];

    /// <summary>The stage of each difficulty; the challenge screens fill it.</summary>
    public Dictionary<EShootOutChallengeDifficulty, int> StageIDs { get; } = [];

    /// <summary>The tries left: the free one when <paramref name="isFree"/> (1 when it is still there), else the paid ones.</summary>
    public int GetTryCount(bool isFree) => isFree ? (IsFreeChance ? 1 : 0) : PaidChanceCount;

    /// <summary>The free try of the season is still there.</summary>
    public bool IsFreeChance { get; set; }

    /// <summary>The paid tries left.</summary>
    public int PaidChanceCount { get; set; }

    /// <summary>The stage a difficulty is played on; 0 when unknown.</summary>
    public int GetStageID(EShootOutChallengeDifficulty difficulty) => StageIDs.GetValueOrDefault(difficulty);

    /// <summary>
    /// Where the challenge shot is played from on <paramref name="map_info"/>: its shoot-out point row, stood on the
    /// ground below it; <paramref name="default_pos"/> without a map, a row, or ground under the point.
    /// </summary>
    public Vector3 GetStartPos(CRefMap? map_info, Vector3 default_pos)
    {
        if (map_info is null || CReferenceManager.Instance.FindRefShootoutpoint(map_info.mapID) is not { } point)
            return default_pos;
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        var from = new Vector3(point.holeCupPosX, 1000f, point.holeCupPosZ);
        if (!SimPhysics.World.Raycast(from, -Vector3.UnitY, out var hit, float.MaxValue, mask))
            return default_pos;
        return new Vector3(point.holeCupPosX, hit.Point.Y, point.holeCupPosZ);
    }

    public void Clear()
    {
    }
}

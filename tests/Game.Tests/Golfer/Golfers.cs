using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Golfer;

/// <summary>Small equipment and roster fixtures built in code: clubs with given reaches and angles, balls with skills.</summary>
internal static class Golfers
{
    /// <summary>A club of a type in a slot with the given reach and angles, and optional skills.</summary>
    public static ClubEquipment Club(EClubType type, int slot, float min, float max, float accuracy = 20f, float sweet = 4.5f,
        float loft = 20f, params ValidSkillData[] skills)
    {
        var id = 1000 + (int)type * 10 + slot;
        var club = new ClubEquipment
        {
            ItemID = id, SlotIndex = slot, IsAttach = slot > 0, IsUnLock = true, Level = 1, Amount = 1,
            RefData = new CRefClub { ID = id, type = (byte)type },
            RefStatData = new CRefClubStatGroup
            {
                powerMin = min, powerMax = max, accuracy = accuracy, sweetSpotAngle = sweet, loftAngle = loft, loftAngleMin = 0f,
                loftAngleMax = 89f, guideLine = 50f, topSpin = 30f, backSpin = 40f, sideSpin = 20f,
            },
        };
        club.GetValidSkillData().AddRange(skills);
        return club;
    }

    public static BallEquipment Ball(int id, int amount, bool attached, params ValidSkillData[] skills)
    {
        var ball = new BallEquipment { ItemID = id, Amount = amount, IsAttach = attached, IsUnLock = true };
        ball.GetValidSkillData().AddRange(skills);
        return ball;
    }

    public static ValidSkillData Skill(CommonDefine.eSkillTypes type, int value, bool global = false, int level = 1) =>
        new(type, level, value, global);

    /// <summary>An equipment set grouped by each record's kind.</summary>
    public static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> Set(params BaseEquipment[] items) =>
        items.GroupBy(i => i.EquipType).ToDictionary(g => g.Key, g => g.ToList());

    /// <summary>Registers a golfer with an equipment set and returns it; a ball object is made for it.</summary>
    public static GolfPlayer Register(long pid, byte order, Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? set = null,
        CommonDefine.AITypes ai = CommonDefine.AITypes.None)
    {
        var manager = GolfPlayerManager.Instance;
        manager.RegisterPlayer(pid, "p" + pid, 5, 0, null, "KR", order, set ?? [], null, false, ai);
        var golfer = manager.GetPlayer(pid)!;
        golfer.Load();
        return golfer;
    }

    /// <summary>Makes every swing of <paramref name="golfer"/> reach the ball <paramref name="seconds"/> after it starts.</summary>
    public static void SwingDelay(GolfPlayer golfer, float seconds)
    {
        for (var row = 0; row < GolfPlayer.ANI_STATE_NAME.Length; row++)
            golfer.m_dicShootTime[row] = (0f, seconds, seconds);
    }

    /// <summary>Lets every lie use the given club types, in that order.</summary>
    public static void UsableClubs(params EClubType[] types)
    {
        var data = DataManager.Instance;
        foreach (var lie in Enum.GetValues<EBallState>())
            data.m_dicAvailableClubs[lie] = types;
        data.m_AvailableClubsInShootout = types;
    }

    /// <summary>Puts a data manager with the given common and equipment configuration rows ("key;value##...") on the host.</summary>
    public static DataManager Config(EngineHost host, string common = "unused;0", string equip = "unused;0")
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Raw(("RefCommonConfig.ref", common), ("RefEquipConfig.ref", equip))));
        var data = new DataManager(refs);
        host.Services.Set(data);
        return data;
    }
}

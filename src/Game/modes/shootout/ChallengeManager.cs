using System.Globalization;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes.Shootout;

/// <summary>
/// The client's copy of the shoot-out challenge: the last state the server pushed (season, free and paid chances,
/// rewards with their claimed flags), the fixed clubs, ball and costumes the configuration lends every try, and the
/// lookups the screens and the match read. It owns no timer and sends nothing: every change arrives in a new push.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class ChallengeManager : Singleton<ChallengeManager>
{
    /// <summary>The configuration keys of the five challenge clubs, in equipment order.</summary>
    public static readonly string[] CHALLENGE_CLUB_KEYS = ["ChallengeDriverID", "ChallengewoodID", "ChallengeLongIronID", "ChallengeShortIronID", "ChallengeWedgeID"];

    /// <summary>The last challenge push, as received; null before the first.</summary>
    public GS2CProtocolData.CNotifyShootOutChallengeInfo? m_data;

    /// <summary>The push's season; kept when a later push is null, but every reader checks <see cref="m_data"/> first.</summary>
    public CShootOutChallengeSeasonInfo? m_seasonData;

    /// <summary>The fixed equipment: the challenge clubs in key order, then the challenge ball.</summary>
    public readonly List<BaseEquipment> m_listEquipment = [];

    /// <summary>The fixed costume set of each gender that has one configured.</summary>
    public readonly Dictionary<CommonDefine.GenderTypes, List<BaseEquipment>> m_dicCostumeEquipment = [];

    /// <summary>Character stats apply in challenge matches.</summary>
    public bool m_isCharStatEnable;

    /// <summary>The distinct club types of the fixed clubs, in first-seen order; null before <see cref="Initialize"/>.</summary>
    public EClubType[]? m_AvailableClubs;

    /// <summary>The fixed equipment.</summary>
    public List<BaseEquipment> Equipments => m_listEquipment;

    /// <summary>Character stats apply in challenge matches.</summary>
    public bool CharStatEnabled => m_isCharStatEnable;

    /// <summary>A push is held and its free chance is open.</summary>
    public bool IsFreeChance => m_data?.IsFreeChance == true;

    /// <summary>Builds the fixed equipment and costume sets from the configuration and reads the stat switch.</summary>
    public void Initialize()
    {
        var data = DataManager.Instance;
        var refs = CReferenceManager.Instance;
        m_listEquipment.Clear();
        var types = new List<EClubType>();
        foreach (var key in CHALLENGE_CLUB_KEYS)
        {
            int id = data.GetChallengeConfig<int>(key);
            if (refs.FindRefClub(id) is not { } row)
                continue;
            var club = new ClubEquipment();
            club.Init(id, true, 1, 1, 1);
            m_listEquipment.Add(club);
            var type = (EClubType)row.type;
            if (type != EClubType.None && !types.Contains(type))
                types.Add(type);
        }
        m_AvailableClubs = [.. types];
        int ballID = data.GetChallengeConfig<int>("ChallengeBallID");
        if (refs.FindRefBall(ballID) is not null)
        {
            var ball = new BallEquipment();
            ball.Init(ballID, 1, true);
            m_listEquipment.Add(ball);
        }

        m_dicCostumeEquipment.Clear();
        _ReadCostumes(CommonDefine.GenderTypes.Male, data.GetChallengeConfig<string>("costumeMale"));
        _ReadCostumes(CommonDefine.GenderTypes.Female, data.GetChallengeConfig<string>("costumeFemale"));
        m_isCharStatEnable = data.GetChallengeConfig<int>("isStabilityEnable") > 0;
    }

    // A text with no usable id still gives the gender an empty set; an empty text gives it none.
    private void _ReadCostumes(CommonDefine.GenderTypes gender, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var list = new List<BaseEquipment>();
        m_dicCostumeEquipment[gender] = list;
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out int id) || CReferenceManager.Instance.FindRefCostume(id) is null)
                continue;
            var costume = new CostumeEquipment();
            costume.Init(id, true, 1, true);
            list.Add(costume);
        }
    }

    /// <summary>Forgets the push and the season and empties the fixed sets; the next start-up builds them again.</summary>
    public void Clear()
    {
        m_data = null;
        m_seasonData = null;
        m_listEquipment.Clear();
        m_dicCostumeEquipment.Clear();
        m_AvailableClubs = null;
        m_isCharStatEnable = false;
    }

    /// <summary>Stores the push; its rewards are sorted by id in place, the order every later lookup walks.</summary>
    public void UpdateData(GS2CProtocolData.CNotifyShootOutChallengeInfo? record)
    {
        m_data = record;
        if (record is null)
            return;
        m_seasonData = record.SeasonInfo;
        record.RewardInfos?.Sort((a, b) => a is null ? (b is null ? 0 : 1) : b is null ? -1 : a.RewardID.CompareTo(b.RewardID));
    }

    /// <summary>The season's state; None without a push or a season.</summary>
    public EShootOutChallengeSeasonState GetState() =>
        m_data is not null && m_seasonData is { } season ? season.State : EShootOutChallengeSeasonState.None;

    /// <summary>With <paramref name="check_free_chance"/>: 1 when the free chance is open, else 0; otherwise the paid chances. 0 without a push.</summary>
    public int GetTryCount(bool check_free_chance) =>
        m_data is null ? 0 : check_free_chance ? (m_data.IsFreeChance ? 1 : 0) : m_data.PaidChanceCnt;

    /// <summary>The mode can be entered by a player whose highest unlocked stage is <paramref name="unlock_stage"/>.</summary>
    public bool IsAvailable(int unlock_stage)
    {
        if (m_data is null || m_seasonData is null || unlock_stage < DataManager.Instance.GetChallengeConfig<int>("ChallengeBottomLine"))
            return false;
        return m_seasonData.State == EShootOutChallengeSeasonState.Running
            || (m_seasonData.State == EShootOutChallengeSeasonState.Extension && m_data.PaidChanceCnt > 0);
    }

    /// <summary>
    /// Seconds left against the server clock: to the season's end while it runs (<paramref name="is_season"/> set),
    /// then to the extension's end only while paid chances are held; 0 before the start, without a push, or after.
    /// </summary>
    public double GetRemainTime(out bool is_season)
    {
        is_season = false;
        if (m_data is null || m_seasonData is not { } season)
            return 0d;
        var now = CNetworkManager.Instance.ServerTime;
        if ((season.StartTime - now).TotalSeconds >= 0d)
            return 0d;
        double toEnd = (season.EndTime - now).TotalSeconds;
        if (toEnd > 0d)
        {
            is_season = true;
            return toEnd;
        }
        if (m_data.PaidChanceCnt <= 0)
            return 0d;
        double toExtensionEnd = (season.ExtensionEndTime - now).TotalSeconds;
        return toExtensionEnd > 0d ? toExtensionEnd : 0d;
    }

    /// <summary>The configured stage of a difficulty; 0 for any other.</summary>
    public int GetStageID(EShootOutChallengeDifficulty difficulty) => difficulty switch
    {
        EShootOutChallengeDifficulty.Normal => DataManager.Instance.GetChallengeConfig<int>("NormalStageID"),
        EShootOutChallengeDifficulty.Hard => DataManager.Instance.GetChallengeConfig<int>("HardStageID"),
        _ => 0,
    };

    /// <summary>The order index of the challenge's slot among the stage-select slots.</summary>
    public int GetSlotOrderIndex() => DataManager.Instance.GetChallengeConfig<int>("ChallengeStageViewOrder");

    /// <summary>That gender's fixed costume list, or null.</summary>
    public List<BaseEquipment>? GetCostumes(CommonDefine.GenderTypes gender) => m_dicCostumeEquipment.GetValueOrDefault(gender);

    /// <summary>The club types a challenge shot may use.</summary>
    public EClubType[]? GetUsableClubs() => m_AvailableClubs;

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
}

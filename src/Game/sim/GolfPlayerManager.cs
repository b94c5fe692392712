using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The golfers of the running match (the roster, sorted by order index), the kind of match and stage, the turn model
/// and its clock against the server, and the control of the golfers during the match.
/// </summary>
/// <remarks>Main thread only. Every loop over the roster skips golfers that are gone.</remarks>
public partial class GolfPlayerManager : SceneObjectSingleton<GolfPlayerManager>
{
    private const string LogTag = "Players";

    private GolfPlayer? m_MyCharacter;
    private readonly List<GolfPlayer?> m_listGamePlayers = [];

    /// <summary>The kind of the current match.</summary>
    public CommonDefine.MatchTypes m_MatchType;

    /// <summary>The stage kind of the current match.</summary>
    public CommonDefine.StageTypes m_StageType;

    /// <summary>How the server chose a recorded opponent; None for a live one.</summary>
    public EMatchingAIType m_MatchingAIType;

    /// <summary>The template every golfer is made from.</summary>
    public SceneObject? objPlayer;

    public List<CMatchGoldenChallengeWinCountInfo> m_listWinCountInfo = [];
    public List<CFieldPlayerKingdomInfo> m_listKingdomInfo = [];
    public List<CFieldPlayerOtherInfo> m_listOtherInfo = [];

    /// <summary>The local player's golfer; it outlives the roster.</summary>
    public GolfPlayer? MyCharacter => m_MyCharacter;

    /// <summary>The roster in turn order (golfers that are gone skipped).</summary>
    public IEnumerable<GolfPlayer> Players => m_listGamePlayers.Where(p => p.IsAlive())!;

    public EMatchingAIType MatchingAIType
    {
        get => m_MatchingAIType;
        set => m_MatchingAIType = value;
    }

    public CommonDefine.MatchTypes MatchType => m_MatchType;

    public List<CMatchGoldenChallengeWinCountInfo> WinCountInfo => m_listWinCountInfo;

    public List<CFieldPlayerOtherInfo> OtherInfo => m_listOtherInfo;

    public List<CFieldPlayerKingdomInfo> KingdomInfo
    {
        get => m_listKingdomInfo;
        set => m_listKingdomInfo = value;
    }

    /// <summary>The roster and the own golfer live for the whole run, through every scene load.</summary>
    public override void OnAwake() => _sceneObject.KeepAcrossLoads();

    // The template is looked up on first use, not at wake: the manager may wake before the templates are registered.
    private SceneObject? Template()
    {
        if (objPlayer.IsAlive())
            return objPlayer;
        GolfPlayerTemplate.EnsureRegistered(Host);
        return objPlayer = Host.Templates.Load(GolfPlayerTemplate.Path);
    }

    public void RegisterPlayer(long pid, string? name, int level, int trophy, string? facebookid, string? strCountryCode, byte orderIndex,
        Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? equipment, List<CSponsorshipInfo>? sponsorShipInfos, bool isSponSorActiveInfo,
        CommonDefine.AITypes aitype, byte? shooutOutindex = null)
    {
        if (string.IsNullOrEmpty(name))
            name = pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GolfPlayer? player;
        if (GolfAccountManager.Instance.IsMyPidCheck(pid))
        {
            if (!m_MyCharacter.IsAlive())
            {
                if (IsReplayMatch() && equipment?.GetValueOrDefault(CommonDefine.EquipTypes.Character) is { Count: > 0 } characters)
                {
                    var first = characters[0];
                    var gender = first.IsAttach && first is CharacterEquipment c ? c.GenderType : GolfAccountManager.Instance.m_GenderType;
                    CreateReplayPlayer(gender);
                }
                else
                {
                    CreateLobbyPlayer();
                }
            }

            player = m_MyCharacter;
        }
        else
        {
            player = CreatePlayer();
        }

        if (player is null)
            return;
        if (RoundManager.Instance.IsReEntryMatching && shooutOutindex is { } index)
            orderIndex = index;
        player.Init(pid, name, level, trophy, facebookid, strCountryCode, orderIndex, equipment, sponsorShipInfos, isSponSorActiveInfo, aitype);
        m_listGamePlayers.Add(player);
        SortPlayerList();
    }

    /// <summary>A new golfer from the template, under the manager, at the origin, inactive; null without a template.</summary>
    public GolfPlayer? CreatePlayer()
    {
        var template = Template();
        if (template is null)
            return null;
        var obj = template.Clone(_transform);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.SetActive(false);
        return obj.GetComponent<GolfPlayer>();
    }

    /// <summary>Makes sure the own golfer exists for the account's gender, dresses it for the lobby and shows it.</summary>
    public void CreateLobbyPlayer()
    {
        var account = GolfAccountManager.Instance;
        var before = m_MyCharacter;
        EnsureMyCharacter(account.m_GenderType);
        // A golfer remade for another gender starts at the world's origin: it takes the shown clubhouse's character
        // point, as the one it replaces stood there.
        if (m_MyCharacter != before && Lobby.LobbyManager.Instance_noneCreate?.GetCharacterPos() is { } point)
            SetLobbyPosition(point);
        m_MyCharacter?.LobbyLoad(account.GetEquiped(CommonDefine.GenderTypes.None));
        SetVisibleMyCharacter(true, true);
    }

    /// <summary>Makes sure the own golfer exists with a gender and shows it, undressed.</summary>
    public void CreateReplayPlayer(CommonDefine.GenderTypes _type)
    {
        EnsureMyCharacter(_type);
        SetVisibleMyCharacter(true, true);
    }

    private void EnsureMyCharacter(CommonDefine.GenderTypes gender)
    {
        if (m_MyCharacter.IsAlive() && m_MyCharacter.GetGenderType() != gender)
            ClearMyCharacter();
        if (!m_MyCharacter.IsAlive())
            m_MyCharacter = CreatePlayer();
    }

    /// <summary>Sorts the roster by order index; a smaller index comes first, and no two golfers compare equal.</summary>
    public void SortPlayerList() => m_listGamePlayers.Sort(static (a, b) =>
        // The sort may compare an entry with itself; only that answers equal.
        ReferenceEquals(a, b) ? 0 : (a?.m_OrderIndex ?? 255) < (b?.m_OrderIndex ?? 255) ? -1 : 1);

    public void UnregisterPlayer(long pid)
    {
        var index = m_listGamePlayers.FindIndex(p => p.IsAlive() && p.m_PID == pid);
        if (index >= 0)
            m_listGamePlayers.RemoveAt(index);
    }

    public void RegisterPlayerAIData(CMatchPlayRecordInfo? _data, CShootOutPlayRecordInfo? _shootout)
    {
        if (_data is null || m_MatchingAIType == EMatchingAIType.None || GetRivalPlayer() is not { } rival)
            return;
        rival.SetPlayAIData(NewPlayData(_data, _shootout));
    }

    public bool RegisterReplayData(CMatchPlayRecordInfo? _data, CShootOutPlayRecordInfo? _shootout)
    {
        if (_data is null || GetPlayer(_data.PID) is not { } player)
            return false;
        player.SetPlayAIData(NewPlayData(_data, _shootout));
        return true;
    }

    public bool RegisterReplayData_Arena(CArenaPlayRecordInfo? _data, CShootOutPlayRecordInfo? _shootout)
    {
        if (_data is null || GetPlayer(_data.PID) is not { } player)
            return false;
        var play = new UserPlayData { RecordData = new CMatchPlayRecordInfo(), RecordData_Arena = _data };
        play.SetArenaDataToNormalRecordData();
        play.InsertTurnPlayInfo();
        player.SetPlayAIData(play);
        return true;
    }

    private static UserPlayData NewPlayData(CMatchPlayRecordInfo data, CShootOutPlayRecordInfo? shootout)
    {
        var play = new UserPlayData { RecordData = data };
        play.InsertTurnPlayInfo();
        play.InserShootOutData(shootout);
        return play;
    }

    public void AllPlayerLoad()
    {
        foreach (var p in Players)
            p.Load();
    }

    public bool IsLoadComplete(bool is_lobby) =>
        is_lobby ? m_MyCharacter.IsAlive() && m_MyCharacter.IsLoadComplete() : Players.All(p => p.IsLoadComplete());

    public GolfPlayer? GetPlayer(long pid) => Players.FirstOrDefault(p => p.m_PID == pid);

    public GolfPlayer? GetRivalPlayer() => Players.FirstOrDefault(p => !GolfAccountManager.Instance.IsMyPidCheck(p.m_PID));

    public GolfPlayer? GetRivalPlayer(long pid) => Players.FirstOrDefault(p => p.m_PID != pid);

    /// <summary>The golfer at a roster position; null when the position is not below the roster size.</summary>
    public GolfPlayer? GetPlayerOrder(byte orderIndex) => orderIndex < m_listGamePlayers.Count ? Alive(m_listGamePlayers[orderIndex]) : null;

    public GolfPlayer? GetCurrentPlayer()
    {
        var n = m_listGamePlayers.Count;
        return n == 0 ? null : Alive(m_listGamePlayers[Mod(m_CurrTurn - 1, n)]);
    }

    /// <summary>The id of the golfer of a turn (the current one below 1); 0 for an empty roster.</summary>
    public long GetCurrentPlayerPID(int turn)
    {
        var n = m_listGamePlayers.Count;
        if (n == 0)
            return 0;
        return Alive(m_listGamePlayers[GetCurrPlayerIndex(turn)])?.m_PID ?? 0;
    }

    public long GetCurrentPlayPIDCalculate(int totalturn)
    {
        var n = m_listGamePlayers.Count;
        return n == 0 ? 0 : Alive(m_listGamePlayers[Mod(totalturn - 1, n)])?.m_PID ?? 0;
    }

    public bool IsCurrentPlayerAI() => GetCurrentPlayer() is { IsAI: true };

    public void Clear()
    {
        InitGameInfo();
        ClearEvent();
        ClearCharacter();
        ClearPlayer();
        m_MatchingAIType = EMatchingAIType.None;
        m_MaxRound = 0;
        SetMatchType(CommonDefine.MatchTypes.None);
        m_StageType = CommonDefine.StageTypes.None;
    }

    public void InitReplayPlayer()
    {
        foreach (var p in Players)
        {
            p.HideClubShape();
            p.ReSetPosition();
        }
    }

    public void ClearCharacter()
    {
        foreach (var p in Players)
            p.ClearCharacter(!GolfAccountManager.Instance.IsMyPidCheck(p.m_PID));
    }

    /// <summary>Destroys every golfer but the own one and empties the roster.</summary>
    public void ClearPlayer()
    {
        foreach (var p in Players)
        {
            if (p != m_MyCharacter)
                p.SceneObject.Destroy();
        }

        m_listGamePlayers.Clear();
    }

    public void ClearAllCharacter()
    {
        ClearCostumeData();
        ClearMyCharacter();
    }

    /// <summary>Sets the match type and, with it, the rival-turn shield's text and the round's sponsor-match flag.</summary>
    public void SetMatchType(CommonDefine.MatchTypes type)
    {
        m_MatchType = type;
        var panels = UIPopupPanelManager.Instance_noneCreate;
        switch (type)
        {
            case CommonDefine.MatchTypes.None:
                panels?.RivalTouchDefenceText(false);
                break;
            case CommonDefine.MatchTypes.Replay:
                panels?.RivalTouchDefenceText(true);
                RoundManager.Instance.IsSponsorMatch = false;
                break;
            default:
                panels?.RivalTouchDefenceText(false);
                RoundManager.Instance.IsSponsorMatch = SponsorSystemManager.Instance.IsSponsorActive();
                break;
        }
    }

    public void SetStageType(CommonDefine.StageTypes type) => m_StageType = type;

    private static GolfPlayer? Alive(GolfPlayer? p) => p.IsAlive() ? p : null;

    // A remainder that is never negative, so a turn below 1 still names a roster position.
    private static int Mod(int value, int n) => ((value % n) + n) % n;
}

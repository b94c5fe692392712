using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Profile;

/// <summary>
/// A player's name and profile: the nickname it chooses (the first change free, each later one for gold bars), and
/// another player's profile, as a tap on a match card or a ranking asks for it: a stored player's from its account, a
/// match opponent that has no account here (the scripted or a recorded one) from the field record it played with.
/// </summary>
public sealed class ProfileService : AccountFeatureService
{
    /// <summary>The longest nickname a player may choose.</summary>
    public const int NICKNAME_MAX_LENGTH = 12;

    /// <summary>Creates the names and profiles of <paramref name="account"/>'s players.</summary>
    public ProfileService(IAccountCore account)
        : base(account)
    {
    }

    /// <summary>Makes <paramref name="handlers"/> answer the nickname change and the profile request; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CChangeNicknameReq, GS2CProtocolData.CChangeNicknameAck>(handlers, C2GSProtocol.ChangeNicknameReq, _ChangeNickname);
        _Answer<C2GSProtocolData.CProfileInfoReq, GS2CProtocolData.CProfileInfoWithMedalAck>(handlers, C2GSProtocol.ProfileInfoReq, _CheckProfile, _FillProfile);
    }

    /// <summary>The nickname push of <paramref name="player"/>.</summary>
    public static GS2CProtocolData.CNotifyNicknameInfo NicknameNotice(PlayerState player) =>
        new() { Nickname = player.Nickname, ChangeCount = player.NicknameChangeCount, ChangeableTime = null };

    /// <summary>The field record a recent match gave <c>pid</c>, or null; the match service's when attached.</summary>
    public Func<long, CFieldPlayerInfo?>? FieldPlayerOf { get; set; }

    /// <summary>The profile of a sample ranking rival, or null; the ranking service's when attached.</summary>
    public Func<long, CProfileWithMedalInfo?>? RivalProfileOf { get; set; }

    /// <summary>Adds a stored player's kingdom values to its profile; the kingdom service's when attached.</summary>
    public Action<long, CProfileWithMedalInfo>? KingdomProfile { get; set; }

    private IEnumerable<CProtocolData> _CheckProfile(GameSession session, C2GSProtocolData.CProfileInfoReq? request, ref EErrorCode code)
    {
        long pid = request?.OpponentPID ?? 0;
        if (_StoredProfile(pid) is null && RivalProfileOf?.Invoke(pid) is null && FieldPlayerOf?.Invoke(pid) is null)
            code = EErrorCode.NOT_EXIST_PLAYER_INFO;
        return [];
    }

    private void _FillProfile(GameSession session, C2GSProtocolData.CProfileInfoReq? request, GS2CProtocolData.CProfileInfoWithMedalAck ack)
    {
        long pid = request?.OpponentPID ?? 0;
        using (_SharedLocked())
            ack.ProfileInfo = _StoredProfile(pid);
        ack.ProfileInfo ??= RivalProfileOf?.Invoke(pid);
        ack.ProfileInfo ??= FieldPlayerOf?.Invoke(pid) is { } field
            ? new CProfileWithMedalInfo { PID = pid, Nickname = field.Nickname, CountryCode = field.CountryCode, FacebookID = field.FacebookID, Level = field.Level, Trophy = field.Trophy, Medals = [] }
            : null;
    }

    // Null for an id without an account here.
    private CProfileWithMedalInfo? _StoredProfile(long pid)
    {
        var accounts = Store;
        var player = Account.LoadedPlayer(pid);
        if (player is null && !accounts.Exists(pid))
            return null;
        var records = accounts.Stages.StageRecordsOf(pid);
        var inventory = accounts.Wallets.InventoryOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH);
        int won = records.Sum(static r => r.WinCnt);
        var profile = new CProfileWithMedalInfo
        {
            PID = pid,
            Nickname = player is not null ? player.Nickname : accounts.Names.ShownNicknameOf(pid),
            Level = inventory?.Level ?? 1,
            Exp = inventory?.Exp ?? 0,
            Trophy = Account.Wallet.TrophiesOf(pid),
            GamesWon = won,
            TotalGames = won + records.Sum(static r => r.LoseCnt),
            Medals = [],
        };
        // Every member's profile names its clan and role, the leader's as any other's.
        if (accounts.Clans.ClanMemberOf(pid) is { } member && accounts.Clans.FindClan(member.ClanID) is { } clan)
            (profile.TeamID, profile.TeamName, profile.TeamMark, profile.TeamPosition) = (clan.ClanID, clan.Name, clan.Icon, member.Role);
        if (accounts.Arena.ArenaOf(pid) is { } arena)
            (profile.ArenaTotalGames, profile.ArenaHolesWon, profile.ArenaHoleOuts) = (arena.TotalGames, arena.HolesWon, arena.HoleOuts);
        KingdomProfile?.Invoke(pid, profile);
        return profile;
    }

    private IEnumerable<CProtocolData> _ChangeNickname(GameSession session, C2GSProtocolData.CChangeNicknameReq? request, ref EErrorCode code)
    {
        var player = Account.StateOf(session);
        string name = request?.Nickname?.Trim() ?? string.Empty;
        if (player is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        if (name.Length == 0 || name.Length > NICKNAME_MAX_LENGTH)
        {
            code = EErrorCode.NICKNAME_INVALID_LENGTH;
            return [];
        }
        if (name.Any(char.IsControl))
        {
            code = EErrorCode.NICKNAME_INVALID_NICKNAME;
            return [];
        }
        // The first change is free; each later one costs gold bars, refused whole when the player is short.
        long cost = Account.Starter.NicknameCost(player.NicknameChangeCount);
        StoredInventory inventory;
        using (_Locked(player.PID))
            inventory = Account.Wallet.Inventory(player.PID);
        if (inventory.Cash < cost)
        {
            code = EErrorCode.NOT_ENOUGH_CASH;
            return [];
        }
        using (_Locked(player.PID))
        {
            player.Nickname = name;
            player.NicknameChangeCount++;
            Store.Names.StoreNickname(player.PID, player.Nickname, player.NicknameChangeCount);
        }
        if (cost == 0)
            return [NicknameNotice(player)];
        inventory.Cash -= cost;
        Store.Wallets.StoreInventory(player.PID, inventory);
        return [NicknameNotice(player), Account.Wallet.Money(inventory)];
    }
}

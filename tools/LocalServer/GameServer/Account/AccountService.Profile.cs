using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// Another player's profile, as a tap on a match card or a ranking asks for it: a stored player's from its account,
// a match opponent that has no account here (the scripted or a recorded one) from the field record it played with.
public sealed partial class AccountService
{
    /// <summary>The field record a recent match gave <c>pid</c>, or null; the match service's when attached.</summary>
    public Func<long, CFieldPlayerInfo?>? FieldPlayerOf { get; set; }

    private IEnumerable<CProtocolData> _CheckProfile(GameSession session, C2GSProtocolData.CProfileInfoReq? request, ref EErrorCode code)
    {
        long pid = request?.OpponentPID ?? 0;
        if (_StoredProfile(pid) is null && FieldPlayerOf?.Invoke(pid) is null)
            code = EErrorCode.NOT_EXIST_PLAYER_INFO;
        return [];
    }

    private void _FillProfile(GameSession session, C2GSProtocolData.CProfileInfoReq? request, GS2CProtocolData.CProfileInfoWithMedalAck ack)
    {
        long pid = request?.OpponentPID ?? 0;
        lock (m_Lock)
            ack.ProfileInfo = _StoredProfile(pid);
        ack.ProfileInfo ??= FieldPlayerOf?.Invoke(pid) is { } field
            ? new CProfileWithMedalInfo { PID = pid, Nickname = field.Nickname, CountryCode = field.CountryCode, FacebookID = field.FacebookID, Level = field.Level, Trophy = field.Trophy, Medals = [] }
            : null;
    }

    // Null for an id without an account here.
    private CProfileWithMedalInfo? _StoredProfile(long pid)
    {
        var accounts = m_Login.Accounts;
        if (!m_Players.ContainsKey(pid) && !accounts.Exists(pid))
            return null;
        var records = accounts.StageRecordsOf(pid);
        var inventory = accounts.InventoryOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH);
        int won = records.Sum(static r => r.WinCnt);
        var profile = new CProfileWithMedalInfo
        {
            PID = pid,
            Nickname = m_Players.TryGetValue(pid, out var player) ? player.Nickname
                : accounts.NicknameOf(pid)?.Nickname ?? pid.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Level = inventory?.Level ?? 1,
            Exp = inventory?.Exp ?? 0,
            Trophy = _Trophies(pid),
            GamesWon = won,
            TotalGames = won + records.Sum(static r => r.LoseCnt),
            Medals = [],
        };
        Kingdom?.FillProfile(pid, profile);
        return profile;
    }
}

using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// The account group's later replies and notices: the newer platform-user check, news and cheat reports.
public partial class GolfNetworkManager
{
    /// <summary>Told the news: the last news id and the news.</summary>
    public Action<int, List<CNewsInfo>?>? OnNotifyNewsInfoCallback;

    /// <summary>Told that a cheat report was answered, with the answer's code.</summary>
    public Action<EErrorCode>? OnReportHackingPlayerCallback;

    /// <summary>The withdrawal time of the owner named by the last platform user check reply; none for an ordinary owner.</summary>
    public DateTime? LastCheckWithdrawTime { get; private set; }

    /// <summary>
    /// The reply to the platform user check, in its newer form, handed to the waiting handler. The handler reads the
    /// values both forms share, so it is given them in the form it knows.
    /// </summary>
    public void OnCheckInterlockedPlatformPlayerAck_V2(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck_V2? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        LastCheckWithdrawTime = record.WithdrawTime;
        OnCheckInterlockPlayerCallback?.Invoke(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck
        {
            ErrorCode = record.ErrorCode,
            PID = record.PID,
            Nickname = record.Nickname,
            Level = record.Level,
            Coin = record.Coin,
            Cash = record.Cash,
            Credit = record.Credit,
            Trophy = record.Trophy,
            MaxUnlockStageID = record.MaxUnlockStageID,
        });
    }

    /// <summary>The news; dropped while no one listens.</summary>
    public void OnNotifyNewsInfo(GS2CProtocolData.CNotifyNewsInfo? record)
    {
        if (record is not null)
            OnNotifyNewsInfoCallback?.Invoke(record.LastNewsID, record.NewsInfos);
    }

    /// <summary>A cheat report was answered; the code is the screen's.</summary>
    public void OnReportHackingPlayerAckEvent(GS2CProtocolData.CReportHackingPlayerAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnReportHackingPlayerCallback?.Invoke(record.ErrorCode);
    }
}

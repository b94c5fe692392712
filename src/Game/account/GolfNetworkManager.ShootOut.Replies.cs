using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;

namespace GolfGame.Game.Account;

// The shoot-out challenge group's replies and notices; every code goes to the waiting screen, which shows it.
public partial class GolfNetworkManager
{
    /// <summary>Told the entry reply.</summary>
    public Action<GS2CProtocolData.CJoinShootOutChallengeAck>? OnJoinShootoutChallengeCallback;

    /// <summary>Told a shot start's error code.</summary>
    public Action<EErrorCode>? OnPlayShootOutChallengeCallback;

    /// <summary>Told that the challenge was given up.</summary>
    public Action? OnCancelShootOutChallengeCallback;

    /// <summary>Told a reward claim's error code.</summary>
    public Action<EErrorCode>? OnRewardShootOutChallengeCallback;

    /// <summary>Told that the challenge was left.</summary>
    public Action? OnLeaveShootOutChallengeCallback;

    /// <summary>The challenge's season, chances and rewards.</summary>
    public void OnNotifyShootOutChallengeInfo(GS2CProtocolData.CNotifyShootOutChallengeInfo? record)
    {
        if (record is not null)
            ChallengeManager.Instance.UpdateData(record);
    }

    /// <summary>The entry reply, handed whole to the waiting screen.</summary>
    public void OnJoinShootOutChallengeAck(GS2CProtocolData.CJoinShootOutChallengeAck? record)
    {
        if (record is not null)
            OnJoinShootoutChallengeCallback?.Invoke(record);
    }

    /// <summary>A shot may start.</summary>
    public void OnPlayShootOutChallengeAck(GS2CProtocolData.CPlayShootOutChallengeAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnPlayShootOutChallengeCallback?.Invoke(record.ErrorCode);
    }

    /// <summary>The challenge was given up.</summary>
    public void OnCancelShootOutChallengeAck(GS2CProtocolData.CCancelShootOutChallengeAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnCancelShootOutChallengeCallback?.Invoke();
    }

    /// <summary>The shot's reward, kept for the round.</summary>
    public void OnEndShootOutChallengeAck(GS2CProtocolData.CEndShootOutChallengeAck? record)
    {
        if (record is not null)
            RoundManager.Instance.m_activatedReward = record.RewardID;
    }

    /// <summary>A reward was claimed.</summary>
    public void OnRewardShootOutChallengeAck(GS2CProtocolData.CRewardShootOutChallengeAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnRewardShootOutChallengeCallback?.Invoke(record.ErrorCode);
    }

    /// <summary>The challenge was left.</summary>
    public void OnLeaveShootOutChallengeAck(GS2CProtocolData.CLeaveShootOutChallengeAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnLeaveShootOutChallengeCallback?.Invoke();
    }
}

using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Replies and notices of the linked sign-in platforms and the limited-data-use flag.
public partial class GolfNetworkManager
{
    /// <summary>The platforms linked to the account.</summary>
    public void OnNotifyInterlockedPlatformInfos(GS2CProtocolData.CNotifyInterlockedPlatformInfos? record) =>
        GolfAccountManager.Instance.SetPlatformInfos(record?.InterlockedPlatformInfos);

    /// <summary>The platform rewards already granted; an empty or missing list changes nothing.</summary>
    public void OnNotifyPlatformRewards(GS2CProtocolData.CNotifyPlatformRewardInfo? record)
    {
        if (record?.PlatformRewardID is { Count: > 0 } rewards)
            GolfAccountManager.Instance.ListPlatformRewardInfo = rewards;
    }

    /// <summary>The platform-link reply, handed whole to the waiting handler, which shows its own notices.</summary>
    public void OnInterlockPlatformAck(GS2CProtocolData.CInterlockPlatformAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        OnInterlockPlatformCallBack?.Invoke(record.ErrorCode, record.PID, record.AccessKey, record.CanReward, record.PlatformType, record.PlatformID);
    }

    /// <summary>A platform sign-out: on success the link is dropped; the waiting screen hears the outcome in every case.</summary>
    public void OnInterlockedPlatformLogoutAck(GS2CProtocolData.CInterlockedPlatformLogoutAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        if (_IsSuccess(record.ErrorCode))
        {
            GolfAccountManager.Instance.RemovePlatform(record.PlatformType);
            if (record.PlatformType == EPlatform.Facebook)
                FacebookManager.Instance.CancelLogin(false);
        }
        OnInterlockedPlatformLogoutCallback?.Invoke(record.ErrorCode, record.PlatformType);
    }

    /// <summary>Whether the player's region falls under limited data use.</summary>
    public void NotifyLDUSubDivisionInfoAck(GS2CProtocolData.CNotifyLDUSubDivisionInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetLDU(record.IsLDUSubDivision);
    }
}

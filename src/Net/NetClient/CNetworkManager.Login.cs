using Galloran.Protocol;
using Galloran.Shared;

namespace VORN.Engine.NetClient;

// One login request per layout. The values go unchanged: nothing is checked, trimmed or defaulted, and only the store
// type, build version and change-server kind come from the manager.
public sealed partial class CNetworkManager
{
    /// <summary>Sends the first login layout, <see cref="C2GSProtocolData.CLoginReq"/>.</summary>
    /// <exception cref="InvalidOperationException">The manager has no build version: it was never initialised.</exception>
    public void Login(string? pushID, long playerPID, string? accessKey, EPlatform platformType, string? platformID,
        string? shareInvitationTag, string? shareInvitationToken, string? languageCode, string? deviceName,
        string? deviceModel, string? appHashKey)
    {
        var info = _FillLoginInfo(new CLoginInfo(), pushID, playerPID, accessKey, platformType, platformID,
            shareInvitationTag, shareInvitationToken, languageCode, deviceName, deviceModel, appHashKey);
        SendProtocol(new C2GSProtocolData.CLoginReq { LoginInfo = info });
    }

    /// <summary>Sends <see cref="C2GSProtocolData.CLoginReq_v2"/>, which adds the A/B-test groups (sent as the caller's map itself).</summary>
    /// <exception cref="InvalidOperationException">The manager has no build version: it was never initialised.</exception>
    public void Login_v2(Dictionary<int, int>? abTestKeys, string? pushID, long playerPID, string? accessKey,
        EPlatform platformType, string? platformID, string? shareInvitationTag, string? shareInvitationToken,
        string? languageCode, string? deviceName, string? deviceModel, string? appHashKey)
    {
        var info = _FillLoginInfo(new CLoginInfo_v2 { ABTestKeys = abTestKeys }, pushID, playerPID, accessKey,
            platformType, platformID, shareInvitationTag, shareInvitationToken, languageCode, deviceName, deviceModel, appHashKey);
        SendProtocol(new C2GSProtocolData.CLoginReq_v2 { LoginInfo = info });
    }

    /// <summary>Sends <see cref="C2GSProtocolData.CLoginReq_v3"/>, which adds the under-age and night-push flags.</summary>
    /// <exception cref="InvalidOperationException">The manager has no build version: it was never initialised.</exception>
    public void Login_v3(Dictionary<int, int>? abTestKeys, string? pushID, long playerPID, string? accessKey,
        EPlatform platformType, string? platformID, string? shareInvitationTag, string? shareInvitationToken,
        string? languageCode, string? deviceName, string? deviceModel, string? appHashKey, bool isGDPRUnderAge,
        bool allowNightPush)
    {
        var info = new CLoginInfo_v3 { ABTestKeys = abTestKeys, IsGDPRUnderAge = isGDPRUnderAge, AllowNightPush = allowNightPush };
        _FillLoginInfo(info, pushID, playerPID, accessKey, platformType, platformID, shareInvitationTag,
            shareInvitationToken, languageCode, deviceName, deviceModel, appHashKey);
        SendProtocol(new C2GSProtocolData.CLoginReq_v3 { LoginInfo = info });
    }

    /// <summary>Sends <see cref="C2GSProtocolData.CLoginReq_v4"/>, the login the game uses, which adds the PC-edition flag.</summary>
    /// <exception cref="InvalidOperationException">The manager has no build version: it was never initialised.</exception>
    public void Login_v4(Dictionary<int, int>? abTestKeys, string? pushID, long playerPID, string? accessKey,
        EPlatform platformType, string? platformID, string? shareInvitationTag, string? shareInvitationToken,
        string? languageCode, string? deviceName, string? deviceModel, string? appHashKey, bool isGDPRUnderAge,
        bool allowNightPush, bool isGooglePC)
    {
        var info = new CLoginInfo_v4
        {
            ABTestKeys = abTestKeys,
            IsGDPRUnderAge = isGDPRUnderAge,
            AllowNightPush = allowNightPush,
            IsGooglePC = isGooglePC,
        };
        _FillLoginInfo(info, pushID, playerPID, accessKey, platformType, platformID, shareInvitationTag,
            shareInvitationToken, languageCode, deviceName, deviceModel, appHashKey);
        SendProtocol(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = info });
    }

    private T _FillLoginInfo<T>(T info, string? pushID, long playerPID, string? accessKey, EPlatform platformType,
        string? platformID, string? shareInvitationTag, string? shareInvitationToken, string? languageCode,
        string? deviceName, string? deviceModel, string? appHashKey) where T : CLoginInfo
    {
        var buildVersion = BuildVersion ?? throw new InvalidOperationException("Invalid BuildVersion - the network manager is not initialised");
        info.PID = playerPID;
        info.AccessKey = accessKey;
        info.StoreType = StoreType;
        info.BuildVersion = buildVersion.ToDetailString();
        info.PushID = pushID;
        info.ChangeServerType = ChangeServerType;
        info.ShareInvitationTag = shareInvitationTag;
        info.ShareInvitationToken = shareInvitationToken;
        info.PlatformType = platformType;
        info.PlatformID = platformID;
        info.LanguageCode = languageCode;
        info.DeviceName = deviceName;
        info.DeviceModel = deviceModel;
        info.AppHashKey = appHashKey;
        return info;
    }
}

/*
 * Forms the root of the sign-in records: v2, v3 and v4 each inherit from the one before, so a
 * field added or renamed here changes all four.
 */
using VORN.Engine.NetworkCommon;

namespace Galloran.Shared;

/// <summary>What the client tells the game server when it signs in.</summary>
public class CLoginInfo
{
    public long PID;
    /// <summary>
    /// A sign-in credential, so keep it out of logs.
    /// </summary>
    public string? AccessKey;
    public EStoreType StoreType;
    public string? BuildVersion;
    public string? PushID;
    public EChangeServerType ChangeServerType;
    public string? ShareInvitationTag;
    public string? ShareInvitationToken;
    public EPlatform PlatformType;
    public string? PlatformID;
    public string? LanguageCode;
    public string? DeviceName;
    public string? DeviceModel;
    public string? AppHashKey;
}

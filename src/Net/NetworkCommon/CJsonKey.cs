namespace VORN.Engine.NetworkCommon;

/// <summary>Member and key names of the resource-server request and answer.</summary>
public static class CJsonKey
{
    public const string ErrorCode = "ErrorCode";
    public const string MSG = "MSG";
    public const string BuildVersion = "BuildVersion";
    public const string StoreType = "StoreType";
    public const string ResourceVersion = "ResourceVersion";
    public const string RefsFileName = "RefsFileName";
    public const string AvFileName = "AvFileName";
    public const string LocalFileName = "LocalFileName";
    public const string BaseAssetURL = "BaseAssetURL";
    public const string ServerGroupType = "ServerGroupType";
    public const string ServerURL = "ServerURL";
    public const string ServerIP = "ServerIP";
    public const string ServerPort = "ServerPort";
    public const string ThresholdUserCnt = "ThresholdUserCnt";
    public const string EnableDomain = "EnableDomain";
    public const string ConnectInfos = "ConnectInfos";
    public const string UserCnt = "UserCnt";
    public const string MarketURL = "MarketURL";
    public const string RecommendUpdate = "RecommendUpdate";
    public const string MaintenanceURL = "MaintenanceURL";
    public const string RemainMaintenanceSec = "RemainMaintenanceSec";
    public const string ConnectableServerURLs = "ConnectableServerURLs";
}

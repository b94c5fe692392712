namespace VORN.Engine.NetworkCommon;

/// <summary>The id of the bulk message that packs several frames into one.</summary>
public sealed class BulkProtocol : IProtocolDefiner
{
    /// <summary>Several whole frames, <see cref="CPData_NotifyMessages"/>.</summary>
    public const EProtocolID NotifyMessages = (EProtocolID)1000000;
}

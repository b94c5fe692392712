namespace VORN.Engine.NetworkCommon;

/// <summary>A message id: below 999 the library's system messages, from 999 up the game catalogue's; 1000000 is the bulk message.</summary>
public enum EProtocolID
{
    /// <summary>No message.</summary>
    None = 0,

    /// <summary>The first content id; every id below it is a system id.</summary>
    MaxSystemProtocolID = 999,

    /// <summary>The largest id.</summary>
    Max = int.MaxValue,
}

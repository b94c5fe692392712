namespace VORN.Engine.NetworkCommon;

/// <summary>The peer number that the server gives a session.</summary>
public enum EPeerID
{
    /// <summary>No peer yet.</summary>
    None = 0,

    /// <summary>The largest peer number.</summary>
    Max = int.MaxValue,
}

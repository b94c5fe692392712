namespace VORN.Engine.NetworkCommon;

/// <summary>Size of the Diffie-Hellman group of the handshake; travels as its number.</summary>
public enum ECryptographicKeySize
{
    /// <summary>The 1024-bit group.</summary>
    KS1024 = 0,

    /// <summary>The 512-bit group.</summary>
    KS512 = 1,

    /// <summary>The 256-bit group, the one the game uses.</summary>
    KS256 = 2,
}

namespace VORN.Engine.NetClient;

/// <summary>A failure raised by a message handler while the network manager delivered a message to it.</summary>
/// <remarks>Its message is "An occurred exception: " with the handler failure's message, CR LF and its stack trace.</remarks>
public sealed class CRelayException : Exception
{
    /// <summary>Wraps the failure of a message handler.</summary>
    public CRelayException(Exception inner)
        : base($"An occurred exception: {inner?.Message}\r\n{inner?.StackTrace}", inner)
    {
    }
}

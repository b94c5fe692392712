using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The server's way from a received frame to a record of a known class. The client finds a record's class through the
/// registry of its receive operations; the server knows its classes from its handler table instead.
/// </summary>
internal static class ServerFrameCodec
{
    /// <summary>Bytes of the frame header on the wire: the header fields and the body length.</summary>
    public const int HEADER_BYTES = CMessage.WIRE_HEADER_SIZE;

    /// <summary>Decodes the body of <paramref name="frame"/> as <paramref name="type"/>; absent for a frame without a body.</summary>
    /// <exception cref="InvalidDataException">
    /// The frame is encrypted and there is no key, or its body holds more than the frame's <see cref="CMessage.MaxBodySize"/>.
    /// </exception>
    public static object? Decode(CMessage frame, Type type, byte[]? sharedKey)
    {
        var bytes = frame.ToArray() ?? throw new InvalidDataException("Frame without a header");
        if (bytes.Length <= HEADER_BYTES)
            return null;
        byte[] body = bytes[HEADER_BYTES..];
        if (frame.Option.HasFlag(CMessage.EOption.Encrypt))
        {
            if (sharedKey is not { Length: > 0 })
                throw new InvalidDataException("Encrypted frame before the handshake");
            body = CEncryptor.Decrypt(sharedKey, body);
        }
        if (frame.Option.HasFlag(CMessage.EOption.Compress))
            body = CCompressor.Decompress(body, frame.MaxBodySize);
        else if (body.Length > frame.MaxBodySize)
            throw new InvalidDataException($"Frame body of {body.Length} bytes exceeds {frame.MaxBodySize} bytes");
        return CBinaryConverter.Deserialize(body, type);
    }

    /// <summary>Decodes the body of <paramref name="frame"/> as <typeparamref name="T"/>.</summary>
    public static T? Decode<T>(CMessage frame, byte[]? sharedKey) where T : class => Decode(frame, typeof(T), sharedKey) as T;

    /// <summary>Builds the frame of <paramref name="record"/> under <paramref name="sharedKey"/>, not yet numbered.</summary>
    public static CMessage Encode(CProtocolData record, byte[]? sharedKey)
    {
        var frame = new CMessage();
        frame.FromProtocolData(record, sharedKey);
        return frame;
    }
}

using System.Buffers;
using System.Buffers.Binary;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// One frame on the wire: a 17-byte little-endian header (sequence number, id, option, body length) and an optional body,
/// which is a record serialized, then compressed, then encrypted as the record's class declares.
/// </summary>
/// <remarks>
/// Not thread-safe: a frame belongs to one thread at a time. Converting a received frame to its record replaces the body
/// with its decrypted and inflated form and clears those option bits, so a frame is decoded once.
/// </remarks>
public sealed partial class CMessage : IMessage
{
    /// <summary>Sequence number of a frame that is never numbered, acknowledged or resent.</summary>
    public const long NEVER_NUMBERED = long.MinValue;

    /// <summary>Bytes of the header on the wire, the length field included.</summary>
    public const int WIRE_HEADER_SIZE = CHeader.Size + 4;

    // Set only by tests, which bring their own registry; null reads the process-wide one at each use.
    private readonly CProtocolTable? m_Table;
    private CHeader? m_Header;
    // A received body is a view of the received message, which the frame owns from then on.
    private ArraySegment<byte> m_Data;
    private readonly int m_MaxBodySize = CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE;

    /// <summary>An empty frame: every header field 0, no body.</summary>
    public CMessage()
        : this((CProtocolTable?)null)
    {
    }

    /// <summary>An id-only frame: option <see cref="EOption.NoData"/>, no body, never numbered when the id is never resent.</summary>
    public CMessage(EProtocolID protocolId)
        : this(protocolId, null)
    {
    }

    /// <summary>Parses a received WebSocket message. Bytes after the body are ignored.</summary>
    /// <remarks>The body is read where it lies in <paramref name="data"/>, which the frame then owns: the caller leaves it unchanged.</remarks>
    /// <exception cref="ArgumentException"><paramref name="data"/> is null or empty ("data is null or empty").</exception>
    /// <exception cref="InvalidDataException">The data is shorter than the header, or than the body length it announces.</exception>
    public CMessage(byte[]? data)
        : this(data, null)
    {
    }

    /// <summary>
    /// Parses a received WebSocket message whose body, decrypted and inflated, may hold at most
    /// <paramref name="maxBodySize"/> bytes when it is converted to its record. Bytes after the body are ignored.
    /// </summary>
    /// <remarks>The body is read where it lies in <paramref name="data"/>, which the frame then owns: the caller leaves it unchanged.</remarks>
    /// <exception cref="ArgumentException"><paramref name="data"/> is null or empty ("data is null or empty").</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="maxBodySize"/> is negative.</exception>
    /// <exception cref="InvalidDataException">The data is shorter than the header, or than the body length it announces.</exception>
    public CMessage(byte[]? data, int maxBodySize)
        : this(data, null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodySize);
        m_MaxBodySize = maxBodySize;
    }

    internal CMessage(CProtocolTable? table)
    {
        m_Table = table;
        m_Header = new CHeader();
    }

    internal CMessage(EProtocolID protocolId, CProtocolTable? table)
    {
        m_Table = table;
        m_Header = new CHeader
        {
            ProtocolID = protocolId,
            SequenceNum = Table.IsUnReSendableProtocol(protocolId) ? NEVER_NUMBERED : 0,
            Option = EOption.NoData,
        };
    }

    internal CMessage(byte[]? data, CProtocolTable? table)
    {
        if (data is null || data.Length == 0)
            throw new ArgumentException("data is null or empty", nameof(data));
        if (data.Length < WIRE_HEADER_SIZE)
            throw new InvalidDataException($"Frame of {data.Length} bytes is shorter than its {WIRE_HEADER_SIZE}-byte header");

        m_Table = table;
        var bytes = data.AsSpan();
        m_Header = new CHeader
        {
            SequenceNum = BinaryPrimitives.ReadInt64LittleEndian(bytes),
            ProtocolID = (EProtocolID)BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]),
            Option = (EOption)bytes[12],
        };
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes[13..]);
        int following = data.Length - WIRE_HEADER_SIZE;
        if (length > following)
            throw new InvalidDataException($"Frame body length {length} exceeds the {following} bytes that follow its header");
        if (length > 0)
            m_Data = new ArraySegment<byte>(data, WIRE_HEADER_SIZE, length);
    }

    /// <inheritdoc/>
    public long SequenceNum => m_Header?.SequenceNum ?? NEVER_NUMBERED;

    /// <inheritdoc/>
    public EProtocolID ProtocolID => m_Header?.ProtocolID ?? EProtocolID.None;

    /// <summary>How the body travels.</summary>
    public EOption Option => m_Header?.Option ?? EOption.None;

    /// <summary>The most bytes the body may hold once decrypted and inflated; a larger one fails to convert.</summary>
    public int MaxBodySize => m_MaxBodySize;

    /// <summary>The id's registered name, such as "C2GSProtocol.OpenChestReq"; the empty text when it has none.</summary>
    public string ProtocolName => Table.FindProtocolName(ProtocolID);

    /// <inheritdoc/>
    public int Size => WIRE_HEADER_SIZE + m_Data.Count;

    private CProtocolTable Table => m_Table ?? CProtocolMethodManager.Current;

    /// <inheritdoc/>
    public void SetSequenceNum(long sequenceNum)
    {
        m_Header ??= new CHeader();
        m_Header.SequenceNum = Table.IsUnReSendableProtocol(m_Header.ProtocolID) ? NEVER_NUMBERED : sequenceNum;
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The class is encrypted and there is no key ("Failed ProtocolData to Message - Invalid SharedKey").</exception>
    /// <exception cref="System.Runtime.Serialization.SerializationException">The record does not serialize.</exception>
    public void FromProtocolData(IProtocolData? protocolData, byte[]? sharedKey)
    {
        if (protocolData is null)
            return;
        var id = protocolData.ProtocolID;
        bool system = id.IsSystemProtocol();
        var option = EOption.None;
        // A system message travels plain whatever its class declares.
        if (!system && protocolData.IsEncrypt)
            option |= EOption.Encrypt;
        if (!system && protocolData.IsCompress)
            option |= EOption.Compress;
        if ((option & EOption.Encrypt) != 0 && (sharedKey is null || sharedKey.Length == 0))
            throw new InvalidOperationException("Failed ProtocolData to Message - Invalid SharedKey");

        byte[] body = CBinaryConverter.Serialize(protocolData, protocolData.GetType());
        // Compression comes first: encrypted data would not compress.
        if ((option & EOption.Compress) != 0)
            body = CCompressor.Compress(body);
        if ((option & EOption.Encrypt) != 0)
            body = CEncryptor.Encrypt(sharedKey!, body);

        m_Header ??= new CHeader();
        m_Header.ProtocolID = id;
        if (system || Table.IsUnReSendableProtocol(id))
            m_Header.SequenceNum = NEVER_NUMBERED;
        m_Header.Option = option;
        m_Data = body;
    }

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">No header, or an encrypted body and no key ("Failed Message to ProtocolData - Invalid SecretKey").</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The body does not decrypt.</exception>
    /// <exception cref="InvalidDataException">The body does not inflate, or holds more than <see cref="MaxBodySize"/> bytes.</exception>
    /// <exception cref="System.Runtime.Serialization.SerializationException">The body does not decode into the record class.</exception>
    public IProtocolData? ToProtocolData(byte[]? sharedKey)
    {
        if (m_Header is null)
            throw new InvalidOperationException("Failed Message to ProtocolData - Invalid Header");
        if (m_Data.Count == 0)
            return null;

        bool isEncrypted = m_Header.IsExistOption(EOption.Encrypt);
        if (isEncrypted && (sharedKey is null || sharedKey.Length == 0))
            throw new InvalidOperationException("Failed Message to ProtocolData - Invalid SecretKey");
        if (isEncrypted && m_Header.IsExistOption(EOption.Compress))
        {
            // The deciphered stream is only read by the inflater: it lives in a pooled buffer, not on the heap.
            byte[] deciphered = ArrayPool<byte>.Shared.Rent(m_Data.Count);
            try
            {
                int length = CEncryptor._DecryptInto(sharedKey!, m_Data, deciphered);
                m_Data = CCompressor._Decompress(new ArraySegment<byte>(deciphered, 0, length), m_MaxBodySize);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(deciphered);
            }
            m_Header.RemoveOption(EOption.Encrypt | EOption.Compress);
        }
        else if (isEncrypted)
        {
            m_Data = CEncryptor._Decrypt(sharedKey!, m_Data);
            m_Header.RemoveOption(EOption.Encrypt);
        }
        else if (m_Header.IsExistOption(EOption.Compress))
        {
            m_Data = CCompressor._Decompress(m_Data, m_MaxBodySize);
            m_Header.RemoveOption(EOption.Compress);
        }
        if (m_Data.Count > m_MaxBodySize)
            throw new InvalidDataException($"Frame body of {m_Data.Count} bytes exceeds {m_MaxBodySize} bytes");

        // The receive operation, not the id, chooses the class the body decodes into.
        var recordType = Table.FindProtocolMethodInfo(m_Header.ProtocolID)?.ParameterType;
        if (recordType is null)
            return null;
        object? record = CBinaryConverter._Deserialize(m_Data, recordType);
        return record switch
        {
            null => null,
            IProtocolData data => data,
            _ => throw new InvalidCastException($"{recordType.Name} is not a message record"),
        };
    }

    /// <inheritdoc/>
    public byte[]? ToArray()
    {
        if (m_Header is null)
            return null;
        int length = m_Data.Count;
        byte[] bytes = new byte[WIRE_HEADER_SIZE + length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt64LittleEndian(span, m_Header.SequenceNum);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], (int)m_Header.ProtocolID);
        span[12] = unchecked((byte)m_Header.Option);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], length);
        m_Data.AsSpan().CopyTo(span[WIRE_HEADER_SIZE..]);
        return bytes;
    }

    /// <summary>The header for a log line; never the body.</summary>
    public override string ToString() =>
        $"{(ProtocolName.Length > 0 ? ProtocolName : ((int)ProtocolID).ToString(System.Globalization.CultureInfo.InvariantCulture))} seq={SequenceNum} option={Option} size={Size}";
}

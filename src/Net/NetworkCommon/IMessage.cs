namespace VORN.Engine.NetworkCommon;

/// <summary>One frame: a 17-byte header (sequence number, id, option, body length) and an optional body.</summary>
public interface IMessage
{
    /// <summary>The delivery sequence number: 0 not yet numbered, from 1 numbered, the smallest value never numbered.</summary>
    long SequenceNum { get; }

    /// <summary>The message id.</summary>
    EProtocolID ProtocolID { get; }

    /// <summary>Numbers the frame; a frame whose id is never resent keeps the never-numbered value.</summary>
    void SetSequenceNum(long sequenceNum);

    /// <summary>Makes this frame carry <paramref name="protocolData"/>, compressed and encrypted as its class declares.</summary>
    void FromProtocolData(IProtocolData? protocolData, byte[]? sharedKey);

    /// <summary>The record the body holds, decoded into the class of the id's receive operation; null when none.</summary>
    IProtocolData? ToProtocolData(byte[]? sharedKey);

    /// <summary>Bytes on the wire: 17 plus the body length.</summary>
    int Size { get; }

    /// <summary>The frame's bytes; null without a header.</summary>
    byte[]? ToArray();
}

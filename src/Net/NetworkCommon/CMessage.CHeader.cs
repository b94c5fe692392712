namespace VORN.Engine.NetworkCommon;

public sealed partial class CMessage
{
    /// <summary>The frame header without its length field, which only <see cref="ToArray"/> writes.</summary>
    public sealed class CHeader
    {
        /// <summary>Bytes of the header without the 4-byte length field.</summary>
        public const int Size = 13;

        /// <summary>The delivery sequence number.</summary>
        public long SequenceNum { get; set; }

        /// <summary>The message id.</summary>
        public EProtocolID ProtocolID { get; set; }

        /// <summary>How the body travels.</summary>
        public EOption Option { get; set; }

        /// <summary>Sets the bits of <paramref name="option"/>.</summary>
        public void AddOption(EOption option) => Option |= option;

        /// <summary>Clears the bits of <paramref name="option"/>.</summary>
        public void RemoveOption(EOption option) => Option &= ~option;

        /// <summary>True when every bit of <paramref name="mask"/> is set.</summary>
        public bool IsExistOption(EOption mask) => (Option & mask) == mask;
    }
}

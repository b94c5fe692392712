namespace VORN.Engine.NetworkCommon;

public sealed partial class CMessage
{
    /// <summary>How a frame's body travels; only the low 8 bits go on the wire.</summary>
    [Flags]
    public enum EOption
    {
        /// <summary>A plain body.</summary>
        None = 0,

        /// <summary>The body is AES-encrypted.</summary>
        Encrypt = 1,

        /// <summary>The body is zlib-compressed.</summary>
        Compress = 2,

        /// <summary>A frame built from an id alone, without body.</summary>
        NoData = 4,

        /// <summary>Every bit that travels.</summary>
        All = 255,
    }
}

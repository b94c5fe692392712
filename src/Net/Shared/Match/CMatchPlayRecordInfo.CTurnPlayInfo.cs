/*
 * Extends CTurnPlayInfoBase with two wind direction components, each null when no value is
 * present.
 */
namespace Galloran.Shared;

public partial class CMatchPlayRecordInfo
{
    /// <summary>The turn play record.</summary>
    public class CTurnPlayInfo : CTurnPlayInfoBase
    {
        public float? AbusedWindDirectionX;
        public float? AbusedWindDirectionY;
    }
}

/*
 * Adds nullable wind components to the base turn; null stays distinct from 0.
 */
namespace Galloran.Shared;

public partial class CArenaPlayRecordInfo
{
    /// <summary>The turn play record.</summary>
    public class CTurnPlayInfo : CTurnPlayInfoBase
    {
        public float? AbusedWindDirectionX;
        public float? AbusedWindDirectionY;
    }
}

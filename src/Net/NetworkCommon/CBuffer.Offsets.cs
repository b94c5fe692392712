namespace VORN.Engine.NetworkCommon;

public sealed partial class CBuffer
{
    // The record decoder reads decimals at an offset of the store it has already taken.
    internal static decimal _DecimalAt(byte[] store, int at) => ToDecimal(store.AsSpan(at, 16));
}

using System.Runtime.InteropServices;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A running digest of what a frame draws, in which each step is one-to-one in the digest so far and in the word added,
/// so any one word changed changes the result.
/// </summary>
internal struct ItemDigest
{
    public ulong Value;

    public void Add(ulong word)
    {
        Value = (Value ^ word) * 0x9E3779B97F4A7C15UL;
        Value ^= Value >> 29;
    }

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add<T>(T value) where T : unmanaged => Add<T>(MemoryMarshal.CreateReadOnlySpan(ref value, 1));

    public void Add<T>(T[]? values) where T : unmanaged
    {
        if (values is null)
            Add(ulong.MaxValue);
        else
            Add<T>((ReadOnlySpan<T>)values);
    }

    public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        Add((ulong)bytes.Length);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            Add(word);
        ulong tail = 0;
        var rest = bytes[(words.Length * sizeof(ulong))..];
        for (int i = 0; i < rest.Length; i++)
            tail |= (ulong)rest[i] << (8 * i);
        if (rest.Length > 0)
            Add(tail);
    }
}

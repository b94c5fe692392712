/*
 * Checks how CBuffer grows, compacts and reads. Size is the number of unread bytes and Capacity
 * the free room beside them, so their sum is the size of the store. A read that lacks data must
 * return false and consume nothing, so a caller can try again once more bytes arrive.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Wire;

public class BufferTests
{
    /// <summary>
    /// The store grows by half from 192: 288, 432, 648. So 193 bytes need 288, and 500 pass over
    /// 432 to 648.
    /// </summary>
    [Theory]
    [InlineData(0, 192)]
    [InlineData(100, 192)]
    [InlineData(192, 192)]
    [InlineData(193, 288)]
    [InlineData(500, 648)]
    public void Constructor_FromBytes_StartsAtFirstGrownCapacityThatHoldsThem(int length, int capacity)
    {
        var buf = new CBuffer(new byte[length]);

        Assert.Equal(length, buf.Size);
        Assert.Equal(capacity - length, buf.Capacity);
    }

    /// <summary>
    /// Reading 60 of 100 bytes leaves 40. With 80 more that is 120, which fits a store of 128 only
    /// once the read bytes are dropped; with 100 more it is 140, so the store grows to 192.
    /// </summary>
    [Theory]
    [InlineData(80, 128)]
    [InlineData(100, 192)]
    public void Write_AfterPartialRead_CompactsBeforeGrowing(int written, int expectedStore)
    {
        var buf = new CBuffer();
        buf.Write(Enumerable.Range(0, 100).Select(i => (byte)i).ToArray());
        Assert.True(buf.Read(out byte[] _, 60));

        buf.Write(new byte[written]);

        Assert.Equal(40 + written, buf.Size);
        Assert.Equal(expectedStore - 40 - written, buf.Capacity);
        Assert.Equal((byte)60, buf.Data[0]);
    }

    [Fact]
    public void Read_ShortData_FailsWithZeroAndKeepsIndices()
    {
        var buf = new CBuffer(Hex.Bytes("01 02 03"));

        Assert.False(buf.Read(out int value));
        Assert.Equal(0, value);
        Assert.Equal(3, buf.Size);
        // The failed int read took nothing, so the short still starts at the first byte.
        Assert.True(buf.Read(out short first));
        Assert.Equal(0x0201, first);
    }

    [Fact]
    public void ReadText_CountWithoutItsBytes_FailsAndKeepsIndices()
    {
        var buf = new CBuffer(Hex.Bytes("05 00 00 00 41 42"));

        Assert.False(buf.Read(out string? text));
        Assert.Null(text);
        // The four count bytes must be given back too, not just the text.
        Assert.Equal(6, buf.Size);
    }

    [Fact]
    public void Clear_EmptiesTheBuffer()
    {
        var buf = new CBuffer(new byte[10]);
        buf.Clear();

        Assert.True(buf.IsEmpty);
        // The store is kept and its whole length is free again.
        Assert.Equal(192, buf.Capacity);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void ToDecimal_NotSixteenBytes_Fails(int length)
    {
        var ex = Assert.Throws<ArgumentException>(() => CBuffer.ToDecimal(new byte[length]));
        Assert.Equal("A decimal must be created from exactly 16 bytes", ex.Message);
    }
}

/*
 * Feeds wave files built by WavBytes to WavReader.Read and checks the resulting clip. Readable
 * input must come out as 16-bit samples whatever its stored format, and unreadable input must end
 * in InvalidDataException.
 */
using GolfGame.Engine.Audio;

namespace GolfGame.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>
    /// Eight samples in two channels make 4 frames, which last 1 s at 4 frames per second.
    /// </summary>
    [Fact]
    public void Read_Pcm16Stereo_KeepsSamplesAndLength()
    {
        var bytes = WavBytes.Make(1, 2, 4, 16, WavBytes.Pcm16(1, -1, 1000, -1000, short.MaxValue, short.MinValue, 0, 7));

        var clip = WavReader.Read("tone", bytes);

        Assert.Equal("tone", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(4, clip.FrameCount);
        Assert.Equal(1f, clip.Length);
        Assert.Equal(new short[] { 1, -1, 1000, -1000, short.MaxValue, short.MinValue, 0, 7 }, clip.Samples.ToArray());
    }

    // format, bits, one sample's bytes, the 16-bit sample expected, extensible header
    [Theory]
    [InlineData(1, 8, new byte[] { 0 }, short.MinValue, false)]
    [InlineData(1, 8, new byte[] { 128 }, 0, false)]
    [InlineData(1, 24, new byte[] { 0xFF, 0x34, 0x12 }, 0x1234, false)]
    [InlineData(1, 32, new byte[] { 0, 0, 0xCC, 0xED }, -0x1234, true)]
    [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0xBF }, -short.MaxValue, false)]
    [InlineData(3, 32, new byte[] { 0, 0, 0, 0x3F }, 16384, true)]
    public void Read_OtherSampleFormats_BecomeSixteenBit(int format, int bits, byte[] sample, int expected, bool extensible)
    {
        var clip = WavReader.Read("s", WavBytes.Make((ushort)format, 1, 8000, bits, sample, extensible));

        // Eight-bit samples are unsigned around 128, so 0 becomes -32768. Wider integers keep
        // their top 16 bits: 0x1234FF gives 0x1234. Floats are scaled by 32767 and rounded, so 0.5
        // gives 16384.
        Assert.Equal((short)expected, Assert.Single(clip.Samples.ToArray()));
    }

    [Fact]
    public void Read_ChunkBeforeFormat_IsSkippedWithItsPadding()
    {
        // The extra chunk states 3 bytes but takes up 4; skipping only 3 would miss the start of
        // "fmt ".
        var clip = WavReader.Read("s", WavBytes.Make(1, 1, 2, 16, WavBytes.Pcm16(5, 6), extraChunk: true));

        Assert.Equal(new short[] { 5, 6 }, clip.Samples.ToArray());
    }

    [Fact]
    public void Read_DataChunkCutShort_KeepsTheWholeFramesThatArrived()
    {
        // The header still promises 6 data bytes but 5 arrive, so the third sample is incomplete
        // and dropped.
        var bytes = WavBytes.Make(1, 1, 2, 16, WavBytes.Pcm16(5, 6, 7));

        var clip = WavReader.Read("s", bytes.AsSpan(0, bytes.Length - 1));

        Assert.Equal(new short[] { 5, 6 }, clip.Samples.ToArray());
    }

    /// <summary>
    /// The last entry keeps 36 bytes, 12 of RIFF header and 24 of format chunk, so it ends before
    /// any data chunk.
    /// </summary>
    public static TheoryData<byte[]> Unreadable => new()
    {
        Array.Empty<byte>(),
        "RIFF\0\0\0\0AVI "u8.ToArray(),
        WavBytes.Make(2, 1, 8000, 4, new byte[4]),
        WavBytes.Make(1, 1, 8000, 12, new byte[4]),
        WavBytes.Make(1, 0, 8000, 16, new byte[4]),
        WavBytes.Make(1, 1, 8000, 16, new byte[4])[..36],
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Read_UnreadableFile_ThrowsInvalidData(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", bytes));
    }
}

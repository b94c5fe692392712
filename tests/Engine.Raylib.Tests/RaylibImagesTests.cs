namespace GolfGame.Engine.Raylib.Tests;

public sealed class RaylibImagesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-images-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void WritePng_ThenTryReadRgba_GivesThePixelsBack()
    {
        string path = Path.Combine(_folder, "round-trip.png");
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 10, 20, 30, 128, 1, 2, 3, 4, 200, 100, 50, 255];

        Assert.True(RaylibImages.WritePng(path, 3, 2, pixels));
        Assert.True(RaylibImages.TryReadRgba(path, out int width, out int height, out byte[] read));

        Assert.Equal((3, 2), (width, height));
        Assert.Equal(pixels, read);
    }

    [Fact]
    public void TryReadRgba_MissingOrDamagedFile_IsFalse()
    {
        string damaged = Path.Combine(_folder, "damaged.png");
        File.WriteAllBytes(damaged, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);

        Assert.False(RaylibImages.TryReadRgba(Path.Combine(_folder, "missing.png"), out _, out _, out _));
        Assert.False(RaylibImages.TryReadRgba(damaged, out _, out _, out var pixels));
        Assert.Empty(pixels);
    }

    [Fact]
    public void WritePng_PixelCountDoesNotMatchTheSize_Throws()
    {
        Assert.Throws<ArgumentException>(() => RaylibImages.WritePng(Path.Combine(_folder, "x.png"), 2, 2, new byte[12]));
    }
    // Content builds run side by side in one process (the end-to-end tests build several at once).
    [Fact]
    public void WritePng_AndTryReadRgba_FromManyThreadsAtOnce_AllSucceed()
    {
        byte[] pixels = [9, 8, 7, 255, 6, 5, 4, 255, 3, 2, 1, 255, 0, 0, 0, 255];
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();

        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            string path = Path.Combine(_folder, $"image-{i}.png");
            if (!RaylibImages.WritePng(path, 2, 2, pixels))
                failures.Add($"write {i}");
            else if (!RaylibImages.TryReadRgba(path, out _, out _, out byte[] read) || !read.AsSpan().SequenceEqual(pixels))
                failures.Add($"read {i}");
        });

        Assert.Empty(failures);
    }

    // A block-compressed picture (DXT1, half a byte a pixel) that the library reads but cannot turn into RGBA pixels:
    // four bytes a pixel copied from its data would run far past it.
    [Fact]
    public void TryReadRgba_BlockCompressedFile_IsFalse()
    {
        const int side = 64;
        var file = new byte[128 + side * side / 2];
        var header = file.AsSpan();
        "DDS "u8.CopyTo(header);
        BitConverter.TryWriteBytes(header[4..], 124); // the header's size
        BitConverter.TryWriteBytes(header[8..], 0x81007); // caps, height, width, pixel format, linear size
        BitConverter.TryWriteBytes(header[12..], side);
        BitConverter.TryWriteBytes(header[16..], side);
        BitConverter.TryWriteBytes(header[20..], side * side / 2);
        BitConverter.TryWriteBytes(header[28..], 1); // one level
        BitConverter.TryWriteBytes(header[76..], 32); // the pixel format's size
        BitConverter.TryWriteBytes(header[80..], 0x4); // given by its four letters
        "DXT1"u8.CopyTo(header[84..]);
        BitConverter.TryWriteBytes(header[108..], 0x1000); // a texture
        string path = Path.Combine(_folder, "compressed.dds");
        File.WriteAllBytes(path, file);

        Assert.False(RaylibImages.TryReadRgba(path, out _, out _, out var pixels));
        Assert.Empty(pixels);
    }
}

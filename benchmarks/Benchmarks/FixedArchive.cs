using GolfGame.Game.RefData;

namespace GolfGame.Benchmarks;

/// <summary>A table archive held in memory, as the data manager would find it in its cache.</summary>
internal sealed class FixedArchive(byte[] archive) : IReferenceArchiveSource
{
    public byte[]? GetCacheData() => archive;
}

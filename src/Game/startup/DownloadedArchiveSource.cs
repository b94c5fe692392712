using GolfGame.Game.RefData;

namespace GolfGame.Game.Startup;

/// <summary>The table archive the start-up's data download delivered (a downloaded, saved or built-in copy).</summary>
public sealed class DownloadedArchiveSource(byte[] bytes) : IReferenceArchiveSource
{
    private readonly byte[] m_bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));

    /// <inheritdoc />
    public byte[]? GetCacheData() => m_bytes;
}

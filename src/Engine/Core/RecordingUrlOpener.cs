namespace GolfGame.Engine.Core;

/// <summary>The headless URL opener: remembers what it was asked to open and opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    /// <summary>Every address opened, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public void Open(Uri url) => _opened.Add(url);
}

using System.Globalization;
using System.Text;

namespace GolfGame.App;

/// <summary>
/// Passes lines on to another writer, each frame's first line after a line "[Frame] N" that names the game's frame
/// (the frame running or last run when the line was written), so that what the game printed lines up by frame: a
/// press, the expiry it met and the picture taken. The lines themselves are left as they are, so every pattern that
/// reads them still matches.
/// </summary>
/// <remarks>
/// Not thread-safe by itself: <see cref="Console.SetOut"/> and <see cref="Console.SetError"/> put it behind the console's
/// own lock. The frame marker and the line it comes before are passed on in one write.
/// </remarks>
public sealed class FrameStampedWriter : TextWriter
{
    /// <summary>The start of a frame's marker line.</summary>
    public const string MarkerTag = "[Frame] ";

    private readonly TextWriter m_Inner;
    private readonly Func<int> m_Frame;
    private bool m_IsAtLineStart = true;
    private int? m_LastMarked;

    /// <summary>Writes to <paramref name="inner"/>, reading the game's frame from <paramref name="frame"/>.</summary>
    public FrameStampedWriter(TextWriter inner, Func<int> frame)
        : base(CultureInfo.InvariantCulture)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentNullException.ThrowIfNull(frame);
        m_Inner = inner;
        m_Frame = frame;
        NewLine = inner.NewLine;
    }

    /// <inheritdoc />
    public override Encoding Encoding => m_Inner.Encoding;

    /// <inheritdoc />
    public override void Write(char value) => _Put(new ReadOnlySpan<char>(in value));

    /// <inheritdoc />
    public override void Write(char[] buffer, int index, int count) => _Put(buffer.AsSpan(index, count));

    /// <inheritdoc />
    public override void Write(ReadOnlySpan<char> buffer) => _Put(buffer);

    /// <inheritdoc />
    public override void Write(string? value) => _Put(value);

    /// <inheritdoc />
    public override void WriteLine(string? value) => _Put(string.Concat(value, NewLine));

    /// <inheritdoc />
    public override void WriteLine(ReadOnlySpan<char> buffer) => _Put(string.Concat(buffer, NewLine));

    /// <inheritdoc />
    public override void WriteLine() => _Put(NewLine);

    /// <inheritdoc />
    public override void Flush() => m_Inner.Flush();

    private void _Put(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return;
        int frame = m_Frame();
        if (m_IsAtLineStart && frame != m_LastMarked)
        {
            m_LastMarked = frame;
            m_Inner.Write(string.Concat(MarkerTag, frame.ToString(CultureInfo.InvariantCulture), NewLine, text));
        }
        else
        {
            m_Inner.Write(text);
        }
        m_IsAtLineStart = text[^1] == '\n';
    }
}

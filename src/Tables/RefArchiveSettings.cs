namespace GolfGame.Tables;

/// <summary>Settings of the reference-table archive shared by the client and the tools that build it.</summary>
/// <remarks>
/// The archive format needs one password for reading and writing. It is a setting rather than a literal in the reader,
/// and it is handed to the program's log as a secret (<see cref="TableLog"/>) so that no log line can carry it.
/// </remarks>
public static class RefArchiveSettings
{
    /// <summary>Default of <see cref="MaxEntryInflatedBytes"/>: 32 MiB, many times the largest table.</summary>
    public const int DEFAULT_MAX_ENTRY_INFLATED_BYTES = 32 * 1024 * 1024;

    /// <summary>Default of <see cref="MaxArchiveInflatedBytes"/>: 128 MiB, many times every table together.</summary>
    public const long DEFAULT_MAX_ARCHIVE_INFLATED_BYTES = 128L * 1024 * 1024;

    private static string s_ArchivePassword = _Register("gorbytmavenqulpixed!");
    private static int s_MaxEntryInflatedBytes = DEFAULT_MAX_ENTRY_INFLATED_BYTES;
    private static long s_MaxArchiveInflatedBytes = DEFAULT_MAX_ARCHIVE_INFLATED_BYTES;

    /// <summary>The password of every table archive, read or written.</summary>
    public static string ArchivePassword
    {
        get => s_ArchivePassword;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            s_ArchivePassword = _Register(value);
        }
    }

    /// <summary>
    /// The most bytes one entry of an archive may inflate to; an archive with a larger entry is refused whatever its
    /// headers claim.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public static int MaxEntryInflatedBytes
    {
        get => Volatile.Read(ref s_MaxEntryInflatedBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Volatile.Write(ref s_MaxEntryInflatedBytes, value);
        }
    }

    /// <summary>The most bytes all entries of one archive may inflate to together; a larger archive is refused.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public static long MaxArchiveInflatedBytes
    {
        get => Volatile.Read(ref s_MaxArchiveInflatedBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Volatile.Write(ref s_MaxArchiveInflatedBytes, value);
        }
    }

    private static string _Register(string password)
    {
        TableLog.RegisterSecret(password);
        return password;
    }
}

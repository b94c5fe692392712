using System.Globalization;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The four-part protocol build version the client reports to the resource server and the game server,
/// written "1.01.01.000094" (pre, major, minor, build number).
/// </summary>
public sealed class CBuildVersion : IEquatable<CBuildVersion>, IComparable<CBuildVersion>
{
    /// <summary>The first part; not padded in the text forms.</summary>
    public byte PreVersion { get; private set; }

    /// <summary>The second part; padded to 2 digits.</summary>
    public byte MajorVersion { get; private set; }

    /// <summary>The third part; padded to 2 digits.</summary>
    public short MinorVersion { get; private set; }

    /// <summary>The fourth part; padded to 6 digits in the detail form, 1 when the text has only three parts.</summary>
    public int BuildNum { get; private set; }

    /// <summary>The lowest version a build reports, "1.01.01.000001".</summary>
    public static CBuildVersion MinValue => new() { PreVersion = 1, MajorVersion = 1, MinorVersion = 1, BuildNum = 1 };

    /// <summary>The highest version a build reports, "99.99.99.999999".</summary>
    public static CBuildVersion MaxValue => new() { PreVersion = 99, MajorVersion = 99, MinorVersion = 99, BuildNum = 999999 };

    /// <summary>Parses a version text; absent or empty text gives no version.</summary>
    /// <exception cref="FormatException">"Invalid BuildVersion : {0}" when the text is not a version.</exception>
    public static explicit operator CBuildVersion?(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var version = new CBuildVersion();
        if (!version.Create(text))
            throw new FormatException($"Invalid BuildVersion : {text}");
        return version;
    }

    /// <summary>
    /// Sets the parts from a text of three or more parts joined by points; parts after the fourth are ignored.
    /// Returns false, leaving the version unchanged, when the text is not a version.
    /// </summary>
    public bool Create(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split('.');
        if (parts.Length < 3)
            return false;
        if (!byte.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out byte pre)
            || !byte.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out byte major)
            || !short.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out short minor))
            return false;
        int build = 1;
        if (parts.Length > 3 && !int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out build))
            return false;
        PreVersion = pre;
        MajorVersion = major;
        MinorVersion = minor;
        BuildNum = build;
        return true;
    }

    /// <summary>The short form, "1.01.01".</summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}", PreVersion, MajorVersion, MinorVersion);

    /// <summary>The detail form, "1.01.01.000094", sent to the servers.</summary>
    public string ToDetailString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}.{3:000000}", PreVersion, MajorVersion, MinorVersion, BuildNum);

    /// <summary>The pre, major and minor parts packed as pre × 2^24 + major × 2^16 + minor.</summary>
    /// <remarks>Wraps for a pre version of 128 or more; order versions with <see cref="CompareTo"/>, not by this number.</remarks>
    public int ToInt32() => unchecked((PreVersion << 24) + (MajorVersion << 16) + MinorVersion);

    /// <summary>All four parts packed as pre × 2^56 + major × 2^48 + minor × 2^32 + build number.</summary>
    /// <remarks>Wraps for a pre version of 128 or more; order versions with <see cref="CompareTo"/>, not by this number.</remarks>
    public long ToInt64() =>
        unchecked(((long)PreVersion << 56) + ((long)MajorVersion << 48) + ((long)MinorVersion << 32) + BuildNum);

    /// <summary>Orders versions part by part, which agrees with <see cref="ToInt64"/> wherever that does not wrap.</summary>
    public int CompareTo(CBuildVersion? other)
    {
        if (other is null)
            return 1;
        int result = PreVersion.CompareTo(other.PreVersion);
        if (result == 0)
            result = MajorVersion.CompareTo(other.MajorVersion);
        if (result == 0)
            result = MinorVersion.CompareTo(other.MinorVersion);
        if (result == 0)
            result = BuildNum.CompareTo(other.BuildNum);
        return result;
    }

    /// <summary>True when all four parts are equal.</summary>
    public bool Equals(CBuildVersion? other) => other is not null && CompareTo(other) == 0;

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as CBuildVersion);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(PreVersion, MajorVersion, MinorVersion, BuildNum);

    /// <summary>True when both are absent or all four parts are equal.</summary>
    public static bool operator ==(CBuildVersion? left, CBuildVersion? right) => left is null ? right is null : left.Equals(right);

    /// <summary>True unless both are absent or all four parts are equal.</summary>
    public static bool operator !=(CBuildVersion? left, CBuildVersion? right) => !(left == right);

    /// <summary>Part-by-part order; an absent version is below every version.</summary>
    public static bool operator <(CBuildVersion? left, CBuildVersion? right) => Compare(left, right) < 0;

    /// <summary>Part-by-part order; an absent version is below every version.</summary>
    public static bool operator >(CBuildVersion? left, CBuildVersion? right) => Compare(left, right) > 0;

    /// <summary>Part-by-part order; an absent version is below every version.</summary>
    public static bool operator <=(CBuildVersion? left, CBuildVersion? right) => Compare(left, right) <= 0;

    /// <summary>Part-by-part order; an absent version is below every version.</summary>
    public static bool operator >=(CBuildVersion? left, CBuildVersion? right) => Compare(left, right) >= 0;

    private static int Compare(CBuildVersion? left, CBuildVersion? right) =>
        left is null ? (right is null ? 0 : -1) : left.CompareTo(right);
}

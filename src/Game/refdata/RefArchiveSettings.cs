using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.RefData;

/// <summary>Settings of the reference-table archive shared by the client and the tools that build it.</summary>
/// <remarks>
/// The archive format needs one password for reading and writing. It is a setting rather than a literal in the reader,
/// and it is registered as a secret so that no log line can carry it.
/// </remarks>
public static class RefArchiveSettings
{
    private static string s_ArchivePassword = _Register("gorbytmavenqulpixed!");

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

    private static string _Register(string password)
    {
        Log.RegisterSecret(password);
        return password;
    }
}

using System.Buffers.Binary;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>
/// The resources built into the program, by path ("DefaultObject/Equip/Ball/Default_Ball"): objects made in code
/// and registered here, the host's templates, and packaged files of this platform (pictures as ".png", texts as ".txt").
/// </summary>
/// <remarks>Main thread of the host only.</remarks>
public sealed class BuiltInResources
{
    private readonly Dictionary<string, object> m_registered = new(StringComparer.Ordinal);

    /// <summary>The current host's built-in resources.</summary>
    public static BuiltInResources Current => GameServices.Get<BuiltInResources>();

    /// <summary>Makes <paramref name="resource"/> the built-in resource at <paramref name="path"/> (a material made in code, a test's picture).</summary>
    public void Register(string path, object resource)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(resource);
        m_registered[path] = resource;
    }

    /// <summary>The resource at <paramref name="path"/>, or null when there is none.</summary>
    public object? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (m_registered.TryGetValue(path, out var resource))
            return resource;
        var host = GameServices.Host;
        if (host.Templates.IsRegistered(path))
            return host.Templates.Load(path);
        // Paths come from reference data; only plain names below the packaged folder are ever opened.
        string[] pieces = path.Split('/');
        if (pieces.Any(piece => !PlainFileName.IsPlain(piece)))
            return null;
        string file = Path.Combine([BuiltInText.Folder, .. pieces]);
        if (File.Exists(file + ".png"))
            return ReadPicture(file + ".png");
        if (File.Exists(file + ".txt"))
        {
            try
            {
                return new TextResource(pieces[^1], File.ReadAllText(file + ".txt", Encoding.UTF8));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>The bytes of the packaged text resource at <paramref name="path"/> (a binary archive kept as a text resource), or null.</summary>
    public byte[]? LoadBytes(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string[] pieces = path.Split('/');
        if (pieces.Any(piece => !PlainFileName.IsPlain(piece)))
            return null;
        try
        {
            string file = Path.Combine([BuiltInText.Folder, .. pieces]) + ".txt";
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The size comes from the picture's header; the pixels are read by the window when it draws.
    private static TextureRef? ReadPicture(string file)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(file);
            int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            bool png = read == 24 && header[12] == (byte)'I' && header[13] == (byte)'H' && header[14] == (byte)'D' && header[15] == (byte)'R';
            int width = png ? BinaryPrimitives.ReadInt32BigEndian(header[16..]) : 0;
            int height = png ? BinaryPrimitives.ReadInt32BigEndian(header[20..]) : 0;
            return new TextureRef(file, Math.Max(width, 0), Math.Max(height, 0));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

namespace GolfGame.TestSupport;

/// <summary>A fresh folder under the system's temporary folder, deleted with its contents at the end.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>A new folder named after <paramref name="prefix"/> and a random part; created on first write by its user.</summary>
    public TempFolder(string prefix = "golf-test")
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Deletes the folder and everything in it; a folder that cannot be deleted is left behind.</summary>
    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Delete(Path, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        catch (UnauthorizedAccessException)
        {
            // Same: a test that locked a file down leaves it for the system's clean-up.
        }
    }
}

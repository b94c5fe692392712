using GolfGame.Game.Assets.Web;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// A fresh host whose web layer trusts the fixture server's authority, with packaged-data and temporary-cache folders
/// of its own, driven frame by frame.
/// </summary>
public abstract class WebTestBase : HostedTest
{
    private readonly CServerCertificateValidator m_Validator;

    protected WebTestBase(FileServerFixture files)
        : base(new TempFolder("golf-packaged").Path)
    {
        Files = files;
        files.Hooks.Reset();
        m_Validator = new CServerCertificateValidator(files.AuthorityCertificatePath);
        Host.Web.CertificateCheck = m_Validator.Validate;
    }

    protected FileServerFixture Files { get; }

    /// <summary>Seconds of engine time each frame adds; real-time limits are crossed by raising it.</summary>
    protected float FrameSeconds { get; set; } = 1f / 60f;

    protected WWWManager Manager => WWWManager.Instance;

    protected void Frame() => Host.Tick(FrameSeconds);

    protected Task PumpUntilAsync(Func<bool> condition, string what) =>
        Pump.UntilAsync(Frame, condition, () => what);

    /// <summary>Puts a file into the packaged-data folder of this platform.</summary>
    protected void Package(string name, byte[] bytes)
    {
        string folder = Path.Combine(Host.PackagedDataFolder, "Android");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    protected override void Dispose(bool disposing)
    {
        string packaged = Host.PackagedDataFolder;
        base.Dispose(disposing);
        m_Validator.Dispose();
        if (disposing && Directory.Exists(packaged))
            Directory.Delete(packaged, recursive: true);
    }
}

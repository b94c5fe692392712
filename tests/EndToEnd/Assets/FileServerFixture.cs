using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>A local resource and file server on a free loopback port, serving a folder the tests fill; one per test class.</summary>
public sealed class FileServerFixture : IAsyncLifetime
{
    private readonly TempFolder m_Root = new("golf-files");

    public string ContentFolder => Path.Combine(m_Root.Path, "files");

    public string DataFolder => Path.Combine(m_Root.Path, "server");

    public ResourceServerHost Server { get; private set; } = null!;

    public FileEndpointHooks Hooks => Server.Files;

    public string AuthorityCertificatePath => Server.AuthorityCertificatePath;

    public int Port { get; private set; }

    /// <summary>The address of a file of the content folder.</summary>
    public string Url(string name) => new Uri(Server.FilesAddress, name).ToString();

    /// <summary>Writes a file into the served folder.</summary>
    public void Put(string name, byte[] bytes)
    {
        Directory.CreateDirectory(ContentFolder);
        File.WriteAllBytes(Path.Combine(ContentFolder, name), bytes);
    }

    /// <summary>Stops the endpoint: every request is refused until <see cref="RestartAsync"/>.</summary>
    public Task StopAsync() => Server.StopAsync();

    /// <summary>Listens again on the same port.</summary>
    public async Task RestartAsync()
    {
        await Server.DisposeAsync();
        Server = Create(Port);
        await Server.StartAsync();
    }

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(ContentFolder);
        Server = Create(0);
        await Server.StartAsync();
        Port = Server.Address.Port;
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        m_Root.Dispose();
    }

    private ResourceServerHost Create(int port) => new(new ResourceServerHostOptions
    {
        DataFolder = DataFolder,
        ContentFolder = ContentFolder,
        KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
        Port = port,
    });
}

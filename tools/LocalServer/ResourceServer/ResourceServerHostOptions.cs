using System.Security.Cryptography.X509Certificates;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>Where a <see cref="ResourceServerHost"/> keeps its files, which port and key it uses, and what it answers.</summary>
public sealed record ResourceServerHostOptions
{
    /// <summary>The local server's data folder: the certificate authority and server certificate live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder the file endpoint serves (ContentBuilder's output).</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The resource-server key text shared with the clients (a deployment setting).</summary>
    public required string KeyText { get; init; }

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>A server certificate to use in place of the data folder's; the caller keeps ownership.</summary>
    public X509Certificate2? ServerCertificate { get; init; }

    /// <summary>The first answer configuration.</summary>
    public ResourceServerConfiguration Configuration { get; init; } = new();

    /// <summary>The clock that maintenance times are measured against.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Receives short tagged log lines; never a key or a request's content.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>The folder whose recorded matches are served under "/replays/"; none are served when absent.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>The folder whose reported records are served under "/reports/"; none are served when absent.</summary>
    public string? ReportFolder { get; init; }
}

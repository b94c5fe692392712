/*
 * Takes one client through a resource check, a connection and three logins, and gathers what they
 * write into one queue. The queue is filled by the NetLog sink, the resource host's log callback,
 * the game server it is handed to and the resource check's handler. The client's own information
 * and exceptions are joined to it at the end, and the whole text is then searched for the secrets
 * of this run.
 */
using System.Collections.Concurrent;
using GolfGame.EndToEnd.Tests.Support;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.Net.Diagnostics;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Login;

/// <summary>No log line, failure text or note of a sign-in carries a secret of the connection or of the account.</summary>
public class LogSecretTests
{
    [Fact]
    public async Task SignIn_WithResourceCheckConnectAndLogins_WritesNoSecretAnywhere()
    {
        // Log lines can come from server threads as well as from the test's own, so the collection
        // has to accept concurrent writes.
        var lines = new ConcurrentQueue<string>();
        using var sink = NetLog.AddSink((level, tag, text) => lines.Enqueue($"{level} [{tag}] {text}"));
        using var data = new TempFolder();
        string keyText = CDeploymentSettings.Default.ResourceServerKeyText;
        await using var resource = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(data.Path, "resource"),
            ContentFolder = data.Path,
            KeyText = keyText,
            Log = lines.Enqueue,
        });
        await resource.StartAsync();
        await using var server = await LoginServer.StartAsync(Path.Combine(data.Path, "accounts"), lines);
        using var client = new ClientHarness();
        client.Manager.CheckResourceServerHandler = result => lines.Enqueue($"resource {result.ErrorCode}");
        Assert.True(client.Manager.Initialize(resource.ResourceAddress.ToString(), EStoreType.AOS, null));

        // The deployment trusts no local authority, so this query fails the certificate check: its failure is logged too.
        client.Manager.CheckResourceServer(0, EServerGroupType.None);
        await client.ConnectAsync(server.Host.GameServerUri);
        var created = await client.LoginAsync(0, "");
        await client.LoginAsync(created.PID, created.AccessKey!);
        // The third login is a refused one, so that path is logged too. The altered key still
        // contains the real one, so a line that echoed it would be found by the search below.
        await client.LoginAsync(created.PID, "0" + created.AccessKey);
        var session = Assert.Single(server.Host.GameServer.Sessions);

        var written = lines.Concat(client.Information).Concat(client.Exceptions.Select(e => e.ToString())).ToList();
        // Without a login line in the text, the searches below would pass without having covered
        // the logins.
        Assert.Contains(written, x => x.Contains("[Login]", StringComparison.Ordinal));
        // The shared key is bytes, so it is looked for in the forms a log might print: plain hex,
        // hex with dashes and Base64.
        string[] secrets =
        [
            keyText, session.SessionID, created.AccessKey!,
            Convert.ToHexString(session.SharedKey), Convert.ToHexString(session.SharedKey).ToLowerInvariant(),
            BitConverter.ToString(session.SharedKey), Convert.ToBase64String(session.SharedKey),
        ];
        foreach (string secret in secrets)
            Assert.DoesNotContain(written, x => x.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }
}

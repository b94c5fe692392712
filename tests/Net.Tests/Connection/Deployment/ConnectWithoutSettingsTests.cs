/*
 * Checks that a client whose settings cannot be loaded reports one error and closes without ever
 * joining. Each case points the client's settings source at a missing or malformed file in a
 * temporary folder, calls Connect, pumps a few updates and then looks at what the handlers
 * recorded.
 */
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Deployment;

public class ConnectWithoutSettingsTests
{
    public static TheoryData<string, string> BadSettingsFiles => new()
    {
        { "missing", "Can't Connect - Deployment settings not found: " },
        { "not json", "Can't Connect - Invalid deployment settings: not a JSON document" },
    };

    [Theory]
    [MemberData(nameof(BadSettingsFiles))]
    public void Connect_SettingsFileUnusable_ReportsOnceAndLeavesAtOnce(string what, string message)
    {
        string folder = Directory.CreateTempSubdirectory("deployment").FullName;
        try
        {
            string path = Path.Combine(folder, CDeploymentSettings.FILE_NAME);
            if (what != "missing")
                File.WriteAllText(path, "{ not json");
            var events = new List<string>();
            var exceptions = new List<Exception>();
            // The source is a delegate, so Load runs only when the client calls it, and its
            // failure has to come out through ExceptionHandler.
            var client = new CNetClient(false, ECryptographicKeySize.KS256)
            {
                DefaultSettingsSource = () => CDeploymentSettings.Load(path),
                LeaveServerHandler = () => events.Add("Leave"),
                JoinServerHandler = () => events.Add("Join"),
                ExceptionHandler = exceptions.Add,
            };

            client.Connect(new Uri("ws://127.0.0.1:9/game"));
            // More than one update, so that a repeated report or a second Leave would show up in
            // the lists.
            for (int i = 0; i < 5; i++)
                client.Update();

            var failure = Assert.Single(exceptions);
            Assert.IsType<InvalidOperationException>(failure);
            Assert.StartsWith(message, failure.Message);
            // Holds for the missing file too: Load must not let a FileNotFoundException through as
            // the cause.
            Assert.IsType<InvalidDataException>(failure.InnerException);
            Assert.Equal(["Leave"], events);
            Assert.Equal(CNetClient.EState.Closed, client.State);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

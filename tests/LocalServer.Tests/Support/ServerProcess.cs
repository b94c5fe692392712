using System.Diagnostics;
using System.Globalization;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>The local server as its own process, as it is run for a player, on free ports and the given data folder.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    // A process that never gets there is a failure, not a hang.
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(60);
    private const string READY = "[LocalServer] game server: ";

    private readonly Process m_Process;

    private ServerProcess(Process process, Uri gameServer)
    {
        m_Process = process;
        GameServerUri = gameServer;
    }

    public Uri GameServerUri { get; }

    /// <summary>The server's resident memory now, from the system's record of the process.</summary>
    public long ResidentBytes
    {
        get
        {
            foreach (string line in File.ReadLines($"/proc/{m_Process.Id}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            }
            throw new InvalidOperationException("the process has no resident size");
        }
    }

    /// <summary>Starts the server over <paramref name="data"/> with <paramref name="arguments"/> added, and waits for it to listen.</summary>
    public static async Task<ServerProcess> StartAsync(string root, string data, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GolfGame.LocalServer.dll"));
        foreach (string argument in new[] { "--port", "0", "--resource-port", "0", "--data", data, "--content", Path.Combine(root, "content") }.Concat(arguments))
            start.ArgumentList.Add(argument);
        var ready = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith(READY, StringComparison.Ordinal))
                ready.TrySetResult(new Uri(text[READY.Length..].Trim()));
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServerProcess(process, await ready.Task.WaitAsync(GUARD));
    }

    public async Task<int> ExitCodeAsync()
    {
        await m_Process.WaitForExitAsync().WaitAsync(GUARD);
        return m_Process.ExitCode;
    }

    public async Task StopAsync()
    {
        if (!m_Process.HasExited)
            m_Process.Kill(entireProcessTree: true);
        await m_Process.WaitForExitAsync().WaitAsync(GUARD);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        m_Process.Dispose();
    }
}

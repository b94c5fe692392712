using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace GolfGame.TestSupport;

/// <summary>
/// Loopback ports for servers a test stops and starts again on the same port. A port the kernel hands out for
/// outgoing connections can be taken, while the server is down, by any process's connection on a busy machine (the
/// restart then fails with "address already in use"), so these ports come from below that range.
/// </summary>
public static class RestartablePort
{
    private const int Lowest = 20000;
    private const int Attempts = 50;

    /// <summary>
    /// Starts a server through <paramref name="start"/> on a free port below the kernel's range of outgoing ports,
    /// trying another port when one proves taken.
    /// </summary>
    public static async Task<T> StartAsync<T>(Func<int, Task<T>> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        int highest = FirstOutgoingPort() - 1;
        for (int attempt = 1; ; attempt++)
        {
            int port = Random.Shared.Next(Lowest, highest + 1);
            if (!IsFree(port))
            {
                if (attempt >= Attempts)
                    throw new InvalidOperationException($"no free port below {highest + 1} in {Attempts} tries");
                continue;
            }
            try
            {
                return await start(port);
            }
            catch (Exception e) when (attempt < Attempts && IsAddressInUse(e))
            {
                // Another test took the port between the probe and the bind.
            }
        }
    }

    /// <summary>True when <paramref name="e"/> or an exception inside it is a bind refused for an address in use.</summary>
    public static bool IsAddressInUse(Exception e)
    {
        for (Exception? inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
                return true;
        }
        return false;
    }

    // The start of the kernel's range for outgoing ports (Linux publishes it; elsewhere the common range's start).
    private static int FirstOutgoingPort()
    {
        const string range = "/proc/sys/net/ipv4/ip_local_port_range";
        if (File.Exists(range)
            && File.ReadAllText(range).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [var low, ..]
            && int.TryParse(low, NumberStyles.Integer, CultureInfo.InvariantCulture, out int first) && first > Lowest + 1000)
            return first;
        return 32768;
    }

    private static bool IsFree(int port)
    {
        var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        finally
        {
            probe.Stop();
        }
    }
}

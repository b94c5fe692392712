using System.Text.Json;
using GolfGame.Game.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>One request of a request table, sent on a signed-in hub and checked as the server received it.</summary>
internal static class RequestCheck
{
    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    /// <summary>
    /// Sends through <paramref name="send"/> and checks the blocker it raises, under the operation's name with
    /// <paramref name="iconDelay"/>, or none when that is null; waits until the server has request <paramref name="id"/>,
    /// and with <paramref name="awaitAnswer"/> until the answer closed the blocker.
    /// </summary>
    /// <returns>The request as the server decoded it.</returns>
    public static async Task<CProtocolData?> SendAsync(HubHarness hub, string operation, Action<GolfNetworkManager> send, EProtocolID id, float? iconDelay, bool awaitAnswer = false)
    {
        var popups = HubHarness.Popups;
        popups.ResetRecords();
        int before = hub.Server.Hooks.Requests.Count;
        send(hub.Hub);
        if (iconDelay is { } delay)
        {
            Assert.Equal((true, operation.Split(' ')[0]), (popups.IsInputDefence, popups.InputDefenceName));
            Assert.Equal((delay, 0f), (popups.InputDefenceIconDelay, popups.InputDefenceAutoCloseDelay));
        }
        else
        {
            Assert.False(popups.IsInputDefence);
        }
        await hub.PumpUntilAsync(() => hub.Server.Hooks.Requests.Skip(before).Any(r => r.ID == id), operation);
        if (awaitAnswer && iconDelay is not null)
            await hub.PumpUntilAsync(() => !popups.IsInputDefence, operation + " answered");
        return hub.Server.Hooks.Requests.Skip(before).First(r => r.ID == id).Record;
    }

    /// <summary>Checks that <paramref name="received"/> is <paramref name="expected"/> field for field; null expects no body.</summary>
    public static void FieldsEqual(CProtocolData? expected, CProtocolData? received)
    {
        if (expected is null)
        {
            Assert.Null(received);
            return;
        }
        Assert.IsType(expected.GetType(), received);
        Assert.Equal(JsonSerializer.Serialize(expected, expected.GetType(), s_Json), JsonSerializer.Serialize(received, expected.GetType(), s_Json));
    }
}

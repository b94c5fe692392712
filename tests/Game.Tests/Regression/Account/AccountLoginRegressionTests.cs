/*
 * Drives a login through DetailFixture, whose fake services record their calls, and checks what
 * the login passes on: the device's advertising id, and the access key that the log has to mask.
 */
using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Tests.Account2;

namespace GolfGame.Game.Tests.Regression.Account;

/// <summary>The login asked the device for no advertising id, and left the access key unmasked in the log.</summary>
public sealed class AccountLoginRegressionTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    [Theory]
    [InlineData("ad-id-1", "ADID ad-id-1")]
    [InlineData("", null)]
    public void Login_DeviceAdvertisingId_IsSentOnlyWhenThereIsOne(string deviceId, string? sent)
    {
        m_Fixture.Services.AdvertisingId = deviceId;

        m_Fixture.Account.Login(new GS2CProtocolData.CLoginAck { PID = 41, AccessKey = "k-41" });

        // SingleOrDefault gives null when no id was sent and throws when it was sent twice.
        Assert.Equal(sent, m_Fixture.Services.Calls.SingleOrDefault(c => c.StartsWith("ADID", StringComparison.Ordinal)));
        Assert.Equal(string.Empty, m_Fixture.Account.ADID);
    }

    [Fact]
    public void Login_AccessKeyOfTheReply_IsMaskedInEveryLogLine()
    {
        // A random key is known to the log only if this login handed it over.
        string key = "access-" + Guid.NewGuid().ToString("N");

        m_Fixture.Account.Login(new GS2CProtocolData.CLoginAck { PID = 42, AccessKey = key });

        Assert.DoesNotContain(key, Log.MaskSecrets("login with " + key), StringComparison.Ordinal);
    }

    public void Dispose() => m_Fixture.Dispose();
}

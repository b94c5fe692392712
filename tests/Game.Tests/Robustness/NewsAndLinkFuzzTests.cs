using GolfGame.Game.Account;
using GolfGame.Game.Lobby.News;
using GolfGame.Game.Platform;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Damaged news link values and deep-link messages, started from the sample addresses and invitation messages: a
/// link value gives an address to open or none, a message is stored or ignored; neither fails, and neither takes a
/// time that grows faster than its text.
/// </summary>
public sealed class NewsAndLinkFuzzTests : HostedTest
{
    private static readonly string[] s_Addresses = ["https://example.com/golf", "example.com/feedback", "https://store.example.com/apps/com.example.golfgame?id=1#top"];

    private static readonly string[] s_Messages = ["RetargetCampaign,A%23B,k,1", "other,A%23B%23,k,2", "other,t,k,3"];

    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), 16 << 20, 256);

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedLinkValues_GiveAnAddressOrNone()
    {
        FuzzPass.Run("news links", 400, mutator => mutator.MutateText(s_Addresses[mutator.Random.Next(s_Addresses.Length)]),
            text => text.Length * 2L, text =>
            {
                if (NewsLink.OpenableAddress(text) is { } address)
                    Assert.True(Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https", address);
            }, _ => false, s_Bounds);
    }

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DamagedDeepLinks_AreStoredOrIgnored()
    {
        FuzzPass.Run("deep links", 400, mutator => mutator.MutateText(s_Messages[mutator.Random.Next(s_Messages.Length)]),
            text => text.Length * 2L, text =>
            {
                Host.Activate();
                DeepLinkManager.Instance.OnMessageReceived(text);
            }, _ => false, s_Bounds);
        Assert.NotNull(GolfAccountManager.Instance);
    }

    // The address check once backtracked over every way to split a long run of name characters and dots between
    // its groups, so that a long value with one stray character at its end took seconds; it now ends in time linear
    // in the value whatever the value.
    [Theory]
    [InlineData(40)]
    [InlineData(5_000)]
    [InlineData(200_000)]
    public void LongRunOfDotsWithAStrayEnd_IsNoAddress(int length) => FuzzPass.EndsWithin(FuzzPass.FoundCaseBound, () =>
    {
        Assert.Null(NewsLink.OpenableAddress("a" + string.Concat(Enumerable.Repeat(".a", length)) + " "));
        Assert.Null(NewsLink.OpenableAddress(new string('.', length) + "\""));
    });
}

/*
 * Checks that ReportRecordAddress.Join puts a record path behind an https base address, and
 * returns null when the path could lead elsewhere or the base is not an absolute https address.
 */
using GolfGame.Game.Results.Review;

namespace GolfGame.Game.Tests.Results.Review;

public sealed class ReportRecordAddressTests
{
    private const string Store = "https://store.example:8443/base/reports/";

    /// <summary>
    /// An empty or null path gives the base itself. Dot segments are refused because they resolve
    /// upwards: a/../../x would end at /base/x, outside reports. Encoded dots, backslashes, doubled
    /// or trailing slashes, queries and fragments are refused too.
    /// </summary>
    [Theory]
    [InlineData("a1b2.record", Store + "a1b2.record")]
    [InlineData("2026/12/x_y-z.record", Store + "2026/12/x_y-z.record")]
    [InlineData("", Store)]
    [InlineData(null, Store)]
    [InlineData("..", null)]
    [InlineData("a/../../x", null)]
    [InlineData("./x", null)]
    [InlineData("//other.host/x", null)]
    [InlineData("a//b", null)]
    [InlineData("@other.host/x", null)]
    [InlineData("https://other.host/x", null)]
    [InlineData("%2e%2e/x", null)]
    [InlineData("a\\..\\b", null)]
    [InlineData("a?b=c", null)]
    [InlineData("a#b", null)]
    [InlineData("x/", null)]
    public void Join_KeepsTheAddressInTheStore(string? path, string? address) => Assert.Equal(address, ReportRecordAddress.Join(Store, path));

    [Theory]
    [InlineData("http://store.example/reports/")]
    [InlineData("file:///tmp/reports/")]
    [InlineData("reports/")]
    [InlineData(null)]
    public void Join_WithoutAnHttpsBase_GivesNothing(string? store) => Assert.Null(ReportRecordAddress.Join(store, "a.record"));

    [Fact]
    public void Join_ABaseWithoutTheSlash_GetsOne() =>
        Assert.Equal("https://store.example/reports/a.record", ReportRecordAddress.Join("https://store.example/reports", "a.record"));
}

using System.Text;
using GolfGame.Engine.Platform;

namespace GolfGame.Engine.Tests.Platform;

// The remote configuration's reply: whole numbers (or texts of them) by key; anything else is no configuration.
public class RemoteConfigParseTests
{
    // reply | keys and values read (null: not a configuration)
    [Theory]
    [InlineData("""{ "_1000": 200, "_1001": "300" }""", "_1000=200,_1001=300")]
    [InlineData("""{ "_1000": 2.5, "_1001": true, "_1002": 9223372036854775807 }""", "_1002=9223372036854775807")]
    [InlineData("{}", "")]
    [InlineData("[1, 2]", null)]
    [InlineData("not json", null)]
    [InlineData("", null)]
    public void Parse_ReadsWholeNumbersByKey(string reply, string? read)
    {
        var values = WebRemoteConfig.Parse(Encoding.UTF8.GetBytes(reply));

        Assert.Equal(read, values is null ? null : string.Join(",", values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => v.Key + "=" + v.Value)));
    }
}

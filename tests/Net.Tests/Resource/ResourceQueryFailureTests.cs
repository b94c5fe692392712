/*
 * Drives the resource query into broken replies, silence and a closed port, and checks that it
 * returns INVALID and reports one exception through its callback instead of throwing. The class
 * shares one running server; a test steers it by replacing Host.Configuration, usually through
 * QueryWithReply, and Dispose puts the base configuration back. xUnit runs the tests of one class
 * one after another, which is what lets them share that setting. Other tests cover the odd but
 * valid forms of a reply and the absence of secrets in logs and exceptions.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

public class ResourceQueryFailureTests : IClassFixture<ResourceServerFixture>, IDisposable
{
    private static readonly CBuildVersion Build = (CBuildVersion)"1.01.01.000094"!;

    private readonly ResourceServerFixture m_Server;
    /// <summary>
    /// New for each test, but it grows over several queries within one.
    /// </summary>
    private readonly List<Exception> m_Failures = [];

    public ResourceQueryFailureTests(ResourceServerFixture server)
    {
        m_Server = server;
    }

    /// <summary>
    /// The fixture outlives the test instance, so a reply or delay left in place would leak into
    /// the next test.
    /// </summary>
    public void Dispose() => m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration;

    /// <summary>
    /// Copies the base configuration with the raw reply set, so the shared base stays unchanged.
    /// The setting stays on the server after the call, and a later query in the same test gets the
    /// same reply unless it is replaced.
    /// </summary>
    private CResultResourceServer QueryWithReply(string rawReply, TimeSpan? timeout = null)
    {
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration with { RawReply = rawReply };
        using CResourceServerQuery query = m_Server.NewQuery(timeout);
        return query.Query(Build, EStoreType.AOS, 11, EServerGroupType.None, m_Failures.Add);
    }

    /// <summary>
    /// Uses the key the client decrypts with, so the text gets past decryption and reaches the
    /// parser.
    /// </summary>
    private static string Encrypted(string text) => CEncryptor.Encrypt(text, ResourceServerFixture.KeyText)!;

    /// <summary>
    /// Each row is a raw reply, the expected exception type, and its message or null where the
    /// message is not checked. The rows follow the stages of reading a reply: decoding base64,
    /// decrypting, splitting into name and value pairs, then converting values. A pair needs
    /// exactly one "$", so both "MarketURL" and "RefsFileName$a$b" are refused.
    /// </summary>
    public static TheoryData<string, Type, string?> BrokenReplies => new()
    {
        { "<html><body>Bad gateway</body></html>", typeof(FormatException), null },
        { CEncryptor.Encrypt("ErrorCode$0", "Other0Key1Text2X")!, typeof(CryptographicException), null },
        { Convert.ToBase64String(new byte[15]), typeof(CryptographicException), null },
        { string.Empty, typeof(FormatException), "Invalid Response" },
        { Encrypted("{\"ErrorCode\":\"0\",\"ServerURL\":\"wss://127.0.0.1:7001/game\"}"), typeof(FormatException), "Invalid ResultInfo" },
        { Encrypted("ErrorCode$0,MarketURL"), typeof(FormatException), "Invalid ResultInfo" },
        { Encrypted("ErrorCode$0,RefsFileName$a$b"), typeof(FormatException), "Invalid ResultInfo" },
        { Encrypted("ErrorCode$zero"), typeof(FormatException), "Invalid ErrorCode" },
        { Encrypted("ResourceVersion$12.5"), typeof(FormatException), "Invalid ResourceVersion" },
        { Encrypted("RecommendUpdate$yes"), typeof(FormatException), "Invalid RecommendUpdate" },
        { Encrypted("ServerURL$/relative/path"), typeof(UriFormatException), null },
        { Encrypted("ConnectableServerURLs$wss://a.example/##not an address"), typeof(UriFormatException), null },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void Query_BrokenReply_GivesInvalidAndReportsOnce(string reply, Type failure, string? message)
    {
        CResultResourceServer result = QueryWithReply(reply);

        Assert.Equal(EResourceErrorCode.INVALID, result.ErrorCode);
        Exception reported = Assert.Single(m_Failures);
        // Accepts subclasses too, since a library may throw a more specific exception than the one
        // listed.
        Assert.IsAssignableFrom(failure, reported);
        if (message is not null)
            Assert.Equal(message, reported.Message);
    }

    [Fact]
    public void Query_ReplyFailsPartWay_KeepsFieldsSetBeforeIt()
    {
        // Pairs are applied from left to right: version 12 is stored, the unknown Foo is skipped,
        // MarketURL has no value and stops the parse, and LocalFileName is never reached. The
        // reply's own ErrorCode 0 does not survive; the failure turns it into INVALID.
        CResultResourceServer result = QueryWithReply(Encrypted("ErrorCode$0,ResourceVersion$12,Foo$bar,MarketURL,LocalFileName$late"));

        Assert.Equal(EResourceErrorCode.INVALID, result.ErrorCode);
        Assert.Equal(12, result.ResourceVersion);
        Assert.Null(result.LocalFileName);
        Assert.Equal("Invalid ResultInfo", Assert.Single(m_Failures).Message);
    }

    [Fact]
    public void Query_ReplyEdgeForms_ParseAsTheServerMeantThem()
    {
        // A repeated name replaces the earlier value: version 13 wins over 12, and the second
        // address list drops old.example instead of adding to it. "##" separates addresses within
        // a list, and "tRUE" shows that case does not matter.
        CResultResourceServer result = QueryWithReply(Encrypted(
            "ErrorCode$0,ResourceVersion$12,ServerURL$wss://one.example/,Foo$ignored,RecommendUpdate$tRUE,"
            + "ConnectableServerURLs$wss://old.example/,ConnectableServerURLs$wss://a.example/##wss://b.example/,"
            + "ServerGroupType$2,ResourceVersion$13"));

        Assert.Empty(m_Failures);
        Assert.Equal(EResourceErrorCode.SUCCESS, result.ErrorCode);
        Assert.Equal(13, result.ResourceVersion);
        Assert.Equal(new Uri("wss://one.example/"), result.ServerURI);
        Assert.True(result.IsRecommendUpdate);
        Assert.Equal(EServerGroupType.QA, result.ServerGroupType);
        Assert.Equal([new Uri("wss://a.example/"), new Uri("wss://b.example/")], result.ConnectableServerURIs);
        // A field the reply does not mention stays null.
        Assert.Null(result.RefsFileName);
    }

    [Fact]
    public void Query_ReplyWithPlusSignsTurnedToSpaces_DecryptsTheSame()
    {
        // Not every cipher text contains a plus sign, so up to 200 versions are tried; First
        // throws if none has one.
        string text = Enumerable.Range(0, 200).Select(i => $"ErrorCode$0,ResourceVersion${i}").First(t => Encrypted(t).Contains('+'));

        CResultResourceServer result = QueryWithReply(Encrypted(text).Replace('+', ' '));

        Assert.Empty(m_Failures);
        // The expected version is read back from the text that was picked, as the digits after its
        // last "$".
        Assert.Equal(int.Parse(text[(text.LastIndexOf('$') + 1)..], System.Globalization.CultureInfo.InvariantCulture), result.ResourceVersion);
    }

    [Fact]
    public void Query_ServerDoesNotAnswer_FailsWithinItsTimeout()
    {
        // Far longer than both the query's timeout and the upper bound below, so a late reply
        // cannot be what ends the query.
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration with { ReplyDelay = TimeSpan.FromMinutes(5) };
        using CResourceServerQuery query = m_Server.NewQuery(TimeSpan.FromMilliseconds(300));
        var clock = Stopwatch.StartNew();

        CResultResourceServer result = query.Query(Build, EStoreType.AOS, 11, EServerGroupType.None, m_Failures.Add);

        // The lower bound shows that the query really waited, with 50 ms of slack for the timer;
        // the upper one shows that it did not hang.
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(5));
        Assert.Equal(EResourceErrorCode.INVALID, result.ErrorCode);
        Assert.IsType<TimeoutException>(Assert.Single(m_Failures));
    }

    [Fact]
    public void Query_NothingListening_FailsWithNetworkError()
    {
        // Port 0 lets the system pick a free port; stopping the listener then leaves a port number
        // that nothing listens on.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var query = new CResourceServerQuery($"https://127.0.0.1:{port}/resource", ResourceServerFixture.KeyText,
            m_Server.Host.AuthorityCertificatePath, TimeSpan.FromSeconds(5));

        CResultResourceServer result = query.Query(Build, EStoreType.AOS, 11, EServerGroupType.None, m_Failures.Add);

        Assert.Equal(EResourceErrorCode.INVALID, result.ErrorCode);
        Assert.IsType<HttpRequestException>(Assert.Single(m_Failures));
    }

    [Fact]
    public void Query_AnyOutcome_LogsAndReportsNoSecret()
    {
        // Log lines may come from the server's threads as well as this one, so the collection has
        // to allow concurrent adds.
        var netLines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using IDisposable sink = NetLog.AddSink((_, tag, message) => netLines.Enqueue(NetLog.Format(tag, message)));
        // Built from the same arguments as the queries below, so that the logs can be searched for
        // the encrypted request as well as for the key.
        string encryptedRequest = Encrypted(CResourceServerQuery.BuildRequestText(Build, EStoreType.AOS, 11, EServerGroupType.None));
        // The three replies fail at different stages: decoding, reading a value, and decryption,
        // so different error texts are examined.
        foreach (string reply in new[] { "not base64!", Encrypted("ErrorCode$x"), Convert.ToBase64String(new byte[32]) })
            QueryWithReply(reply);
        // QueryWithReply leaves its last reply in place, so the base configuration has to return
        // before the query that should succeed.
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration;
        using (CResourceServerQuery query = m_Server.NewQuery())
            query.Query(Build, EStoreType.AOS, 11, EServerGroupType.None, m_Failures.Add);

        // Three broken replies give three failures; the last query adds none.
        Assert.Equal(3, m_Failures.Count);
        // Shows that the sink did receive lines; with nothing captured, the search for secrets
        // would prove little.
        Assert.Contains(netLines, line => line.StartsWith("[Resource] query failed", StringComparison.Ordinal));
        // Exception texts are searched with their inner exceptions and stack traces, since
        // ToString includes them.
        IEnumerable<string> texts = m_Server.LogLines.Concat(netLines).Concat(m_Failures.Select(failure => failure.ToString()));
        Assert.All(texts, text =>
        {
            Assert.DoesNotContain(ResourceServerFixture.KeyText, text);
            Assert.DoesNotContain(encryptedRequest, text);
        });
    }
}

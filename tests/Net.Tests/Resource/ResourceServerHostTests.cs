using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

public class ResourceServerHostTests : IClassFixture<ResourceServerFixture>
{
    private const string Form = "application/x-www-form-urlencoded";

    private readonly ResourceServerFixture m_Server;

    public ResourceServerHostTests(ResourceServerFixture server)
    {
        m_Server = server;
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration;
        Directory.CreateDirectory(Path.Combine(server.ContentFolder, "sub"));
        File.WriteAllText(Path.Combine(server.ContentFolder, "tables_12.refs"), "table bytes");
        File.WriteAllText(Path.Combine(server.ContentFolder, "sub", "bundle.bin"), "bundle bytes");
        File.WriteAllText(Path.Combine(server.Root, "secret.txt"), "outside");
    }

    private static string Encrypted(string text) => CEncryptor.Encrypt(text, ResourceServerFixture.KeyText)!;

    private static string Request(string build = "1.01.01.000094", string store = "AOS", string version = "3", string group = "None") =>
        $"{{\"BuildVersion\":\"{build}\", \"StoreType\":\"{store}\", \"ResourceVersion\":\"{version}\", \"ServerGroupType\":\"{group}\", \"IsKestrel2020\":\"true\"}}";

    private async Task<string> PostAsync(string contentType, string body)
    {
        (int status, string reply) = await RawHttps.PostFormAsync(m_Server.Host.Address, m_Server.Host.AuthorityCertificatePath, contentType, body);
        Assert.Equal(200, status);
        return CEncryptor.Decrypt(reply, ResourceServerFixture.KeyText)!;
    }

    public static TheoryData<string, string> RefusedRequests => new()
    {
        { "text/plain", "MSG=" + Encrypted(Request()) },
        { Form, "OTHER=" + Encrypted(Request()) },
        { Form, "MSG=not-base64!" },
        { Form, "MSG=" + CEncryptor.Encrypt(Request(), "Other0Key1Text2X") },
        { Form, "MSG=" + Encrypted("ErrorCode$0") },
        { Form, "MSG=" + Encrypted("[\"1.01.01.000094\"]") },
        { Form, "MSG=" + Encrypted(Request(build: "1.x.01")) },
        { Form, "MSG=" + Encrypted(Request(store: "Arcade")) },
        { Form, "MSG=" + Encrypted(Request(store: "None")) },
        { Form, "MSG=" + Encrypted(Request(version: "twelve")) },
        { Form, "MSG=" + Encrypted(Request(group: "Quillon")) },
        { Form, "MSG=" + Encrypted(Request(group: "-1")) },
        { Form, "MSG=" + Encrypted("{\"BuildVersion\":1}") },
    };

    [Theory]
    [MemberData(nameof(RefusedRequests))]
    public async Task Resource_RequestThatDoesNotCheck_AnswersInvalid(string contentType, string body)
    {
        Assert.Equal("ErrorCode$1", await PostAsync(contentType, body));
    }

    [Theory]
    [InlineData("None", "Release")]
    [InlineData("Dev", "Dev")]
    [InlineData("1", "Dev")]
    [InlineData("100", "100")]
    public async Task Resource_GroupByNameOrNumber_AnswersThatGroup(string asked, string placed)
    {
        string answer = await PostAsync(Form, "MSG=" + Encrypted(Request(group: asked)));

        Assert.StartsWith($"ErrorCode$0,ServerGroupType${placed},", answer);
    }

    [Fact]
    public async Task Resource_PlusSignsAsSpaces_StillReadsTheRequest()
    {
        string encrypted = Enumerable.Range(0, 200).Select(i => Encrypted(Request(version: i.ToString(System.Globalization.CultureInfo.InvariantCulture))))
            .First(text => text.Contains('+'));

        Assert.StartsWith("ErrorCode$0,", await PostAsync(Form, "MSG=" + encrypted));
    }

    [Fact]
    public async Task Files_PathInsideFolder_ServesTheFile()
    {
        (int status, string body) = await RawHttps.GetAsync(m_Server.Host.Address, m_Server.Host.AuthorityCertificatePath, "/files/sub/bundle.bin");

        Assert.Equal(200, status);
        Assert.Equal("bundle bytes", body);
    }

    [Theory]
    [InlineData("/files/../secret.txt")]
    [InlineData("/files/sub/../../secret.txt")]
    [InlineData("/files/%2e%2e/secret.txt")]
    [InlineData("/files/%2E%2E%2Fsecret.txt")]
    [InlineData("/files/..%2fsecret.txt")]
    [InlineData("/files/sub/..%5c..%5csecret.txt")]
    [InlineData("/files//etc/passwd")]
    [InlineData("/files/%2Fetc%2Fpasswd")]
    [InlineData("/files/C:/Windows/win.ini")]
    [InlineData("/files/sub")]
    [InlineData("/files/")]
    [InlineData("/secret.txt")]
    public async Task Files_PathLeavingFolder_IsNotFound(string target)
    {
        (int status, string body) = await RawHttps.GetAsync(m_Server.Host.Address, m_Server.Host.AuthorityCertificatePath, target);

        Assert.True(status is 400 or 404, $"status {status}");
        Assert.DoesNotContain("outside", body);
    }
}

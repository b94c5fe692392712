using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

public class ResourceQueryTests : IClassFixture<ResourceServerFixture>, IDisposable
{
    private static readonly CBuildVersion Build = (CBuildVersion)"1.01.01.000094"!;

    private readonly ResourceServerFixture m_Server;
    private readonly List<Exception> m_Failures = [];

    public ResourceQueryTests(ResourceServerFixture server)
    {
        m_Server = server;
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration;
        m_Server.Clock.Now = ResourceServerFixture.Now;
    }

    public void Dispose() => m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration;

    private CResultResourceServer Query(CBuildVersion? build = null, EServerGroupType group = EServerGroupType.None)
    {
        using CResourceServerQuery query = m_Server.NewQuery();
        return query.Query(build ?? Build, EStoreType.AOS, 11, group, m_Failures.Add);
    }

    [Fact]
    public void Query_ConfiguredServer_ReturnsEveryValue()
    {
        CResultResourceServer result = Query();

        Assert.Empty(m_Failures);
        Assert.Equal(EResourceErrorCode.SUCCESS, result.ErrorCode);
        Assert.Equal(EServerGroupType.Release, result.ServerGroupType);
        Assert.Equal(12, result.ResourceVersion);
        Assert.Equal("tables_12.refs", result.RefsFileName);
        Assert.Equal("bundles_12.av", result.AvFileName);
        Assert.Equal("local_en_3.json", result.LocalFileName);
        Assert.Equal(m_Server.Host.FilesAddress.ToString(), result.BaseAssetURL);
        Assert.Equal(new Uri("wss://127.0.0.1:7001/game"), result.ServerURI);
        Assert.Equal([new Uri("wss://127.0.0.1:7001/game"), new Uri("wss://127.0.0.1:7002/game")], result.ConnectableServerURIs);
        Assert.True(string.IsNullOrEmpty(result.MarketURL));
        Assert.False(result.IsRecommendUpdate);
        Assert.Equal(0, result.RemainMaintenanceSec);
        Assert.Null(result.MaintenanceURL);
    }

    [Theory]
    [InlineData(EServerGroupType.None, EResourceErrorCode.SUCCESS, EServerGroupType.Release, "wss://127.0.0.1:7001/game")]
    [InlineData(EServerGroupType.Dev, EResourceErrorCode.SUCCESS, EServerGroupType.Dev, "wss://127.0.0.1:7101/dev")]
    [InlineData((EServerGroupType)100, EResourceErrorCode.SUCCESS, (EServerGroupType)100, "wss://127.0.0.1:7201/local")]
    [InlineData(EServerGroupType.QA, EResourceErrorCode.NOT_FOUND_CONNECT_INFO, EServerGroupType.None, null)]
    [InlineData((EServerGroupType)200, EResourceErrorCode.NOT_FOUND_CONNECT_INFO, EServerGroupType.None, null)]
    public void Query_ForcedGroup_PlacesClientInThatGroup(EServerGroupType asked, EResourceErrorCode code, EServerGroupType placed, string? server)
    {
        CResultResourceServer result = Query(group: asked);

        Assert.Empty(m_Failures);
        Assert.Equal(code, result.ErrorCode);
        Assert.Equal(placed, result.ServerGroupType);
        Assert.Equal(server, result.ServerURI?.ToString());
    }

    [Fact]
    public void Query_DuringMaintenance_PassesCodeAndRemainingTimeOn()
    {
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration with
        {
            MaintenanceEndsUtc = ResourceServerFixture.Now.AddSeconds(600),
        };

        CResultResourceServer result = Query();

        Assert.Empty(m_Failures);
        Assert.Equal(EResourceErrorCode.MAINTENANCE_TIME, result.ErrorCode);
        Assert.Equal(600, result.RemainMaintenanceSec);
        Assert.Equal("https://status.example/maintenance", result.MaintenanceURL);
        // The query hands the state on; acting on it is the caller's.
        Assert.Equal("local_en_3.json", result.LocalFileName);
    }

    [Fact]
    public void Query_AfterMaintenanceEnded_Succeeds()
    {
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration with
        {
            MaintenanceEndsUtc = ResourceServerFixture.Now.AddSeconds(-1),
        };

        CResultResourceServer result = Query();

        Assert.Equal(EResourceErrorCode.SUCCESS, result.ErrorCode);
        Assert.Equal(0, result.RemainMaintenanceSec);
    }

    [Theory]
    [InlineData("1.01.01.000094", "1.01.01.000095", "1.01.02.000000", true, true)]
    [InlineData("1.01.01.000095", "1.01.01.000095", "1.01.02.000000", false, true)]
    [InlineData("1.01.02.000000", "1.01.01.000095", "1.01.02.000000", false, false)]
    [InlineData("130.01.01.000001", "129.01.01.000001", "131.00.00.000000", false, true)]
    public void Query_OldBuild_PassesUpdateStateOn(string build, string minimum, string latest, bool forced, bool recommended)
    {
        m_Server.Host.Configuration = ResourceServerFixture.BaseConfiguration with
        {
            MinimumBuildVersion = minimum,
            LatestBuildVersion = latest,
        };

        CResultResourceServer result = Query((CBuildVersion?)build);

        Assert.Empty(m_Failures);
        Assert.Equal(EResourceErrorCode.SUCCESS, result.ErrorCode);
        Assert.Equal(forced ? "https://store.example/golf" : null, result.MarketURL);
        Assert.Equal(recommended, result.IsRecommendUpdate);
    }
}

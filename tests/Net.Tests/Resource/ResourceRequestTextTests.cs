using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

public class ResourceRequestTextTests
{
    [Theory]
    [InlineData(EStoreType.AOS, 12, EServerGroupType.None,
        "{\"BuildVersion\":\"1.01.01.000094\", \"StoreType\":\"AOS\", \"ResourceVersion\":\"12\", \"ServerGroupType\":\"None\", \"IsKestrel2020\":\"true\"}")]
    [InlineData(EStoreType.Steam, -1, EServerGroupType.Review,
        "{\"BuildVersion\":\"1.01.01.000094\", \"StoreType\":\"Steam\", \"ResourceVersion\":\"-1\", \"ServerGroupType\":\"Review\", \"IsKestrel2020\":\"true\"}")]
    [InlineData(EStoreType.IOS, 0, (EServerGroupType)100,
        "{\"BuildVersion\":\"1.01.01.000094\", \"StoreType\":\"IOS\", \"ResourceVersion\":\"0\", \"ServerGroupType\":\"100\", \"IsKestrel2020\":\"true\"}")]
    public void BuildRequestText_Values_WritesFixedMemberOrderAndSpacing(EStoreType store, int resourceVersion, EServerGroupType group, string expected)
    {
        string text = CResourceServerQuery.BuildRequestText((CBuildVersion)"1.01.01.000094"!, store, resourceVersion, group);

        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("http://127.0.0.1/resource")]
    [InlineData("/resource")]
    [InlineData("")]
    public void Constructor_NotAnHttpsAddress_Fails(string address)
    {
        Assert.Throws<ArgumentException>(() => new CResourceServerQuery(address, "k", null, TimeSpan.FromSeconds(1)));
    }
}

/*
 * Checks that two enumerations share one range of server group numbers, with the name taken from
 * whichever defines the number.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Catalogue;

public class ServerGroupNameTests
{
    /// <summary>
    /// Numbers that neither enumeration names, 7 and -1, count as local and are named by their
    /// digits; Max, though 5, is still an ordinary member.
    /// </summary>
    [Theory]
    [InlineData(0, false, "None")]
    [InlineData(4, false, "Release")]
    [InlineData(5, false, "Max")]
    [InlineData(100, true, "Quillon")]
    [InlineData(200, true, "Vesper")]
    [InlineData(7, true, "7")]
    [InlineData(-1, true, "-1")]
    public void ServerGroup_Number_IsNamedFromTheEnumerationThatHasIt(int number, bool isLocal, string name)
    {
        var group = (EServerGroupType)number;
        Assert.Equal(isLocal, group.IsLocalServerGroup());
        Assert.Equal(name, group.ToName());
    }

    [Fact]
    public void LocalServerGroup_AsServerGroup_KeepsItsNumberAndName()
    {
        var group = ELocalServerGroupType.Vesper.ToServerGroupType();
        Assert.Equal(200, (int)group);
        Assert.Equal("Vesper", group.ToName());
    }
}

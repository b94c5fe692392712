using System.Globalization;
using VORN.Engine.NetworkCommon;

namespace Galloran.Shared;

/// <summary>
/// Names of server groups. The network library's <see cref="EServerGroupType"/> and the game's own
/// <see cref="ELocalServerGroupType"/> share one number space: a number that is no library member is a local group.
/// </summary>
public static class CExtensionMethod
{
    /// <summary>True when <paramref name="serverGroupType"/> is not a member of <see cref="EServerGroupType"/>.</summary>
    public static bool IsLocalServerGroup(this EServerGroupType serverGroupType) => !Enum.IsDefined(serverGroupType);

    /// <summary>
    /// The member name of the group, looked up in <see cref="EServerGroupType"/> or, for a local group, in
    /// <see cref="ELocalServerGroupType"/>; the decimal number when neither has it.
    /// </summary>
    public static string ToName(this EServerGroupType serverGroupType)
    {
        if (!serverGroupType.IsLocalServerGroup())
            return serverGroupType.ToString();
        var local = (ELocalServerGroupType)(int)serverGroupType;
        return Enum.IsDefined(local) ? local.ToString() : ((int)serverGroupType).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The same number, typed as the library's server group.</summary>
    public static EServerGroupType ToServerGroupType(this ELocalServerGroupType localServerGroupType) =>
        (EServerGroupType)(int)localServerGroupType;
}

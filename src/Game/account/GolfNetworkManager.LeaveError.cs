using Galloran.Shared;

namespace GolfGame.Game.Account;

public partial class GolfNetworkManager
{
    /// <summary>The code of the last leave answer; an empty answer counts as <see cref="EErrorCode.INVALID"/>.</summary>
    public EErrorCode LastLeaveMatchError { get; private set; }
}

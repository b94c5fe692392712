using Galloran.Shared;

namespace GolfGame.Game.Account;

// The slots that the clan screens and the ranking and clan notices share, with their delegate types.
public partial class GolfNetworkManager
{
    /// <summary>A callback without arguments.</summary>
    public delegate void VoidDelegate();

    /// <summary>Told which ranking page arrived.</summary>
    public delegate void OnRankDataUpdatedDelegate(ERankingType type, bool isLocal);

    /// <summary>Told which ranking's previous-season result arrived.</summary>
    public delegate void OnRankResultUpdatedDelegate(ERankingType type);

    /// <summary>Told that a ranking page arrived: its kind and whether it is the local one.</summary>
    public OnRankDataUpdatedDelegate? OnRankDataUpdatedCallback;

    /// <summary>Told that a ranking's previous-season result arrived.</summary>
    public OnRankResultUpdatedDelegate? OnRankResultUpdatedCallback;

    /// <summary>Told that the clan's members changed.</summary>
    public VoidDelegate? OnNotifyClanMemberInfosCallback;
}

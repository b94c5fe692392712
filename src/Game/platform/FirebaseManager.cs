using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

/// <summary>The remote A/B configuration.</summary>
public class FirebaseManager : Singleton<FirebaseManager>
{
    /// <summary>The player's group of an A/B test: the default group of its configuration row, 0 without one.</summary>
    public int GetABTest(int type) => CReferenceManager.Instance.FindRefABTestConfig(type)?.DefaultGroup ?? 0;
}

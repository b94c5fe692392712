using GolfGame.Engine.Platform;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

/// <summary>The remote A/B configuration.</summary>
public class FirebaseManager : Singleton<FirebaseManager>
{
    /// <summary>The player's group of an A/B test: the default group of its configuration row, 0 without one.</summary>
    public int GetABTest(int type) => CReferenceManager.Instance.FindRefABTestConfig(type)?.DefaultGroup ?? 0;

    /// <summary>Starts the remote A/B configuration; <paramref name="callback"/> runs once it is in or given up.</summary>
    public void InitABTest(Action callback) => GameServices.Get<StartupPlatformServices>().ABTest.Start(callback);
}

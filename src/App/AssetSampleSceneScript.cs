using GolfGame.Engine.Core;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The asset sample's watcher: prints each name the bundles lacked as "[AssetSample] lacked NAME", each part put on
/// as "[AssetSample] dressed GOLFER PART ASSET", and half a second after the last load "[AssetSample] done club
/// True golfers 2" with "[Checkpoint] asset-sample-dressed" and a screenshot.
/// </summary>
public sealed class AssetSampleSceneScript : ScriptComponent
{
    private int m_Lacked;
    private int m_Dressed;
    private int m_IdleFrames;
    private bool m_Done;

    /// <summary>The sample watched.</summary>
    public sampleAB? Sample { get; set; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Sample is not { } sample || m_Done)
            return;
        for (; m_Lacked < sample.Lacked.Count; m_Lacked++)
            Console.WriteLine($"[AssetSample] lacked {sample.Lacked[m_Lacked]}");
        for (; m_Dressed < sample.Dressed.Count; m_Dressed++)
            Console.WriteLine($"[AssetSample] dressed {sample.Dressed[m_Dressed]}");
        m_IdleFrames = sample.LoadResult is null || sample.PendingLoads > 0 ? 0 : m_IdleFrames + 1;
        if (m_IdleFrames < 30)
            return;
        m_Done = true;
        Console.WriteLine($"[AssetSample] done data {sample.LoadResult} club {sample.Club is not null} golfers {sample.Characters.Count}");
        TestSceneKit.Checkpoint(Host, "asset-sample-dressed");
    }
}

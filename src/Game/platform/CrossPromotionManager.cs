using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Stand-in of the cross-promotion service: holds the pages a test gives it and answers image requests from its own
/// images, recording each request.
/// </summary>
[StandIn("CrossPromotionManager", "the cross-promotion service's pages and banners")]
public class CrossPromotionManager : Singleton<CrossPromotionManager>
{
    /// <summary>The pages shown in the settings popup.</summary>
    public readonly List<CCrossPromotionPage> m_listSettingInfo = [];

    /// <summary>The banner image of each page; a page without one is answered with nothing.</summary>
    public readonly Dictionary<CCrossPromotionPage, TextureRef> Images = [];

    /// <summary>The pages whose image was asked for, in order.</summary>
    public readonly List<CCrossPromotionPage> TextureRequests = [];

    /// <summary>True when the service has pages for the settings popup.</summary>
    public bool IsSettingInfo() => m_listSettingInfo.Count > 0;

    /// <summary>Delivers <paramref name="page"/>'s banner image to <paramref name="callback"/>, or nothing when it has none.</summary>
    public void GetCrossTexture(CCrossPromotionPage page, Action<TextureRef?> callback)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(callback);
        TextureRequests.Add(page);
        callback(Images.GetValueOrDefault(page));
    }

    /// <summary>How many application starts were counted for the promotion rules.</summary>
    public int StartCount { get; private set; }

    /// <summary>Counts this application start.</summary>
    public void Initialize() => StartCount++;

    /// <summary>The pages the quit popup shows in turn.</summary>
    public readonly List<CCrossPromotionPage> m_listQuitInfo = [];

    /// <summary>True when the service has pages for the quit popup.</summary>
    public bool IsQuitInfo() => m_listQuitInfo.Count > 0;
}

using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Platform;

/// <summary>Puts scripted ads on the current host: ads may show, and a shown video plays until the test ends it.</summary>
public static class ScriptedVideo
{
    /// <summary>Installs the scripted ads (videos wait for <see cref="ScriptedAdsService.FinishShown"/>) and allows ads.</summary>
    public static ScriptedAdsService Install(ScriptedAdShow show = ScriptedAdShow.Waits)
    {
        var ads = new ScriptedAdsService { ShowAnswer = show };
        GameServices.Get<StartupPlatformServices>().Ads = ads;
        AdsManager.Instance.AdsForbidden = false;
        return ads;
    }

    /// <summary>The scripted ads of the current host.</summary>
    public static ScriptedAdsService Current => (ScriptedAdsService)AdsManager.Service;
}

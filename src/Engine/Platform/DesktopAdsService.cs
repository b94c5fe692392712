using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop's ads: every load succeeds at once, and a shown ad plays the stand-in video on <see cref="Screen"/>
/// for <see cref="VideoSeconds"/>; closing it before its end earns nothing. Without a screen a shown ad closes at
/// once, unearned.
/// </summary>
[StandIn("AdsSdk", "the mobile ads service and its mediation; none exists on the desktop")]
public sealed class DesktopAdsService : AdsServiceBase
{
    /// <summary>Where the stand-in video plays; the game sets it.</summary>
    public IAdVideoScreen? Screen { get; set; }

    /// <summary>How long the stand-in video runs.</summary>
    public float VideoSeconds { get; set; } = 4f;

    /// <inheritdoc />
    protected override void OnLoad(StandInAd ad) => ad.AnswerLoad(true);

    /// <inheritdoc />
    protected override void OnShow(StandInAd ad)
    {
        ad.RaiseOpening();
        if (Screen is not { } screen)
        {
            ad.Finish(false);
            return;
        }
        screen.Play(ad.UnitId, ad.IsRewarded, VideoSeconds, watched => ad.Finish(watched));
    }
}

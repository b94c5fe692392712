using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Reports to the attribution service.</summary>
[StandIn("AttributionSdk", "the attribution service; none exists on the desktop")]
public class AdjustManager : Singleton<AdjustManager>
{
    /// <summary>The last main tutorial step reported; None before any.</summary>
    public EFTUEStep LastTutorialStep { get; private set; }

    /// <summary>Main tutorial steps reported so far.</summary>
    public int TutorialStepCount { get; private set; }

    /// <summary>Times the whole first tutorial was reported complete.</summary>
    public int TutorialCompletedCount { get; private set; }

    /// <summary>The real-money revenues reported, in hundredths, in order.</summary>
    public List<int> Revenues { get; } = [];

    /// <summary>Reports a real-money purchase's revenue in hundredths.</summary>
    public void Revenue(int price) => Revenues.Add(price);

    public void PidRegistered(long pid)
    {
    }

    public void VisitCount(int count)
    {
    }

    public void Login()
    {
    }

    /// <summary>First main-screen ad clicks reported (at most one).</summary>
    public int MainAdsClickReportCount { get; private set; }

    /// <summary>Reports the first main-screen ad click; later calls report nothing.</summary>
    public void MainAdsClick()
    {
        if (MainAdsClickReportCount == 0)
            MainAdsClickReportCount++;
    }

    /// <summary>Taps on the watch-ad ladder's button for one more video.</summary>
    public int OneMoreAdsClickCount { get; private set; }

    /// <summary>Reports a tap for one more video of the watch-ad ladder.</summary>
    public void OneMoreAdsClick() => OneMoreAdsClickCount++;

    /// <summary>Ad revenue reported, as "source:amount:currency".</summary>
    public List<string> AdRevenues { get; } = [];

    /// <summary>Reports the revenue of a shown ad.</summary>
    public void AdRevenue(string source, double amount, string currency) =>
        AdRevenues.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{source}:{amount}:{currency}"));

    /// <summary>Reports that the first tutorial was completed.</summary>
    public void TutorialCompleted() => TutorialCompletedCount++;

    /// <summary>Shop visits reported.</summary>
    public int VisitShopCount { get; private set; }

    /// <summary>Reports a visit of the shop.</summary>
    public void VisitShop() => VisitShopCount++;

    /// <summary>Reports a completed main tutorial step.</summary>
    public void CompleteTutorialStep(EFTUEStep step)
    {
        LastTutorialStep = step;
        TutorialStepCount++;
    }

    /// <summary>The stored flag of the first social link's report.</summary>
    public const string SnsConnectKey = "adjust_sns_connect";

    /// <summary>Social link attempts made.</summary>
    public int SnsConnectCount { get; private set; }

    /// <summary>First social links reported to the attribution service (at most one per installation).</summary>
    public int SnsConnectReportCount { get; private set; }

    /// <summary>Reports the first social link of this installation; later calls report nothing.</summary>
    public void SNSConnect()
    {
        SnsConnectCount++;
        var settings = GameServices.Host.Settings;
        if (settings.GetInt(SnsConnectKey) != 0)
            return;
        settings.SetInt(SnsConnectKey, 1);
        SnsConnectReportCount++;
    }

    /// <summary>Device-maker sign-in link attempts reported.</summary>
    public int AppleLoginConnectCount { get; private set; }

    /// <summary>Reports an attempt to link the device maker's account.</summary>
    public void AppleLoginConnect() => AppleLoginConnectCount++;

    /// <summary>App opens reported for re-targeting campaigns.</summary>
    public int AppOpenCount { get; private set; }

    /// <summary>Reports an app open of a re-targeting campaign user.</summary>
    public void AppOpen() => AppOpenCount++;

    /// <summary>Times the nickname event was reported; once per installation.</summary>
    public int SetNickNameCount { get; private set; }

    /// <summary>Reports the nickname event, once per installation (remembered under "adjust_set_nickname").</summary>
    public void SetNickName()
    {
        var settings = GameServices.Host.Settings;
        if (settings.GetInt("adjust_set_nickname") == 1)
            return;
        settings.SetInt("adjust_set_nickname", 1);
        settings.Save();
        SetNickNameCount++;
    }
}

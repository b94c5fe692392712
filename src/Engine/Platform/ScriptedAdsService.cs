namespace GolfGame.Engine.Platform;

/// <summary>How the scripted ads service answers a load.</summary>
public enum ScriptedAdLoad
{
    /// <summary>Loaded at once.</summary>
    Loaded,

    /// <summary>Failed at once.</summary>
    Fails,

    /// <summary>Never answered until a test calls <see cref="ScriptedAdsService.AnswerPendingLoads"/>.</summary>
    NeverAnswers,
}

/// <summary>How the scripted ads service ends a shown ad.</summary>
public enum ScriptedAdShow
{
    /// <summary>Watched to the reward, then closed.</summary>
    Earns,

    /// <summary>Closed before the reward.</summary>
    ClosesEarly,

    /// <summary>The ad fails to show.</summary>
    FailsToShow,

    /// <summary>The ad plays until a test calls <see cref="ScriptedAdsService.FinishShown"/>.</summary>
    Waits,
}

/// <summary>Ads that answer as a test scripts them: loads that fail or never answer, videos earned or closed early, a paid value.</summary>
public sealed class ScriptedAdsService : AdsServiceBase
{
    private readonly List<StandInAd> _pending = [];
    private StandInAd? _showing;

    /// <summary>How loads are answered.</summary>
    public ScriptedAdLoad LoadAnswer { get; set; } = ScriptedAdLoad.Loaded;

    /// <summary>How shown ads end.</summary>
    public ScriptedAdShow ShowAnswer { get; set; } = ScriptedAdShow.Earns;

    /// <summary>When set, each shown ad reports this value in millionths of <see cref="PaidCurrency"/>.</summary>
    public long? PaidMicros { get; set; }

    /// <summary>The currency of the paid value.</summary>
    public string PaidCurrency { get; set; } = "USD";

    /// <summary>When set, a network consent setter throws, as a broken adapter would.</summary>
    public string? FailingConsentSetting { get; set; }

    /// <summary>The ads shown, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Answers every load still waiting with <paramref name="loaded"/>.</summary>
    public void AnswerPendingLoads(bool loaded)
    {
        var pending = _pending.ToList();
        _pending.Clear();
        foreach (var ad in pending)
            ad.AnswerLoad(loaded);
    }

    /// <summary>True while a waiting ad plays.</summary>
    public bool IsShowing => _showing is not null;

    /// <summary>Ends the waiting ad: watched to the reward when <paramref name="earned"/>, else closed early; false when none plays.</summary>
    public bool FinishShown(bool earned)
    {
        var ad = _showing;
        if (ad is null)
            return false;
        _showing = null;
        ad.Finish(earned);
        return true;
    }

    /// <inheritdoc />
    public override void SetNetworkConsent(string setting, string value)
    {
        base.SetNetworkConsent(setting, value);
        if (setting == FailingConsentSetting)
            throw new InvalidOperationException($"{setting} failed");
    }

    /// <inheritdoc />
    protected override void OnLoad(StandInAd ad)
    {
        switch (LoadAnswer)
        {
            case ScriptedAdLoad.Loaded:
                ad.AnswerLoad(true);
                break;
            case ScriptedAdLoad.Fails:
                ad.AnswerLoad(false);
                break;
            default:
                _pending.Add(ad);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnShow(StandInAd ad)
    {
        Shown.Add(ad.UnitId);
        if (ShowAnswer == ScriptedAdShow.FailsToShow)
        {
            ad.RaiseFailedToShow("scripted");
            return;
        }
        ad.RaiseOpening();
        if (PaidMicros is { } micros)
            ad.RaisePaid(micros, PaidCurrency);
        if (ShowAnswer == ScriptedAdShow.Waits)
            _showing = ad;
        else
            ad.Finish(ShowAnswer == ScriptedAdShow.Earns);
    }
}

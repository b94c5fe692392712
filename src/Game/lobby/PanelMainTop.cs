using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's top bar: the level and nickname, the coin, gold-bar and credit counters and the trophy counter. A
/// rise in coins counts the coin counter up over a second with its gain effect shown.
/// </summary>
public partial class PanelMainTop : UIPopupPanel
{
    /// <summary>How long a counter counts up.</summary>
    public const float CountSeconds = 1f;

    /// <summary>The coin counter; a tap opens the shop's coin tab.</summary>
    public UICostInfo? m_Coin;

    /// <summary>The gold-bar counter; a tap opens the shop's gold-bar tab.</summary>
    public UICostInfo? m_Goldbar;

    /// <summary>The credit counter; a tap opens the shop's credit tab.</summary>
    public UICostInfo? m_Credit;

    /// <summary>The level.</summary>
    public UILabel? m_labelLevel;

    /// <summary>The nickname.</summary>
    public UILabel? m_labelNickname;

    /// <summary>The trophy counter.</summary>
    public UITrophyInfo? m_TrophyInfo;

    /// <summary>The coin gain effect, shown while the coin counter counts.</summary>
    public SceneObject? m_EffectCoin;

    private IEnumerator? m_CurrencyRoutine;
    private long m_shownCoin = -1;

    /// <summary>The coins the counter shows now.</summary>
    public long ShownCoin => m_shownCoin;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
        {
            BindLayout();
            BindProfile();
            BindSponsor();
        }
        SetMainRightNoti();
        if (m_EffectCoin.IsAlive())
            m_EffectCoin.SetActive(false);
        m_shownCoin = -1;
        WriteProfile(true);
        DrawCareerInfo();
        OpenCurrencies();
        if (IsActive)
        {
            if (LobbyServices.Instance.IsEventActive)
                SetMainHomeLeftTimeEvent();
            SetRefreshBadge();
            SetMainHomeLeftTimeLuckyBox();
        }
        if (Equipment.SponsorSystemManager.Instance.IsSponsorActive() && SceneObject.ActiveInHierarchy && sponsorBase.IsAlive() && sponsorBase.ActiveSelf)
            SetSponsorBaseType();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        UtilRoutine.ClearRoutine(ref m_CurrencyRoutine, this);
        StopLayoutRoutines();
        base.OnOut();
    }

    /// <summary>Refreshes the player information.</summary>
    public void RefreshPlyerInfo(bool isRefreshTrophy)
    {
        WriteProfile(isRefreshTrophy);
    }

    /// <summary>Rewrites the currency counters; a coin rise on an open bar counts up.</summary>
    public void RefreshCost()
    {
        WriteCost();
    }

    private void WriteCost()
    {
        var account = GolfAccountManager.Instance;
        SetText(m_Goldbar, UIUtility.GetNumberChange(account.Goldbar));
        SetText(m_Credit, UIUtility.GetNumberChange(account.Credit));
        WriteModeCounters();
        long coin = account.Coin;
        if (m_shownCoin >= 0 && coin > m_shownCoin && IsActive)
        {
            UtilRoutine.PlayRoutine(ref m_CurrencyRoutine, CountCoin(m_shownCoin, coin), this);
            return;
        }
        if (m_CurrencyRoutine is not null)
            UtilRoutine.ClearRoutine(ref m_CurrencyRoutine, this);
        ShowCoin(coin);
        if (m_EffectCoin.IsAlive())
            m_EffectCoin.SetActive(false);
    }


    /// <summary>Rewrites the trophies.</summary>
    public void PlayEffectTrophy()
    {
        m_TrophyInfo?.SetTrophy(GolfAccountManager.Instance.Trophy);
    }


    private IEnumerator CountCoin(long from, long to)
    {
        if (m_EffectCoin.IsAlive())
            m_EffectCoin.SetActive(true);
        float elapsed = 0f;
        while (elapsed < CountSeconds)
        {
            ShowCoin(from + (long)((to - from) * (elapsed / CountSeconds)));
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
        ShowCoin(to);
        if (m_EffectCoin.IsAlive())
            m_EffectCoin.SetActive(false);
        m_CurrencyRoutine = null;
    }

    private void ShowCoin(long coin)
    {
        m_shownCoin = coin;
        SetText(m_Coin, UIUtility.GetNumberChange(coin));
    }

    private void WriteProfile(bool isRefreshTrophy)
    {
        var account = GolfAccountManager.Instance;
        SetText(m_labelLevel, account.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(m_labelNickname, account.NickName);
        if (isRefreshTrophy)
            m_TrophyInfo?.SetTrophy(account.Trophy);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static void SetText(UICostInfo? counter, string text)
    {
        if (counter.IsAlive())
            counter.Text = text;
    }
}

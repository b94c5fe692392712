using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using AudioType = GolfGame.Game.Assets.Sound.AudioType;

namespace GolfGame.Game.Lobby;

// The currency gain effect with its delayed sound, the kingdom-life and arena-heart counters, and the profile block's
// clicks.
public partial class PanelMainTop
{
    /// <summary>The kingdom-life counter.</summary>
    public UILabel? m_KingdomLife;

    /// <summary>The arena-heart counter.</summary>
    public UILabel? m_ArenaTicket;

    /// <summary>The gold-bar gain effect.</summary>
    public SceneObject? m_EffectGold;

    /// <summary>The credit gain effect.</summary>
    public SceneObject? m_EffectCredit;

    /// <summary>The sound a gain effect plays after <see cref="m_DelayEffectSound"/> seconds.</summary>
    public AudioClip? m_DealyEffectSound;

    /// <summary>Seconds into a gain effect before its sound; a shorter effect plays none.</summary>
    public float m_DelayEffectSound = 0.4f;

    /// <summary>Seconds a counter's gain effect lasts.</summary>
    public float m_CounterSeconds = CountSeconds;

    /// <summary>The profile block; a click opens the career path.</summary>
    public UIProfileInfo? m_Profile;

    /// <summary>The profile button.</summary>
    public SceneObject? btnProfile;

    /// <summary>Plays the gain effect of coins, gold bars or credits: the counter counts from the amount before to the amount now.</summary>
    public void PlayButtonEffect(ECostType costType)
    {
        var account = GolfAccountManager.Instance;
        (UICostInfo? counter, SceneObject? effect, long from, long to) = costType switch
        {
            ECostType.Coin => (m_Coin, m_EffectCoin, account.PrevCoin, account.Coin),
            ECostType.Cash => (m_Goldbar, m_EffectGold, account.PrevCash, account.Goldbar),
            ECostType.Credit => (m_Credit, m_EffectCredit, account.PrevCredit, account.Credit),
            _ => (null, null, 0L, 0L),
        };
        if (counter is null)
            return;
        // A currency never seen before counts from where it is.
        if (from < 1)
            from = to;
        UtilRoutine.PlayRoutine(ref m_CurrencyRoutine, ButtonEffectRoutine(counter, effect, from, to), this);
    }

    private IEnumerator ButtonEffectRoutine(UICostInfo counter, SceneObject? effect, long from, long to)
    {
        float length = m_CounterSeconds;
        SetObject(effect, false);
        SetObject(effect, true);
        bool sound = length > m_DelayEffectSound;
        float elapsed = 0f;
        while (elapsed < length)
        {
            float share = Math.Clamp(elapsed / CountSeconds, 0f, 1f);
            SetCounter(counter, from + (long)((to - from) * share));
            if (sound && elapsed >= m_DelayEffectSound)
            {
                sound = false;
                AudioManager.Instance.PlayAudioClip(m_DealyEffectSound, AudioType.Effect);
            }
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
        // The counter rests on the new amount, so that the refresh after it has nothing left to count.
        SetCounter(counter, to);
        SetObject(effect, false);
        m_CurrencyRoutine = null;
        RefreshCost();
    }

    private void SetCounter(UICostInfo counter, long amount)
    {
        if (counter == m_Coin)
            ShowCoin(amount);
        else
            SetText(counter, UIUtility.GetNumberChange(amount));
    }

    // On opening: a pending coin gain counts up, unless the lobby was entered with the friends popup or a sponsor
    // reward level rose, which show their own; then the counters jump to the new values.
    private void OpenCurrencies()
    {
        var account = GolfAccountManager.Instance;
        if (account.IsCurrecyDirection && (FriendManager.Instance.m_isSocialPopupExposed || SponsorSystemManager.Instance.IsRewardLevelUped()))
        {
            account.InitPrevCurrencyInfo();
            WriteCost();
            return;
        }
        WriteCost();
        if (account.IsCurrecyDirection)
            account.PlayVictoryCoinDirection();
    }

    /// <summary>Rewrites the kingdom-life counter.</summary>
    public void RefreshKingdomLife()
    {
        if (IsActive)
            SetText(m_KingdomLife, UIUtility.GetNumberChange(KingdomManager.Instance.CurrentLifeCount()));
    }

    private void WriteModeCounters()
    {
        SetText(m_KingdomLife, UIUtility.GetNumberChange(KingdomManager.Instance.CurrentLifeCount()));
        SetText(m_ArenaTicket, UIUtility.GetNumberChange(ArenaManager.Instance.GetCurrentHeartCount()));
    }

    // The shop shows the kingdom lives once the kingdom is open and the arena hearts once the arena is.
    private void ShowShopCounters()
    {
        SetObject(m_KingdomLife?.SceneObject.Transform.Parent?.SceneObject,
            GolfAccountManager.Instance.MaxUnlockStageID >= KingdomManager.GetKingdomOpenMaxUnlockedStage());
        SetObject(m_ArenaTicket?.SceneObject.Transform.Parent?.SceneObject, !ArenaManager.Instance.IsLocked());
    }

    private void BindProfile()
    {
        ButtonEventUtility.SetSafeClickEvent(m_Profile?.SceneObject, _ => OpenCareerPath());
        ButtonEventUtility.SetSafeClickEvent(m_objNextReward, _ => OpenCareerPath());
        ButtonEventUtility.SetSafeClickEvent(m_objCollectableReward, _ => OpenCareerPath());
        ButtonEventUtility.SetSafeClickEvent(btnProfile, _ => TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false));
    }

    private static void OpenCareerPath() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupCareerPath, false, UIPopupLevel.Bottom);
}

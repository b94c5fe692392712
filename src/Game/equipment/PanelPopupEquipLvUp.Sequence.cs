/*
 * Plays two coroutines for the club level-up popup: the level-up sequence and the effect over a
 * currency widget. OnLvUp starts the first, which runs the card bar, a pause, the stat rows one by
 * one and then the closing effects. The long and short skip flags are polled while it runs: the
 * long one cuts the rest of the sequence's waits, the short one a single stat's pause. Each
 * coroutine has its own handle, so starting one again replaces the run in progress without
 * touching the other.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using AudioType = GolfGame.Game.Assets.Sound.AudioType;

namespace GolfGame.Game.Equipment;

// The level-up sequence after the server's confirmation, and the currency effects after a purchase.
public partial class PanelPopupEquipLvUp
{
    /// <summary>The pause before the stats, unless the whole sequence is skipped.</summary>
    public const float StatsDelay = 1.5f;

    /// <summary>The pause after each stat, unless it is skipped.</summary>
    public const float StatPause = 0.3f;

    /// <summary>The shortest run of the card bar, in seconds.</summary>
    public const float CardBarSeconds = 2f;

    /// <summary>Starts the level-up sequence, stopping one that runs.</summary>
    public void OnLvUp() => UtilRoutine.PlayRoutine(ref m_lvUpRoutine, OnLvUpRoutine(), this);

    /// <summary>
    /// The server confirmed the level-up of <paramref name="clubID"/>: the sequence plays only while the popup is
    /// open on that club (a late reply must not play on another club); the equipment screen refreshes otherwise.
    /// </summary>
    public void OnLvUp(int clubID)
    {
        // With no club bound the comparison is false, so the reply goes to the screen refresh.
        if (IsActive && m_currentClubInfo?.ItemID == clubID)
            OnLvUp();
        else
            UIPopupPanelManager.Instance.RefreshLevelUP();
    }

    /// <summary>
    /// Inner steps are advanced by hand and their values yielded from here, so the whole sequence
    /// is one coroutine and stopping it stops whichever step is running.
    /// </summary>
    private IEnumerator OnLvUpRoutine()
    {
        m_islvUpRoutinePlaying = true;
        // Skips left from an earlier run must not cut this one.
        m_isLongSkip = false;
        m_isShortSkip = false;
        SafeUtility.SafeSetActive(m_Coin?.SceneObject, false);
        SafeUtility.SafeSetActive(m_Goldbar?.SceneObject, false);
        RefreshCost();
        HideLvUpButtons();
        UITools.SetActive(m_btnExit, false);
        UITools.SetActive(m_btnSkip, true);
        SafeUtility.SafeSetActive(m_labelPlayerExpIndicator, false);
        // The stand's own turning stays off until the sequence ends, where it is enabled again.
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, false);

        // Held in locals so that the sequence works on the same two clubs across its frames, even
        // if the fields are bound anew.
        var current = m_currentClubInfo;
        var next = m_nextClubInfo;
        // A current club with a level row runs the bar to the next level's card ratio. One without
        // a row runs it to full, and the maximum gauge then replaces the normal one.
        if (m_GradeCard is not null && current?.RefLevelData is not null && next is not null)
        {
            if (next.RefLevelData is { } nextRow)
            {
                AudioManager.Instance.PlayAudioClip(m_audioclipLvUpEquip, AudioType.Effect);
                for (var step = AnimateCardProgressBar(ClubStatBars.CardRatio(next.Amount, nextRow.cardAmount)); step.MoveNext();)
                    yield return step.Current;
                m_GradeCard.SetGrade(next.GetRarity(), Utility.SafeStringFormat("{0} / {1}", next.Amount, nextRow.cardAmount), false);
            }
        }
        else if (current is not null && current.RefLevelData is null)
        {
            for (var step = AnimateCardProgressBar(1f); step.MoveNext();)
                yield return step.Current;
            SafeUtility.SafeSetActive(m_GradeCard?.SceneObject, false);
            UITools.SetActive(m_gaugeNormal, false);
            UITools.SetActive(m_gaugeMax, true);
        }
        if (next is not null)
            m_GradeLevel?.SetGrade(next.GetRarity(), next.Level.ToString(UIUtility.CultureInfo), false);

        // Only the long skip cuts this pause; a short skip does not.
        if (!m_isLongSkip)
            for (var step = Wait(StatsDelay, () => m_isLongSkip); step.MoveNext();)
                yield return step.Current;

        for (int i = 0; i < m_listOfLvUpStats.Count; i++)
        {
            if (m_listOfLvUpStats[i] is not { } row)
                continue;
            // A row whose stat did not change plays no animation or sound but still gets the pause
            // below.
            if (row.IsUpdatedStat)
            {
                for (var step = row.AnimateProgressBar(); step.MoveNext();)
                    yield return step.Current;
                AudioManager.Instance.PlayAudioClip(m_audioclipLvUpEquipCount, true, AudioType.Effect);
                for (var step = row.SetUpgradedData(); step.MoveNext();)
                    yield return step.Current;
                // The last row leaves its sound to the stop after the loop: with 4 rows, indexes 0
                // to 2 stop it here and 3 does not.
                if (i < m_listOfLvUpStats.Count - 1)
                    AudioManager.Instance.StopAudioClipLooping(AudioType.Effect);
            }
            if (!m_isLongSkip && !m_isShortSkip)
                for (var step = Wait(StatPause, () => m_isLongSkip || m_isShortSkip); step.MoveNext();)
                    yield return step.Current;
            // A short skip is used up by one row, so the next plays at normal pace; the long skip
            // is kept and drops the remaining pauses.
            m_isShortSkip = false;
        }

        AudioManager.Instance.StopAudioClip(AudioType.Effect);
        foreach (var row in m_listOfLvUpStats)
            row?.ActivateLabelUpgradeStat();
        UITools.SetActive(m_lvUpFX, true);
        UITools.SetActive(m_lvUpInfoFx, true);
        if (m_animation is not null && m_aniclipLvelUp is not null)
        {
            // The clip is played by name, so it must be registered first; the check keeps a
            // repeated level-up from adding it again.
            if (m_animation.GetState(m_aniclipLvelUp.Name) is null)
                m_animation.AddClip(m_aniclipLvelUp);
            m_animation.Play(m_aniclipLvelUp.Name);
        }
        AudioManager.Instance.PlayAudioClip(m_audioclipLvUpEquipPoint, AudioType.Effect);
        UITools.SetActive(m_btnPlayerExp, true);
        UITools.SetActive(m_btnSkip, false);
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, true);
        m_islvUpRoutinePlaying = false;
        // Nothing is left to stop, so the handle is dropped.
        m_lvUpRoutine = null;
    }

    /// <summary>
    /// Runs the card bar down to 0 and up to <paramref name="target"/>, at (target + 1) / 2 per second and for at
    /// least two seconds; the long skip sets it at once.
    /// </summary>
    private IEnumerator AnimateCardProgressBar(float target)
    {
        if (m_cardProgressBar is null)
            yield break;
        if (m_cardProgressBarTailFX.IsAlive())
        {
            // Off and on again restarts the effect even if it was already active.
            m_cardProgressBarTailFX.SetActive(false);
            m_cardProgressBarTailFX.SetActive(true);
        }
        // The longest way is 1 down plus target up, covered in two seconds. For a target of 0.5
        // the speed is 0.75: a full bar empties in about 1.33 s and climbs in 0.67 s. A bar
        // starting lower arrives early and waits out the time.
        float speed = (target + 1f) / 2f;
        float elapsed = 0f;
        bool wasEmpty = m_cardProgressBar.Value <= 0f;
        // Having been empty is part of the test because a bar that starts above the target would
        // otherwise count as arrived before it ran down.
        while (!m_isLongSkip && !(elapsed >= CardBarSeconds && wasEmpty && m_cardProgressBar.Value >= target))
        {
            yield return null;
            float dt = TimeHelper.CheckDeltaTime;
            elapsed += dt;
            if (!wasEmpty)
            {
                m_cardProgressBar.Value = Math.Max(0f, m_cardProgressBar.Value - speed * dt);
                wasEmpty = m_cardProgressBar.Value <= 0f;
            }
            else
            {
                m_cardProgressBar.Value = Math.Min(target, m_cardProgressBar.Value + speed * dt);
            }
        }
        // The long skip can leave the loop anywhere, so the end value is set here.
        m_cardProgressBar.Value = target;
        if (m_isLongSkip)
        {
            // The long skip also swallows a pending short one.
            m_isShortSkip = false;
            UITools.SetActive(m_cardProgressBarTailFX, false);
        }
    }

    /// <summary>
    /// The condition is tested before each frame, so a wait already cut, or of zero seconds, takes
    /// no frame. Time adds up in whole frames: 0.3 s at 0.125 s a frame ends on the third, at 0.375
    /// s.
    /// </summary>
    private static IEnumerator Wait(float seconds, Func<bool> isCut)
    {
        float elapsed = 0f;
        while (elapsed < seconds && !isCut())
        {
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
    }

    /// <summary>After a purchase: the buttons again, and the effect over the currency bought.</summary>
    public void OnCompletePurchaseProductSuccess(EShopTabType type)
    {
        // The buttons are set for every purchase type; only cash and coin play an effect.
        SetButton();
        if (type == EShopTabType.CashPopUp)
            PlayEffect(m_Goldbar, m_EffectGold);
        else if (type == EShopTabType.CoinPopUp)
            PlayEffect(m_Coin, m_EffectCoin);
    }

    /// <summary>The effect over the coin or the gold-bar widget.</summary>
    public void PlayCurrencyEffect(ECostType type)
    {
        if (type == ECostType.Cash)
            PlayEffect(m_Goldbar, m_EffectGold);
        else if (type == ECostType.Coin)
            PlayEffect(m_Coin, m_EffectCoin);
    }

    private void PlayEffect(UICostInfo? widget, SceneObject? effect)
    {
        if (widget is null)
            return;
        // Coin and gold bar share this handle, so a new effect replaces the one running.
        UtilRoutine.PlayRoutine(ref m_effectRoutine, EffectRoutine(widget, effect), this);
    }

    private IEnumerator EffectRoutine(UICostInfo widget, SceneObject? effect)
    {
        float t = widget.PlayAnimation();
        if (effect.IsAlive())
        {
            effect.Transform.Position = widget.Transform.Position;
            effect.SetActive(false);
            effect.SetActive(true);
        }
        // The sound splits the wait without lengthening it: 2 s with a delay of 0.5 s waits 0.5,
        // plays, then waits 1.5. A run no longer than the delay plays no sound.
        if (t > m_DelayEffectSound)
        {
            for (var step = Wait(m_DelayEffectSound, static () => false); step.MoveNext();)
                yield return step.Current;
            AudioManager.Instance.PlayAudioClip(m_DealyEffectSound, AudioType.Effect);
            for (var step = Wait(t - m_DelayEffectSound, static () => false); step.MoveNext();)
                yield return step.Current;
        }
        else if (t > 0f)
        {
            for (var step = Wait(t, static () => false); step.MoveNext();)
                yield return step.Current;
        }
        widget.InitAnimation();
        UITools.SetActive(effect, false);
        m_effectRoutine = null;
        RefreshCost();
    }

    /// <summary>A currency widget's animation event: its number runs in a second from the previous amount to the current one.</summary>
    public void EffectAnimationEvent(UICostInfo cost)
    {
        ArgumentNullException.ThrowIfNull(cost);
        var account = GolfAccountManager.Instance;
        // Without a positive previous amount the count starts at the current one and stands still:
        // 500 before and 700 now runs from 500 to 700, 0 before shows 700 throughout.
        if (cost == m_Coin)
            cost.LabelAnimation(account.PrevCoin > 0 ? account.PrevCoin : account.Coin, account.Coin, 1f);
        else if (cost == m_Goldbar)
            cost.LabelAnimation(account.PrevCash > 0 ? account.PrevCash : account.Goldbar, account.Goldbar, 1f);
    }
}

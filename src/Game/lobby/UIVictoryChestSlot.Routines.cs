using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby;

// The slot's countdown and the open-time reduction's two animations.
public partial class UIVictoryChestSlot
{
    /// <summary>How often the countdown redraws, in seconds.</summary>
    public const float COUNTDOWN_STEP = 1f;

    /// <summary>Seconds the reduction's time and price take to run down.</summary>
    public const float REDUCTION_SECONDS = 2f;

    /// <summary>Counts the unlocking chest down on the server clock; at zero the chest turns Unlock and the home screen redraws.</summary>
    public IEnumerator TimeUpdateRoutine(bool isServerRefresh)
    {
        if (isServerRefresh && SlotAnimation is { } player && m_clipUnlockingChest is { } clip)
        {
            UITools.SetActive(m_btnUnlocking, false);
            if (!UIPopupPanelManager.Instance.IsOpenPanelPopup)
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.UnlockingStateChest);
            player.Stop();
            player.Play(clip.Name);
            yield return new WaitSeconds(clip.Length);
            UIUtility.InitAnimation(player, clip, -1f);
            UITools.SetActive(m_btnUnlocking, true);
        }
        if (!m_labelUnlockTime.IsAlive() || !m_UnLockingPrice.IsAlive())
        {
            _TurnUnlocked();
            yield break;
        }
        while (m_ChestInfo is { } chest)
        {
            var left = chest.UnlockTime - CNetworkManager.Instance.ServerTime;
            if (left.TotalSeconds <= 0)
            {
                _TurnUnlocked();
                yield break;
            }
            m_labelUnlockTime.Text = UIUtility.GetTimeString(left);
            m_UnLockingPrice.Text = UIUtility.GetNumberChange(ChestManager.Instance.CalculateCash(chest, false));
            yield return new WaitSeconds(COUNTDOWN_STEP);
        }
    }

    // The client's own change to Unlock, kept until the server's next record for the slot; redrawn as a server refresh
    // so that the open sound and clip play.
    private void _TurnUnlocked()
    {
        m_TimeUpdateRoutine = null;
        if (m_ChestInfo is { } chest)
            chest.OpenType = CommonDefine.ChestOpenType.Unlock;
        if (TemplateManager.IfMade(() => TemplateManager.panelMain) is { } main)
            main.RefreshVictoryChest(true);
    }

    /// <summary>
    /// Runs the chest's time from before the reduction down to <paramref name="openTime"/> and its price down by the
    /// same share, then hands the held answer to the chests. A share outside 1 to 100 has no meaningful run: the
    /// answer is applied at once and the new time shown.
    /// </summary>
    public void DisplayCooldownAnimation(DateTime? openTime, int percentage)
    {
        _ClearHandles();
        double after = openTime is { } end ? Math.Max(0d, (end - CNetworkManager.Instance.ServerTime).TotalSeconds) : 0d;
        // Routines do not run on a hidden slot: the answer must still reach the chests.
        if (percentage is < 1 or > 100 || !_sceneObject.ActiveInHierarchy)
        {
            if (m_labelUnlockTime.IsAlive())
                m_labelUnlockTime.Text = UIUtility.GetTimeString(after);
            ChestManager.Instance.OnCompleteDisplayCoolDownAnimation();
            return;
        }
        int k = (int)(100f / percentage);
        UtilRoutine.PlayRoutine(ref m_TimeAnimationRoutine, TimeAnimationRoutine(after, k), this);
        UtilRoutine.PlayRoutine(ref m_PriceAnimationRoutine, PriceAnimationRoutine(k), this);
    }

    /// <summary>Shows the time from <paramref name="after"/> × <paramref name="k"/> down to <paramref name="after"/> seconds over <see cref="REDUCTION_SECONDS"/>.</summary>
    public IEnumerator TimeAnimationRoutine(double after, int k)
    {
        if (!m_labelUnlockTime.IsAlive())
            yield break;
        double before = after * k;
        // The shown value follows the time gone by, so that a frame of any length (0 s too) keeps the run to its 2 s.
        float elapsed = 0f;
        while (elapsed < REDUCTION_SECONDS && before > after)
        {
            m_labelUnlockTime.Text = UIUtility.GetTimeString(before - (before - after) * (elapsed / REDUCTION_SECONDS));
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }
        m_labelUnlockTime.Text = UIUtility.GetTimeString(after);
        m_TimeAnimationRoutine = null;
    }

    /// <summary>Counts the open-now price down one gold bar at a time to its share of 1 / <paramref name="k"/>, then applies the held answer.</summary>
    public IEnumerator PriceAnimationRoutine(int k)
    {
        if (!m_UnLockingPrice.IsAlive())
            yield break;
        if (m_ChestInfo is not { } chest)
        {
            m_PriceAnimationRoutine = null;
            ChestManager.Instance.OnCompleteDisplayCoolDownAnimation();
            yield break;
        }
        int start = ChestManager.Instance.CalculateCash(chest, false);
        int end = start / k;
        int shown = start;
        while (end < shown)
        {
            m_UnLockingPrice.Text = UIUtility.GetNumberChange(shown);
            shown--;
            yield return new WaitSeconds(REDUCTION_SECONDS / (start - end));
        }
        m_UnLockingPrice.Text = UIUtility.GetNumberChange(end);
        m_PriceAnimationRoutine = null;
        ChestManager.Instance.OnCompleteDisplayCoolDownAnimation();
    }
}

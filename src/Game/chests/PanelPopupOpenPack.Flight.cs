using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

// The two ways out of the end state: take everything (the cards fly to their counters) or redraw; and the closing.
public partial class PanelPopupOpenPack
{
    /// <summary>Takes the draw: asks the server when retries were left, then flies every result card to its button and closes.</summary>
    public IEnumerator GetAllCardRoutine()
    {
        _SetSlotColliders(false);
        m_isPacketRecv = false;
        // Without retries left the rewards are already the player's: there is nothing to ask.
        if (!ChestManager.Instance.SendChestOption(EChestOpenOption.Open))
            m_isPacketRecv = true;
        if (Player is null)
        {
            m_GetAllCardRoutine = null;
            yield break;
        }
        bool hasCostume = false;
        bool hasEquip = false;
        foreach (var slot in _ShownSlots())
        {
            hasCostume |= slot.ItemType is EItemType.Character or EItemType.Costume;
            hasEquip |= slot.ItemType is EItemType.Club or EItemType.Ball;
        }
        SafeUtility.SafeSetActive(m_Costume?.SceneObject, hasCostume);
        SafeUtility.SafeSetActive(m_Equip?.SceneObject, hasEquip);
        _RepositionCurrency();
        UIUtility.InitAnimation(Player, m_clipGetAllCard, 0f);
        _PlayClip(m_clipGetAllCard);
        while (_IsPlaying(m_clipGetAllCard))
            yield return null;
        SafeUtility.SafeSetActive(m_btnGetAll, false);
        SafeUtility.SafeSetActive(m_btnRetry, false);
        while (!m_isPacketRecv)
            yield return null;

        var flying = _StartFlight();
        float total = m_FlyEndWaitingTime + m_FlyCardTime + m_FlyDelayTime * (flying.Count - 1);
        float speed = 1f / m_FlyCardTime;
        float t = 0f;
        while (true)
        {
            // The flight is placed from the time flown so far, so a slow frame moves the cards further, not later.
            if (t <= total)
            {
                t += TimeHelper.updateDeltaTime;
                _MoveCards(flying, t, speed, false);
            }
            else
            {
                _MoveCards(flying, total, speed, true);
                break;
            }
            yield return null;
        }
        float end = TimeHelper.time + m_AllEndWaitingTime;
        while (TimeHelper.time < end)
            yield return null;
        m_GetAllCardRoutine = null;
        OutNow();
    }

    /// <summary>Redraws: the result cards drop away, the redraw is asked for, and the new draw is revealed.</summary>
    public IEnumerator RetryCardRoutine()
    {
        m_isPacketRecv = false;
        SafeUtility.SafeSetActive(m_btnGetAll, false);
        SafeUtility.SafeSetActive(m_btnRetry, false);
        _SetSlotColliders(false);
        if (m_listOpenPackSlot.Count > 0)
        {
            var dropping = _StartFlight();
            float length = m_listOpenPackSlot[0]?.Player?.DefaultClip?.Length ?? 0f;
            float total = m_FlyDelayTime * Math.Max(dropping.Count - 1, 0) + length;
            float t = 0f;
            while (t <= total)
            {
                t += TimeHelper.updateDeltaTime;
                foreach (var slot in dropping)
                    slot.Drop(t);
                yield return null;
            }
        }
        if (!ChestManager.Instance.SendChestOption(EChestOpenOption.None))
        {
            m_RetryCardRoutine = null;
            OutNow();
            yield break;
        }
        while (!m_isPacketRecv)
            yield return null;
        m_RetryCardRoutine = null;
        StartCardOpen(false);
    }

    // Every shown result card, in strip order, gets its delay, start and target and moves to the flight layer.
    private List<PanelPopupOpenPackSlot> _StartFlight()
    {
        var flying = _ShownSlots();
        for (int k = 0; k < flying.Count; k++)
        {
            var slot = flying[k];
            slot.PrepareFlight(m_FlyDelayTime * k, m_trTempParent ?? _transform, _Target(slot.ItemType));
        }
        return flying;
    }

    private List<PanelPopupOpenPackSlot> _ShownSlots()
    {
        var shown = new List<PanelPopupOpenPackSlot>();
        foreach (var slot in m_listOpenPackSlot)
        {
            if (slot.IsAlive() && slot.SceneObject.ActiveSelf)
                shown.Add(slot);
        }
        return shown;
    }

    private UILabelEffectButton? _Target(EItemType type)
    {
        var target = type switch
        {
            EItemType.Coin or EItemType.SponsorLevelUpExp => m_Coin,
            EItemType.Cash => m_Goldbar,
            EItemType.Credit => m_Credit,
            EItemType.Character or EItemType.Costume => m_Costume,
            EItemType.Flag => m_Flag,
            _ => m_Equip,
        };
        return target.IsAlive() ? target : null;
    }

    private void _MoveCards(List<PanelPopupOpenPackSlot> flying, float t, float speed, bool isEnd)
    {
        foreach (var slot in flying)
        {
            if (slot.Move(t, speed, m_FlyEndWaitingTime))
                _OnArrived(slot, isEnd);
        }
    }

    // The button's reaction to an arrived card; at the end of the flight the counters show the account's own figures.
    private void _OnArrived(PanelPopupOpenPackSlot slot, bool isEnd)
    {
        var account = GolfAccountManager.Instance;
        switch (slot.ItemType)
        {
            case EItemType.Coin:
                _CountUp(m_Coin, ref m_PrevCoin, slot.Amount, account.Coin, isEnd);
                break;
            case EItemType.Cash:
                _CountUp(m_Goldbar, ref m_PrevGoldbar, slot.Amount, account.Goldbar, isEnd);
                break;
            case EItemType.Credit:
                _CountUp(m_Credit, ref m_PrevCredit, slot.Amount, account.Credit, isEnd);
                break;
            case EItemType.Flag:
                _CountUp(m_Flag, ref m_PrevFlag, slot.Amount, account.Flag, isEnd);
                break;
            case EItemType.Character or EItemType.Costume:
                m_Costume?.SetVisibleEffect(true);
                break;
            case EItemType.SponsorLevelUpExp or EItemType.Arenaheart:
                break;
            default:
                m_Equip?.SetVisibleEffect(true);
                break;
        }
        _RepositionCurrency();
    }

    private static void _CountUp(UILabelEffectButton? counter, ref long total, long amount, long accountValue, bool isEnd)
    {
        if (!counter.IsAlive())
            return;
        if (isEnd)
        {
            counter.SetText(UIUtility.GetNumberChange(accountValue));
        }
        else
        {
            total += amount;
            counter.SetText(UIUtility.GetNumberChange(total));
        }
        counter.SetVisibleEffect(true);
    }

    private void _SetSlotColliders(bool on)
    {
        foreach (var slot in m_listOpenPackSlot)
            slot?.SetCollider(on);
    }

    // Back under the grid, posed, hidden: ready for the next draw or opening.
    private void _PutAwaySlots()
    {
        for (int i = m_listOpenPackSlot.Count - 1; i >= 0; i--)
        {
            var slot = m_listOpenPackSlot[i];
            if (!slot.IsAlive())
            {
                m_listOpenPackSlot.RemoveAt(i);
                continue;
            }
            if (m_Grid.IsAlive())
                slot.Transform.SetParent(m_Grid.Transform, false);
            slot.Transform.LocalRotation = Quaternion.Identity;
            slot.Transform.LocalScale = Vector3.One;
            slot.Transform.LocalPosition = Vector3.Zero;
            slot.m_Target = null;
            slot.SetCollider(false);
            slot.SetTrail(false);
            slot.PoseClipStart();
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The closing, from any state: the inbox notice for graded club points, the chest opening ended, the quit
    /// action run once, the result cards put away.
    /// </summary>
    public override void OnOut()
    {
        base.OnOut();
        if (ChestManager.Instance.ListReward is { } rewards && rewards.Exists(PanelPopupSendingMailBox.IsClubPoint))
        {
            var notice = TemplateManager.panelPopupSendingMailBox;
            if (notice is not null)
            {
                notice.SetInfo(rewards);
                UIPopupPanelManager.Instance.PlayPopup(notice, false, UIPopupLevel.Bottom);
            }
        }
        UIUtility.InitAnimation(Player, m_clipOpenPack, 0f);
        m_isPacketRecv = false;
        m_dicTextureCard.Clear();
        ChestManager.Instance.EndChestOpen();
        var quit = m_callbackQuit;
        m_callbackQuit = null;
        quit?.Invoke();
        _PutAwaySlots();
    }
}

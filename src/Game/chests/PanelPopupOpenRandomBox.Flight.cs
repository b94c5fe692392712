using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

// The two ways out of the end state: take everything (the cards fly to their counters) or buy the box again; and
// the closing.
public partial class PanelPopupOpenRandomBox
{
    /// <summary>Takes everything: the result cards fly to their counters, then the popup closes.</summary>
    public IEnumerator GetAllCardRoutine()
    {
        _SetSlotColliders(false);
        if (Player is null)
        {
            m_GetAllCardRoutine = null;
            yield break;
        }
        AnimationPlay(m_clipGetAllCard);
        while (_IsPlaying(m_clipGetAllCard))
            yield return null;
        SafeUtility.SafeSetActive(m_btnGetAll, false);
        SafeUtility.SafeSetActive(m_btnBuyAgain?.SceneObject, false);
        var flying = StartMoveSlots(out _);
        yield return null;

        float speed = 1f / m_FlyCardTime;
        float end = m_FlyEndWaitingTime + m_FlyCardTime + m_FlyDelayTime * (m_listOpenPackSlot.Count - 1);
        float t = 0f;
        // The flight is placed from the time flown so far, so a slow frame moves the cards further, not later.
        while (end >= t)
        {
            t += TimeHelper.updateDeltaTime;
            _MoveSlots(flying, t, speed, false);
            yield return null;
        }
        _MoveSlots(flying, end, speed, true);
        float close = TimeHelper.time + m_AllEndWaitingTime;
        while (TimeHelper.time < close)
            yield return null;
        m_GetAllCardRoutine = null;
        OutNow();
    }

    /// <summary>
    /// Buys the same box again: the result cards drop away, the purchase check goes for the same box, and the new
    /// rewards play the next opening. A refused check or purchase closes the popup: the first box is the player's.
    /// </summary>
    public IEnumerator BuyAgainCardRoutine()
    {
        m_isPacketRecv = false;
        SafeUtility.SafeSetActive(m_btnGetAll, false);
        SafeUtility.SafeSetActive(m_btnBuyAgain?.SceneObject, false);
        _SetSlotColliders(false);
        if (m_listOpenPackSlot.Count > 0)
        {
            var dropping = StartMoveSlots(out float lastDelay);
            float end = lastDelay + (m_listOpenPackSlot[0]?.Player?.DefaultClip?.Length ?? 0f);
            float t = 0f;
            while (end >= t)
            {
                t += TimeHelper.updateDeltaTime;
                foreach (var slot in dropping)
                    slot.Drop(t);
                yield return null;
            }
        }
        if (!ChestManager.Instance.SendRandomBoxBuyAgain())
        {
            m_BuyAgainCardRoutine = null;
            OutNow();
            yield break;
        }
        var shop = ShopManager.Instance;
        // The draw comes before the purchase's acknowledgement, which is what ends the pending purchase; a pending
        // purchase gone without a draw was refused, by the check or by the purchase.
        while (!m_isPacketRecv)
        {
            if (!shop.IsPurchase)
            {
                m_BuyAgainCardRoutine = null;
                OutNow();
                yield break;
            }
            yield return null;
        }
        m_BuyAgainCardRoutine = null;
        SetBuyAgainButton();
        StartCardOpen(false);
    }

    /// <summary>
    /// Every shown result card, in strip order, gets its delay, start and counter and moves to the flight layer;
    /// the equipment and costume counters show when a card goes to them. <paramref name="lastDelay"/> is the last
    /// card's delay.
    /// </summary>
    public List<PanelPopupOpenRandomBoxSlot> StartMoveSlots(out float lastDelay)
    {
        var shown = new List<PanelPopupOpenRandomBoxSlot>();
        foreach (var slot in m_listOpenPackSlot)
        {
            if (slot.IsAlive() && slot.SceneObject.ActiveSelf)
                shown.Add(slot);
        }
        bool toEquip = false;
        bool toCostume = false;
        lastDelay = 0f;
        for (int k = 0; k < shown.Count; k++)
        {
            var target = _Target(shown[k].ItemType);
            toEquip |= target is not null && target == m_Equip;
            toCostume |= target is not null && target == m_Costume;
            lastDelay = m_FlyDelayTime * k;
            shown[k].PrepareFlight(lastDelay, m_trTempParent ?? _transform, target);
        }
        SafeUtility.SafeSetActive(m_Equip?.SceneObject, toEquip);
        SafeUtility.SafeSetActive(m_Costume?.SceneObject, toCostume);
        m_tableCurrency?.Reposition();
        return shown;
    }

    private UILabelEffectButton? _Target(EItemType type)
    {
        var target = type switch
        {
            EItemType.Coin => m_Coin,
            EItemType.Cash => m_Goldbar,
            EItemType.Credit => m_Credit,
            EItemType.Character or EItemType.Costume => m_Costume,
            _ => m_Equip,
        };
        return target.IsAlive() ? target : null;
    }

    private void _MoveSlots(List<PanelPopupOpenRandomBoxSlot> flying, float t, float speed, bool isFinal)
    {
        foreach (var slot in flying)
        {
            if (slot.Move(t, speed, m_FlyEndWaitingTime))
                PlayLabelButton(slot.ItemType, slot.Amount, isFinal);
        }
    }

    /// <summary>The counter's reaction to an arrived card; on the final pass the currency counters show the account's own balance.</summary>
    public void PlayLabelButton(EItemType type, long amount, bool isFinal)
    {
        var account = GolfAccountManager.Instance;
        switch (type)
        {
            case EItemType.Coin:
                _CountUp(m_Coin, ref m_PrevCoin, amount, account.Coin, isFinal);
                break;
            case EItemType.Cash:
                _CountUp(m_Goldbar, ref m_PrevGoldbar, amount, account.Goldbar, isFinal);
                break;
            case EItemType.Credit:
                _CountUp(m_Credit, ref m_PrevCredit, amount, account.Credit, isFinal);
                break;
            case EItemType.Character or EItemType.Costume:
                _Restart(m_Costume);
                break;
            default:
                _Restart(m_Equip);
                break;
        }
        m_tableCurrency?.Reposition();
    }

    private static void _CountUp(UILabelEffectButton? counter, ref long running, long amount, long balance, bool isFinal)
    {
        if (!counter.IsAlive())
            return;
        if (isFinal)
        {
            counter.SetText(UIUtility.GetNumberChange(balance));
        }
        else
        {
            running += amount;
            counter.SetText(UIUtility.GetNumberChange(running));
        }
        _Restart(counter);
    }

    // Off and on again, so that the effect plays from its start for every card.
    private static void _Restart(UILabelEffectButton? counter)
    {
        if (!counter.IsAlive())
            return;
        counter.SetVisibleEffect(false);
        counter.SetVisibleEffect(true);
    }

    // Back under the grid, posed, hidden: ready for the next opening.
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
            slot.PutAway(m_Grid.IsAlive() ? m_Grid.Transform : null);
        }
    }

    /// <summary>The closing, from any state: the box opening ended, the result cards put away, the shop's box tutorial closed.</summary>
    public override void OnOut()
    {
        base.OnOut();
        UIUtility.InitAnimation(Player, m_clipOpenPack, 0f);
        m_isPacketRecv = false;
        m_PrevCoin = 0;
        m_PrevGoldbar = 0;
        m_PrevCredit = 0;
        m_dicTextureCard.Clear();
        ChestManager.Instance.EndOpenRandomBox();
        _PutAwaySlots();
        if (m_isTutorial)
            _CloseShopTutorial();
    }

    private static void _CloseShopTutorial()
    {
        if (TemplateManager.panelShop is { IsActive: true } shop)
            shop.CloseTutorialRandomBox();
    }
}

using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The premium kingdom pass's offer: every tier's premium reward in a grid with its division icon and state, the
/// number of premium rewards unlocked and still to take, the season's time left, the price and the buy button (the
/// activated button once premium, the closed button outside the season). The buy runs the shop's purchase exchange;
/// the shop closes the popup when the purchase succeeds.
/// </summary>
/// <remarks>Main thread only. Cards are made once per tier and reused across openings, matched by tier.</remarks>
public class PanelPopupKingdomPassOffer : UIPopupPanel
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the popup's layout names them.
    public SceneObject? btnX, btnBuy, btnActivated, btnClosed, objSlotBase;
    public UIGrid? uIGrid;
    public UIKingdomPopupPassSlot? slotScript;
    public UILabel? labelUnlockedReward, labelSaleLeftTime, labelPrice;
    public UISprite? spritePrice;
#pragma warning restore SA1600, CS1591

    /// <summary>Cards per row when the configuration names none.</summary>
    public const int DefaultCardsPerRow = 5;

    /// <summary>The cards made so far, in creation order.</summary>
    public readonly List<UIKingdomPopupPassSlot> slotList = [];

    private IEnumerator? repositionScroll, buttonCheckRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnX, btnBuy, btnActivated, btnClosed })
            ButtonEventUtility.SetSafeClickEvent(button, OnClick);
        UITools.SetActive(objSlotBase, false);
    }

    /// <summary>Fills the popup.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetData();
    }

    /// <summary>Closes at once.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>The configured cards per row; <see cref="DefaultCardsPerRow"/> below 1.</summary>
    public static int CardsPerRow()
    {
        int perRow = DataManager.Instance.GetKingdomConfig<int>("Kingdom_Premium_PurchasePopUp_DivisionCountPerRow");
        return perRow < 1 ? DefaultCardsPerRow : perRow;
    }

    /// <summary>The cards from the pass's tiers, the count of premium rewards unlocked and not taken, the buttons, and the one-second routine.</summary>
    public void SetData()
    {
        if (uIGrid is not null)
            uIGrid.MaxPerLine = CardsPerRow();
        var kingdom = KingdomManager.Instance;
        if (kingdom.kingdomPassInfo is not { } pass)
            return;
        var tiers = pass.KingdomPassTierInfos ?? [];
        for (int i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            var card = slotList.FirstOrDefault(s => tier is not null && s.TierInfo?.TierID == tier.TierID);
            if (card is not null)
            {
                card.SetData(tier);
                continue;
            }
            if (tier is null || _Make(i) is not { } made)
                continue;
            made.SetData(tier);
            made.SceneObject.SetActive(true);
        }
        int max = kingdom.MaxUnlockTier();
        int unlocked = 0;
        for (int i = 0; i < tiers.Count && i < max; i++)
        {
            if (tiers[i]?.PremiumRewardInfo is { IsRewarded: false })
                unlocked++;
        }
        SafeUtility.SafeSetData(labelUnlockedReward, LocalizeUtility.LocalizeFormat("KingdomPass_RewardsUnlocked", unlocked));
        SetButtons();
        UtilRoutine.PlayRoutine(ref buttonCheckRoutine, _EverySecond(), this);
        UtilRoutine.PlayRoutine(ref repositionScroll, _Reposition(), this);
    }

    /// <summary>While the season is active: buy when not premium, activated when premium; outside it only closed. Nothing without the pass.</summary>
    public void SetButtons()
    {
        var kingdom = KingdomManager.Instance;
        if (kingdom.kingdomPassInfo is null)
            return;
        bool active = kingdom.IsKingdomSeasonActive();
        UITools.SetActive(btnBuy, active && !kingdom.IsPremium());
        UITools.SetActive(btnActivated, active && kingdom.IsPremium());
        UITools.SetActive(btnClosed, !active);
    }

    /// <summary>Close closes at once; buy starts the premium pass's purchase; the other buttons do nothing.</summary>
    public void OnClick(SceneObject go)
    {
        if (go == btnX)
            OutNow();
        else if (go == btnBuy)
            KingdomManager.Instance.SendPurchaseKingdomPremiumPass();
    }

    // The time left and the price every second while the season is active; the buttons a last time once it is not.
    private IEnumerator _EverySecond()
    {
        var kingdom = KingdomManager.Instance;
        while (kingdom.IsKingdomSeasonActive())
        {
            SafeUtility.SafeSetData(labelSaleLeftTime, UIUtility.GetTimeString(kingdom.SeasonLeftTime()));
            SafeUtility.SafeSetData(labelPrice, kingdom.KingdomPremiumPassPrice);
            PriceIcon.Show(spritePrice, kingdom.KingdomPassCostType);
            SetButtons();
            yield return new WaitSeconds(1f);
        }
        SetButtons();
        buttonCheckRoutine = null;
    }

    private IEnumerator _Reposition()
    {
        yield return null;
        repositionScroll = null;
        uIGrid?.Reposition();
    }

    private UIKingdomPopupPassSlot? _Make(int i)
    {
        if (objSlotBase is null || uIGrid is null)
            return null;
        var copy = objSlotBase.Clone(uIGrid.Transform);
        copy.Name = UIUtility.GetSortName(i);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(false);
        if (copy.GetComponent<UIKingdomPopupPassSlot>() is not { } card)
        {
            copy.Destroy();
            return null;
        }
        slotList.Add(card);
        return card;
    }
}

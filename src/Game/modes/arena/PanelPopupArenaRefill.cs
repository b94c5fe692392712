/*
 * Offers the missing arena hearts for gold bars and keeps the time to the next heart current. OnIn
 * fills the labels through SetData, while OnEnable starts a coroutine that polls ArenaManager and
 * calls SetData again when the heart count moves. Counts and price are read from ArenaManager at
 * each fill and each tap, so the popup caches none of them in fields. It closes through the close
 * button, or from the coroutine once the hearts are full or the season is no longer active.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The heart refill popup: the hearts held, those missing and their gold-bar price, the next heart's countdown.</summary>
public class PanelPopupArenaRefill : UIPopupPanel
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? btnX, btnRefill;
    public UILabel? labelHeartOwnNumber, labelHeartBuyNumber, labelHeartRefillTime, labelRefillNumber, labelCost;
#pragma warning restore SA1600, CS1591

    private IEnumerator? heartLeftTimeRoutine;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnX, btnRefill })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        UtilRoutine.PlayRoutine(ref heartLeftTimeRoutine, HeartLeftTimeRoutine(), this);
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetData();
    }

    /// <summary>Shows the hearts held, the count missing and its price.</summary>
    public void SetData()
    {
        var arena = ArenaManager.Instance;
        int refill = arena.GetRefillHeartCount();
        _SetText(labelHeartOwnNumber, "X" + arena.GetCurrentHeartCount().ToString(CultureInfo.InvariantCulture));
        // One missing heart uses a fixed text without a number; other counts, 0 included, go into
        // the plural format, so 3 missing hearts pass 3 to "ArenaRefillHearts".
        _SetText(labelRefillNumber, refill == 1 ? LocalizeUtility.Localize("ArenaRefillHeart") : LocalizeUtility.LocalizeFormat("ArenaRefillHearts", refill));
        _SetText(labelCost, arena.GetHeartPrice().ToString(CultureInfo.InvariantCulture));
        _SetText(labelHeartBuyNumber, "X" + refill.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Close; refill (at full hearts nothing, short of gold bars the not-enough flow).</summary>
    public void OnClickFunction(SceneObject go)
    {
        var arena = ArenaManager.Instance;
        if (go == btnX)
        {
            OutNow();
        }
        else if (go == btnRefill)
        {
            // Full hearts have nothing to refill: the tap does nothing rather than offering gold bars.
            if (arena.IsHeartFull())
                return;
            // A balance equal to the price is enough. Sending the request changes no label here:
            // the countdown loop redraws or closes the popup once ArenaManager reports a new
            // count.
            if (GolfAccountManager.Instance.Goldbar >= arena.GetHeartPrice())
                GolfNetworkManager.Instance.SendBuyArenaHeartReq();
            else
                Shop.ShopManager.Instance.ShowEnoughPopup(Galloran.Shared.ECostType.Cash);
        }
    }

    private IEnumerator HeartLeftTimeRoutine()
    {
        var arena = ArenaManager.Instance;
        int shown = arena.GetCurrentHeartCount();
        while (true)
        {
            // Checked before the hearts, so an inactive season closes the popup without touching
            // its labels.
            if (!arena.IsAreanaSeasonActive())
            {
                OutNow();
                yield break;
            }
            if (arena.IsHeartFull())
            {
                // Both the countdown text and the counts are brought up to date before closing, so
                // the last values drawn are those of full hearts.
                _SetText(labelHeartRefillTime, LocalizeUtility.Localize("ArenHeartFull"));
                SetData();
                OutNow();
                yield break;
            }
            _SetText(labelHeartRefillTime, UIUtility.GetTimeString(arena.GetHeartLeftTime()));
            // The time is rewritten on each pass, the other labels only when the count differs
            // from the one last drawn: going from 2 to 3 hearts triggers one SetData, then 3
            // becomes the new reference.
            if (arena.GetCurrentHeartCount() != shown)
            {
                SetData();
                shown = arena.GetCurrentHeartCount();
            }
            yield return new WaitSeconds(0.5f);
        }
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One box of the costume shop: its picture, name, rewards, price, sale percentage and a countdown to the end of its
/// active window or its discount; a tap opens the box's information popup, from which it is bought.
/// </summary>
/// <remarks>Main thread only; made and reused by the costume random-box tab, one countdown at a time.</remarks>
public class UIShopCostumeRandomBoxSlot : SceneBehaviourObject
{
    /// <summary>Seconds between two countdown ticks.</summary>
    public const float TickSeconds = 1f;

    /// <summary>The box picture.</summary>
    public UITexture? texture;

    /// <summary>The box's name.</summary>
    public UILabel? labelName;

    /// <summary>How many rewards the box gives.</summary>
    public UILabel? labelRewardNum;

    /// <summary>The box's description.</summary>
    public UILabel? labelRewardDesc;

    /// <summary>The countdown row.</summary>
    public SceneObject? timeGo;

    /// <summary>The countdown.</summary>
    public UILabel? labelTime;

    /// <summary>The sale row.</summary>
    public SceneObject? saleGo;

    /// <summary>The sale percentage.</summary>
    public UILabel? labelSale;

    /// <summary>The slot's button.</summary>
    public SceneObject? slotBtn;

    /// <summary>The price.</summary>
    public UILabel? labelCost;

    /// <summary>The price's currency icon.</summary>
    public UISprite? IconCost;

    /// <summary>The tab that owns the slot; asked to list its boxes again when a countdown ends.</summary>
    public UICostumeShopRandomBox? scriptUICostumeShopRandomBox;

    /// <summary>The running countdown, or none.</summary>
    public IEnumerator? timeCheckRoutine;

    /// <summary>The box shown, or none.</summary>
    public CRefRandomBox2? boxInfo;

    /// <summary>The box's end of sale or discount the countdown runs to; null without one.</summary>
    public DateTime? CountdownEnd { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(slotBtn, OnClickFunction);
    }

    /// <summary>Shows <paramref name="row"/>: texts and price, the sale row, the countdown to the nearest end, and the picture.</summary>
    public void SetInfo(CRefRandomBox2? row)
    {
        Clear();
        boxInfo = row;
        SafeUtility.SafeSetActive(timeGo, false);
        SafeUtility.SafeSetActive(saleGo, false);
        if (row is null)
            return;
        var discount = (CommonDefine.SalePolicy)row.discountPolicy;
        bool discounted = discount is CommonDefine.SalePolicy.Always or CommonDefine.SalePolicy.SpecificPeriod;
        SafeUtility.SafeSetData(labelName, LocalizeUtility.Localize(row.name));
        SafeUtility.SafeSetData(labelRewardNum, LocalizeUtility.LocalizeFormat("UIShopRandomBoxSlot_Reward", row.rewardCnt));
        SafeUtility.SafeSetData(labelRewardDesc, LocalizeUtility.Localize(row.desc));
        if (IconCost.IsAlive())
            IconCost.SpriteName = UIUtility.GetCostIconName((Galloran.Shared.ECostType)row.priceType);
        SafeUtility.SafeSetData(labelCost, UIUtility.GetNumberChange(discounted ? row.priceDiscounted : row.priceNormal));

        if (timeGo.IsAlive() && saleGo.IsAlive() && labelSale.IsAlive())
            _SetRows(row, discount);
        ResourceManager.GetCardPackIcon(row.assetID, OnCompleteLoad);
    }

    private void _SetRows(CRefRandomBox2 row, CommonDefine.SalePolicy discount)
    {
        var now = CNetworkManager.Instance.ServerTime;
        var elapsed = now - row.activeStart;
        int minutes = (int)Math.Floor(elapsed.TotalMinutes);
        DateTime? end = null;
        if (row.activeInterval == 0 && elapsed > TimeSpan.Zero && minutes < row.activeDuration)
        {
            timeGo!.SetActive(true);
            end = row.activeStart.AddMinutes(row.activeDuration);
        }
        else if (row.activeInterval > 0 && elapsed > TimeSpan.Zero)
        {
            timeGo!.SetActive(true);
            var windowStart = row.activeStart.AddMinutes(row.activeInterval * (double)(minutes / row.activeInterval));
            if (minutes % row.activeInterval <= row.activeDuration)
                end = windowStart.AddMinutes(row.activeDuration);
        }

        if (discount == CommonDefine.SalePolicy.SpecificPeriod)
        {
            // A timed discount that has ended, or whose end cannot be read, shows neither row.
            if (UISaleButton.TryParseTime(row.discountEndTime, out var discountEnd) && discountEnd > now)
            {
                timeGo!.SetActive(true);
                saleGo!.SetActive(true);
                end = discountEnd;
            }
            else
            {
                timeGo!.SetActive(false);
                saleGo!.SetActive(false);
                end = null;
            }
        }
        else if (discount == CommonDefine.SalePolicy.Always)
        {
            saleGo!.SetActive(true);
        }
        if (discount is CommonDefine.SalePolicy.Always or CommonDefine.SalePolicy.SpecificPeriod)
        {
            // Without a normal price there is no share to show: the sale row stays hidden rather than divide by it.
            if (row.priceNormal > 0)
                labelSale!.Text = Utility.SafeStringFormat("{0}%", (int)((1f - row.priceDiscounted / (float)row.priceNormal) * 100f));
            else
                saleGo!.SetActive(false);
        }
        if (end is { } ends && ends > now)
        {
            CountdownEnd = ends;
            UtilRoutine.PlayRoutine(ref timeCheckRoutine, TimeCheckRoutine(ends), this);
        }
    }

    /// <summary>Stops the countdown.</summary>
    public void Clear()
    {
        UtilRoutine.ClearRoutine(ref timeCheckRoutine, this);
        CountdownEnd = null;
    }

    /// <summary>Counts down to <paramref name="endTime"/> once a second; at its end both rows hide and the tab lists its boxes again.</summary>
    public IEnumerator TimeCheckRoutine(DateTime endTime)
    {
        if (!labelTime.IsAlive() || !timeGo.IsAlive() || !saleGo.IsAlive())
        {
            timeCheckRoutine = null;
            yield break;
        }
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            labelTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(TickSeconds);
        }
        timeGo.SetActive(false);
        saleGo.SetActive(false);
        timeCheckRoutine = null;
        CountdownEnd = null;
        scriptUICostumeShopRandomBox?.RefreshRandomBoxList();
    }

    /// <summary>A tap on the slot opens the box's information popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != slotBtn || boxInfo is null)
            return;
        UIShopCostume.OpenRandomBoxInfo(boxInfo.ID);
    }

    /// <summary>Puts the loaded box picture on the slot when it is the shown box's.</summary>
    public void OnCompleteLoad(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (!texture.IsAlive() || image is not TextureRef picture || boxInfo is null || string.IsNullOrEmpty(name))
            return;
        if (!string.IsNullOrEmpty(boxInfo.assetID) && name.Contains(boxInfo.assetID, StringComparison.Ordinal))
            texture.MainTexture = picture;
    }
}

using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The compose page: four slots filled from the item list, the coin price, the experience range and the grade-up
/// chance, the combine buttons and the result panel.
/// </summary>
public class UIObjectSponserShipCompose : SceneBehaviourObject
{
    public UIObjectSponserShipComposePopup? uiComposePopup;
    public SceneObject? btnCompose;
    public SceneObject? btnComposeFree;
    public SceneObject? btnComposeOff;
    public SceneObject? btnComposeOffCoin;
    public UILabel? labelBtnCompose;
    public UILabel? labelBtnComposeCoinOff;
    public UILabel? labelExp;
    public UILabel? labelGradeUpRate;

    /// <summary>Plays while the selection is not full.</summary>
    public ClipPlayer? aniSelect;

    public SceneObject? objComposeOff;
    public List<SceneObject?> objComposeOnList = new();
    public List<UITexture?> listUITexture = new();
    public List<UIObjectSponserShipComposeSlot?> listSlot = new();
    public AudioClip? audioclipCompose;

    /// <summary>The placeholder picture's id.</summary>
    public string m_AssetID = "SponsorshipEtc^Icon_Sponsorship";

    /// <summary>The coin price of the pending combine.</summary>
    public int m_upGradeCoinCost;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnCompose, _ => OnCombine());
        ButtonEventUtility.SetSafeClickEvent(btnComposeFree, _ => OnCombine());
    }

    /// <summary>Resets and shows the page.</summary>
    public void Activate()
    {
        UITools.SetActive(btnCompose, false);
        UITools.SetActive(btnComposeOff, true);
        // The free and priced-disabled looks of an earlier selection would otherwise outlive it.
        UITools.SetActive(btnComposeFree, false);
        UITools.SetActive(btnComposeOffCoin, false);
        uiComposePopup?.Clear();
        for (int i = 0; i < listSlot.Count; i++)
            listSlot[i]?.Activate(true, i == 0, false, null);
        SetText(labelExp, "-");
        SetText(labelGradeUpRate, "-");
        if (listUITexture.Count > 0)
        {
            m_AssetID = DataManager.Instance.GetSponsorShipConfig<string>("ConfuseIconID") ?? string.Empty;
            ResourceManager.GetSponsorShipEtc(m_AssetID, (_, name, _, obj) =>
            {
                if (obj is not TextureRef picture || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
                    return;
                foreach (var texture in listUITexture)
                {
                    if (texture.IsAlive())
                        texture.MainTexture = picture;
                }
            });
        }
        foreach (var obj in objComposeOnList)
            UITools.SetActive(obj, false);
        UITools.SetActive(objComposeOff, true);
        SetActive(true);
    }

    /// <summary>Redraws slots, buttons and texts from the compose selection.</summary>
    public void OnSlotCallback()
    {
        var manager = SponsorShipManager.Instance;
        var chosen = manager.GetComposeListInfos;
        int n = chosen.Count;
        int max = CommonDefine.MaxSponsorShipComposeCount;
        bool firstEmpty = true;
        for (int i = 0; i < listSlot.Count; i++)
        {
            if (listSlot[i] is not { } slot)
                continue;
            if (i >= n)
            {
                slot.Activate(true, firstEmpty, false, null);
                firstEmpty = false;
            }
            else
            {
                slot.Activate(false, false, i == n - 1, chosen[i]);
            }
        }
        bool full = n >= max;
        foreach (var obj in objComposeOnList)
            UITools.SetActive(obj, full);
        UITools.SetActive(objComposeOff, !full);
        if (!full)
            aniSelect?.Play();

        var row = manager.GetComposeGrade == 0 ? null : DataManager.Instance.RefManager.FindRefSponsorShipCombine(manager.GetComposeGrade);
        if (row is not null)
        {
            m_upGradeCoinCost = row.UpgradeCoinCost;
            SetText(labelBtnCompose, UIUtility.GetNumberChange(m_upGradeCoinCost));
            SetText(labelBtnComposeCoinOff, UIUtility.GetNumberChange(m_upGradeCoinCost));
            SetText(labelExp, LocalizeUtility.LocalizeFormat("Sponsor_AvailableGetSponsorEXP", row.GainSponsorEXPMin, row.GainSponsorEXPMax));
            SetText(labelGradeUpRate, row.Grade == 3 ? "-"
                : LocalizeUtility.LocalizeFormat("Sponsor_SucessPercentage", SponsorShipManager.FormatStatValue(manager.AttachedGradeUpRate() * row.DefaultGradeUpRate)));
            bool priced = m_upGradeCoinCost != 0;
            UITools.SetActive(btnCompose, priced && full);
            UITools.SetActive(btnComposeFree, !priced && full);
            UITools.SetActive(btnComposeOff, !priced);
            UITools.SetActive(btnComposeOffCoin, priced && n > 0 && !full);
        }
        else
        {
            // Without a row there is no price of this grade: the last grade's price must not carry over into the coin
            // check, and no combine button is offered.
            m_upGradeCoinCost = 0;
            SetText(labelExp, "-");
            SetText(labelGradeUpRate, "-");
            UITools.SetActive(btnCompose, false);
            UITools.SetActive(btnComposeFree, false);
            UITools.SetActive(btnComposeOff, true);
            UITools.SetActive(btnComposeOffCoin, n > 0 && !full);
        }
        if (full)
            AudioManager.Instance.PlayAudioClip(audioclipCompose, AudioType.Effect);
    }

    /// <summary>The combine reply arrived: the result panel opens when a new item was made.</summary>
    public void OnCombineSponsorshipAck()
    {
        if (uiComposePopup is not null && SponsorShipManager.Instance.GetCombineSponsorshipID > 0)
            uiComposePopup.Activate(ComposePopupCallback);
    }

    /// <summary>The result panel's OK: the page redraws from the emptied selection.</summary>
    public void ComposePopupCallback() => OnSlotCallback();

    /// <summary>Price 0 and the page hidden.</summary>
    public void Clear()
    {
        m_upGradeCoinCost = 0;
        SetActive(false);
    }

    private void OnCombine()
    {
        if (!ShopManager.Instance.ValidCostCheck(ECostType.Coin, m_upGradeCoinCost))
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
            return;
        }
        var chosen = SponsorShipManager.Instance.GetComposeListInfos;
        if (chosen.Count < CommonDefine.MaxSponsorShipComposeCount)
            return;
        GolfNetworkManager.Instance.SendCombineSponsorshipReq(chosen.Select(i => i.SponsorshipID).ToList());
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}

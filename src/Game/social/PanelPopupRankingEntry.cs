using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

/// <summary>
/// The greeting of a first placement in the weekly league or the coin rush: the ranking's title and cover, an
/// explanation, the rank held and, for a weekly-league division with a bonus, its icon and percentage.
/// </summary>
/// <remarks>Main thread only. One instance, opened by the lobby's popup queue.</remarks>
public class PanelPopupRankingEntry : PanelPopupDisplay
{
    /// <summary>The close button.</summary>
    public SceneObject? btnCheckNow;

    /// <summary>The dimmed background; a tap closes the popup on the match-result screen only.</summary>
    public SceneObject? objBack;

    /// <summary>The ranking's title.</summary>
    public UILabel? labelTitle;

    /// <summary>The ranking's cover picture.</summary>
    public UITexture? texImage;

    /// <summary>The explanation and the rank held.</summary>
    public UILabel? labelDesc, labelRank;

    /// <summary>The division bonus block.</summary>
    public SceneObject? objRootDivisionBonus;

    /// <summary>The division's icon.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>The bonus and its absence.</summary>
    public SceneObject? objRootBonus, objRootNoBonus;

    /// <summary>The bonus percentage.</summary>
    public UILabel? labelBonus;

    /// <summary>Opened on the match-result screen.</summary>
    public bool m_isInResult;

    /// <summary>The full name of the division icon asked for.</summary>
    public string m_assetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnCheckNow, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(objBack, OnClickBtn);
    }

    /// <summary>Fills the popup for a first placement at <paramref name="rank"/> and opens it at the bottom level without sound.</summary>
    public void Show(ERankingType type, int division_id, int rank, bool is_in_result)
    {
        m_isInResult = is_in_result;
        if (type == ERankingType.CoinRush)
        {
            SetText(labelTitle, LocalizeUtility.Localize("Ranking_CoinRush"));
            objRootDivisionBonus?.SetActive(false);
        }
        else
        {
            SetText(labelTitle, LocalizeUtility.Localize("Ranking_WeeklyLeague"));
            if (DataManager.Instance.GetDivisionInfo(division_id) is { divisionBonusValue: not 0 } row)
            {
                objRootDivisionBonus?.SetActive(true);
                objRootBonus?.SetActive(true);
                objRootNoBonus?.SetActive(false);
                SetText(labelBonus, $"+{row.divisionBonusValue}%");
                m_assetID = AssetManager.Instance.GetFullAssetNameFromLookup(row.divisionAssetID);
                ResourceManager.GetDivisionIcon(m_assetID, OnCallbackIcon);
            }
            else
            {
                objRootDivisionBonus?.SetActive(false);
            }
        }
        if (texImage.IsAlive())
            texImage.MainTexture = ResourceManager.GetRankingBG(type);
        SetText(labelDesc, LocalizeUtility.LocalizeFormat("Ranking_EntryDesc", labelTitle?.Text));
        SetText(labelRank, LocalizeUtility.LocalizeFormat("Ranking_CurrentRank", UIUtility.GetOrdinalNumber(rank)));
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <summary>The close button closes; the background closes only on the match-result screen.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnCheckNow || (obj == objBack && m_isInResult))
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_isInResult = false;
        m_assetID = string.Empty;
    }

    /// <summary>A division icon arrived; shown only when it is the one asked for last.</summary>
    public void OnCallbackIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texDivisionIcon.IsAlive() && name == m_assetID && obj is TextureRef texture)
            texDivisionIcon.MainTexture = texture;
    }

    private static void SetText(UILabel? label, string? text)
    {
        if (label.IsAlive())
            label.Text = text ?? string.Empty;
    }
}

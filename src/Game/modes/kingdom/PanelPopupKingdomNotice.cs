/*
 * Fills one notice popup from the current division, season and rank, using one of three layouts.
 * SetData reads those values, then its switch picks a layout and writes the texts. Choosing the
 * layout also sets targetTexture, which the division picture drawn at the end depends on, so every
 * handled type must call _Layout first. The title and description labels are shared by the
 * layouts, while the rank and lives labels are written only by the type that needs them.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;

using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom notice in its six variants: season start, promotions, season end with or without a rank.</summary>
public class PanelPopupKingdomNotice : UIPopupPanel
{
    /// <summary>What the notice tells.</summary>
    public enum KingdomNoticeType
    {
#pragma warning disable SA1602, CS1591 // Values named as the notices they open.
        /// <summary>
        /// Has no case in SetData, so passing it leaves the notice as it was.
        /// </summary>
        None = 0,
        SeasonStart = 1,
        Promoted = 2,
        Promoted_MAX = 3,
        SeasonEnded_RewardOnly = 4,
        SeasonEnded_RewardWithRank = 5,
        /// <summary>
        /// PanelPopupKingdom tests for this before Promoted_MAX, so reaching the top division with
        /// a life gift shows the gift notice.
        /// </summary>
        Promoted_LifeGift = 6,
#pragma warning restore SA1602, CS1591
    }

#pragma warning disable SA1600, CS1591 // Template widget references, named as the notice's layout names them.
    public UILabel? labelTitle, labelDesc, labelRank, labelNumLives;
    public SceneObject? objBase_Type1, objBase_Type2, objBase_Type3, btnOk, btnX;
    public UITexture? textureDiv_type1, textureDiv_type2, textureDiv_type3;
#pragma warning restore SA1600, CS1591

    /// <summary>The division picture of the layout in use.</summary>
    public UITexture? targetTexture;

    /// <summary>The type last filled.</summary>
    public KingdomNoticeType Type { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOk, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => OutNow());
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Fills the notice for <paramref name="type"/>; other types change nothing.</summary>
    public void SetData(KingdomNoticeType type)
    {
        var kingdom = KingdomManager.Instance;
        var row = kingdom.CurrentRefKingdomDivision();
        // The division row can be null; the name is then looked up from a null key, the gift
        // counts as 0 and the picture is left unchanged.
        string name = LocalizeUtility.Localize(row?.Name);
        int season = kingdom.SeasonNumber();
        int range = KingdomManager.KingdomTopDivisionRankingRange();
        int ownRank = kingdom.GetKingdomRank(GolfAccountManager.Instance.m_PID);
        switch (type)
        {
            case KingdomNoticeType.SeasonStart:
                _Layout(1);
                // Fewer wins last season than the required minimum selects Desc2; meeting it
                // selects Desc1. With a minimum of 5, 4 wins give Desc2 and 5 give Desc1.
                _Text("Kingdom_SeasonStartTitle", season, kingdom.PrevSeasonWinCount < KingdomManager.KingdomMinimumWinRequired() ? "Kingdom_SeasonStartDesc2" : "Kingdom_SeasonStartDesc1", name);
                break;
            case KingdomNoticeType.Promoted:
                _Layout(1);
                _Set(labelTitle, LocalizeUtility.LocalizeFormat("Kingdom_PromotedTitle", name));
                _Set(labelDesc, LocalizeUtility.Localize("Kingdom_PromotedDesc"));
                break;
            case KingdomNoticeType.Promoted_MAX:
                _Layout(1);
                _Set(labelTitle, LocalizeUtility.LocalizeFormat("Kingdom_PromotedTitle", name));
                _Set(labelDesc, LocalizeUtility.LocalizeFormat("Kingdom_PromotedTopDesc", range));
                break;
            case KingdomNoticeType.SeasonEnded_RewardOnly:
                _Layout(1);
                _Text("Kingdom_SeasonFinishedTitle", season, "Kingdom_SeasonFinishedDesc1", name);
                break;
            case KingdomNoticeType.SeasonEnded_RewardWithRank:
                _Layout(2);
                _Set(labelTitle, LocalizeUtility.LocalizeFormat("Kingdom_SeasonFinishedTitle", season));
                // The description takes name, own rank and ranking size in that order, so the
                // localized text's placeholders must match.
                _Set(labelDesc, LocalizeUtility.LocalizeFormat("Kingdom_SeasonFinishedDesc2", name, ownRank, range));
                _Set(labelRank, ownRank.ToString(UIUtility.CultureInfo));
                break;
            case KingdomNoticeType.Promoted_LifeGift:
                _Layout(3);
                // A gift of 3 shows as "+3" on the lives label and fills the description with the
                // same number.
                int gift = row?.KingdomLifeGift ?? 0;
                _Set(labelTitle, LocalizeUtility.LocalizeFormat("Kingdom_PromotedTitle", name));
                _Set(labelDesc, LocalizeUtility.LocalizeFormat("Kingdom_PromotedLivesReward", gift));
                _Set(labelNumLives, "+" + gift.ToString(UIUtility.CultureInfo));
                break;
            default:
                // Returns before Type is set, so Type keeps naming the last notice that was really
                // filled.
                return;
        }
        // Reached only by handled types, after _Layout has pointed targetTexture at the picture of
        // the visible layout.
        Type = type;
        if (row is not null)
            KingdomPictures.DivisionIcon(targetTexture, row.DivisionIconID);
    }

    /// <summary>
    /// Shows one base object and hides the other two, so a reused popup keeps nothing of its
    /// previous layout on screen. The texture choice treats anything but 1 and 2 as layout 3,
    /// whereas the objects need an exact match; a new layout needs both extended.
    /// </summary>
    private void _Layout(int n)
    {
        UITools.SetActive(objBase_Type1, n == 1);
        UITools.SetActive(objBase_Type2, n == 2);
        UITools.SetActive(objBase_Type3, n == 3);
        targetTexture = n switch { 1 => textureDiv_type1, 2 => textureDiv_type2, _ => textureDiv_type3 };
    }

    /// <summary>
    /// Only for notices with the season number in the title and the division name in the
    /// description; promotions put the name in the title and set their labels directly.
    /// </summary>
    private void _Text(string titleTerm, int season, string descTerm, string name)
    {
        _Set(labelTitle, LocalizeUtility.LocalizeFormat(titleTerm, season));
        _Set(labelDesc, LocalizeUtility.LocalizeFormat(descTerm, name));
    }

    /// <summary>
    /// A label missing from the layout is skipped, so the rest of the notice still fills.
    /// </summary>
    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

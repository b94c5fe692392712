using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The player's division on the pass page: icon, name, points towards the cap, the points a win adds and a loss
/// takes, the entry fee and prize, and the play button for a normal, promotion or demotion match (only the close
/// button outside the season and during its reward time).
/// </summary>
public class UIKingdomPassDivisionInfo : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the panel's layout names them.
    public SceneObject? btnDivInfo, btnPromoDemoMatch, objPromo, objDemo, btnNormalMatch, btnClose;
    public UITexture? textureDivInfo;
    public UIProgressBar? spriteGaugeBar;
    public UILabel? labelGaugeCount, labelDivName, labelWinPoint_1, labelWinPoint_2, labelLosePoint_1, labelLosePoint_2;
    public UILabel? labelEntryFee_Promo, labelEntryFee_Normal, labelWinPrize;
#pragma warning restore SA1600, CS1591

    /// <summary>The win points, the sponsor's under them when shown; laid out again one frame after the panel shows.</summary>
    public UITable? winPointTable;

    /// <summary>The loss points, the sponsor's under them when shown; laid out again one frame after the panel shows.</summary>
    public UITable? losePointTable;

    /// <summary>The division shown.</summary>
    public CRefKingdomDivision? divisionInfo;

    private IEnumerator? updateKingdomPlayBtn;
    private IEnumerator? repsotionTable;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var button in new[] { btnPromoDemoMatch, btnNormalMatch, btnClose, btnDivInfo })
            ButtonEventUtility.SetSafeClickEvent(button, OnClick);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UtilRoutine.PlayRoutine(ref updateKingdomPlayBtn, _PlayButtons(), this);
        UtilRoutine.PlayRoutine(ref repsotionTable, _RepositionTables(), this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UtilRoutine.ClearRoutine(ref updateKingdomPlayBtn, this);
        UtilRoutine.ClearRoutine(ref repsotionTable, this);
    }

    /// <summary>Shows the division of <paramref name="partInfo"/>; nothing without its row.</summary>
    public void SetData(CKingdomParticipationInfo partInfo)
    {
        ArgumentNullException.ThrowIfNull(partInfo);
        if (KingdomManager.GetRefKingdomDivision(partInfo.DivisionID) is not { } row)
            return;
        divisionInfo = row;
        var kingdom = KingdomManager.Instance;
        if (spriteGaugeBar is not null)
        {
            bool top = KingdomManager.MaxDivisionID() == kingdom.CurrentDivisionID();
            _Set(labelGaugeCount, top ? _N(partInfo.Point) : $"{_N(partInfo.Point)}/{_N(row.PointCap)}");
            // A division without a cap below the top has nothing to fill towards: an empty gauge, not a division by zero.
            spriteGaugeBar.Value = top ? 1f : row.PointCap > 0 ? Math.Clamp((float)partInfo.Point / row.PointCap, 0f, 1f) : 0f;
        }
        _Set(labelDivName, LocalizeUtility.Localize(row.Name));
        _Set(labelWinPoint_1, "+" + _N(row.PointWin));
        _Set(labelLosePoint_1, "-" + _N(row.PointLose));
        // The sponsor's points stand under the division's while the sponsor system is active.
        bool sponsor = Equipment.SponsorSystemManager.Instance.IsSponsorActive() && CReferenceManager.Instance.FindRefStage(row.StageID) is not null;
        UITools.SetActive(labelWinPoint_2?.SceneObject, sponsor);
        UITools.SetActive(labelLosePoint_2?.SceneObject, sponsor);
        if (sponsor)
        {
            Equipment.SponsorSystemManager.Instance.GetSponsorWinLosePoint(row.StageID, out int win, out int lose);
            _Set(labelWinPoint_2, "+" + _N(win));
            _Set(labelLosePoint_2, "+" + _N(lose));
        }
        KingdomPictures.DivisionIcon(textureDivInfo, row.DivisionIconID);
        if (labelEntryFee_Promo is not null && labelEntryFee_Normal is not null && labelWinPrize is not null)
        {
            labelEntryFee_Promo.Text = labelEntryFee_Normal.Text = UIUtility.GetNumberChange(row.EntryFee);
            labelWinPrize.Text = UIUtility.GetNumberChange(row.Prize);
        }
        SetPlayButtons();
    }

    /// <summary>The play buttons: close only outside the season or in its reward time; else promotion, demotion or normal.</summary>
    public void SetPlayButtons()
    {
        var kingdom = KingdomManager.Instance;
        if (!kingdom.IsKingdomSeasonActive() || kingdom.IsRewardTime())
        {
            UITools.SetActive(btnPromoDemoMatch, false);
            UITools.SetActive(btnNormalMatch, false);
            UITools.SetActive(btnClose, true);
            return;
        }
        UITools.SetActive(btnClose, false);
        bool promo = kingdom.IsPromotionMatchAvailable();
        bool demo = !promo && kingdom.IsDemotionMatchAvailable();
        UITools.SetActive(btnPromoDemoMatch, promo || demo);
        UITools.SetActive(objPromo, promo);
        UITools.SetActive(objDemo, demo);
        UITools.SetActive(btnNormalMatch, !promo && !demo);
    }

    /// <summary>A play button plays with a life and the fee; without a life the buy-lives popup opens, without the fee the coin shortage popup.</summary>
    public void OnClick(SceneObject go)
    {
        if (go == btnDivInfo)
        {
            TemplateManager.panelPopupKingdom?.PlayPopupDivRankInfo();
            return;
        }
        if (go != btnPromoDemoMatch && go != btnNormalMatch)
            return;
        var kingdom = KingdomManager.Instance;
        kingdom.GetLifeRefillTime(out _, out int lives);
        long fee = divisionInfo?.EntryFee ?? 0;
        if (lives <= 0)
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupBuyKingdomLives, false, UIPopupLevel.Top);
            return;
        }
        if (!GolfAccountManager.Instance.IsCoinCheck(fee))
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
            return;
        }
        kingdom.IsKingdomStageSelectMove = true;
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Kingdom);
        Startup.PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.Kingdom);
    }

    private IEnumerator _PlayButtons()
    {
        SetPlayButtons();
        while (KingdomManager.Instance.IsKingdomSeasonActive())
        {
            yield return new WaitSeconds(1f);
            SetPlayButtons();
        }
        updateKingdomPlayBtn = null;
    }

    private IEnumerator _RepositionTables()
    {
        yield return null;
        winPointTable?.Reposition();
        losePointTable?.Reposition();
        repsotionTable = null;
    }

    private static string _N(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

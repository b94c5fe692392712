using System.Collections;
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor level screen: every level as a slot in a horizontal list with page dots, and a bottom area showing
/// the contract's state with its countdown and the button that fits; an overlay plays a level's unlock.
/// </summary>
public class UIObjectSponsorSystem : SceneBehaviourObject
{
    /// <summary>Slots per page dot.</summary>
    public const int PAGE_PER_VIEW = 4;

    /// <summary>Visible slots when the scroll view has no panel.</summary>
    public const int DefaultVisibleSlots = 5;

    /// <summary>The template slot.</summary>
    public UIObjectSponsorSystemSlot? sponsorSlotBase;

    /// <summary>Lays out the slots; its cell width is one slot's.</summary>
    public UIGrid? grid;

    /// <summary>Scrolls the slots.</summary>
    public UIScrollView? scrollView;

    /// <summary>The scroll view's clipping panel.</summary>
    public UIPanel? panel;

    /// <summary>The template dot.</summary>
    public UIObjectSponsorSystemPageNoti? sponsorNotiBase;

    /// <summary>Lays out the dots.</summary>
    public UIGrid? notiGrid;

    /// <summary>Face while active.</summary>
    public SceneObject? objActivatingBase;

    /// <summary>Time left of the active period.</summary>
    public UILabel? labelActivatingTimeLeft;

    /// <summary>Share left of the active period.</summary>
    public UIProgressBar? progressBarSponsorActivatingTimeLeft;

    /// <summary>Face at the day limit.</summary>
    public SceneObject? objExceededBase;

    /// <summary>"count/limit" of the day.</summary>
    public UILabel? labelExceedNum;

    /// <summary>Face during the cool-down.</summary>
    public SceneObject? objCooltimeBase;

    /// <summary>Activates for gold bars.</summary>
    public SceneObject? btnCooltime;

    /// <summary>The gold-bar price.</summary>
    public UILabel? labelCooltimeCost;

    /// <summary>Time left of the cool-down.</summary>
    public UILabel? labelCooltimeTimeLeft;

    /// <summary>Face for a free activation.</summary>
    public SceneObject? objAvailableBase;

    /// <summary>Activates for free.</summary>
    public SceneObject? btnActivateNow;

    /// <summary>Face when the reward waits.</summary>
    public SceneObject? objRecieveRewardBase;

    /// <summary>Claims the reward.</summary>
    public SceneObject? btnRecieveReward;

    /// <summary>The unlock overlay.</summary>
    public SceneObject? objPopupUnlockSponsor;

    /// <summary>The overlay's emblem.</summary>
    public UITexture? texturePopupUnlockEmblem;

    /// <summary>The overlay's level.</summary>
    public UILabel? labelUnlockSponsorLv;

    /// <summary>The overlay's name.</summary>
    public UILabel? labelUnlockSponsorName;

    /// <summary>The overlay's opening clip.</summary>
    public ClipPlayer? animPopupUnlock;

    /// <summary>The overlay's unlock clip.</summary>
    public ClipPlayer? animUnlock;

    /// <summary>The slots in creation order.</summary>
    public List<SceneObject> slotGOList = new();

    /// <summary>The page dots in creation order.</summary>
    public List<SceneObject> notiGOList = new();

    /// <summary>The scroll view's local position when the last slot was made.</summary>
    public Vector3 originalScrollViewPos;

    /// <summary>The clip offset when the last slot was made.</summary>
    public Vector3 initialPanelOffest;

    private IEnumerator? respositionRoutine;
    private IEnumerator? activatingTimeLeftRoutine;
    private IEnumerator? cooltimeTimeLeftRoutine;
    private IEnumerator? unlockSponsorLevelRoutine;
    private bool m_bound;

    private static SponsorSystemManager Sponsor => SponsorSystemManager.Instance;

    /// <summary>The face the bottom area shows, or null before the first <see cref="SetBottomBtn"/>.</summary>
    public SceneObject? ShownFace { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_bound)
            return;
        m_bound = true;
        UITools.SetActive(sponsorSlotBase?.SceneObject, false);
        UITools.SetActive(sponsorNotiBase?.SceneObject, false);
        ButtonEventUtility.SetSafeClickEvent(btnActivateNow, OnClick);
        ButtonEventUtility.SetSafeClickEvent(btnCooltime, OnClick);
        ButtonEventUtility.SetSafeClickEvent(btnRecieveReward, OnClick);
        if (scrollView.IsAlive())
        {
            scrollView.OnDragFinished += OnScrollFinished;
            scrollView.OnStoppedMoving += OnScrollFinished;
        }
    }

    /// <inheritdoc />
    protected override void FixedStep()
    {
        base.FixedStep();
        if (scrollView is { IsDragging: true } && panel is not null && grid is not null)
            SetNotiInfo();
    }

    /// <summary>Builds or refreshes the slots and dots, then the bottom area, the scroll position and the lit dot.</summary>
    public void Activate()
    {
        int used = 0;
        int dots = 0;
        if (Sponsor.SponsorTable() is { } table)
        {
            CRefSponsor? prev = null;
            for (int j = 0; j < table.Count; j++)
            {
                var row = table[j];
                if (row is null)
                    continue;
                if (used < slotGOList.Count)
                {
                    var obj = slotGOList[used];
                    if (obj.IsAlive() && obj.GetComponent<UIObjectSponsorSystemSlot>() is { } slot)
                    {
                        slot.SetSlotData(row, prev);
                        obj.SetActive(true);
                    }
                }
                else
                {
                    MakeSlot(row, prev);
                    if (scrollView.IsAlive())
                        originalScrollViewPos = scrollView.Transform.LocalPosition;
                    if (panel.IsAlive())
                        initialPanelOffest = new Vector3(panel.ClipOffset.X, panel.ClipOffset.Y, 0f);
                }
                used++;
                prev = row;
            }
            dots = (used + PAGE_PER_VIEW - 1) / PAGE_PER_VIEW;
            for (int d = 0; d < dots; d++)
            {
                if (d >= notiGOList.Count)
                {
                    MakeDot();
                }
                else if (Sponsor.SponsorInfo is not null && notiGOList[d].IsAlive())
                {
                    notiGOList[d].GetComponent<UIObjectSponsorSystemPageNoti>()?.SetOn(false);
                    notiGOList[d].SetActive(true);
                }
            }
            for (int k = used; k < slotGOList.Count; k++)
                UITools.SetActive(slotGOList[k], false);
            for (int k = dots; k < notiGOList.Count; k++)
                UITools.SetActive(notiGOList[k], false);
            UtilRoutine.PlayRoutine(ref respositionRoutine, RepositionRoutine(), this);
        }
        else
        {
            foreach (var obj in slotGOList)
                UITools.SetActive(obj, false);
            foreach (var obj in notiGOList)
                UITools.SetActive(obj, false);
        }
        SetBottomBtn();
        ScrollToCurrentLevel();
        SetNotiInfo();
    }

    /// <summary>Hides the unlock overlay, then <see cref="Activate"/>.</summary>
    public void Refresh()
    {
        UITools.SetActive(objPopupUnlockSponsor, false);
        Activate();
    }

    /// <summary>Restarts the level unlock animation.</summary>
    public void UnlockSponsorStage() => UtilRoutine.PlayRoutine(ref unlockSponsorLevelRoutine, UnlockSponsorLevelRoutine(), this);

    /// <summary>Shows the bottom face of the current state.</summary>
    public void SetBottomBtn()
    {
        SceneObject? face;
        if (Sponsor.IsSponsorActive())
            face = objActivatingBase;
        else if (Sponsor.IsRewardAvailable())
            face = objRecieveRewardBase;
        else if (Sponsor.IsFreeActivation())
            face = objAvailableBase;
        else if (Sponsor.IsCoolTime())
            face = objCooltimeBase;
        else
            face = objExceededBase;
        foreach (var candidate in new[] { objActivatingBase, objRecieveRewardBase, objAvailableBase, objCooltimeBase, objExceededBase })
            UITools.SetActive(candidate, candidate == face);
        ShownFace = face;
        if (face == objActivatingBase)
        {
            UtilRoutine.PlayRoutine(ref activatingTimeLeftRoutine, ActivatingTimeLeftRoutine(), this);
        }
        else if (face == objCooltimeBase)
        {
            UtilRoutine.PlayRoutine(ref cooltimeTimeLeftRoutine, CooltimeTimeLeftRoutine(), this);
        }
        else if (face == objExceededBase && Sponsor.SponsorInfo is { } info && Sponsor.GetRefSponsor(info.SponsorLevel) is { } row && labelExceedNum.IsAlive())
        {
            labelExceedNum.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.DailyActiveCount, row.DayLimitCount);
        }
    }

    /// <summary>The position in table order of the notice's level row; 0 without one.</summary>
    public int GetStartSlot()
    {
        if (Sponsor.SponsorInfo is not { } info || Sponsor.SponsorTable() is not { } table)
            return 0;
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i]?.SponsorLevel == info.SponsorLevel)
                return i;
        }
        return 0;
    }

    /// <summary>Lets the player scroll again and stops the scroll view's spring.</summary>
    public void OnFinishMoveScroll()
    {
        if (scrollView.IsAlive() && scrollView.SceneObject.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    /// <summary>The lit dot for a clip offset of <paramref name="clipX"/> from a start of <paramref name="startX"/>: slots scrolled past ÷ 4 rounded up, within the dots; the first dot for a cell width of 0 or less.</summary>
    public static int LitDot(float clipX, float startX, float cellWidth, int dotCount)
    {
        if (dotCount <= 0)
            return -1;
        int offset = cellWidth > 0f ? (int)((clipX - startX) / cellWidth) : 0;
        int lit = (int)Math.Ceiling(offset / (double)PAGE_PER_VIEW);
        return Math.Clamp(lit, 0, dotCount - 1);
    }

    /// <summary>The visible slots of a panel <paramref name="panelWidth"/> wide; the default for a cell width of 0 or less.</summary>
    public static int VisibleSlots(float panelWidth, float cellWidth) => cellWidth > 0f ? (int)(panelWidth / cellWidth) : DefaultVisibleSlots;

    /// <summary>The active bar's share for <paramref name="secondsLeft"/> of an <paramref name="activateMinute"/> period: empty for a period of 0 or less.</summary>
    public static float ActiveShare(double secondsLeft, int activateMinute) => activateMinute > 0 ? (float)Math.Clamp(secondsLeft / (activateMinute * 60.0), 0.0, 1.0) : 0f;

    private void MakeSlot(CRefSponsor row, CRefSponsor? prev)
    {
        if (sponsorSlotBase is null || grid is null)
            return;
        var copy = sponsorSlotBase.SceneObject.Clone(grid.Transform);
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<UIObjectSponsorSystemSlot>() is not { } slot)
            return;
        slot.SetSlotData(row, prev);
        copy.SetActive(true);
        copy.Name = UIUtility.GetSortName(row.SponsorLevel);
        slotGOList.Add(copy);
    }

    private void MakeDot()
    {
        if (sponsorNotiBase is null || notiGrid is null)
            return;
        var copy = sponsorNotiBase.SceneObject.Clone(notiGrid.Transform);
        copy.Transform.LocalScale = Vector3.One;
        copy.GetComponent<UIObjectSponsorSystemPageNoti>()?.SetOn(false);
        if (Sponsor.SponsorInfo is null)
            return;
        copy.SetActive(true);
        notiGOList.Add(copy);
    }

    private IEnumerator RepositionRoutine()
    {
        yield return null;
        grid?.Reposition();
        notiGrid?.Reposition();
        respositionRoutine = null;
    }

    private void ScrollToCurrentLevel()
    {
        if (!scrollView.IsAlive() || Sponsor.SponsorInfo is not { } info || !panel.IsAlive() || !grid.IsAlive())
            return;
        int count = slotGOList.Count(o => o.IsAlive() && o.ActiveSelf);
        int i = info.SponsorLevel - 1;
        if (i < 0 || i >= count)
            return;
        var corners = panel.WorldCorners;
        var world = (corners[0] + corners[2]) * 0.5f;
        var center = grid.Transform.InverseTransformPoint(world);
        int visible = scrollView.Panel is { } clip ? VisibleSlots(clip.BaseClipRegion.Z, grid.CellWidth) : DefaultVisibleSlots;
        UIUtility.MoveHorizontalScrollView(scrollView, center, originalScrollViewPos, i, count, visible, grid.CellWidth, 10f, OnScrollFinished);
    }

    private void OnScrollFinished() => SetNotiInfo();

    private void SetNotiInfo()
    {
        var dots = notiGOList.Where(o => o.IsAlive() && o.ActiveSelf).ToList();
        if (dots.Count == 0)
            return;
        float clip = panel.IsAlive() ? panel.ClipOffset.X : initialPanelOffest.X;
        int lit = LitDot(clip, initialPanelOffest.X, grid?.CellWidth ?? 0f, dots.Count);
        for (int d = 0; d < dots.Count; d++)
            dots[d].GetComponent<UIObjectSponsorSystemPageNoti>()?.SetOn(d == lit);
    }

    /// <summary>The index of the lit dot among the shown ones, or -1.</summary>
    public int LitDotIndex => notiGOList.Where(o => o.IsAlive() && o.ActiveSelf).ToList().FindIndex(o => o.GetComponent<UIObjectSponsorSystemPageNoti>()?.IsOn == true);

    private void OnClick(SceneObject button)
    {
        var popups = UIPopupPanelManager.Instance;
        string msg = LocalizeUtility.Localize("Sponsor_BuyMsg");
        string title = LocalizeUtility.Localize("Sponsor_BuyTitle");
        if (button == btnActivateNow)
        {
            popups.SetCommonBuyPopup(msg, title, ECostType.None, 0, CommonBuyType.None, NoticeButtonType.OkClose, () =>
            {
                // The free chance may have ended while the popup stood open; a paid activation at a price never
                // shown is not sent: the screen shows the face of the moment instead.
                if (Sponsor.IsFreeActivation())
                    GolfNetworkManager.Instance.SendActiveSponsorAckEventReq(true);
                else
                    SetBottomBtn();
            });
        }
        else if (button == btnCooltime)
        {
            popups.SetCommonBuyPopup(msg, title, ECostType.Cash, (int)Sponsor.GoldBarToActivate(), CommonBuyType.None, NoticeButtonType.CenterBuy, () =>
            {
                if (GolfAccountManager.Instance.IsGoldbarCheck((int)Sponsor.GoldBarToActivate()))
                    GolfNetworkManager.Instance.SendActiveSponsorAckEventReq(false);
                else
                    ShopManager.Instance.ShowEnoughPopup(ECostType.Cash);
            });
        }
        else if (button == btnRecieveReward)
        {
            GolfNetworkManager.Instance.SendRewardSponsorAckEventReq();
        }
    }

    private IEnumerator ActivatingTimeLeftRoutine()
    {
        var notice = Sponsor.SponsorInfo;
        while (labelActivatingTimeLeft.IsAlive() && notice?.ExpirationTime is { } end && (end - Sponsor.Now()).TotalSeconds > 0)
        {
            var remaining = end - Sponsor.Now();
            labelActivatingTimeLeft.Text = UIUtility.GetTimeString(remaining);
            if (notice is not null && Sponsor.GetRefSponsor(notice.SponsorLevel) is { } row && progressBarSponsorActivatingTimeLeft.IsAlive())
                progressBarSponsorActivatingTimeLeft.Value = ActiveShare(remaining.TotalSeconds, row.ActivateMinute);
            if (Sponsor.CurrentSponsorState != ESponsorAciveState.Active)
                break;
            foreach (var step in Seconds(1f))
                yield return step;
        }
        if (labelActivatingTimeLeft.IsAlive())
            labelActivatingTimeLeft.Text = UIUtility.GetTimeString(0);
        yield return null;
        activatingTimeLeftRoutine = null;
        SetBottomBtn();
    }

    private IEnumerator CooltimeTimeLeftRoutine()
    {
        var notice = Sponsor.SponsorInfo;
        while (labelCooltimeTimeLeft.IsAlive() && labelCooltimeCost.IsAlive() && notice?.CoolExpirationTime is { } cool)
        {
            labelCooltimeCost.Text = ((int)Sponsor.GoldBarToActivate()).ToString(CultureInfo.InvariantCulture);
            var remaining = cool - Sponsor.Now();
            if (remaining.TotalSeconds <= 0)
                break;
            labelCooltimeTimeLeft.Text = UIUtility.GetTimeString(remaining);
            foreach (var step in Seconds(1f))
                yield return step;
        }
        if (labelCooltimeTimeLeft.IsAlive())
            labelCooltimeTimeLeft.Text = UIUtility.GetTimeString(0);
        if (labelCooltimeCost.IsAlive())
            labelCooltimeCost.Text = "0";
        yield return null;
        cooltimeTimeLeftRoutine = null;
        SetBottomBtn();
    }

    private IEnumerator UnlockSponsorLevelRoutine()
    {
        UITools.SetActive(objPopupUnlockSponsor, true);
        yield return null;
        AniUtility.ResetPlay(animPopupUnlock);
        int current = Sponsor.CurrentSponsorLevel;
        if (texturePopupUnlockEmblem.IsAlive() && Sponsor.GetRefSponsor(current - 1) is { } before)
            ShowUnlockLevel(before);
        foreach (var step in Seconds(0.284f))
            yield return step;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.StageUnlock);
        foreach (var step in Seconds(0.3f))
            yield return step;
        AniUtility.ResetPlay(animUnlock);
        foreach (var step in Seconds(1.3f))
            yield return step;
        if (texturePopupUnlockEmblem.IsAlive() && Sponsor.GetRefSponsor(current) is { } now)
            ShowUnlockLevel(now);
        foreach (var step in Seconds(3f))
            yield return step;
        unlockSponsorLevelRoutine = null;
        Refresh();
    }

    private void ShowUnlockLevel(CRefSponsor row)
    {
        string asset = row.AssetID ?? string.Empty;
        ResourceManager.GetSponsorSystemEmblemLogo(row.AssetID, (bool _, string name, AssetDefines.AssetObjectEnum _, object? image) =>
        {
            if (image is TextureRef texture && texturePopupUnlockEmblem.IsAlive() && name.Contains(asset, StringComparison.Ordinal))
                texturePopupUnlockEmblem.MainTexture = texture;
        });
        if (labelUnlockSponsorLv.IsAlive())
            labelUnlockSponsorLv.Text = "Lv." + row.SponsorLevel.ToString(CultureInfo.InvariantCulture);
        if (labelUnlockSponsorName.IsAlive())
            labelUnlockSponsorName.Text = LocalizeUtility.Localize(row.Name);
    }

    private static IEnumerable<object?> Seconds(float seconds)
    {
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
    }
}

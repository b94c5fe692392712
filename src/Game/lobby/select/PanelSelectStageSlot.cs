using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// One card of the stage carousel: a one-on-one stage with its lock, trophies, prize, fee, friend match, sponsor
/// points, course conditions, prize/rules tabs, info button, download gauge and unlock animation.
/// </summary>
public partial class PanelSelectStageSlot : BaseSelectStageSlot
{
    /// <summary>The owning carousel.</summary>
    public UIObjectPanelSelectStage? m_StageSelect;

    /// <summary>The stage name.</summary>
    public UILabel? m_lableStageID;

    /// <summary>The stage emblem, hidden until its picture arrives.</summary>
    public UITexture? m_texStage;

    /// <summary>The download gauge.</summary>
    public SceneObject? objRootGuage;

    /// <summary>The download gauge's fill.</summary>
    public UISprite? sprLoadingGauge;

    /// <summary>The lock overlay, animated on unlock.</summary>
    public ClipPlayer? m_aniLockInfo;

    /// <summary>The trophies still needed.</summary>
    public UILabel? m_labelLock;

    /// <summary>Played on unlock.</summary>
    public AudioClip? m_audioclipUnlock;

    /// <summary>Trophies won on the stage out of those it offers.</summary>
    public UILabel? m_labelAcquiredTrophy;

    /// <summary>Trophies for a win.</summary>
    public UILabel? m_labelWinTrophy;

    /// <summary>Trophies for a loss.</summary>
    public UILabel? m_labelLoseTrophy;

    /// <summary>The fill of trophies won.</summary>
    public UISprite? m_sprTrophyGauge;

    /// <summary>The prize.</summary>
    public UILabel? m_labelPrize;

    /// <summary>The entry fee.</summary>
    public UILabel? m_labelEntryFee;

    /// <summary>The free marker.</summary>
    public SceneObject? m_objEntryFeeFree;

    /// <summary>The prize while clan points count.</summary>
    public UILabel? labelSeasonPrize;

    /// <summary>The clan points for a win while clan points count.</summary>
    public UILabel? labelSeasonClanPoint;

    /// <summary>The suffix row template.</summary>
    public SceneObject? m_baseSuffix;

    /// <summary>The grid holding the suffix rows.</summary>
    public UIGrid? m_gridSuffix;

    /// <summary>The friend-match button.</summary>
    public SceneObject? m_btnFriendMatch;

    /// <summary>The play button.</summary>
    public SceneObject? m_btnEntryFee;

    /// <summary>The prize/rules tab pair.</summary>
    public UIObjectToggleController? m_ToggleController;

    /// <summary>The prize page.</summary>
    public SceneObject? m_objPrize;

    /// <summary>The rules page.</summary>
    public SceneObject? m_objRules;

    /// <summary>The card's background.</summary>
    public SceneObject? m_btnBack;

    /// <summary>The first-game marker.</summary>
    public SceneObject? m_objTutorial;

    /// <summary>The play button's attention animation while centred.</summary>
    public ClipPlayer? m_aniEntryFee;

    /// <summary>Follows the course download.</summary>
    [NotCloned]
    public AssetDownloadChecker m_assetChekcer = new();

    /// <summary>The carousel's scroll view, for its drag and stop events.</summary>
    public UICenterOnChildScrollView? gridCenterOnChildScrollView;

    /// <summary>The stage information button.</summary>
    public SceneObject? m_infoBtn;

    /// <summary>The cover of far stages under an A/B group.</summary>
    public SceneObject? m_abTest;

    /// <summary>The cover's required-trophy text.</summary>
    public UILabel? m_labelAbTestTrophy;

    /// <summary>The sponsor points block.</summary>
    public SceneObject? objSponsorBase;

    /// <summary>Sponsor points for a win.</summary>
    public UILabel? labelWin;

    /// <summary>Sponsor points for a loss.</summary>
    public UILabel? labelLose;

    /// <summary>The active-sponsor effect.</summary>
    public SceneObject? objSponsorActiveEffect;

    /// <summary>The friend match is allowed.</summary>
    public bool m_isFriend;

    /// <summary>The controls are wired.</summary>
    public bool m_isInit;

    /// <summary>Suffix rows by key: 0 tee zone, 1 wind, 2 to 4 the stage's three sub-suffixes.</summary>
    [NotCloned]
    public Dictionary<int, PanelSelectStageSuffix> m_dicStageSuffix = new();

    private Action? m_nameText;

    /// <summary>The stage row; null without one.</summary>
    public CRefStage? StageData => DataManager.Instance.GetGolfStageData(m_StageID);

    /// <summary>The stage information button.</summary>
    public SceneObject? InfoBtn => m_infoBtn;

    /// <inheritdoc />
    public override void OnAwake()
    {
        if (gridCenterOnChildScrollView is { } view)
        {
            view.OnDragAction += OnDragScrollView;
            view.OnStoppedMoving += OnStoppedMovingScrollView;
        }
    }

    /// <summary>Wires the controls, once.</summary>
    public void Init()
    {
        m_isInit = true;
        m_baseSuffix?.SetActive(false);
        ButtonEventUtility.SetSafeClickEvent(m_btnEntryFee, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnFriendMatch, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBack, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_infoBtn, OnClickFunction);
        objRootGuage?.SetActive(false);
        m_ToggleController?.SetCallback(OnToggle);
        SetInfoButton();
    }

    /// <inheritdoc />
    public override void SetStageData(CRefStage stage, bool isUnlockStageAction)
    {
        if (stage is null)
            return;
        SetChildIndex(stage.stageID);
        m_StageID = stage.stageID;
        m_nameText ??= () =>
        {
            if (m_lableStageID is not null)
                m_lableStageID.Text = LocalizeUtility.LocalizeFormat("StageSlotName", m_StageID);
        };
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_nameText);
        SetText(m_labelWinTrophy, UIUtility.GetNumberChange(stage.winTrophy));
        SetText(m_labelLoseTrophy, UIUtility.GetNumberChange(stage.loseTrophy));
        SetText(m_labelPrize, UIUtility.GetNumberChange(stage.prize));
        SetText(labelSeasonPrize, UIUtility.GetNumberChange(stage.prize));
        SetText(labelSeasonClanPoint, UIUtility.GetNumberChange(stage.winClanPoint));
        UpdatePrizeDisplay();
        bool free = stage.entryFee < 1;
        m_objEntryFeeFree?.SetActive(free);
        if (m_labelEntryFee is not null)
        {
            m_labelEntryFee.SceneObject.SetActive(!free);
            m_labelEntryFee.Text = UIUtility.GetNumberChange(stage.entryFee);
        }
        RefreshUI(isUnlockStageAction);
    }

    /// <summary>Shows the season prize and clan points while clan points count, else the plain prize.</summary>
    public void UpdatePrizeDisplay()
    {
        bool season = SelectStageServices.Instance.IsClanPointValid;
        labelSeasonPrize?.SceneObject.SetActive(season);
        labelSeasonClanPoint?.SceneObject.SetActive(season);
        m_labelPrize?.SceneObject.SetActive(!season);
    }

    /// <inheritdoc />
    public override void RefreshUI(bool isUnlockStageAction)
    {
        if (!m_isInit)
            Init();
        if (m_StageID < 1 || StageData is not { } stage)
            return;
        var account = GolfAccountManager.Instance;
        int limit = account.MaxUnlockStageID - (isUnlockStageAction ? 1 : 0);
        m_isLock = m_StageID > limit;
        m_aniLockInfo?.SceneObject.SetActive(m_isLock);

        int shortfall = ShortFall();
        if (m_labelLock is not null)
        {
            m_labelLock.SceneObject.SetActive(shortfall >= 1);
            if (shortfall >= 1)
                LocalizeUtility.ObserveLocalizeEvent(this, true, LockText);
        }

        long group = 100;
        if (CReferenceManager.Instance.FindRefABTestConfig(1001) is not null)
            group = FirebaseManager.Instance.GetABTest(1001);
        bool cover = group != 100 && m_StageID >= limit + DataManager.Instance.GetCommonConfig<int>("StageHideStandization");
        m_abTest?.SetActive(cover);
        if (cover)
            SetText(m_labelAbTestTrophy, DataManager.Instance.GetRequireTrophyStage(m_StageID).ToString(System.Globalization.CultureInfo.InvariantCulture));

        DrawSponsor(shortfall);
        m_btnEntryFee?.SetActive(!m_isLock);

        var record = account.GetStageInfo(m_StageID);
        int won = record?.Trophy ?? 0;
        SetText(m_labelAcquiredTrophy, record is not null
            ? string.Format(UIUtility.CultureInfo, "{0} / {1}", won, stage.offerTrophy)
            : string.Format(UIUtility.CultureInfo, "0 / {0}", stage.offerTrophy));
        if (m_sprTrophyGauge is not null)
            m_sprTrophyGauge.FillAmount = record is null ? 0f : GaugeFill(won, stage.offerTrophy);

        ResourceManager.GetStageImage(stage.stageEmblemAssetID, OnCallbackImage);

        var suffix = DataManager.Instance.GetMapSuffix(m_StageID);
        if (m_dicStageSuffix.Count == 0)
            CreateSuffix(suffix);
        RefreshSuffix(stage, suffix);

        if (m_ToggleController is not null)
            m_ToggleController.ResetToggle(0, true);
        else
            ShowTab(0);

        m_objTutorial?.SetActive(m_StageID == 1 && account.GetStagePlayCount(1) < 1);
    }

    /// <summary>
    /// The share of <paramref name="value"/> in <paramref name="divisor"/>, held to 0..1. A divisor of 0 or less (a
    /// row without offered trophies) gives an empty gauge rather than a NaN that would survive the clamp.
    /// </summary>
    public static float GaugeFill(int value, int divisor) => divisor <= 0 ? 0f : Math.Clamp((float)value / divisor, 0f, 1f);

    /// <summary>Redraws the sponsor block alone.</summary>
    public void RefreshSponsorObj() => DrawSponsor(ShortFall());

    /// <inheritdoc />
    public override void UpdateTimer() => UpdatePrizeDisplay();

    /// <summary>A tap on one of the slot's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnEntryFee || go == m_btnBack)
            m_StageSelect?.OnSlotClick(this, false);
        else if (go == m_btnFriendMatch)
            m_StageSelect?.OnSlotClick(this, true);
        else if (go == m_infoBtn)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Stage, 0, UIPopupLevel.Top);
    }

    /// <summary>The tab pair changed: the first tab shows the prize page, any other the rules page.</summary>
    public void OnToggle(UIObjectToggle toggle) => ShowTab(toggle.ToggleIndex);

    /// <summary>Shows the info button on the centred slot.</summary>
    public void SetInfoButton() => m_infoBtn?.SetActive(m_isCenter);

    /// <summary>A drag of the carousel hides the info button.</summary>
    public void OnDragScrollView() => m_infoBtn?.SetActive(false);

    /// <summary>The carousel stopped: the info button shows on the centred slot.</summary>
    public void OnStoppedMovingScrollView() => SetInfoButton();

    private void ShowTab(int index)
    {
        m_objPrize?.SetActive(index == 0);
        m_objRules?.SetActive(index != 0);
    }

    private int ShortFall() => DataManager.Instance.GetRequireTrophyStage(m_StageID) - GolfAccountManager.Instance.Trophy;

    private void LockText()
    {
        int shortfall = ShortFall();
        if (m_labelLock is not null && shortfall >= 1)
            m_labelLock.Text = LocalizeUtility.LocalizeFormat("StageSlot_Locked", shortfall);
    }

    private void DrawSponsor(int shortfall)
    {
        var sponsor = SponsorSystemManager.Instance;
        if (sponsor.IsSponsorActive())
        {
            objSponsorBase?.SetActive(true);
            m_btnFriendMatch?.SetActive(false);
            sponsor.GetSponsorWinLosePoint(m_StageID, out int win, out int lose);
            SetText(labelWin, win.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetText(labelLose, lose.ToString(System.Globalization.CultureInfo.InvariantCulture));
            objSponsorActiveEffect?.SetActive(m_StageID <= GolfAccountManager.Instance.MaxUnlockStageID);
            return;
        }
        objSponsorBase?.SetActive(false);
        m_isFriend = shortfall <= 0 && (StageData?.isAllowFriendMatch ?? false);
        m_btnFriendMatch?.SetActive(m_isFriend && !m_isLock);
        objSponsorActiveEffect?.SetActive(false);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}

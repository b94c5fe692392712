using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Match;

/// <summary>
/// The match's tabbed ball-and-club popup, used where a club type has three slots: a ball tab (the spin pad and the
/// ball list) and a club tab (three club cards). Every pick acts on the course at once; closing with a change sends
/// one request, otherwise restores what was in effect at opening. The opponent's choices replay into it.
/// </summary>
public partial class PanelPopupSelectBallClubHanded : UIPopupPanel
{
    /// <summary>The tab buttons: toggle 0 is the ball tab, any other the club tab.</summary>
    public UIObjectToggleController? uiToggleController;

    /// <summary>The ball tab.</summary>
    public UIObjectSelectBallContent? uiBallContent;

    /// <summary>The club tab.</summary>
    public UIObjectSelectClubContent? uiClubContent;

    /// <summary>The pictures of the attached ball and of the club in hand on the tab buttons.</summary>
    public List<UITexture?> listTextureBall = [], listTextureClub = [];

    /// <summary>The tab the popup opens on.</summary>
    public CommonDefine.PanelPopupSelectEquipTapType m_curEquipTapType = CommonDefine.PanelPopupSelectEquipTapType.Ball;

    /// <summary>Open and set up.</summary>
    public bool m_isOnReady;

    /// <summary>No tab has been shown since the popup opened.</summary>
    public bool m_isFirst = true;

    /// <summary>How many club slots the popup holds.</summary>
    public int m_SlotCount = 3;

    /// <summary>The lesson markers: any, club, spin, ball.</summary>
    public SceneObject? m_objTutorial, m_objClubTutorial, m_objSpinTutorial, m_objBallTutorial;

    /// <summary>The lessons offered.</summary>
    public BallSpinTutorial Tutorial { get; } = new();

    private bool m_isCreated;

    /// <summary>Whether the ball tab works for this popup's own list; per host.</summary>
    public static bool IsBallSpinOpen
    {
        get => GameServices.Get<SpinOpen>().Value;
        set => GameServices.Get<SpinOpen>().Value = value;
    }

    /// <summary>Whether the ball may be changed this turn; per host, set by the match phases at each turn.</summary>
    public static bool IsOpenAble
    {
        get => GameServices.Get<OpenAble>().Value;
        set => GameServices.Get<OpenAble>().Value = value;
    }

    /// <summary>The ball tab's list scroll value.</summary>
    public float ScrollBarValue
    {
        get => uiBallContent?.ScrollBarValue ?? 0f;
        set
        {
            if (uiBallContent is not null)
                uiBallContent.ScrollBarValue = value;
        }
    }

    /// <summary>The ball shown on the ball tab.</summary>
    public int SelectBallID => uiBallContent?.m_CurrSelectBallID ?? 0;

    /// <summary>The ball shown on the ball tab.</summary>
    public int CurrentSelectBallID => SelectBallID;

    /// <summary>The ball marked when the ball tab's list was built.</summary>
    public int CurrentEquipedBallID => uiBallContent?.m_CurrBallID ?? 0;

    /// <summary>Open and set up.</summary>
    public bool IsOnReady => m_isOnReady;

    /// <summary>The ball tab's spin point.</summary>
    public Vector3 PointLocalPos => uiBallContent?.PointLocalPos ?? Vector3.Zero;

    /// <summary>The club tab's slot.</summary>
    public int ClubSlotIndex => uiClubContent?.ClubSlotIndex ?? 0;

    /// <summary>True when the popup holds <paramref name="slotIndex"/>.</summary>
    public bool HasSlot(int slotIndex) => slotIndex >= 1 && slotIndex <= m_SlotCount;

    private void Create()
    {
        if (m_isCreated)
            return;
        m_isCreated = true;
        uiToggleController?.SetCallback(OnToggle);
        if (uiBallContent is not null)
            uiBallContent.Popup = this;
        if (uiClubContent is not null)
            uiClubContent.Popup = this;
        (Tutorial.Any, Tutorial.Club, Tutorial.Spin, Tutorial.Ball) = (m_objTutorial, m_objClubTutorial, m_objSpinTutorial, m_objBallTutorial);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Create();
        GolfNetworkManager.Instance.OnChangeEquipInMatchCallback = Rollback;
        uiToggleController?.ResetToggle((int)m_curEquipTapType, true);
        m_isOnReady = true;
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is not { } golfer)
            return;
        if (golfer.GetEquippedBall() is { } ball)
        {
            ResourceManager.GetGolfBallIcon(AssetManager.Instance.GetFullAssetNameFromLookup(ball.GetAssetIconID()), (_, _, _, obj) => Show(listTextureBall, obj));
        }

        if (golfer.m_activatedClub is { } club)
        {
            ResourceManager.GetClubIcon(AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID()), club.GetClubType(), false, (_, _, _, obj) => Show(listTextureClub, obj));
        }
    }

    private static void Show(List<UITexture?> textures, object? obj)
    {
        if (obj is not TextureRef picture)
            return;
        foreach (var texture in textures)
        {
            if (texture is not null)
                texture.MainTexture = picture;
        }
    }

    /// <summary>A tab chosen: the ball tab for toggle 0, else the club tab; switches after the first are recorded.</summary>
    public void OnToggle(UIObjectToggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (toggle.ToggleIndex == 0)
        {
            if (!m_isFirst)
                AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.SelectBallBtn);
            uiBallContent?.OnIn(m_isFirst);
            UITools.SetActive(uiClubContent?.SceneObject, false);
            SetTutorial(CommonDefine.PanelPopupSelectEquipTapType.Ball);
        }
        else
        {
            if (!m_isFirst)
                AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.SelectClubBtn);
            UITools.SetActive(uiBallContent?.SceneObject, false);
            uiClubContent?.OnIn(m_isFirst, CurrentSelectBallID, !(uiBallContent?.IsApply ?? false), 0);
            SetTutorial(CommonDefine.PanelPopupSelectEquipTapType.Club);
        }

        m_isFirst = false;
    }

    // The lessons at each tab's showing (none in replays): the club marker on the club tab, the others on the ball tab.
    private void SetTutorial(CommonDefine.PanelPopupSelectEquipTapType tab)
    {
        var players = GolfPlayerManager.Instance;
        if (players.IsReplayMatch())
            return;
        Tutorial.Set(players.GetCurrentPlayer(), uiClubContent?.IsTutorial() == true, uiBallContent?.ValidSpin() == true, IsOpenAble);
        var club = tab == CommonDefine.PanelPopupSelectEquipTapType.Club;
        Tutorial.Show(club, !club);
    }

    /// <summary>Ends a lesson: its marker hides.</summary>
    public void HideTutorial(EFTUESubStep step) => Tutorial.Hide(step);

    /// <summary>Shows the tab <paramref name="type"/> as a tap on its button does (playback too).</summary>
    public void OnClickBtn(CommonDefine.PanelPopupSelectEquipTapType type) => uiToggleController?.ResetToggle((int)type, true);

    /// <summary>Sets the tab the popup opens on.</summary>
    public void SetEquipType(CommonDefine.PanelPopupSelectEquipTapType type) => m_curEquipTapType = type;

    /// <summary>Passed to the ball tab.</summary>
    public void SetSpinView(bool hide) => uiBallContent?.SetSpinView(hide);

    /// <summary>A club card tapped: both tabs follow, the close-up turns (not for the putter), and it is recorded.</summary>
    public void OnSelectClubSlot(UIObjectSelectClubContentSlot? card)
    {
        if (card?.ClubEquipInfo is not { } club)
            return;
        uiClubContent?.OnSelectClubSlot(card);
        uiBallContent?.OnSelectClubSlot(card);
        if (club.GetClubType() != EClubType.Putter)
            GolfFollowCamera.Instance_noneCreate?.UpdateBallSpinView(true);
        AIManager.Instance.SendBallSpinEventAction(EBallSpinActionType.None);
    }

    /// <summary>Forwards to the ball tab.</summary>
    public void OnClickBallSlot(Equipment.UIObjectBallSlot? card) => uiBallContent?.OnClickBallSlot(card);

    /// <summary>Forwards a recorded ball and scroll value to the ball tab.</summary>
    public void ApplyBallSpinEventAction(int selectBallID, float scroll_value, bool IsBallSwapAble) =>
        uiBallContent?.ApplyBallSpinEventAction(selectBallID, scroll_value, IsBallSwapAble);

    /// <summary>Forwards a recorded point to the ball tab.</summary>
    public void MovePoint(Vector3 pointPos) => uiBallContent?.MovePoint(pointPos);

    /// <summary>Forwards a recorded slot to the club tab.</summary>
    public void ApplyClubSpinEventAction(int slotIndex, bool isApply) => uiClubContent?.ApplyBallSpinEventAction(slotIndex, isApply);

    /// <inheritdoc />
    public override void OnBackButton()
    {
        CloseBallSpin();
        Out();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        GolfNetworkManager.Instance.OnChangeEquipInMatchCallback = null;
        m_isOnReady = false;
        uiBallContent?.OnOut();
        uiClubContent?.OnOut();
        m_curEquipTapType = CommonDefine.PanelPopupSelectEquipTapType.Ball;
        m_isFirst = true;
    }

    private sealed class SpinOpen
    {
        public bool Value;
    }

    private sealed class OpenAble
    {
        public bool Value;
    }
}

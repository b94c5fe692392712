/*
 * Runs the panel's life cycle and holds the menu, zoom and hide state that its other methods
 * share. Wake wires the toggles, buttons, preview and costume lists; OnIn rebuilds the state for
 * an opening, starting from the main menu in m_targetType; OnOut clears the selection, stops the
 * animation and has the managers apply their items. The static maps translate a sub menu to its
 * costume part, back again, and to its sticker row, with None as the answer for whatever has no
 * counterpart.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

/// <summary>
/// The locker room: the preview golfer through the costume camera, the character, costume and emote menus with the
/// six part menus, the selected item's information and popup, zoom and drag, the menus hidden behind the character
/// strip, the costume tutorial's hints and the sale banner. Closing drops every try-on.
/// </summary>
public partial class PanelCostume : UIPopupPanel
{
    /// <summary>The three roots.</summary>
    public enum MainMenuTypes
    {
        /// <summary>
        /// The value is also the toggle index: OnIn casts it to int for m_MainMenuToggleController,
        /// so renumbering a menu would select another toggle.
        /// </summary>
        None = -1,
        Character = 0,
        ClubHouse = 1,
        Caddie = 2,
    }

    /// <summary>The character root's menus.</summary>
    public enum SubCharacterMenuTypes
    {
        None = -1,
        Costume = 0,
        Emote = 1,
        Character = 2,
    }

    /// <summary>The costume menu's part menus.</summary>
    public enum SubMenuTypes
    {
        None = -1,
        Hat = 0,
        Accessory = 1,
        Shrit = 2,
        Glove = 3,
        Pants = 4,
        Shoes = 5,
        CostumeShop = 6,
        /// <summary>
        /// One past the last menu, not a menu itself; PartOf and StickerRowOf answer None for it.
        /// </summary>
        Max = 7,
    }

    public List<PanelCostumeList?> m_listCostume = [];
    public PanelCostumeList? m_currCostumeList;
    public MainMenuTypes m_curMainMenu;
    public SubCharacterMenuTypes m_curCharMainMenu;
    public SubMenuTypes m_currSubMenu = SubMenuTypes.None;
    public MainMenuTypes m_targetType = MainMenuTypes.Character;
    /// <summary>
    /// While true, a slot tap opens no information popup and ActivateShopCostume does nothing.
    /// </summary>
    public bool m_isHideUI;
    public bool m_isZoomInOut;
    /// <summary>
    /// SetZoomInOutButton sets this to the opposite of the zoom state; HideZoomInOut can also turn
    /// it off without zoom.
    /// </summary>
    public bool m_isDragCameraAble;
    /// <summary>
    /// Smallest drag that counts. A delta of (4, 12) is mostly vertical and reaches 10, so it drags
    /// the camera if that is allowed; a horizontal drag must exceed 10, so (10, 0) does nothing.
    /// </summary>
    public float m_DragGap = 10f;
    /// <summary>
    /// Caps the golfer's turn for one drag event in either direction: a horizontal delta of 20
    /// becomes -20 and is clamped to -15.
    /// </summary>
    public float m_DragMaxSpeed = 15f;
    public bool isTutorial;

    public PanelCostumeInfoPopup? m_popupCostumeInfo;
    public SceneObject? m_baseCostumeSlot;
    public UIObjectToggleController? m_MainMenuToggleController;
    public UIObjectToggleController? m_SubCharacterToggleController;
    public UIObjectToggleController? m_SubMenuToggleController;
    public UITexture? m_texPreview;
    public SceneObject? m_btnPlayEmote;
    public SceneObject? m_btnUIShow;
    public SceneObject? m_btnUIHide;
    public SceneObject? m_btnZoomIn;
    public SceneObject? m_btnZoomOut;
    /// <summary>
    /// Both clips and a ClipPlayer are needed; with one of them missing the hide and show routine
    /// ends before it plays, and before it swaps the two buttons.
    /// </summary>
    public AnimationClip? m_clipShowUI;
    public AnimationClip? m_clipHideUI;
    public SceneObject? objSlotCostumeBase;
    public SceneObject? objRootCharacter;
    public SceneObject? objRootClubHouse;
    public SceneObject? objRootCaddie;
    public UICostumeSelectCharacter? uiSelectCharacter;

    /// <summary>The main menu the next opening starts on; cleared to Character at every closing.</summary>
    public MainMenuTypes ShowType
    {
        // Set it before the panel opens: OnIn reads it and OnOut puts Character back, so a choice
        // lasts for one opening.
        set => m_targetType = value;
    }

    /// <summary>The part of a sub menu, None for the shop and any other.</summary>
    public static ECostumePart PartOf(SubMenuTypes sub) => sub switch
    {
        SubMenuTypes.Hat => ECostumePart.Cap,
        SubMenuTypes.Accessory => ECostumePart.Accessories,
        SubMenuTypes.Shrit => ECostumePart.Top,
        SubMenuTypes.Glove => ECostumePart.Gloves,
        SubMenuTypes.Pants => ECostumePart.Pants,
        SubMenuTypes.Shoes => ECostumePart.Shoes,
        _ => ECostumePart.None,
    };

    /// <summary>The sub menu of a part, None for any part outside Cap to Shoes.</summary>
    public static SubMenuTypes SubMenuOf(ECostumePart part) => part switch
    {
        ECostumePart.Cap => SubMenuTypes.Hat,
        ECostumePart.Accessories => SubMenuTypes.Accessory,
        ECostumePart.Top => SubMenuTypes.Shrit,
        ECostumePart.Gloves => SubMenuTypes.Glove,
        ECostumePart.Pants => SubMenuTypes.Pants,
        ECostumePart.Shoes => SubMenuTypes.Shoes,
        _ => SubMenuTypes.None,
    };

    /// <summary>The menu-sticker row of a sub menu.</summary>
    public static CommonDefine.CostumStickerMenuTypes StickerRowOf(SubMenuTypes sub) => sub switch
    {
        SubMenuTypes.Hat => CommonDefine.CostumStickerMenuTypes.Cap,
        SubMenuTypes.Accessory => CommonDefine.CostumStickerMenuTypes.Accessory,
        SubMenuTypes.Shrit => CommonDefine.CostumStickerMenuTypes.Top,
        SubMenuTypes.Glove => CommonDefine.CostumStickerMenuTypes.Gloves,
        SubMenuTypes.Pants => CommonDefine.CostumStickerMenuTypes.Bottom,
        SubMenuTypes.Shoes => CommonDefine.CostumStickerMenuTypes.Shoes,
        SubMenuTypes.CostumeShop => CommonDefine.CostumStickerMenuTypes.Set,
        _ => CommonDefine.CostumStickerMenuTypes.None,
    };

    /// <summary>The sticker type a menu row shows now; None without a row or outside its window.</summary>
    public static CommonDefine.StickerTypes MenuSticker(CommonDefine.CostumStickerMenuTypes row) =>
        DataManager.Instance.RefManager.FindRefMenuSticker((int)row) is { } r && Shop.ShopManager.ValidSticker(r.stickerPolicy, r.stickerType, r.stickerStartTime, r.stickerEndTime)
            ? (CommonDefine.StickerTypes)r.stickerType
            : CommonDefine.StickerTypes.None;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        m_MainMenuToggleController?.SetCallback(OnMainMenuToggle);
        m_SubCharacterToggleController?.SetCallback(OnSubCharacterToggle);
        if (m_SubMenuToggleController is { } sub)
        {
            sub.SetCallback(OnSubMenuToggle);
            sub.SetSelectIgnore(true);
        }
        if (m_texPreview.IsAlive())
        {
            UIEventListener.Get(m_texPreview!.SceneObject).Drag = OnDragCharacter;
            // With no lobby the preview keeps the texture it has. The UV rectangle is asked for by
            // the preview's own size, as SetPreviewGrow does again when that size changes.
            if (LobbyManager.Instance_noneCreate is { } lobby && lobby.m_RenderTextureManage is { } texture)
            {
                m_texPreview.MainTexture = texture.Texture;
                m_texPreview.UVRect = lobby.GetCostumeRenderTexture(m_texPreview.Width, m_texPreview.Height);
            }
            // Must come before StopUIAnimationRoutine below: SetPreviewGrow does nothing until a
            // shown height is stored, and works from that height and position.
            TakePreviewShownLayout();
        }
        foreach (var button in new[] { m_btnPlayEmote, m_btnUIShow, m_btnUIHide, m_btnZoomIn, m_btnZoomOut })
        {
            if (button.IsAlive())
                UIEventListener.Get(button!).Click = OnClickFunction;
        }
        if (m_baseCostumeSlot.IsAlive())
        {
            m_baseCostumeSlot!.SetActive(false);
            foreach (var list in m_listCostume)
                list?.SetData(m_baseCostumeSlot, SetSubToggleButton);
        }
        StopUIAnimationRoutine(true);
        _WakeManage();
        _WakeBanner();
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        InitZoomInOutCamera();
        CostumeManager.Instance.SetCostumeItem();
        GolfPlayerManager.Instance.SetCostumeCharacter();
        UITools.SetActive(m_popupCostumeInfo?.SceneObject, false);
        uiSelectCharacter?.Clear();
        InitList();
        RefreshSlot(true);
        SetMainToggleButton();
        // Cleared before the menus are set, since ActivateShopCostume refuses to show the shop
        // while it is true.
        m_isHideUI = false;
        m_curMainMenu = m_targetType;
        m_curCharMainMenu = SubCharacterMenuTypes.Costume;
        m_currSubMenu = SubMenuTypes.None;
        m_SubMenuToggleController?.OnToggleCallback(0, true);
        m_MainMenuToggleController?.OnToggleCallback((int)m_curMainMenu, true);
        // Comes before the banner check below, which reads the isTutorial it sets; it also puts
        // the show and hide buttons in their starting state.
        SetTutorial();
        SetMainMenu(m_curMainMenu);
        SetSubMenu(m_curCharMainMenu, m_currSubMenu);
        if (!isTutorial)
            SetBannerData();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        _ResetSelectedKeys();
        // Without this a language change could still call _OnLocalizeSelected on the closed panel.
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_popupCostumeInfo?.ClearLocalizeEvents();
        _OutManage();
        _OutBanner();
        CostumeManager.Instance.ApplyCostumeItem();
        // Closing in mid-slide would leave the menus half away; this ends the routine and returns
        // the panel to the pose with the menus shown.
        StopUIAnimationRoutine(true);
        ShopCostume?.DeactivateUI();
        m_targetType = MainMenuTypes.Character;
        LobbyManager.Instance_noneCreate?.ApplyManageItem();
        CaddieManager.Instance.ApplyCaddieItem();
    }

    /// <summary>Every costume list refreshes its slots.</summary>
    public void RefreshSlot(bool isReset)
    {
        foreach (var list in m_listCostume)
            list?.RefreshSlot(isReset);
    }

    /// <summary>Redraws the costume shop's emote subscriptions.</summary>
    public void RefreshCostumeShopEmote(bool isReset)
    {
        // ShopCostume looks its component up at each read and may be null, in which case there is
        // nothing to redraw.
        ShopCostume?.RefreshEmote(isReset);
    }

    /// <summary>Redraws the costume shop's daily deals.</summary>
    public void RefreshCostumeShopDailyDeal(bool isReset)
    {
        ShopCostume?.RefreshDailyDeal(isReset);
    }
}

using GolfGame.Game.Modes;
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>
/// After a weekly-league season: every division from the highest down, the player's photo beside the old division,
/// then the list scrolls, the photo springs to the new division and that row is highlighted. A division the table
/// lacks places nothing: without the old one the photo is hidden, without the new one nothing moves.
/// </summary>
/// <remarks>Main thread only. One instance, opened by the lobby's popup queue.</remarks>
public class PanelPopupDivisionResult : PanelPopupDisplay
{
    /// <summary>Seconds before the move starts.</summary>
    public const float MoveDelay = 0.5f;

    /// <summary>Seconds from the start of the move to the highlight.</summary>
    public const float HighlightDelay = 0.8f;

    private const float SpringStrength = 6f;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnContinue;

    /// <summary>The titles of a promotion, a demotion and a stay.</summary>
    public SceneObject? objPromotion, objDemotion, objSame;

    /// <summary>The marker that carries the player's photo, in the list's space.</summary>
    public Transform? transPhoto;

    /// <summary>The photo and its kingdom frame.</summary>
    public UITexture? texPhoto, texKingdomFrame;

    /// <summary>The division list.</summary>
    public UIScrollView? scroll;

    /// <inheritdoc cref="scroll"/>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The recycling list's rows.</summary>
    public readonly List<UIObjectDivisionItem> m_listSlots = new();

    /// <summary>The list's drag components; off while the move plays.</summary>
    public readonly List<CustomDragScrollView> m_listChildDrag = new();

    /// <summary>Every division, highest first.</summary>
    public List<CRefLeagueDivision>? m_listData;

    /// <summary>The old and new division; −1 when closed.</summary>
    public int m_fromDivisionID = -1, m_toDivisionID = -1;

    /// <summary>The division highlighted as the player's.</summary>
    public int m_activatedDivisionID = -1;

    /// <summary>The full asset name of the photo frame asked for.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The highlighted row.</summary>
    public UIObjectDivisionItem? m_activatedItem;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnContinue, OnClickBtn);
        if (!wrapContent.IsAlive())
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectDivisionItem>(includeInactive: true));
        m_listChildDrag.AddRange(wrapContent.SceneObject.GetComponentsInChildren<CustomDragScrollView>(includeInactive: true));
    }

    /// <summary>Opens the popup for a move from <paramref name="from_id"/> to <paramref name="to_id"/>.</summary>
    public void Show(int from_id, int to_id)
    {
        m_fromDivisionID = from_id;
        m_toDivisionID = to_id;
        m_activatedDivisionID = 0;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SafeUtility.SafeSetActive(objPromotion, false);
        SafeUtility.SafeSetActive(objDemotion, false);
        SafeUtility.SafeSetActive(objSame, false);
        var list = DataManager.Instance.GetDivisionInfos();
        m_listData = list.Count == 0 ? null : list;
        bool isSame = m_fromDivisionID == m_toDivisionID;
        if (m_listData is not null && wrapContent.IsAlive())
        {
            PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
            if (KingdomPictures.FrameAssetOf(KingdomManager.Instance.GetPrevSeasonDivisionID()) is { } frame)
            {
                m_assetID = frame;
                ResourceManager.GetProfileFrame(m_assetID, OnKingdomFrameTexture);
            }
            m_listData.Sort((a, b) => b.ID.CompareTo(a.ID));
            SafeUtility.SafeSetActive(isSame ? objSame : m_fromDivisionID < m_toDivisionID ? objPromotion : objDemotion, true);
            m_activatedDivisionID = m_fromDivisionID;
            int index = m_listData.FindIndex(d => d.ID == m_fromDivisionID);
            wrapContent.ResetContents(m_listData.Count, Math.Max(0, index), 0f, null);
            // An old division the table lacks has no row to stand beside.
            bool showPhoto = m_fromDivisionID >= 1 && index >= 0;
            SafeUtility.SafeSetActive(transPhoto?.SceneObject, showPhoto);
            if (showPhoto && transPhoto is not null)
            {
                var at = transPhoto.LocalPosition;
                transPhoto.LocalPosition = new Vector3(at.X, -(index * wrapContent.itemSize), at.Z);
            }
        }
        else
        {
            SafeUtility.SafeSetActive(transPhoto?.SceneObject, false);
        }
        if (!isSame)
            StartRoutine(nameof(PlayAnimation));
    }

    /// <summary>The move, as a routine.</summary>
    public IEnumerator PlayAnimation()
    {
        SetChildClickEnable(false);
        yield return new WaitSeconds(MoveDelay);
        int index = m_listData?.FindIndex(d => d.ID == m_toDivisionID) ?? -1;
        // A new division the table lacks: nothing to move to and nothing to highlight.
        if (index < 0 || m_listData is null || !wrapContent.IsAlive())
        {
            SetChildClickEnable(true);
            yield break;
        }
        int size = wrapContent.itemSize;
        if (scroll.IsAlive())
        {
            float y = ScrollExtension.GetTempMaxScrollPosY(scroll, -(index * size), m_listData.Count, size);
            ScrollExtension.Move(scroll, wrapContent.Transform.TransformPoint(new Vector3(0f, y, 0f)), SpringStrength, null);
        }
        if (transPhoto is not null)
        {
            var at = transPhoto.LocalPosition;
            SpringPosition.Begin(transPhoto.SceneObject, new Vector3(at.X, -(index * size), at.Z), SpringStrength);
        }
        yield return new WaitSeconds(HighlightDelay);
        m_activatedDivisionID = m_toDivisionID;
        if (m_listSlots.Find(s => s.ID == m_toDivisionID) is { } found)
        {
            m_activatedItem?.ChangeBG(false);
            found.ChangeBG(true);
            m_activatedItem = found;
        }
        SetChildClickEnable(true);
    }

    /// <summary>The recycling list's item initialiser.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectDivisionItem>() is not { } row || m_listData is null || realIndex < 0 || realIndex >= m_listData.Count)
            return;
        var info = m_listData[realIndex];
        bool isMine = m_activatedDivisionID == info.ID;
        row.Activate(info, isMine, true);
        if (isMine)
            m_activatedItem = row;
    }

    /// <summary>Turns the list's dragging on or off.</summary>
    public void SetChildClickEnable(bool set_enable)
    {
        foreach (var drag in m_listChildDrag)
        {
            if (drag.IsAlive())
                drag.Enabled = set_enable;
        }
    }

    /// <summary>The continue button closes.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnContinue)
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (scroll?.Panel is { } panel)
            SpringPanel.Stop(panel.SceneObject);
        if (transPhoto?.SceneObject.GetComponent<SpringPosition>() is { } spring)
            spring.Enabled = false;
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_listData = null;
        m_fromDivisionID = -1;
        m_toDivisionID = -1;
        m_activatedItem = null;
        SafeUtility.SafeSetData(texPhoto, (TextureRef?)null);
        SafeUtility.SafeSetData(texKingdomFrame, (TextureRef?)null);
        m_assetID = string.Empty;
        StopRoutine(nameof(PlayAnimation));
    }

    /// <summary>The player's photo arrived.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string facebookID)
    {
        if (texPhoto.IsAlive() && tex is not null)
            texPhoto.MainTexture = tex;
    }

    /// <summary>A photo frame arrived; shown when it is the one asked for last.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }
}

/*
 * Shows the league divisions as a recycled list and lines the player's photo up with a row. Wake
 * binds the back button and the row callback; Activate then requests photo and frame, sorts the
 * divisions, finds the player's index and resets the list. The row callback reads m_listData and
 * m_dataIndex, so both are set before ResetContents. Pictures arrive through callbacks, and the
 * frame is matched against m_assetID before it is applied. Clear empties the rows and fields and
 * hides the list.
 */
using GolfGame.Game.Modes;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>Every weekly-league division, highest first, with the player's photo beside the player's division.</summary>
public class UIObjectDivisionInfo : SceneBehaviourObject
{
    /// <summary>The list's root.</summary>
    public SceneObject? objSelf;

    /// <summary>Closes the list.</summary>
    public SceneObject? btnBack;

    /// <summary>The player's photo and its frame.</summary>
    public UITexture? texPhoto;

    /// <inheritdoc cref="texPhoto"/>
    public Transform? transPhoto;

    /// <summary>The kingdom frame around the photo.</summary>
    public UITexture? texKingdomFrame;

    /// <summary>The recycled division rows.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The rows.</summary>
    public readonly List<UIObjectDivisionItem> m_listSlots = new();

    /// <summary>The divisions shown, highest first.</summary>
    public List<CRefLeagueDivision>? m_listData;

    /// <summary>The player's division's index; −1 when none.</summary>
    public int m_dataIndex = -1;

    /// <summary>The full asset name of the kingdom frame asked for.</summary>
    public string m_assetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnBack, _ => Clear());
        if (!wrapContent.IsAlive())
            return;
        wrapContent.onInitializeItem = (obj, _, realIndex) =>
        {
            // Once Clear has set m_listData to null, a late call from the list does nothing.
            if (m_listData is not null && realIndex >= 0 && realIndex < m_listData.Count && obj.GetComponent<UIObjectDivisionItem>() is { } item)
                item.Activate(m_listData[realIndex], realIndex == m_dataIndex, false);
        };
        m_listSlots.AddRange(wrapContent.SceneObject.GetComponentsInChildren<UIObjectDivisionItem>(includeInactive: true));
    }

    /// <summary>Shows the list centred on <paramref name="my_division_id"/>.</summary>
    public void Activate(int my_division_id, bool is_activated)
    {
        SafeUtility.SafeSetActive(objSelf, true);
        PhotoManager.Instance.GetMyPhoto((_, texture, _) =>
        {
            // When no texture comes back, the picture already there is kept.
            if (texture is not null && texPhoto.IsAlive())
                texPhoto.MainTexture = texture;
        });
        if (KingdomPictures.FrameAssetOf(KingdomManager.Instance.GetPrevSeasonDivisionID()) is { } frame)
        {
            // Stored before the request, because OnFrame compares the arriving name with it and
            // would otherwise turn the frame away.
            m_assetID = frame;
            ResourceManager.GetProfileFrame(m_assetID, OnFrame);
        }
        var list = DataManager.Instance.GetDivisionInfos();
        if (list.Count == 0)
        {
            ShowPhoto(false);
            return;
        }
        // Descending by ID, and done before the index is looked up, since the index is a position
        // in the sorted list. IDs 1, 2, 3 become 3, 2, 1, so division 1 is found at index 2.
        list.Sort((a, b) => b.ID.CompareTo(a.ID));
        m_listData = list;
        m_dataIndex = list.FindIndex(d => d.ID == my_division_id);
        // An unknown division gives -1, which Math.Max turns into a start at the top row.
        wrapContent?.ResetContents(list.Count, Math.Max(0, m_dataIndex), 0f, null);
        if (m_dataIndex >= 1 && transPhoto is not null && wrapContent.IsAlive())
        {
            var at = transPhoto.LocalPosition;
            // Rows go down from zero by itemSize, so with a size of 120 and index 2 the photo is
            // placed at Y = -240, keeping its X and Z.
            transPhoto.LocalPosition = new Vector3(at.X, -(wrapContent.itemSize * m_dataIndex), at.Z);
            ShowPhoto(true);
        }
        else
        {
            ShowPhoto(false);
        }
    }

    /// <summary>Empties the list and hides it.</summary>
    public void Clear()
    {
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_listData = null;
        m_dataIndex = -1;
        if (texPhoto.IsAlive())
            texPhoto.MainTexture = null;
        if (texKingdomFrame.IsAlive())
            texKingdomFrame.MainTexture = null;
        // Forgetting the name makes a frame that was requested earlier fail the comparison in
        // OnFrame if it arrives after closing.
        m_assetID = string.Empty;
        SafeUtility.SafeSetActive(objSelf, false);
    }

    private void ShowPhoto(bool on)
    {
        if (transPhoto is not null)
            transPhoto.SceneObject.SetActive(on);
    }

    /// <summary>
    /// Applies the frame when its name is the one asked for last and the object really is a
    /// texture; a null or another kind of object leaves the current frame in place.
    /// </summary>
    private void OnFrame(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }
}

using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One row of the sponsorship item list: picture, grade, marks for new, selected, chosen, attached and dimmed.</summary>
public class UIObjectSponserShipItemListSlot : SceneBehaviourObject
{
    public UITexture? textureItem;
    public SceneObject? objNoti;
    public SceneObject? objSelect;
    public SceneObject? objSelected;
    public SceneObject? objEquiped;
    public SceneObject? objComposeDisable;

    /// <summary>One object per grade, index grade − 1.</summary>
    public List<SceneObject?> listGrade = new();

    public SceneObject? btnSelect;

    private CSponsorshipInfo? m_info;

    /// <summary>The picture asked for last.</summary>
    public string m_AssetID = string.Empty;

    private Action<CSponsorshipInfo?>? m_callback;

    /// <summary>The row's item.</summary>
    public CSponsorshipInfo? GetInfo => m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnSelect, _ => m_callback?.Invoke(m_info));
    }

    /// <summary>Binds <paramref name="info"/> against the selection <paramref name="curInfo"/> and the compose selection.</summary>
    public void UpdateSlot(CSponsorshipInfo? info, CSponsorshipInfo? curInfo, Action<CSponsorshipInfo?>? callback)
    {
        m_info = info;
        m_callback = callback;
        m_AssetID = string.Empty;
        if (info is null)
            return;
        var manager = SponsorShipManager.Instance;
        int n = manager.GetComposeListInfos.Count;
        bool inCompose = manager.IsInCompose(info.SponsorshipID);
        bool attached = info.Slot != ESponsorshipSlot.None;
        if (curInfo is not null)
        {
            UITools.SetActive(objSelect, info.SponsorshipID == curInfo.SponsorshipID);
            if (inCompose)
            {
                UITools.SetActive(objSelected, true);
                UITools.SetActive(objComposeDisable, false);
            }
            else
            {
                UITools.SetActive(objSelected, false);
                UITools.SetActive(objComposeDisable, !attached && (n >= CommonDefineMax || (n > 0 && info.Grade != curInfo.Grade)));
            }
        }
        else
        {
            UITools.SetActive(objSelected, inCompose);
            UITools.SetActive(objSelect, false);
            UITools.SetActive(objComposeDisable, n >= 1 && !attached && !inCompose && (info.Grade != manager.GetComposeGrade || n >= CommonDefineMax));
        }
        UITools.SetActive(objEquiped, attached);
        UITools.SetActive(objNoti, manager.IsItemNoti(info.SponsorshipID));
        SponsorShipWidgets.SetGrade(listGrade, info.Grade);
        if (textureItem.IsAlive())
        {
            m_AssetID = SponsorShipWidgets.Row(info)?.AssetID ?? string.Empty;
            // Without a row nothing is asked for, so the row keeps the picture it showed.
            if (m_AssetID.Length > 0)
                SponsorShipWidgets.RequestIcon(textureItem, m_AssetID, () => m_AssetID);
        }
    }

    /// <summary>The selection frame for <paramref name="id"/>; the selected row's new mark goes.</summary>
    public void SetSelect(long id)
    {
        bool selected = m_info is not null && m_info.SponsorshipID == id;
        UITools.SetActive(objSelect, selected);
        if (selected)
            UITools.SetActive(objNoti, false);
    }

    /// <summary>After an item was added to the compose selection of <paramref name="grade"/>.</summary>
    public void SetCompose(byte grade)
    {
        if (m_info is null || m_info.Slot != ESponsorshipSlot.None)
            return;
        var manager = SponsorShipManager.Instance;
        if (manager.IsInCompose(m_info.SponsorshipID))
        {
            UITools.SetActive(objSelected, true);
            UITools.SetActive(objComposeDisable, false);
            return;
        }
        UITools.SetActive(objComposeDisable, manager.GetComposeListInfos.Count >= CommonDefineMax || m_info.Grade != grade);
    }

    /// <summary>Forgets the item.</summary>
    public void Clear() => m_info = null;

    private static int CommonDefineMax => RefData.CommonDefine.MaxSponsorShipComposeCount;
}

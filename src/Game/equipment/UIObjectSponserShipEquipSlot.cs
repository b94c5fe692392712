using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One of the three equip slots: the item attached to its kind, its grade and bonus lines.</summary>
public class UIObjectSponserShipEquipSlot : SceneBehaviourObject
{
    /// <summary>The kind this slot holds.</summary>
    public ESponsorshipSlot slotType;

    public UITexture? uiTextureItem;

    /// <summary>One object per grade, index grade − 1.</summary>
    public List<SceneObject?> listGrade = new();

    /// <summary>One label per bonus.</summary>
    public List<UILabel?> listStat = new();

    public SceneObject? objGradeEmpty;
    public SceneObject? btn;

    private CSponsorshipInfo? m_info;

    /// <summary>The picture asked for last.</summary>
    public string m_AssetID = string.Empty;

    private Action<CSponsorshipInfo?>? m_callback;

    /// <summary>The kind this slot holds.</summary>
    public ESponsorshipSlot GetShipType => slotType;

    /// <summary>The item shown, or null.</summary>
    public CSponsorshipInfo? Info => m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btn, _ => m_callback?.Invoke(m_info));
    }

    /// <summary>Shows <paramref name="info"/>, or the empty slot.</summary>
    public void SetInfo(CSponsorshipInfo? info, Action<CSponsorshipInfo?>? callback)
    {
        m_info = info;
        m_callback = callback;
        if (info is null)
        {
            SponsorShipWidgets.HideGrades(listGrade);
            SponsorShipWidgets.SetStatLabels(listStat, null);
            UITools.SetActive(uiTextureItem?.SceneObject, false);
            UITools.SetActive(objGradeEmpty, true);
            return;
        }
        UITools.SetActive(objGradeEmpty, false);
        SponsorShipWidgets.SetStatLabels(listStat, info);
        SponsorShipWidgets.SetGrade(listGrade, info.Grade);
        if (SponsorShipWidgets.Row(info) is { } row)
        {
            m_AssetID = row.AssetID ?? string.Empty;
            SponsorShipWidgets.RequestIcon(uiTextureItem, m_AssetID, () => m_AssetID);
        }
    }
}

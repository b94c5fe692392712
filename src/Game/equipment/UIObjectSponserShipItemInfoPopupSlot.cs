using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>One side of the item information panel: name, grade, picture and each bonus with its range.</summary>
public class UIObjectSponserShipItemInfoPopupSlot : SceneBehaviourObject
{
    /// <summary>The widgets of one bonus: its line and its range tooltip.</summary>
    [ClonedByValue]
    public class Stat
    {
        public UILabel? labelStat;
        public UILabel? labelToopTipStat;
        public UISprite? gaugeTooTipStat;
        public UILabel? labelTooopTipMin;
        public UILabel? labelTooopTipCur;
        public UILabel? labelTooopTipMax;

        /// <summary>Sets the bonus line when the label exists.</summary>
        public void SetStat(string msg)
        {
            if (labelStat.IsAlive())
            {
                labelStat.SceneObject.SetActive(true);
                labelStat.Text = msg;
            }
        }

        /// <summary>
        /// The range tooltip: nothing while no range was found (min still 100 or max 0); else the title, the three
        /// values, the gauge at current / max and the current label placed between the min and max labels.
        /// </summary>
        public void SetToopTip(float min, float max, float cur, string msg)
        {
            if (min == 100f || max == 0f)
                return;
            if (labelToopTipStat.IsAlive())
                labelToopTipStat.Text = msg;
            if (labelTooopTipMin.IsAlive())
                labelTooopTipMin.Text = SponsorShipManager.FormatStatValue(min);
            if (labelTooopTipMax.IsAlive())
                labelTooopTipMax.Text = SponsorShipManager.FormatStatValue(max);
            float share = cur / max;
            if (gaugeTooTipStat.IsAlive())
                gaugeTooTipStat.FillAmount = share;
            if (!labelTooopTipCur.IsAlive())
                return;
            labelTooopTipCur.Text = SponsorShipManager.FormatStatValue(cur);
            if (labelTooopTipMin.IsAlive() && labelTooopTipMax.IsAlive())
            {
                float minX = labelTooopTipMin.Transform.LocalPosition.X;
                float maxX = labelTooopTipMax.Transform.LocalPosition.X;
                var at = labelTooopTipCur.Transform.LocalPosition;
                labelTooopTipCur.Transform.LocalPosition = new Vector3(minX + share * (maxX - minX), at.Y, at.Z);
            }
        }
    }

    public UITexture? uiTextureItem;

    /// <summary>One object per grade, index grade − 1.</summary>
    public List<SceneObject?> listGrade = new();

    public UILabel? labelName;
    public UILabel? labelGrade;

    /// <summary>Shown for a candidate.</summary>
    public SceneObject? objSelected;

    /// <summary>Shown for the attached item.</summary>
    public SceneObject? objEquipped;

    /// <summary>The bonus widgets, by bonus index.</summary>
    public List<Stat> uiStatInfoList = new();

    /// <summary>The picture asked for last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Shows <paramref name="info"/>, marked as the attached item or as a candidate.</summary>
    public void Activate(CSponsorshipInfo? info, bool isEquiped)
    {
        if (info is null)
            return;
        SetActive(true);
        UITools.SetActive(objSelected, !isEquiped);
        UITools.SetActive(objEquipped, isEquiped);
        if (labelName.IsAlive())
            labelName.Text = SponsorShipManager.Instance.GetItemName(info.SponsorshipID);
        UIUtility.SetGradeColorAndText(labelGrade, info.Grade, UIUtility.GetGradeName(info.Grade));
        SponsorShipWidgets.SetGrade(listGrade, info.Grade);
        var row = SponsorShipWidgets.Row(info);
        if (row is not null)
        {
            m_AssetID = row.AssetID ?? string.Empty;
            SponsorShipWidgets.RequestIcon(uiTextureItem, m_AssetID, () => m_AssetID);
        }
        else
        {
            UITools.SetActive(uiTextureItem?.SceneObject, false);
        }
        foreach (var stat in uiStatInfoList)
            UITools.SetActive(stat.labelStat?.SceneObject, false);
        if (info.StatTypes is not { Count: > 0 } types || info.StatValues is not { } values || uiStatInfoList.Count == 0 || row is null)
            return;
        var refs = DataManager.Instance.RefManager;
        int[] groups = [row.StatGroupID1, row.StatGroupID2, row.StatGroupID3];
        for (int k = 0; k < uiStatInfoList.Count && k < values.Count && k < types.Count; k++)
        {
            if (refs.FindRefSponsorShipStatDetail(types[k]) is not { } detail || SponsorShipManager.GetStatLine(info, k) is not { } line)
                continue;
            var stat = uiStatInfoList[k];
            stat.SetStat(line);
            string title;
            if (detail.StatTypeKind == (short)CommonDefine.SponsorShipStatTypeKind.Club)
            {
                var (a, b) = SponsorShipManager.ClubWords(detail);
                title = LocalizeUtility.LocalizeFormat(detail.StatNameLocalID, a, b);
            }
            else
            {
                title = LocalizeUtility.Localize(detail.StatNameLocalID);
            }
            float min = 100f;
            float max = 0f;
            if (k < groups.Length)
                GetMinMax(refs.FindRefSponsorShipStat(groups[k]), types[k], ref min, ref max);
            stat.SetToopTip(min, max, values[k] * 0.01f, title);
        }
    }

    /// <summary>Widens [<paramref name="minValue"/>, <paramref name="maxValue"/>] to the amounts of <paramref name="statType"/> in <paramref name="listInfo"/>.</summary>
    public static void GetMinMax(List<CRefSponsorShipStat>? listInfo, int statType, ref float minValue, ref float maxValue)
    {
        if (listInfo is null)
            return;
        foreach (var row in listInfo)
        {
            if (row.StatType != statType)
                continue;
            if (row.StatAmount > maxValue)
                maxValue = row.StatAmount;
            if (row.StatAmount < minValue)
                minValue = row.StatAmount;
        }
    }

    /// <summary>Forgets the picture and hides the slot.</summary>
    public void Clear()
    {
        m_AssetID = string.Empty;
        SetActive(false);
    }
}

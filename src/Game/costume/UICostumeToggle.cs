using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Costume;

/// <summary>A costume sub-menu toggle: the character-menu toggle's marks and the grade and icon of the item worn in that part.</summary>
public class UICostumeToggle : UICostumeMainToggle
{
    public UIEquipGradeObject? m_EquipGrade;
    public UITexture? m_texItem;
    public string m_AssetID = string.Empty;

    /// <summary>The three marks, then grade, icon id, whether it is a set icon and the part; fewer than seven values change nothing.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: >= 7 })
            return;
        _SetMarks(arg);
        int grade = Convert.ToInt32(arg[3], System.Globalization.CultureInfo.InvariantCulture);
        if (m_EquipGrade.IsAlive())
        {
            m_EquipGrade!.SceneObject.SetActive(grade >= 1);
            if (grade >= 1)
                m_EquipGrade.SetGrade(grade);
        }
        if (!m_texItem.IsAlive())
            return;
        string asset = arg[4] as string ?? string.Empty;
        if (asset.Length == 0)
        {
            m_texItem!.SceneObject.SetActive(false);
            return;
        }
        m_AssetID = asset;
        if (arg[5] is true)
            ResourceManager.GetSetItemIcon(asset, OnCallbackIcon);
        else
            ResourceManager.GetCostumeIcon(asset, arg[6] is ECostumePart part ? part : ECostumePart.None, OnCallbackIcon);
    }

    /// <summary>An icon arrived: shown only when it is the one last asked for.</summary>
    public void OnCallbackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!m_texItem.IsAlive() || name != m_AssetID)
            return;
        m_texItem!.SceneObject.SetActive(true);
        m_texItem.MainTexture = obj as TextureRef;
    }
}

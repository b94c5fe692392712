using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The badge the match screen shows for one skill acting on the current shot, with its effect in percent.</summary>
public class UIObjectSkillInfo : SceneBehaviourObject
{
    /// <summary>The badge object.</summary>
    public SceneObject? objSelf;

    /// <summary>The badge background.</summary>
    public UISprite? sprBack;

    /// <summary>The effect.</summary>
    public UILabel? labelValue;

    /// <summary>The skill icon.</summary>
    public UITexture? textureIcon;

    /// <summary>The icon requested last.</summary>
    public string m_AssetSkillID = string.Empty;

    /// <summary>Shows the badge of <paramref name="skill_type"/> when the value has an effect; hides it otherwise.</summary>
    public void SetData(int skill_type, float value, int level)
    {
        Clear();
        string? text = ValueText((CommonDefine.eSkillTypes)skill_type, value);
        if (text is null)
            return;
        UITools.SetActive(objSelf, true);
        SafeUtility.SafeSetData(labelValue, text);
        if (objSelf.IsAlive() && !objSelf.ActiveInHierarchy)
            return;
        m_AssetSkillID = AssetManager.Instance.GetFullAssetNameFromLookup(string.Format(CultureInfo.InvariantCulture, "SkillIcon_{0:D2}", skill_type));
        ResourceManager.GetSkillIcon(m_AssetSkillID, (_, name, _, obj) =>
        {
            if (obj is TextureRef picture && name.Length > 0 && name.Contains(m_AssetSkillID, StringComparison.Ordinal))
                SafeUtility.SafeSetData(textureIcon, picture);
        });
        if (sprBack.IsAlive())
            sprBack.SpriteName = UIUtility.GetSkillBack(level);
    }

    /// <summary>The effect text of a skill value, or null when the skill shows nothing at that value.</summary>
    public static string? ValueText(CommonDefine.eSkillTypes type, float value) => type switch
    {
        CommonDefine.eSkillTypes.ResistWind when MathF.Abs(1f - value) > float.Epsilon => Format("- {0:f0}%", (1f - value) * 100f),
        CommonDefine.eSkillTypes.MorePower when MathF.Abs(value - 1f) > float.Epsilon => Format("+ {0:f0}%", (value - 1f) * 100f),
        >= CommonDefine.eSkillTypes.TeeClear and <= CommonDefine.eSkillTypes.BunkerClear or CommonDefine.eSkillTypes.CoveredClear => Format("+ {0:f0}%", value),
        CommonDefine.eSkillTypes.BouncinessInCrease when value > float.Epsilon => Format("+ {0:f0}%", value),
        CommonDefine.eSkillTypes.BouncinessDeCrease when value > float.Epsilon => Format("- {0:f0}%", value),
        CommonDefine.eSkillTypes.RiseWind when value > float.Epsilon => Format("+ {0:f0}%", value * 100f),
        _ => null,
    };

    private static string Format(string format, float value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>Hides the badge and forgets its icon.</summary>
    public void Clear()
    {
        UITools.SetActive(objSelf, false);
        m_AssetSkillID = string.Empty;
    }
}

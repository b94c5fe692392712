using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>One course condition of a stage: an icon and a short text, with a detail shown while the row is held.</summary>
public class PanelSelectStageSuffix : SceneBehaviourObject
{
    /// <summary>
    /// A row cloned from <paramref name="template"/> under <paramref name="grid"/>, shown and named for its place
    /// <paramref name="index"/>; null without the template or grid, or when the copy is not a row (the copy is destroyed).
    /// </summary>
    public static PanelSelectStageSuffix? CloneRow(SceneObject? template, UIGrid? grid, int index)
    {
        if (!template.IsAlive() || grid is null)
            return null;
        var copy = template.Clone(grid.Transform);
        if (copy.GetComponent<PanelSelectStageSuffix>() is not { } row)
        {
            copy.DestroyImmediate();
            return null;
        }
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        return row;
    }

    /// <summary>The icon.</summary>
    public UISprite? m_iconSuffix;

    /// <summary>The short text.</summary>
    public UILabel? m_labelSuffixInfo;

    /// <summary>The detail bubble's text.</summary>
    public UILabel? m_lableSuffixDesc;

    /// <summary>The detail text.</summary>
    public string m_DetailDesc = string.Empty;

    /// <summary>The suffix type, for rows set by type.</summary>
    public ESuffixType m_type;

    /// <summary>The suffix value, for rows set by type.</summary>
    public int m_value;

    private Action? m_typeText;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafePressEvent(_sceneObject, OnPressFunction);
    }

    /// <summary>A row of a suffix type and value, written now and on every language change.</summary>
    public void SetData(ESuffixType type, int value)
    {
        m_type = type;
        m_value = value;
        m_typeText ??= TypeText;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_typeText);
    }

    /// <summary>A row of given texts; the detail bubble starts hidden.</summary>
    public void SetData(string iconName, string desc, string detailDesc)
    {
        if (m_iconSuffix is not null)
            m_iconSuffix.SpriteName = iconName;
        if (m_labelSuffixInfo is not null)
            m_labelSuffixInfo.Text = desc;
        m_DetailDesc = detailDesc;
        m_lableSuffixDesc?.SceneObject.SetActive(false);
    }

    /// <summary>Holding the row shows its detail; releasing hides it.</summary>
    public void OnPressFunction(SceneObject go, bool state)
    {
        if (m_lableSuffixDesc is null)
            return;
        if (state)
        {
            m_lableSuffixDesc.Text = m_DetailDesc;
            m_lableSuffixDesc.SceneObject.SetActive(false);
            m_lableSuffixDesc.SceneObject.SetActive(true);
        }
        else
        {
            m_lableSuffixDesc.SceneObject.SetActive(false);
        }
    }

    /// <summary>The short text of a suffix type and value.</summary>
    public static string ShortText(ESuffixType type, int value) => type switch
    {
        ESuffixType.AccuracyVibrationSpeed => Format("{0}\r\n+{1}%", LocalizeUtility.Localize("SuffixName_Vibration"), value),
        ESuffixType.ExpireTurnTime => Format("{0}%", value),
        ESuffixType.SweetSpotAngle => Format("{0}\r\n{1}%", LocalizeUtility.Localize("SuffixName_PerfectZone"), value),
        ESuffixType.CurlAngle => Format("{0}\r\n{1}%", LocalizeUtility.Localize("SuffixName_Curl"), value),
        ESuffixType.Power => Format("{0}\r\n{1}%", LocalizeUtility.Localize("SuffixName_Power"), value),
        ESuffixType.NeedleSpeed => Format("{0}\r\n+{1}%", LocalizeUtility.Localize("SuffixName_NeedleSpeed"), value),
        ESuffixType.HiddenSpin => string.Empty,
        _ => Format("{0}\r\n{1}%", LocalizeUtility.Localize(type.ToString()), value),
    };

    /// <summary>The detail text of a suffix type and value; Power shows its size without sign.</summary>
    public static string DetailText(ESuffixType type, int value)
    {
        string term = string.Format(System.Globalization.CultureInfo.InvariantCulture, "SuffixDescription_Sub_{0:D2}_New", (int)type);
        return LocalizeUtility.LocalizeFormat(term, type == ESuffixType.Power ? Math.Abs(value) : value);
    }

    private void TypeText()
    {
        if (m_iconSuffix is not null)
            m_iconSuffix.SpriteName = IconName(m_type);
        if (m_labelSuffixInfo is not null)
            m_labelSuffixInfo.Text = ShortText(m_type, m_value);
        m_DetailDesc = DetailText(m_type, m_value);
        if (m_lableSuffixDesc is not null)
            m_lableSuffixDesc.Text = m_DetailDesc;
    }

    /// <summary>The marks of a stage's tee zone and wind rows in the icons' atlas.</summary>
    public const string TeeIconName = "MainSuffixIcon_01", WindIconName = "MainSuffixIcon_02";

    /// <summary>The mark of a suffix type in the icons' atlas, by the type's number.</summary>
    public static string IconName(ESuffixType type) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "SuffixIcon_{0:D2}", (int)type);

    private static string Format(string format, params object[] args) => string.Format(UIUtility.CultureInfo, format, args);
}

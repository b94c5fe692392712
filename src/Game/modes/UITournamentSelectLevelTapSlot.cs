using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>One level button of the level selection: its name and icon in a selected and an unselected look, coloured by level.</summary>
public class UITournamentSelectLevelTapSlot : SceneBehaviourObject
{
    /// <summary>Selects the level.</summary>
    public SceneObject? btn;

    /// <summary>The selected and unselected looks.</summary>
    public SceneObject? objOn, objOff;

    /// <summary>The level's name in both looks.</summary>
    public UILabel? labelOn, labelOff;

    /// <summary>The level's icon in both looks.</summary>
    public UISprite? IconOn, IconOff;

    /// <summary>The selected look's tinted background and its overlay.</summary>
    public UIWidget? spBtnOn, spBtnOnGradient;

    /// <summary>The level row.</summary>
    public CRefTournamentLevel? m_info;

    /// <summary>The level's final-round rewards.</summary>
    public List<CRefTournamentReward> m_listReward = [];

    /// <summary>The player may enter the level.</summary>
    public bool m_isEntryFeePass;

    /// <summary>The level is preselected.</summary>
    public bool m_isDefaultSelect;

    /// <summary>The level, equal to the row's id.</summary>
    public CommonDefine.TournamentLevelType m_levelType;

    /// <summary>Told the level when the button is clicked.</summary>
    public Action<CommonDefine.TournamentLevelType>? m_callback;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btn, _ => m_callback?.Invoke(m_levelType));
    }

    /// <summary>The level row.</summary>
    public CRefTournamentLevel? GetInfo => m_info;

    /// <summary>The level's final-round rewards.</summary>
    public List<CRefTournamentReward> GetRewards => m_listReward;

    /// <summary>The level.</summary>
    public CommonDefine.TournamentLevelType GetLevelType => m_levelType;

    /// <summary>The player may enter the level.</summary>
    public bool IsEntryFeePass => m_isEntryFeePass;

    /// <summary>Shows <paramref name="info"/> in the look of its level.</summary>
    public void SetInfo(CRefTournamentLevel info, bool isEntryFeePass, bool isDefaultSelect, Action<CommonDefine.TournamentLevelType>? callback)
    {
        m_info = info;
        m_isEntryFeePass = isEntryFeePass;
        m_isDefaultSelect = isDefaultSelect;
        m_callback = callback;
        m_listReward = CReferenceManager.Instance.FindRefTournamentReward(int.Parse(FormattableString.Invariant($"1{info.levelID:00}05"), CultureInfo.InvariantCulture)) ?? [];
        m_levelType = (CommonDefine.TournamentLevelType)info.levelID;
        string name = LocalizeUtility.Localize(info.name);
        if (labelOn.IsAlive())
            labelOn.Text = name;
        if (labelOff.IsAlive())
            labelOff.Text = name;
        UITools.SetActive(objOn, isDefaultSelect);
        UITools.SetActive(objOff, !isDefaultSelect);
        string icon = CommonDefine.GetTournamentLevelIconName(info.levelID);
        if (IconOn.IsAlive())
            IconOn.SpriteName = icon;
        if (IconOff.IsAlive())
            IconOff.SpriteName = icon;
        var (label, _, bottom) = _Colours(m_levelType);
        if (labelOn.IsAlive() && _Parse(label) is { } on)
            labelOn.Color = on;
        if (_Parse(bottom) is { } tint)
        {
            if (spBtnOn.IsAlive())
                spBtnOn.Color = tint;
            if (spBtnOnGradient.IsAlive())
                spBtnOnGradient.Color = new Color(tint.R, tint.G, tint.B, 0.11764706f);
        }
    }

    /// <summary>Selected when <paramref name="levelType"/> is this slot's level.</summary>
    public void SetOnOff(CommonDefine.TournamentLevelType levelType)
    {
        UITools.SetActive(objOn, levelType == m_levelType);
        UITools.SetActive(objOff, levelType != m_levelType);
    }

    // The name colour, the gradient's top and its bottom (also the overlay's tint) of each level.
    private static (string? Label, string? Top, string? Bottom) _Colours(CommonDefine.TournamentLevelType type) => type switch
    {
        CommonDefine.TournamentLevelType.Rookie => ("#ABFF20", "#FFFD55", "#ABFF20"),
        CommonDefine.TournamentLevelType.Challenger => ("#3dffef", "#3dffef", "#2fe9ff"),
        CommonDefine.TournamentLevelType.Premier => ("#d76bff", "#fb8aff", "#a52dff"),
        CommonDefine.TournamentLevelType.KingofKings => ("#ff3737", "#ff8441", "#ff3737"),
        _ => (null, null, null),
    };

    private static Color? _Parse(string? html)
    {
        if (html is not { Length: 7 } || html[0] != '#' || !int.TryParse(html.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
            return null;
        return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}

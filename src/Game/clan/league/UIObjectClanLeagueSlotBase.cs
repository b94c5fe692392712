using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>A clan's ranking row: rank, badge, top-100 effect, location flag, name, points and the own clan's mark.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanLeagueSlotBase : ScriptComponent
{
    /// <summary>The rank.</summary>
    public UILabel? labelRank;

    /// <summary>The clan's badge.</summary>
    public UISprite? sprIcon;

    /// <summary>The top-100 effect.</summary>
    public SceneObject? objTop100Eff;

    /// <summary>The location's flag.</summary>
    public UITexture? texLocation;

    /// <summary>The clan's name.</summary>
    public UILabel? labelName;

    /// <summary>The points.</summary>
    public UILabel? labelPoint;

    /// <summary>On for the player's own clan; may be absent.</summary>
    public UIOnOffButton? scriptMine;

    /// <summary>Whether the top-100 effect belongs on this row.</summary>
    public bool m_isPrevTop100;

    /// <summary>The badge's sprite name shown.</summary>
    public string BadgeName { get; private set; } = string.Empty;

    /// <summary>
    /// Shows a ranked clan; <paramref name="manualonoff_top100"/> keeps the top-100 effect hidden until
    /// <see cref="RefreshTop100Eff"/>, once the owner's table has laid the rows out.
    /// </summary>
    public void SetData(int rank, string? name, short icon, bool is_prev_top100, short location, long score, bool is_mine, bool manualonoff_top100)
    {
        if (labelRank.IsAlive())
            labelRank.Text = rank.ToString(CultureInfo.InvariantCulture);
        m_isPrevTop100 = is_prev_top100;
        SetData(name, icon, is_prev_top100, location, score);
        if (scriptMine.IsAlive())
            scriptMine.SetEnable(is_mine);
        if (manualonoff_top100)
            UITools.SetActive(objTop100Eff, false);
    }

    /// <summary>Shows a clan without its rank.</summary>
    public void SetData(string? name, short icon, bool is_prev_top100, short location, long score)
    {
        BadgeName = CommonDefine.GetClanBadgeName(icon);
        if (sprIcon.IsAlive())
            sprIcon.SpriteName = BadgeName;
        UITools.SetActive(objTop100Eff, is_prev_top100);
        if (labelName.IsAlive())
            labelName.Text = name ?? string.Empty;
        if (labelPoint.IsAlive())
            labelPoint.Text = UIUtility.GetNumberChange(score);
        // A code without a location row takes the default flag of an empty code.
        string flag = DataManager.Instance.RefManager.FindRefClanLocation(location)?.ClanLocationFlag ?? string.Empty;
        if (texLocation.IsAlive())
            texLocation.MainTexture = ResourceManager.GetFlag(flag);
    }

    /// <summary>Shows the top-100 effect when the row's clan earned it.</summary>
    public void RefreshTop100Eff() => UITools.SetActive(objTop100Eff, m_isPrevTop100);

    /// <summary>Forgets the top-100 flag.</summary>
    public virtual void Clear() => m_isPrevTop100 = false;
}

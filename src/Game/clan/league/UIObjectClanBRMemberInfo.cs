using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>A clan member's row with the member's bonus road points and the own row's background.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanBRMemberInfo : UIObjectClanBaseMemberInfo
{
    /// <summary>Shown for a member without bonus road points (a negative count).</summary>
    public SceneObject? objOffBonusRoad;

    /// <summary>The bonus road points.</summary>
    public UILabel? labelClanRoadPoint;

    /// <summary>On for the player's own row; may be absent.</summary>
    public UIOnOffButton? scriptBG;

    /// <inheritdoc />
    public override void SetData(CClanMemberInfo_V2 data) => SetData(data, false);

    /// <summary>Shows <paramref name="data"/>; <paramref name="is_mine"/> marks the player's own row.</summary>
    public virtual void SetData(CClanMemberInfo_V2 data, bool is_mine)
    {
        base.SetData(data);
        SetPointData(data.ClanBonusRoadPoint, is_mine);
    }

    /// <summary>The bonus road points (a mark in their place below 0) and the own-row background.</summary>
    public void SetPointData(int point, bool is_mine)
    {
        UITools.SetActive(objOffBonusRoad, point < 0);
        UITools.SetActive(labelClanRoadPoint?.SceneObject, point >= 0);
        if (point >= 0 && labelClanRoadPoint.IsAlive())
            labelClanRoadPoint.Text = UIUtility.GetNumberChange(point);
        if (scriptBG.IsAlive())
            scriptBG.SetEnable(is_mine);
    }
}

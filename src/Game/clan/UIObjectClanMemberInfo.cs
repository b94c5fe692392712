using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A row of the members tab: the member row with the week's gifts and the league points.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanMemberInfo : UIObjectClanBRMemberInfo
{
    /// <summary>The week's gifts.</summary>
    public UILabel? labelGift;

    /// <summary>The league points.</summary>
    public UILabel? labelLeaguePoint;

    /// <summary>The member shown; 0 for an empty row.</summary>
    public long m_pid;

    /// <summary>The member shown; 0 for an empty row.</summary>
    public new long PID => m_pid;

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_pid = 0;
    }

    /// <inheritdoc />
    public override void SetData(CClanMemberInfo_V2 data, bool is_mine)
    {
        base.SetData(data, is_mine);
        m_pid = data.PID;
        if (labelGift.IsAlive())
            labelGift.Text = UIUtility.GetNumberChange(data.WeeklyGiftCount);
        if (labelLeaguePoint.IsAlive())
            labelLeaguePoint.Text = UIUtility.GetNumberChange(data.ClanLeaguePoint);
    }
}

using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan header of the clan screen: the clan's row, the members online, the league points (which count up after a
/// clan gift), the division and the previous league rank.
/// </summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public partial class UIObjectDetailClanInfo : UIObjectClanInfo
{
    /// <summary>"{0} online".</summary>
    public UILabel? labelOnline;

    /// <summary>The league points.</summary>
    public UILabel? labelLeaguePoint;

    /// <summary>The league division's name.</summary>
    public UILabel? labelDivision;

    /// <summary>The points the count-up ends on.</summary>
    public int TargetClanLeaguePoint { get; set; }

    /// <summary>The league points shown now.</summary>
    public int CurrentTxtClanLeaguePoint { get; private set; }

    /// <summary>Shows the player's own clan as the clan state holds it.</summary>
    public void SetData(CClanInfo? clan, int prevRank, int memberCount, int onlineCount, int leaguePoint, int divisionID, int medalID)
    {
        _ = prevRank;
        SetData(clan, memberCount);
        if (clan is null)
            return;
        m_isOtherClan = false;
        SetCrown(medalID, divisionID, is_own: true);
        if (labelOnline.IsAlive())
            labelOnline.Text = LocalizeUtility.LocalizeFormat("PanelClan_HeaderOnline", onlineCount);
        UpdateLeaugePoint(leaguePoint);
        if (labelDivision.IsAlive())
        {
            var division = DataManager.Instance.GetClanDivision(Math.Abs(divisionID));
            labelDivision.Text = division is null ? string.Empty : LocalizeUtility.Localize(division.divisionName);
        }
    }

    /// <summary>Shows <paramref name="point"/> league points (none below 0).</summary>
    public void UpdateLeaugePoint(int point)
    {
        CurrentTxtClanLeaguePoint = Math.Max(point, 0);
        if (labelLeaguePoint.IsAlive())
            labelLeaguePoint.Text = UIUtility.GetNumberChange(CurrentTxtClanLeaguePoint);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        foreach (var label in new[] { labelOnline, labelLeaguePoint, labelDivision })
        {
            if (label.IsAlive())
                label.Text = string.Empty;
        }
        CurrentTxtClanLeaguePoint = 0;
        TargetClanLeaguePoint = 0;
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>A champions crown: its picture and name, the season's date and the rank it was won with.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanCrownInfo : ScriptComponent
{
    /// <summary>The crown's picture.</summary>
    public UITexture? texCrown;

    /// <summary>The crown's name.</summary>
    public UILabel? labelName;

    /// <summary>The season's date.</summary>
    public UILabel? labelRecordDate;

    /// <summary>The rank it was won with.</summary>
    public UILabel? labelRecord;

    /// <summary>Shows crown <paramref name="medal_id"/>; without its row the name and picture stay empty, the date and rank still show.</summary>
    public void SetData(int medal_id, DateTime date, int rank)
    {
        var crown = DataManager.Instance.RefManager.FindRefClanCrown(medal_id);
        if (labelName.IsAlive())
            labelName.Text = crown is null ? string.Empty : LocalizeUtility.Localize(crown.CrownName);
        if (texCrown.IsAlive())
            texCrown.MainTexture = crown is null ? null : ResourceManager.GetClanMedalIcon(medal_id);
        if (labelRecordDate.IsAlive())
            labelRecordDate.Text = SeasonDateText(date);
        if (labelRecord.IsAlive())
            labelRecord.Text = LocalizeUtility.LocalizeFormat("ClanCrownSplash_Desc", UIUtility.GetOrdinalNumber(rank));
    }

    /// <summary>Drops the crown's picture.</summary>
    public void Clear()
    {
        if (texCrown.IsAlive())
            texCrown.MainTexture = null;
    }

    /// <summary>"{week},\n{month} {year}" of <paramref name="date"/>, localized.</summary>
    public static string SeasonDateText(DateTime date)
    {
        string month = LocalizeUtility.Localize(Utility.SafeStringFormat("ProfileMonth{0}", date.Month));
        string week = Utility.SafeStringFormat(LocalizeUtility.Localize("ProfileWeek"), Utility.GetWeekOfMonth(date));
        return Utility.SafeStringFormat("{0},\n{1} {2}", week, month, date.Year);
    }
}

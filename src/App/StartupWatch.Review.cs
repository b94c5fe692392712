using System.Globalization;
using System.Text;
using GolfGame.Game.Results.Review;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The review tool's mode, open picker, rows on each level and start subpanel, and the bar's clock speed, are screens
// of their own: each click of a review run changes one of them.
public sealed partial class StartupWatch
{
    private static string ReviewScreen()
    {
        if (TemplateManager.Instance_noneCreate is not { } registry)
            return string.Empty;
        var text = new StringBuilder();
        foreach (string path in new[] { PanelPopupReportReplay.TemplatePath, PanelReportReplayInGame.TemplatePath })
        {
            if (registry.FindCached(path) is UIPopupPanel { IsActive: true } panel)
                text.Append('-').Append(panel.GetType().Name).Append(ReviewState(panel));
        }
        return text.ToString();
    }

    private static string ReviewState(UIPopupPanel popup)
    {
        if (popup is PanelReportReplayInGame bar)
            // The chosen speed, not the clock's: the replay sets the clock back between the bar's re-applications.
            return "-x" + bar.ChosenScale.ToString(CultureInfo.InvariantCulture) + (bar.m_tool?.ActiveSelf == false ? "-Hidden" : string.Empty);
        if (popup is not PanelPopupReportReplay tool)
            return string.Empty;
        var text = new StringBuilder(tool.IsDateSearchOn ? "-Date" : "-Id");
        if (tool.IsDateTimeSelectorOn)
            text.Append("-Picker");
        if (tool.m_UIReportReplay is { } list)
        {
            text.Append("-Users").Append(list.listOfUserSlot.Count.ToString(CultureInfo.InvariantCulture));
            text.Append("-Records").Append(list.listOfNumberSlot.Count.ToString(CultureInfo.InvariantCulture));
            text.Append("-Shots").Append(list.listOfDetailSlot.Count.ToString(CultureInfo.InvariantCulture));
            text.Append("-Ticks").Append(list.checedkUser.listOfCheckedUserSlot.Count.ToString(CultureInfo.InvariantCulture));
        }
        if (tool.m_matchingReplayPanel?.ActiveSelf == true)
            text.Append("-Start").Append(tool.m_UIReportMatchingReplay?.m_loadingLabel?.Text.StartsWith("Map Successfully", StringComparison.Ordinal) == true ? "-Loaded" : string.Empty);
        return text.ToString();
    }
}

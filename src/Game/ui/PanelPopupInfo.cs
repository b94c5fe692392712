using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>The paged help popup: explains a game feature page by page; a tap shows the next page.</summary>
public class PanelPopupInfo : UIPopupComponent
{
    /// <summary>The title of the plain title-and-text form.</summary>
    public UILabel? labelTitle;

    /// <summary>The text of the plain title-and-text form.</summary>
    public UILabel? labelText;

    /// <summary>The full-screen tap area.</summary>
    public SceneObject? objBackground;

    /// <summary>The topics, as the template sets them.</summary>
    public List<PopupInfo> popupInfoList = new();

    /// <summary>The topic shown.</summary>
    public PopupInfo? currentPopupInfo;

    /// <summary>The page shown.</summary>
    public int currentViewIndex;

    /// <summary>The tap-to-continue hint.</summary>
    public SceneObject? labelTapContinue;

    /// <summary>The countries whose flags the ranking topics show in turn.</summary>
    public List<string> randomCountryCodeList = ["US", "KR", "CA", "ES", "GB"];

    /// <summary>Shows the plain form with a title and a text.</summary>
    public void Show(string title = "", string desc = "")
    {
        if (labelTitle.IsAlive())
            labelTitle.Text = title ?? string.Empty;
        if (labelText.IsAlive())
            labelText.Text = desc ?? string.Empty;
        SetPopupInfo(PopupInfoType.None);
        Open(UIPopupLevel.Bottom);
    }

    /// <summary>Shows the topic <paramref name="type"/> at <paramref name="level"/>.</summary>
    public void Show(PopupInfoType type, UIPopupLevel level = UIPopupLevel.Top)
    {
        SetPopupInfo(type);
        Open(level);
    }

    /// <summary>Makes <paramref name="type"/> the current topic, showing its first page; a type without a topic keeps the previous one.</summary>
    public void SetPopupInfo(PopupInfoType type)
    {
        var info = popupInfoList.Find(p => p.type == type);
        if (info is null)
            return;
        currentPopupInfo = info;
        if (info.exitBtn.IsAlive())
            info.exitBtn.SetActive(true);
        if (labelTapContinue.IsAlive())
            labelTapContinue.SetActive(info.panels.Length > 1);
        foreach (var other in popupInfoList)
        {
            if (other.baseGO.IsAlive())
                other.baseGO.SetActive(other == info);
        }
        for (int i = 0; i < info.panels.Length; i++)
        {
            if (info.panels[i].IsAlive())
                info.panels[i]!.SetActive(i == 0);
        }
        if (type is PopupInfoType.LocalRank or PopupInfoType.CoinRushRank or PopupInfoType.WeeklyLeagueRank or PopupInfoType.GlobalRank or PopupInfoType.ClanLeauge)
        {
            FlagCodes = FlagsFor(info, type);
            for (int i = 0; i < info.flags.Length; i++)
                SafeUtility.SafeSetData(info.flags[i], string.IsNullOrEmpty(FlagCodes[i]) ? null : Assets.Web.ResourceManager.GetFlag(FlagCodes[i]));
        }
    }

    /// <summary>The country codes the current topic's flag pictures were given, slot by slot.</summary>
    public string[] FlagCodes { get; private set; } = [];

    /// <summary>Makes <paramref name="type"/> current with its pages rotated so that <paramref name="startNewIndex"/> comes first.</summary>
    public void ChangePanelPageList(PopupInfoType type, int startNewIndex)
    {
        var info = popupInfoList.Find(p => p.type == type);
        if (info is null)
            return;
        currentPopupInfo = info;
        // A negative start page has no meaning; the pages keep their order.
        if (info.panels.Length == 0 || startNewIndex < 0 || startNewIndex >= info.panels.Length)
            return;
        var source = info.originalPanel.Length == info.panels.Length ? info.originalPanel : info.panels;
        info.panels = source.Skip(startNewIndex).Concat(source.Take(startNewIndex)).ToArray();
        info.isPanelOrderChanged = true;
    }

    /// <summary>A tap on the background: the next page that is not skipped, or the close after the last.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        var info = currentPopupInfo;
        if (info is null || obj != objBackground)
            return;
        if ((uint)currentViewIndex < (uint)info.panels.Length && info.panels[currentViewIndex].IsAlive())
            info.panels[currentViewIndex]!.SetActive(false);
        // Every listed page is passed over, wherever it lies, not only a run that starts right after this page.
        var skip = new HashSet<int>(info.skipPanelIndexList);
        int candidate = currentViewIndex + 1;
        while (skip.Contains(candidate))
            candidate++;
        currentViewIndex = candidate;
        if (currentViewIndex >= info.panels.Length)
            Out();
        else if (info.panels[currentViewIndex].IsAlive())
            info.panels[currentViewIndex]!.SetActive(true);
    }

    /// <summary>A topic's exit button.</summary>
    public void OnClickExitBtn(SceneObject obj) => Out();

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall) => currentViewIndex = 0;

    /// <inheritdoc/>
    public override void OnOut()
    {
        if (currentPopupInfo is { isPanelOrderChanged: true } info)
        {
            info.panels = info.originalPanel.ToArray();
            info.isPanelOrderChanged = false;
        }
    }

    /// <inheritdoc/>
    public override void OnBackButton() => OutNow();

    /// <inheritdoc/>
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(objBackground, OnClickBtn);
        foreach (var info in popupInfoList)
        {
            ButtonEventUtility.SetSafeClickEvent(info.exitBtn, OnClickExitBtn);
            info.originalPanel = info.panels.ToArray();
        }
    }

    private string[] FlagsFor(PopupInfo info, PopupInfoType type)
    {
        var codes = new string[info.flags.Length];
        for (int i = 0; i < codes.Length; i++)
        {
            codes[i] = type == PopupInfoType.LocalRank
                ? Account.GolfAccountManager.Instance.CountryCode
                : randomCountryCodeList.Count == 0 ? string.Empty : randomCountryCodeList[i % randomCountryCodeList.Count];
        }
        return codes;
    }
}

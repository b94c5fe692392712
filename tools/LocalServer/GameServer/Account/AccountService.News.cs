using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Account;

// The sample news pushed after the sample account's login: one highlight item leading to the stage selection, and two
// normal items, one leading to the shop, one to a web page.
public sealed partial class AccountService
{
    /// <summary>The address of the highlight item's picture, normally on the file endpoint; none sends no picture.</summary>
    public string? NewsImageURL { get; set; }

    /// <summary>The sample news, as of <paramref name="now"/>.</summary>
    public List<CNewsInfo> SampleNews(DateTime now) =>
    [
        new CNewsInfo
        {
            ID = 3, OS = EOSType.All, StartTime = now.AddHours(-2), EndTime = now.AddDays(30),
            ImageCheck = !string.IsNullOrEmpty(NewsImageURL), ImageURL = NewsImageURL,
            DisplayType = ENewsDisplayType.Highlight, Type = ENewsType.StageSelect, TypeValue = string.Empty,
            MessageLocalID = 1, ButtonLocalID = "News_Button_Play",
        },
        new CNewsInfo
        {
            ID = 2, OS = EOSType.All, StartTime = now.AddHours(-36), EndTime = now.AddDays(30),
            DisplayType = ENewsDisplayType.Normal, Type = ENewsType.Shop, TypeValue = "Coin",
            MessageLocalID = 3, ButtonLocalID = "News_Button_Shop",
        },
        new CNewsInfo
        {
            ID = 1, OS = EOSType.All, StartTime = now.AddHours(-100), EndTime = now.AddDays(30),
            DisplayType = ENewsDisplayType.Normal, Type = ENewsType.Web, TypeValue = "https://example.org/golf-news",
            MessageLocalID = 2, ButtonLocalID = string.Empty,
        },
    ];

    private void _SendSampleNews(GameSession session) =>
        session.Send(new GS2CProtocolData.CNotifyNewsInfo { LastNewsID = 3, NewsInfos = SampleNews(_Now()) });
}

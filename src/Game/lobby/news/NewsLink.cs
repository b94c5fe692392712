using System.Collections;
using System.Text.RegularExpressions;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Lobby.News;

/// <summary>What both news slots share: the address check, the image download and the link actions.</summary>
public static class NewsLink
{
    /// <summary>The social site's web-page prefix, removed from an address to make the app's page link.</summary>
    public const string FacebookWebPrefix = "https://www.facebook.com/";

    /// <summary>The social app's page-link prefix.</summary>
    public const string FacebookAppPrefix = "fb://facewebmodal/f?href=";

    /// <summary>The social app's packages; any one installed takes the app's page link.</summary>
    public static readonly string[] FacebookPackages = ["com.facebook.android", "com.facebook.orca", "com.facebook.katana", "com.example.facebook"];

    // Values come from downloaded news: the groups overlap (a dot fits each of them), so a backtracking matcher would
    // try every split of a long run of dots and letters before refusing it; this one ends in time linear in the value.
    private static readonly Regex s_UrlPattern = new(@"^(https?://)?[\w.-]+(\.[\w.-]+)+[\w\-._~:/?#\[\]@!$&'()*+,;=]+$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking);

    /// <summary>True when <paramref name="url"/> looks like a web address, with or without its scheme.</summary>
    public static bool IsValidURL(string? url) => !string.IsNullOrEmpty(url) && s_UrlPattern.IsMatch(url);

    /// <summary>
    /// The address to open for a checked value: only absolute http(s) addresses; a value without a scheme is taken
    /// as https. Null when the value fails the check or names another scheme.
    /// </summary>
    public static string? OpenableAddress(string? value)
    {
        if (!IsValidURL(value))
            return null;
        string text = value!.Contains("://", StringComparison.Ordinal) ? value : "https://" + value;
        return WebLink.TryGetSafe(text, out string safe) ? safe : null;
    }

    /// <summary>The age text of a start time: recent up to a day, whole days below 84 hours, else the date.</summary>
    public static string GetTime(DateTime now, DateTime start)
    {
        var span = now - start;
        double hours = span.TotalHours;
        if (hours > 24 && hours < 84)
            return LocalizeUtility.LocalizeFormat("News_Date", (int)Math.Round(span.TotalDays, MidpointRounding.ToEven));
        if (hours >= 0 && hours <= 24)
            return LocalizeUtility.Localize("News_Date_recent");
        return string.Format(UIUtility.CultureInfo, "{0:yyyy/M/d HH:mm}", start);
    }

    /// <summary>
    /// Fetches an item's picture into <paramref name="texture"/>, shown untinted. Only absolute http(s) addresses are
    /// fetched; a failed download leaves the texture as it was.
    /// </summary>
    public static IEnumerator DownloadAndSetImageTexture(string? url, UITexture? texture, bool toOrigin)
    {
        if (texture is null || !WebLink.TryGetSafe(url, out string safe))
            yield break;
        using var request = GameServices.Host.Web.Get(safe);
        while (!request.IsDone)
            yield return null;
        if (request.AsTexture() is { } picture && texture.IsAlive())
        {
            texture.MainTexture = Store(picture, safe);
            // The slot's colour stands in for a missing picture; the picture shows in its own colours.
            texture.Color = Color.White;
            if (toOrigin)
                texture.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    // The drawing backend reads textures from files: the picture goes into the cache folder under its address's hash.
    private static TextureRef Store(GolfGame.Engine.Web.WebTexture picture, string address)
    {
        string folder = Path.Combine(GameServices.Host.TemporaryCacheFolder, "news");
        Directory.CreateDirectory(folder);
        string name = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(address)))[..16];
        string path = Path.Combine(folder, name + "." + picture.Format);
        File.WriteAllBytes(path, picture.Encoded);
        return new TextureRef(path, picture.Width, picture.Height);
    }

    /// <summary>The caption of an item's button: its term, or "News_Go" when that has no text.</summary>
    public static string ButtonText(CNewsInfo item)
    {
        string text = LocalizeUtility.Localize(item.ButtonLocalID);
        return string.IsNullOrEmpty(text) ? LocalizeUtility.Localize("News_Go") : text;
    }

    /// <summary>Runs an item's link action; the actions into the game close the popup.</summary>
    public static void Run(CNewsInfo? item)
    {
        if (item is null)
            return;
        var services = NewsServices.Instance;
        var shop = ShopManager.Instance;
        string value = item.TypeValue ?? string.Empty;
        switch (item.Type)
        {
            case ENewsType.Shop:
                Close();
                if (value == "Coin")
                    shop.MoveCoinShop();
                else if (value == "Cash")
                    shop.MoveCashShop();
                else if (value == "Credit")
                    shop.MoveCreditShot();
                else if (Enum.GetNames<EShopTabType>().FirstOrDefault(n => n == value) is { } name && Enum.Parse<EShopTabType>(name) != EShopTabType.None)
                    shop.MoveShopTab(Enum.Parse<EShopTabType>(name), 0, 0);
                else
                    UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
                break;
            case ENewsType.StageSelect:
                Close();
                var select = SelectStageServices.Instance;
                var shortcut = CommonDefine.StageSelectShortCutType.None;
                if (select.TournamentActive && value == "Tournament")
                    shortcut = CommonDefine.StageSelectShortCutType.Tournament;
                else if (select.ChallengeAvailable(GolfAccountManager.Instance.MaxUnlockStageID) && value == "ShootOut")
                    shortcut = CommonDefine.StageSelectShortCutType.ShootOutChallenge;
                else if (select.GoldenChallengeActive)
                    shortcut = CommonDefine.StageSelectShortCutType.GoldenChallenge;
                UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
                if (shortcut != CommonDefine.StageSelectShortCutType.None)
                    TemplateManager.panelSelectStage?.MoveStage(shortcut, true, true);
                break;
            case ENewsType.QuestPass:
                Close();
                services.OpenQuestSystem();
                break;
            case ENewsType.RewardBox:
                Close();
                services.OpenGiftBox();
                break;
            case ENewsType.Facebook:
                if (!IsValidURL(value))
                    break;
                var apps = GameServices.Get<LobbyPlatformServices>().InstalledApps;
                bool hasApp = FacebookPackages.Any(apps.IsAppInstalled);
                if (hasApp && OpenableAddress(value) is { } page)
                    Open(FacebookAppPrefix + page.Replace(FacebookWebPrefix, string.Empty, StringComparison.OrdinalIgnoreCase));
                else if (OpenableAddress(value) is { } web)
                    Open(web);
                break;
            case ENewsType.YouTube:
            case ENewsType.Web:
                if (OpenableAddress(value) is { } address)
                    Open(address);
                break;
        }
    }

    private static void Close() => TemplateManager.panelPopupNews?.OutNow();

    private static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri))
            GameServices.Host.OpenUrl(uri.AbsoluteUri);
    }
}

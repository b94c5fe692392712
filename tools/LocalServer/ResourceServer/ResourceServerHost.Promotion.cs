using System.Text;
using Microsoft.AspNetCore.Http;

namespace GolfGame.LocalServer.ResourceServer;

// The promotion page request, its report form and the analytics collection address.
public sealed partial class ResourceServerHost
{
    /// <summary>Path of the promotion page request; its Base64 data follows "?Data=" unescaped.</summary>
    public const string PromotionPagesPath = "/RequestCrossPromotionInfo.aspx";

    /// <summary>Path of the promotion report form.</summary>
    public const string PromotionReportPath = "/NotifyPopUpActionInfo.aspx";

    /// <summary>Path of the analytics hits.</summary>
    public const string AnalyticsPath = "/__utm.gif";

    /// <summary>Path of the remote configuration: one JSON object of whole numbers by key.</summary>
    public const string RemoteConfigPath = "/RemoteConfig.json";

    /// <summary>The remote configuration's file under the content folder; without it the configuration is empty.</summary>
    public const string RemoteConfigFile = "remoteconfig/values.json";

    // The smallest transparent GIF: what a collection address answers a hit with.
    private static readonly byte[] s_Pixel = Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7");

    /// <summary>What the promotion and analytics services received, and their faults.</summary>
    public PromotionEndpoints Promotions { get; } = new();

    private async Task HandlePromotionPagesAsync(HttpContext context)
    {
        // Base64's "+" would read as a space through the query parser: the data is taken from the raw query.
        string query = context.Request.QueryString.Value ?? string.Empty;
        int at = query.IndexOf("Data=", StringComparison.Ordinal);
        string? data = at < 0 ? null : query[(at + "Data=".Length)..];
        var (status, body) = Promotions.AnswerPages(data, m_Options.ContentFolder, FilesAddress, Log);
        context.Response.StatusCode = status;
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }

    private async Task HandlePromotionReportAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            context.Response.StatusCode = 400;
            return;
        }
        IFormCollection form = await context.Request.ReadFormAsync(context.RequestAborted);
        context.Response.StatusCode = Promotions.Report(form["UID"], form["PopUpIDs"], form["PopUpActionType"], Log) ? 200 : 400;
    }

    private async Task HandleAnalyticsAsync(HttpContext context)
    {
        Promotions.Hit(context.Request.QueryString.Value ?? string.Empty, Log);
        context.Response.ContentType = "image/gif";
        context.Response.ContentLength = s_Pixel.Length;
        await context.Response.Body.WriteAsync(s_Pixel, context.RequestAborted);
    }

    private async Task HandleRemoteConfigAsync(HttpContext context)
    {
        string file = Path.Combine(m_Options.ContentFolder, RemoteConfigFile);
        string body = "{}";
        bool read = false;
        try
        {
            if (File.Exists(file))
            {
                body = await File.ReadAllTextAsync(file, context.RequestAborted);
                read = true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"[RemoteConfig] {RemoteConfigFile} not read ({e.GetType().Name}); answering no values");
        }
        Promotions.RemoteConfigRead();
        Log($"[RemoteConfig] answered {(read ? RemoteConfigFile : "no values")}");
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }
}

/*
 * Answers the encrypted resource query and the downloads of content files, recorded matches and
 * reported records. A resource query is delayed if configured, then decrypted, parsed, answered
 * from one configuration and encrypted again with the same key text. A download is first counted
 * in Files, which may hand back a fault; the fault then decides whether the client gets a status,
 * a slow or spoiled body, or the plain file. Waits and body writes run on a token that joins the
 * client's disconnect with the host's stopping, so neither leaves a handler hanging.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.ResourceServer;

public sealed partial class ResourceServerHost
{
    private async Task HandleResourceAsync(HttpContext context)
    {
        // The property setter may replace the configuration from another thread, so one read here
        // keeps the delay, the raw reply and the built answer from the same value.
        ResourceServerConfiguration configuration = m_Configuration;
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, Stopping(context));
        try
        {
            // Waits on the options' clock and before the body is read, so the delay holds back raw
            // replies and refusals too.
            if (configuration.ReplyDelay > TimeSpan.Zero)
                await Task.Delay(configuration.ReplyDelay, m_Options.Clock, aborted.Token);

            string answer;
            if (configuration.RawReply is not null)
            {
                answer = configuration.RawReply;
                Log("[Resource] raw reply");
            }
            else
            {
                // A refused request also comes back as answer text, so it is encrypted and sent
                // like a success, without an error status.
                answer = CEncryptor.Encrypt(await AnswerAsync(context, configuration, aborted.Token), m_Options.KeyText)!;
            }
            byte[] body = Encoding.UTF8.GetBytes(answer);
            context.Response.ContentType = "text/plain; charset=utf-8";
            // Counts encoded bytes, not characters: "é" is one character but two bytes in UTF-8.
            context.Response.ContentLength = body.Length;
            await context.Response.Body.WriteAsync(body, aborted.Token);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // The client gave up or the host is stopping; there is nobody left to answer.
        }
    }

    /// <summary>
    /// Returns the plain answer text and leaves the response to the caller. Bad input becomes the
    /// invalid answer, while a cancellation is not among the caught types and passes up to the
    /// caller.
    /// </summary>
    private async Task<string> AnswerAsync(HttpContext context, ResourceServerConfiguration configuration, CancellationToken cancellationToken)
    {
        string? request;
        try
        {
            if (!context.Request.HasFormContentType)
            {
                Log("[Resource] refused: not a form");
                return ResourceAnswer.Invalid;
            }
            IFormCollection form = await context.Request.ReadFormAsync(cancellationToken);
            request = CEncryptor.Decrypt(form[CJsonKey.MSG].ToString(), m_Options.KeyText);
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException or CryptographicException
            or Microsoft.AspNetCore.Http.BadHttpRequestException)
        {
            // Logs only the exception's type, which keeps request content out of the log.
            Log($"[Resource] refused: {ex.GetType().Name}");
            return ResourceAnswer.Invalid;
        }

        if (!ResourceRequest.TryParse(request, out ResourceRequest? parsed))
        {
            Log("[Resource] refused: malformed request");
            return ResourceAnswer.Invalid;
        }
        string answer = ResourceAnswer.Build(configuration, parsed!, FilesAddress.ToString(), m_Options.Clock.GetUtcNow());
        Log($"[Resource] answered {parsed!.StoreType} {parsed.BuildVersion.ToDetailString()} group {parsed.ServerGroupType}");
        return answer;
    }

    private async Task HandleFileAsync(HttpContext context)
    {
        // The raw path keeps an encoded "/" encoded, so it can never become a separator here.
        string relative = (context.Request.Path.Value ?? string.Empty)[Math.Min(FilesPath.Length, context.Request.Path.Value?.Length ?? 0)..];
        // For "/files/12.refs" the name is "12.refs"; for "/files", shorter than the prefix, it is
        // empty. Counting comes before any lookup, so requests that end in 404 count too.
        FileFault? fault = Files.Count(relative);
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, Stopping(context));
        try
        {
            if (fault is { Delay: var delay } && delay > TimeSpan.Zero)
                await Task.Delay(delay, aborted.Token);
            if (fault?.StatusCode is { } status)
            {
                context.Response.StatusCode = status;
                return;
            }
            // Bytes registered through ServeBytes win over a folder file of the same name. They
            // return before the cut, rate and damage handling, so only delay and status faults
            // reach them.
            if (m_Served.TryGetValue(relative, out byte[]? served))
            {
                context.Response.ContentType = "application/octet-stream";
                context.Response.ContentLength = served.Length;
                await context.Response.Body.WriteAsync(served, aborted.Token);
                return;
            }
            if (!m_Files.TryResolve(relative, out string fullPath))
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            context.Response.ContentType = "application/octet-stream";
            long length = new FileInfo(fullPath).Length;
            // Declares the whole file's length even when a fault will cut the body, which lets the
            // client notice the shortfall.
            context.Response.ContentLength = length;
            // A fault that only delays has done its work by now and takes the plain route.
            if (fault is null || (fault.CutAfterBytes is null && fault.BytesPerSecond is null && !fault.Damaged))
            {
                await context.Response.SendFileAsync(fullPath, aborted.Token);
                return;
            }
            await SendFaultyAsync(context, fullPath, length, fault, aborted.Token);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // The client gave up or the host is stopping.
        }
    }

    // Recorded matches: files the game server wrote, under names it made; served as they are.
    private Task HandleReplayAsync(HttpContext context) => HandleRecordAsync(context, ReplaysPath, m_Replays);

    // Reported matches' records, copied by the game server under names of their own.
    private Task HandleReportAsync(HttpContext context) => HandleRecordAsync(context, ReportsPath, m_Reports);

    /// <summary>
    /// Serves both record folders. The fault key keeps the prefix, so "/replays/a" counts as
    /// "replays/a", apart from a content file named "a". Of the faults, only a status is applied
    /// here.
    /// </summary>
    private async Task HandleRecordAsync(HttpContext context, string prefix, StaticFileFolder? folder)
    {
        string path = context.Request.Path.Value ?? string.Empty;
        string relative = path[Math.Min(prefix.Length, path.Length)..];
        FileFault? fault = Files.Count(prefix.Trim('/') + "/" + relative);
        if (fault?.StatusCode is { } status)
        {
            context.Response.StatusCode = status;
            return;
        }
        if (folder is null || !folder.TryResolve(relative, out string fullPath))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = new FileInfo(fullPath).Length;
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, Stopping(context));
        try
        {
            await context.Response.SendFileAsync(fullPath, aborted.Token);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // The client gave up or the host is stopping.
        }
    }

    private static async Task SendFaultyAsync(HttpContext context, string fullPath, long length, FileFault fault, CancellationToken cancellationToken)
    {
        long limit = Math.Min(length, fault.CutAfterBytes ?? length);
        // Ten slices a second keep a throttled body flowing evenly.
        int slice = fault.BytesPerSecond is { } rate ? Math.Max(1, rate / 10) : 81920;
        // At 50,000 bytes a second a slice is 5,000 bytes. The minimum of 1 matters for rates
        // below 10, where an empty buffer would read 0 bytes and end the loop at once.
        byte[] buffer = new byte[slice];
        await using var file = File.OpenRead(fullPath);
        long sent = 0;
        while (sent < limit)
        {
            // Never reads past the limit, so a cut lands on the exact byte: with a limit of
            // 100,000 and full reads, 81,920 bytes are followed by 18,080.
            int read = await file.ReadAsync(buffer.AsMemory(0, (int)Math.Min(slice, limit - sent)), cancellationToken);
            if (read == 0)
                break;
            if (fault.Damaged)
            {
                for (int i = 0; i < read; i++)
                {
                    // Inverts bytes from the middle of the whole file on, by file position and not
                    // by slice: in a 1,000-byte file, from byte 500. The size stays right, so only
                    // a check of the content shows the damage.
                    if (sent + i >= length / 2)
                        buffer[i] = (byte)~buffer[i];
                }
            }
            await context.Response.Body.WriteAsync(buffer.AsMemory(0, read), cancellationToken);
            // Pushes each slice out now, so that the pacing is visible to the client.
            await context.Response.Body.FlushAsync(cancellationToken);
            sent += read;
            if (fault.BytesPerSecond is not null)
                await Task.Delay(TimeSpan.FromMilliseconds(100), cancellationToken);
        }
        // The declared length was not reached, so the connection is broken off and the client sees
        // a failed transfer.
        if (sent < length)
            context.Abort();
    }
}

using System.Collections;
using System.Globalization;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The legal-text display shared by the agreement popups: a text fetched by HTTP GET, wrapped to a sample label's
/// width and kept as display lines, and the row rule that picks a line for a row of the list.
/// </summary>
public static class LegalText
{
    /// <summary>
    /// The routine that fetches <paramref name="url"/> into <paramref name="lines"/>, wrapped to <paramref name="sample"/>'s
    /// width, then shows them on <paramref name="view"/>; a failed fetch leaves the list empty and the view as it was.
    /// </summary>
    public static IEnumerator Download(EngineHost host, string url, List<string> lines, UILabel? sample, UILabel? view)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var request = host.Web.Get(url);
        try
        {
            while (!request.IsDone)
                yield return null;
            if (request.Error.Length > 0 || request.Bytes is not { } bytes)
                yield break;
            string text = Encoding.UTF8.GetString(bytes).Trim();
            lines.AddRange(Wrap(text, sample));
            if (view.IsAlive())
                view.Text = string.Join("\n", lines);
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>
    /// Wraps <paramref name="text"/> into lines no wider than <paramref name="sample"/>, carriage returns removed, every
    /// line kept (empty ones too); without a sample or a font only the line feeds break it.
    /// </summary>
    public static List<string> Wrap(string text, UILabel? sample)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = text.Replace("\r", string.Empty, StringComparison.Ordinal);
        var font = sample.IsAlive() ? sample.EffectiveFont : null;
        if (font is null || !sample.IsAlive())
            return [.. text.Split('\n')];
        // Markup off: a legal text's square brackets are text, not colours.
        var chars = UITextMarkup.Parse(text, Color.White, enabled: false);
        var result = new List<string>();
        foreach (var line in UITextLayout.Layout(chars, font, sample.FontSize, true, sample.Width))
        {
            var piece = new StringBuilder(line.End - line.Start);
            for (int i = line.Start; i < line.End; i++)
                piece.Append(chars[i].Char);
            result.Add(piece.ToString());
        }
        return result;
    }

    /// <summary>The line a row shows: realIndex modulo the line count, never negative; null without lines.</summary>
    public static string? RowLine(IReadOnlyList<string> lines, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (lines.Count == 0)
            return null;
        int index = realIndex % lines.Count;
        return lines[index < 0 ? index + lines.Count : index];
    }

    /// <summary>
    /// The address with the country suffix: every ".txt" becomes "_" + the code upper-cased + ".txt". A code that is
    /// not 2 or 3 ASCII letters is not put into an address: the address stays as it is.
    /// </summary>
    public static string WithCountrySuffix(string url, string? countryCode)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!IsCountryCode(countryCode))
            return url;
        return url.Replace(".txt", "_" + countryCode!.ToUpper(CultureInfo.InvariantCulture) + ".txt", StringComparison.Ordinal);
    }

    /// <summary>True for 2 or 3 ASCII letters.</summary>
    public static bool IsCountryCode(string? code) =>
        code is { Length: 2 or 3 } && code.All(char.IsAsciiLetter);
}

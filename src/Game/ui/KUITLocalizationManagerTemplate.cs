using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI;

/// <summary>
/// Registers the built-in template "KUITLocalizationManager" on a host: the manager with the toolkit tables and the
/// "LocalInfo" records read from the content folder, the host's UI font as its one swappable font, and fonts loaded by
/// name from the content's font folder.
/// </summary>
public static class KUITLocalizationManagerTemplate
{
    private const string LogTag = "KUIT";

    /// <summary>Registers the template; <paramref name="contentFolder"/> holds "localization" and "fonts".</summary>
    public static void Register(EngineHost host, string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(contentFolder);
        host.Templates.Register(KUITLocalizationManager.TemplatePath, h =>
        {
            var obj = new SceneObject(h, KUITLocalizationManager.TemplatePath);
            var manager = obj.AddComponent<KUITLocalizationManager>();
            string localization = Path.Combine(contentFolder, "localization");
            string localInfo = Path.Combine(localization, "LocalInfo.xml");
            manager.m_localInfoText = File.Exists(localInfo) ? File.ReadAllText(localInfo) : null;
            string tables = Path.Combine(localization, "toolkit");
            manager.arrLanguage = Directory.Exists(tables)
                ? Directory.GetFiles(tables, "*.txt").Order(StringComparer.Ordinal)
                    .Select(f => new TextResource(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f))).ToArray()
                : [];
            manager.arrUiFont = h.UI.DefaultFont is { } font ? [font] : [];
            manager.m_fontResources = new FolderFonts(Path.Combine(contentFolder, "fonts"));
            return obj;
        });
    }

    private sealed class FolderFonts(string fontFolder) : IFontResources
    {
        public IGlyphSource? Load(string resourcePath) => LoadFont(fontFolder, resourcePath);
    }

    private static IGlyphSource? LoadFont(string fontFolder, string resourcePath)
    {
        string name = resourcePath.StartsWith("Fonts/", StringComparison.Ordinal) ? resourcePath["Fonts/".Length..] : resourcePath;
        // Only a plain file name under the font folder; a record naming a path elsewhere loads nothing.
        if (name.Length == 0 || name != Path.GetFileName(name))
            return null;
        string file = Path.Combine(fontFolder, name + ".ttf");
        try
        {
            return FontMetrics.Load(file);
        }
        catch (FontNotFoundException e)
        {
            Log.Warning(LogTag, e.Message);
            return null;
        }
    }
}

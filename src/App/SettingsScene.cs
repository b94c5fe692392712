using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The settings popup over the lobby, its language panel open on the shipped languages with English selected; the
/// popup's own page alone under <see cref="PopupName"/>.
/// </summary>
public static class SettingsScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "ui-settings";

    /// <summary>The name of the scene with the popup's own page, the language panel closed.</summary>
    public const string PopupName = "ui-settings-popup";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host, true));
    }

    /// <summary>Loads the popup's own page into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene LoadPopup(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(PopupName, _ => Build(host, false));
    }

    private static void Build(EngineHost host, bool language)
    {
        NoticesScene.ImportTerms(host);
        // The same picture on every run, whatever language an earlier run chose.
        LocalizationManager.Of(host).CurrentLanguage = "English";
        LobbyLawn.Lay();

        var popup = TemplateManager.panelPopupOption!;
        popup.Open(UIPopupLevel.Middle);
        if (language)
            popup.OpenLanguagePanel();
    }
}

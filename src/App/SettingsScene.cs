using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>The settings popup over the lobby, its language panel open on the shipped languages with English selected.</summary>
public static class SettingsScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "ui-settings";

    private static readonly Color Lawn = Color.FromBytes(58, 140, 62);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        NoticesScene.ImportTerms(host);
        // The same picture on every run, whatever language an earlier run chose.
        LocalizationManager.Of(host).CurrentLanguage = "English";
        var manager = UIPopupPanelManager.Instance;
        var root = TemplateManager.Instance.SceneObject.GetComponent<UIRoot>()!;
        var main = TemplateManager.panelMain!;
        UITemplateParts.Box(main.Transform, "Lawn", root.ActiveWidth, UIRoot.DesignHeight, Lawn, 0);
        manager.Play(main, UIPopupLevel.Bottom);

        var popup = TemplateManager.panelPopupOption!;
        popup.Open(UIPopupLevel.Middle);
        popup.OpenLanguagePanel();
    }
}

using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Root;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The notices in German: the maintenance countdown at <see cref="UIPopupLevel.Middle"/>, an error notice at
/// <see cref="UIPopupLevel.Top"/> beside it, and a toast along the top edge.
/// </summary>
public static class NoticesScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "ui-notices";

    /// <summary>The error code the notice shows.</summary>
    public const int ErrorCode = 1004;

    /// <summary>Seconds of maintenance left when the scene opens: an hour, two minutes and five seconds.</summary>
    public const int MaintenanceSeconds = 3725;

    /// <summary>The language the scene shows.</summary>
    public const string Language = "German";

    private static readonly Color Lawn = Color.FromBytes(58, 140, 62);
    private static readonly Color ToastBack = Color.FromBytes(20, 20, 20);

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    /// <summary>The term table shipped beside the program.</summary>
    public static string TermsFile => Path.Combine(AppContext.BaseDirectory, "content", "localization", "terms.csv");

    /// <summary>Imports the shipped terms into the main source of <paramref name="host"/>'s localization package.</summary>
    /// <returns>False when the terms file is not beside the program.</returns>
    public static bool ImportTerms(EngineHost host) => GameRoot.ImportBuiltInTerms(host, TermsFile);

    private static void Build(EngineHost host)
    {
        ImportTerms(host);
        LocalizationManager.Of(host).CurrentLanguage = Language;

        var manager = UIPopupPanelManager.Instance;
        LobbyLawn.Lay();

        var maintenance = TemplateManager.panelPopupNotice!;
        maintenance.SetRemainSecond(MaintenanceSeconds, string.Empty);
        maintenance.Open(UIPopupLevel.Middle);
        maintenance.Transform.LocalPosition = new Vector3(0f, 200f, 0f);

        manager.SetNoticeError(ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
        if (TemplateManager.panelPopupCommon is { } notice)
            notice.Transform.LocalPosition = new Vector3(0f, -220f, 0f);

        // The toast has no template yet: the scene lays out its own.
        var toast = UITemplateParts.Root<PanelPopupClanMsgNoti>(host, "PanelPopupClanMsgNoti", GameTemplates.PopupCommonDepth + 5);
        toast.Transform.SetParent(TemplateManager.Instance.SceneObject.Transform, keepWorld: false);
        UITemplateParts.Box(toast.Transform, "Back", 640, 64, ToastBack, 0, new Vector2(0f, 440f));
        toast.labelMsg = UITemplateParts.Label(toast.Transform, "Message", "", 28, Color.White, 1, new Vector2(0f, 440f), 600, 48);
        toast.Show(LocalizeUtility.Localize("Settings_PushOn_desc"), 60f, UIPopupLevel.Top);
    }
}

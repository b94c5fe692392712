using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The offer of a match in progress after a lost connection, as the hub opens it when the player is asked first:
/// the notice with its Cancel and OK buttons at the top level, over the lobby's lawn.
/// </summary>
public static class ReEntryNoticeScene
{
    /// <summary>The scene's name, as the command line gives it.</summary>
    public const string Name = "match-reentry-notice";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        NoticesScene.ImportTerms(host);
        LocalizationManager.Of(host).CurrentLanguage = "English";
        var manager = UIPopupPanelManager.Instance;
        LobbyLawn.Lay();
        manager.SetNoticePopup(NoticeType.ReEntryMaching, NoticeButtonType.CancelOk, static () => { }, static () => { }, UIPopupLevel.Top);
    }
}

using GolfGame.Engine.Core;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The chat-app invitation list on a screen of its own over the sample tables, without a server: nothing in the game
/// fills or opens it, so the scene lists chat friends of its own, the second and fifth invited already and the first
/// invited from the row, as its invite button leaves it.
/// </summary>
public static class LineInviteScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "line-invite";

    /// <summary>The friends the scene lists.</summary>
    public static readonly string[] Friends = ["Hana", "Kenji", "Mio", "Sora", "Yuki", "Ren", "Aoi", "Riku", "Emi", "Taro"];

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        LobbyLawn.Lay(play: false);
        var popup = TemplateManager.Instance.Read<UIPopupPanel>(SocialTemplates.PanelLineInviteFriendListPath)!;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        popup.SceneObject.AddComponent<Filler>();
    }

    // The list binds its rows to its records once it has woken, which a scene's objects do when the scene is up: the
    // records go in on the first frame, not while the scene is being built, where no row would take them.
    private sealed class Filler : ScriptComponent
    {
        protected override void Start()
        {
            var list = SceneObject.GetComponentInChildren<PanelLineInviteFriendList>()!;
            list.m_listInfo.AddRange(Friends.Select((name, i) => new LineNonAppUserInfo("line-" + i, name, string.Empty) { IsInvited = i is 1 or 4 }));
            list.OnIn();
            list.ScrollReset();
            list.m_listSlots.Find(s => s.m_info == list.m_listInfo[0])?.SetInvited();
        }
    }
}

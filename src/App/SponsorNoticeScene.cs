using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The sponsor point notice over the home screen and the sample tables, without a server, as the lobby opens it after
/// a sponsor match that took the points from 40 to 95: it slides in and counts the gauge up at 22 points a second.
/// </summary>
public static class SponsorNoticeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "sponsor-notice";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        var main = LobbyLawn.Lay(play: false);
        // Two notices, as after a sponsor match: the points of the first were shown, the second brings the new ones.
        var sponsor = SponsorSystemManager.Instance;
        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, SponsorPoint = 40 });
        sponsor.UpdatePrevSponsorPoint();
        sponsor.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, SponsorPoint = 95 });
        UIPopupPanelManager.Instance.Play(main, [TemplateManager.panelMainLeft!, TemplateManager.panelSponsorNoti!, TemplateManager.panelMainTop!]);
    }
}

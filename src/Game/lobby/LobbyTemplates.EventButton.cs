using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Lobby;

// The event button's two clips: its badge beats while some event has one, and rests at its own size otherwise.
public static partial class LobbyTemplates
{
    /// <summary>The clip played while some event has a badge.</summary>
    public const string EventNotiClip = "MultiEvent_Noti";

    /// <summary>The clip played while no event has a badge.</summary>
    public const string EventNormalClip = "MultiEvent_Normal";

    private static ClipPlayer _EventButtonClips(SceneObject button)
    {
        var player = button.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(EventNotiClip, 0.8f, WrapMode.Loop)
            .AddCurve(new CurveBinding("Badge", CurveTarget.ScaleX), _Curve((0f, 1f), (0.4f, 1.4f), (0.8f, 1f)))
            .AddCurve(new CurveBinding("Badge", CurveTarget.ScaleY), _Curve((0f, 1f), (0.4f, 1.4f), (0.8f, 1f))));
        player.AddClip(new AnimationClip(EventNormalClip, 0.1f)
            .AddCurve(new CurveBinding("Badge", CurveTarget.ScaleX), _Curve((0f, 1f), (0.1f, 1f)))
            .AddCurve(new CurveBinding("Badge", CurveTarget.ScaleY), _Curve((0f, 1f), (0.1f, 1f))));
        return player;
    }
}

using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The matching stage: the own golfer on the first stand, the rival on the second.
public partial class LobbyManager
{
    private IEnumerator? m_MatchingRoutine;

    /// <summary>The first stand; none without a matching stage.</summary>
    public Transform? GetPlayerPos1() => MatchingReady?.GetPlayerPos1();

    /// <summary>The second stand; none without a matching stage.</summary>
    public Transform? GetPlayerPos2() => MatchingReady?.GetPlayerPos2();

    /// <summary>The matching stage's camera, drawing both stands into <see cref="m_RenderTextureMatching"/>.</summary>
    public Camera? m_MatchingCamera;

    /// <summary>Target of the matching camera, of which each player card shows the part around its golfer.</summary>
    public RenderTexture? m_RenderTextureMatching;

    /// <summary>
    /// The part of the matching texture that a widget of <paramref name="width"/> × <paramref name="height"/> pixels
    /// shows at one texel a pixel, centred on the golfer of stand <paramref name="stand"/> (1 or 2); the centred part
    /// without the stand or its camera.
    /// </summary>
    public Rect GetMatchingRenderTexture(int stand, float width, float height)
    {
        if (m_RenderTextureMatching is not { } target)
            return Rect.Unit;
        var point = stand == 1 ? GetPlayerPos1() : stand == 2 ? GetPlayerPos2() : null;
        if (point is null || !m_MatchingCamera.IsAlive())
            return target.CentredRect(width, height);
        // Both cards show one texture: a centred part would show the middle between the golfers on both.
        var size = new Vector2(target.Width, target.Height);
        var at = m_MatchingCamera.WorldToScreenPoint(point.Position + Vector3.UnitY * LobbyScene.MatchingAimHeight, size);
        return new Rect((at.X - width / 2f) / size.X, (at.Y - height / 2f) / size.Y, width / size.X, height / size.Y);
    }

    /// <summary>
    /// Makes <paramref name="picture"/> a window on stand <paramref name="stand"/>'s golfer in the matching texture,
    /// undimmed by the picture's own colour. Nothing without the texture, so a picture keeps its template look.
    /// </summary>
    public void ShowMatchingRenderTexture(UITexture? picture, int stand)
    {
        if (!picture.IsAlive() || m_RenderTextureMatching is not { } target)
            return;
        picture.MainTexture = target.Texture;
        picture.UVRect = GetMatchingRenderTexture(stand, picture.Width, picture.Height);
        picture.Color = Color.White;
    }

    private LobbyMatchingReady? MatchingReady => Host.FindAll<LobbyMatchingReady>(includeInactive: true).FirstOrDefault();

    /// <summary>The own golfer in its costume idle pose on the first stand.</summary>
    public void SetMatchingReady()
    {
        GolfPlayerManager.Instance.SetVisibleMyCharacter(true, false);
        GolfPlayerManager.Instance.SetLobbyPosition(GetPlayerPos1());
    }

    /// <summary>A recorded player on the first stand, in its costume idle pose, in the own golfer's place.</summary>
    public void SetMatchingPlayer1(SceneObject? player)
    {
        if (!player.IsAlive())
            return;
        // The ready state stood the own golfer there: left in place, the first card would show two golfers in one.
        if (GolfPlayerManager.Instance.MyCharacter is { } mine && mine.IsAlive() && mine.SceneObject != player)
            GolfPlayerManager.Instance.SetVisibleMyCharacter(false, false);
        player.SetActive(true);
        Place(player, GetPlayerPos1());
        player.GetComponent<GolfPlayer>()?.PlayCostumeIdleAnimation();
    }

    /// <summary>The rival on the second stand; in its hidden look first when the stage hides costumes.</summary>
    public void SetMatchingOppenent(SceneObject? rival)
    {
        if (!rival.IsAlive())
            return;
        rival.SetActive(true);
        if (DataManager.Instance.GetCommonConfig<int>(HideCostumeInMatchingKey) == 1 && !RoundManager.Instance.IsOpponentProfile)
        {
            UtilRoutine.PlayRoutine(ref m_MatchingRoutine, PlayMatchingRoutine(rival), this);
            return;
        }
        Place(rival, GetPlayerPos2());
        rival.GetComponent<GolfPlayer>()?.PlayMatchingEntryAnimation();
    }

    /// <summary>The common configuration's switch for the opponent's hidden look on the matching stage.</summary>
    public const string HideCostumeInMatchingKey = "IsHideCharacterCosutmeInMatching";

    private IEnumerator PlayMatchingRoutine(SceneObject rival)
    {
        var golfer = rival.GetComponent<GolfPlayer>();
        GolfPlayerManager.Instance.HidePlayerVisuals(golfer);
        // A hide the configuration does not start never completes: the rival then stands in its own outfit at once.
        while (golfer.IsAlive() && golfer!.IsPlayerHidden && !golfer.IsPlayerHiddenComplete)
            yield return null;
        m_MatchingRoutine = null;
        if (!rival.IsAlive())
            yield break;
        Place(rival, GetPlayerPos2());
        golfer?.PlayMatchingEntryAnimation();
    }

    private static void Place(SceneObject obj, Transform? point)
    {
        if (point is null)
            return;
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
    }
}

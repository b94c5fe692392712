using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Match;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The close-up of the player's ball that the ball and spin popups show: it wears the chosen ball's textures and
/// turns with the chosen spin.
/// </summary>
public class InGameBallSpinCamera : SceneBehaviourObject
{
    /// <summary>Degrees per radian: the spin offset is read as an angle.</summary>
    public const float SpinDegrees = 57.29578f;

    /// <summary>The ball model.</summary>
    public Transform? m_GolfBall;

    /// <summary>The ball model's renderer.</summary>
    public Renderer? m_GolfBallRenderer;

    /// <summary>Loads the ball textures.</summary>
    public loaderGolfBall m_loader = new();

    /// <summary>The asset name of the ball asked for last; empty at first.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        EventManager.SetEvent_ChangeSpin(OnChangeSpin, true);
        EventManager.SetEvent_ClubViewSpin(OnChangeSpin, true);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The bus outlives the lobby scene: a destroyed close-up must not be turned again.
        EventManager.SetEvent_ChangeSpin(OnChangeSpin, false);
        EventManager.SetEvent_ClubViewSpin(OnChangeSpin, false);
    }

    /// <summary>Asks for the textures of ball <paramref name="id"/> under <paramref name="assetName"/>.</summary>
    public void ChangeBall(string assetName, int id)
    {
        if (m_GolfBallRenderer is null || assetName is null)
            return;
        m_AssetID = assetName;
        m_loader.GetMaterial(OnCallbackMaterial, assetName, id);
    }

    /// <summary>Textures arrived; only those of the ball asked for last are put on.</summary>
    public void OnCallbackMaterial(bool is_default, string name, int id, AssetMatData[]? result_tex)
    {
        if (m_GolfBallRenderer is null || is_default || string.IsNullOrEmpty(name) || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        loaderGolfBall.ApplyTextures(m_GolfBallRenderer.SceneObject, result_tex);
    }

    /// <summary>Turns the ball by the spin: forward and back by its z part, sideways by its x part.</summary>
    public void OnChangeSpin(Vector3 dir, float power)
    {
        if (m_GolfBall is null)
            return;
        m_GolfBall.Rotation = MathUtil.FromEulerAngles(new Vector3(dir.Z * power * SpinDegrees, -dir.X * power * SpinDegrees, 0f));
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Lobby;

// The ball close-up of the in-match ball popups: the chosen ball on its own rig, seen into the preview texture.
public partial class LobbyManager
{
    /// <summary>Shows <paramref name="ballInfo"/> in the ball-spin close-up; nothing without a ball or a close-up.</summary>
    public void SetInGameBallSpin(BallEquipment? ballInfo)
    {
        if (ballInfo is null || !m_InGameBallSpin.IsAlive() || m_InGameBallSpin.GetComponent<InGameBallSpinCamera>() is not { } closeUp)
            return;
        closeUp.ChangeBall(ballInfo.GetAssetID(), ballInfo.ItemID);
    }

    /// <summary>
    /// Makes <paramref name="picture"/> show the preview texture: the centred part its size covers, undimmed by the
    /// picture's own colour. Nothing without the texture, so a picture keeps its template look.
    /// </summary>
    public void ShowRenderTexture(UITexture? picture)
    {
        if (!picture.IsAlive() || m_RenderTexture is not { } target)
            return;
        picture.MainTexture = target.Texture;
        picture.UVRect = GetRenderTexture(picture.Width, picture.Height);
        picture.Color = Color.White;
    }
}

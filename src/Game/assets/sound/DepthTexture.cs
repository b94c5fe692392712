using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>Makes the camera on its object render a depth texture.</summary>
public class DepthTexture : SceneBehaviourObject
{
    /// <summary>The camera on the same object, taken when the component starts.</summary>
    public Camera? cam;

    /// <inheritdoc />
    protected override void Start()
    {
        cam = GetComponent<Camera>();
        if (cam is not null)
            cam.RendersDepthTexture = true;
    }
}

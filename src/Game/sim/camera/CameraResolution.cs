using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// Fits a camera laid out for the 640 × 960 portrait design to the screen's shape: wider on taller screens (always
/// for the width-based options), shifted so that the chosen edge stays where it was designed.
/// </summary>
/// <remarks>
/// The designed field of view or size is read once; the shift is kept as the one applied for the present screen
/// size, so repeated updates at one size move nothing and a return to the design size takes the shift back, while
/// whatever else moves the camera in between is left alone.
/// </remarks>
public class CameraResolution : ScriptComponent
{
    public enum CameraOption
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
        CENTER = 4,
        WIDTH_BASE_CENTER = 5,
        WIDTH_BASE_UP = 6,
    }

    public const int DEFAULT_SCREEN_WIDTH = 640;
    public const int DEFAULT_SCREEN_HEIGHT = 960;

    public CameraOption cameraOption = CameraOption.CENTER;
    public int m_screenWidth;
    public int m_screenHeight;
    public float m_defaultFov;
    public float m_defaultOrthographicSize;

    private Vector3 m_appliedShift;

    public float DefaultFov
    {
        get
        {
            if (m_defaultFov == 0f && GetComponent<Camera>() is { } camera)
                m_defaultFov = camera.FieldOfView;
            return m_defaultFov;
        }
    }

    public float DefaultOrthographicSize
    {
        get
        {
            if (m_defaultOrthographicSize == 0f && GetComponent<Camera>() is { } camera)
                m_defaultOrthographicSize = camera.OrthographicSize;
            return m_defaultOrthographicSize;
        }
    }

    /// <summary>Runs <see cref="UpdateCamera"/> on every camera resolution of the current host's loaded scenes.</summary>
    public static void UpdateAllCamera()
    {
        foreach (var resolution in GameServices.Host.FindAll<CameraResolution>(true))
            resolution.UpdateCamera();
    }

    /// <summary>Fits this object's camera to the present screen size now; a size with no width or height is ignored.</summary>
    public void UpdateCamera()
    {
        var screen = Host.Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || GetComponent<Camera>() is not { } camera)
            return;
        var a = screen.Height / (float)screen.Width;
        var scale = cameraOption is CameraOption.WIDTH_BASE_UP or CameraOption.WIDTH_BASE_CENTER || a > 1.5f ? a / 1.5f : 1f;
        Vector3 shift;
        if (camera.Orthographic)
        {
            var size = DefaultOrthographicSize * scale;
            camera.OrthographicSize = size;
            shift = Shift(a, size - DefaultOrthographicSize, (a * DEFAULT_SCREEN_WIDTH - DEFAULT_SCREEN_HEIGHT));
        }
        else
        {
            var fov = DefaultFov * scale;
            camera.FieldOfView = fov;
            shift = Shift(a, (a * DEFAULT_SCREEN_HEIGHT - 1440f) / fov, (a * DEFAULT_SCREEN_WIDTH - DEFAULT_SCREEN_HEIGHT) / fov);
        }

        Transform.Position += shift - m_appliedShift;
        m_appliedShift = shift;
    }

    protected override void Wake() => Refresh();

    protected override void BeforeCameraDraw()
    {
        if (Host.Screen.Width != m_screenWidth || Host.Screen.Height != m_screenHeight)
            Refresh();
    }

    private void Refresh()
    {
        if (Host.Screen.Width <= 0 || Host.Screen.Height <= 0)
            return;
        m_screenWidth = Host.Screen.Width;
        m_screenHeight = Host.Screen.Height;
        UpdateCamera();
    }

    private Vector3 Shift(float a, float vertical, float horizontal) => cameraOption switch
    {
        CameraOption.UP or CameraOption.WIDTH_BASE_UP => new Vector3(0f, -vertical, 0f),
        CameraOption.DOWN => new Vector3(0f, vertical, 0f),
        CameraOption.LEFT => new Vector3(-horizontal, 0f, 0f),
        CameraOption.RIGHT => new Vector3(horizontal, 0f, 0f),
        _ => Vector3.Zero,
    };
}

using GolfGame.Engine.Core;

namespace GolfGame.Game.RefData;

/// <summary>The numbers of the game's scene layers, named after <see cref="CommonDefine"/>'s layer names.</summary>
public static class GameLayers
{
    private static readonly (int Layer, string Name)[] s_Layers =
    [
        (8, CommonDefine.Layer_Ball),
        (9, CommonDefine.Layer_Player),
        (10, CommonDefine.Layer_GroundObject),
        (11, CommonDefine.Layer_Projector),
        (12, CommonDefine.Layer_Water),
        (13, CommonDefine.Layer_HoleCheck),
        (14, CommonDefine.Layer_Sun),
        (16, CommonDefine.Layer_WaterFloor),
        (17, CommonDefine.Layer_Wall),
        (18, CommonDefine.Layer_GuideObject),
        (19, CommonDefine.Layer_GroundObjectHide),
        (20, CommonDefine.Layer_Transparent),
        (21, CommonDefine.Layer_Wealth),
        (22, CommonDefine.Layer_IgnoreBall),
        (23, CommonDefine.Layer_Caddie),
        (24, CommonDefine.Layer_Obstacle),
        (25, CommonDefine.Layer_TriggerObstacle),
        (26, CommonDefine.Layer_Hole),
    ];

    /// <summary>Names every game layer in the engine's table; the engine itself names "Default" and "GUI". Safe to call again.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in s_Layers)
            Layers.SetName(layer, name);
    }
}

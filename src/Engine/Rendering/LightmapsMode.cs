namespace GolfGame.Engine.Rendering;

/// <summary>How the loaded lightmaps light their renderers.</summary>
public enum LightmapsMode
{
    /// <summary>Light only, no direction.</summary>
    NonDirectional,

    /// <summary>Light with its main direction.</summary>
    CombinedDirectional,
}

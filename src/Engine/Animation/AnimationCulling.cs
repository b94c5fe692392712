namespace GolfGame.Engine.Animation;

/// <summary>When a clip player animates. Kept for the scripts that switch it; the engine always animates.</summary>
public enum AnimationCulling
{
    /// <summary>Animates whether or not anything of it is drawn.</summary>
    Always,

    /// <summary>Meant to animate only while drawn; animates always, as nothing here is culled.</summary>
    WhileRendered,
}

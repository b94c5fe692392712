namespace GolfGame.Engine.Assets;

/// <summary>What one entry of a bundle holds, and so what type a load of it gives.</summary>
public enum BundleAssetKind
{
    /// <summary>A PNG picture, loaded as a <see cref="Rendering.TextureRef"/>.</summary>
    Texture,

    /// <summary>A WAV sound, loaded as an <see cref="Audio.AudioClip"/>.</summary>
    Sound,

    /// <summary>UTF-8 text, loaded as a <see cref="Core.TextResource"/>.</summary>
    Text,

    /// <summary>A material description (<see cref="MaterialFile"/>), loaded as a <see cref="Rendering.Material"/>.</summary>
    Material,

    /// <summary>An object hierarchy (<see cref="HierarchyFile"/>), loaded as a <see cref="Core.SceneObject"/> prototype.</summary>
    Template,

    /// <summary>A clip in the clip player's text form, loaded as an <see cref="Animation.AnimationClip"/>.</summary>
    Animation,

    /// <summary>A sprite atlas description whose image is another entry, loaded as a scene object carrying a <see cref="UI.UIAtlas"/>.</summary>
    Atlas,
}

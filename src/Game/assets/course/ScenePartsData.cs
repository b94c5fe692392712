using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>What a course scene names of its own parts; the course tools fill it and nothing in the game reads it.</summary>
public class ScenePartsData : SceneBehaviourObject
{
    /// <summary>The course music.</summary>
    public AudioClip? m_Bgm;

    /// <summary>The course ambience.</summary>
    public AudioClip? m_Amb;

    /// <summary>The sky object.</summary>
    public SceneObject? objSkyBox;

    /// <summary>The water objects.</summary>
    public SceneObject?[] objWater = [];

    /// <summary>The roots objects are placed under.</summary>
    public Transform?[] transObjectRoots = [];
}

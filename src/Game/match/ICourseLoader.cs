using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Match;

/// <summary>
/// What the round needs of the course scene loader: start an additive load of a course scene by its asset name,
/// poll it, release the loader's bundles, and unload a course scene in the background.
/// </summary>
/// <remarks>Main thread only. A failed load leaves no scene of that name loaded.</remarks>
public interface ICourseLoader
{
    /// <summary>Starts loading the course scene <paramref name="mapAssetName"/> next to the running one; its lights are added to <paramref name="lights"/>.</summary>
    void LoadAsync(string mapAssetName, List<SceneObject> lights);

    /// <summary>True once the load started last has finished, successfully or not.</summary>
    bool IsLoadComplete();

    /// <summary>True when the load started last has finished without its scene.</summary>
    bool IsLoadFailed { get; }

    /// <summary>The load's progress, 0 to 1.</summary>
    float GetProgress();

    /// <summary>Starts unloading a loaded course scene; the operation is done once its objects are gone.</summary>
    IAsyncOperation UnloadSceneAsync(Scene scene);

    /// <summary>Releases the bundles the loads have held.</summary>
    void Clear();

    /// <summary>The music (true) or ambience (false) clip the last course load brought; none when it brought none.</summary>
    AudioClip? GetLoadedBGMClip(bool isBGM) => null;

    /// <summary>Starts loading a course's ambience setting; <paramref name="done"/> gets its copy, or none when there is none.</summary>
    void LoadAmbience(string name, Action<SceneObject?> done) => done(null);

    /// <summary>True once the ambience load started last has answered.</summary>
    bool IsAmbienceComplete() => true;
}

using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Sound;

namespace GolfGame.Game.Match;

public partial class RoundManager
{
    /// <summary>The course loader of the round.</summary>
    public loaderMap m_loaderMap = new();

    /// <summary>The loader of the course's ambience setting.</summary>
    public loaderMapAmbient m_loaderMapAmbient = new();

    /// <summary>The course's directional lights, filled as its scene loads.</summary>
    public List<Light> m_listLight = [];

    /// <summary>The ambience setting's copy, owned by the round; null until it arrived.</summary>
    public SceneObject? m_objAmbientSetting;

    /// <summary>The course music and ambience clips, kept once the loader is cleared.</summary>
    public AudioClip? m_clipRoundBGM;

    /// <summary>The course ambience clip.</summary>
    public AudioClip? m_clipRoundAmb;

    /// <summary>True once the course and its ambience setting are in place.</summary>
    public bool IsMapLoaded { get; private set; }

    /// <summary>
    /// Loads the course <paramref name="map_asset"/> and then its ambience setting ("{map}_ABS"), polling each once a
    /// frame; the course loader is cleared at the end, the course stays in place.
    /// </summary>
    public IEnumerator LoadMapRoutine(string map_asset)
    {
        ArgumentNullException.ThrowIfNull(map_asset);
        IsMapLoaded = false;
        m_listLight.Clear();
        m_loaderMap.LoadAsync(map_asset, false, m_listLight);
        while (!m_loaderMap.IsLoadComplete())
            yield return null;
        m_clipRoundBGM = m_loaderMap.GetLoadedBGMClip(true);
        m_clipRoundAmb = m_loaderMap.GetLoadedBGMClip(false);
        m_loaderMapAmbient.GetAmbientSoundData((_, _, setting) => m_objAmbientSetting = setting, map_asset + "_ABS");
        while (!m_loaderMapAmbient.IsLoadComplete())
            yield return null;
        m_loaderMap.Clear();
        IsMapLoaded = true;
    }

    /// <summary>The ambience emitters of the course's setting.</summary>
    public List<EnvSoundData> GetEnvSoundEmitters() =>
        m_objAmbientSetting is { IsDestroyed: false } setting ? setting.GetComponentsInChildren<EnvSoundData>() : [];
}

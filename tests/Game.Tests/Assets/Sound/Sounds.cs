using GolfGame.Engine.Audio;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Sound;

/// <summary>
/// The sound manager's lists filled with a silent clip per sound type, named after the type, so that the clips the
/// host's speaker started tell which sounds the player heard.
/// </summary>
internal static class Sounds
{
    private const string UiPrefix = "ui:";
    private const string MatchPrefix = "match:";

    /// <summary>Gives every interface and in-match sound type its own clip.</summary>
    public static void Install()
    {
        var audio = AudioManager.Instance;
        Fill<CommonDefine.GolfUISoundType>(audio.m_listUIAudioClip, UiPrefix);
        Fill<CommonDefine.GolfSoundTypes>(audio.m_listInGameAudioClip, MatchPrefix);
    }

    /// <summary>The interface sounds heard, oldest first.</summary>
    public static IReadOnlyList<CommonDefine.GolfUISoundType> Ui(HeardAudioDevice speaker) => Heard<CommonDefine.GolfUISoundType>(speaker, UiPrefix);

    /// <summary>The in-match sounds heard, oldest first.</summary>
    public static IReadOnlyList<CommonDefine.GolfSoundTypes> Match(HeardAudioDevice speaker) => Heard<CommonDefine.GolfSoundTypes>(speaker, MatchPrefix);

    private static void Fill<T>(List<AudioClip?> list, string prefix) where T : struct, Enum
    {
        list.Clear();
        var count = Enum.GetValues<T>().Max(static t => Convert.ToInt32(t, System.Globalization.CultureInfo.InvariantCulture)) + 1;
        for (var i = 0; i < count; i++)
            list.Add(AudioClip.Silence(prefix + (T)Enum.ToObject(typeof(T), i), 1f));
    }

    private static List<T> Heard<T>(HeardAudioDevice speaker, string prefix) where T : struct, Enum =>
        [.. speaker.Started.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(n => Enum.Parse<T>(n[prefix.Length..]))];
}

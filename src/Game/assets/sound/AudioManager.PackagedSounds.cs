using GolfGame.Engine.Audio;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Sound;

// The interface sounds that ship with the program: "Sound/UI/{type name}.wav" in the packaged-data folder of this
// platform, one file per interface sound type that has one.
public partial class AudioManager
{
    /// <summary>The packaged folder of the interface sounds, under the packaged-data folder of this platform.</summary>
    public const string PackagedUISoundFolder = "Sound/UI";

    // Fills the interface sound list from the packaged files when the manager's content gave it none; entries without a
    // file stay empty and play nothing. A file that is no wave this program reads is skipped and said in the log.
    private void LoadPackagedUISounds()
    {
        if (m_listUIAudioClip.Count > 0)
            return;
        string folder = Path.Combine(BuiltInText.Folder, PackagedUISoundFolder);
        if (!Directory.Exists(folder))
            return;
        var clips = new List<AudioClip?>();
        bool any = false;
        int last = Enum.GetValues<CommonDefine.GolfUISoundType>().Max(t => (int)t);
        for (int i = 0; i <= last; i++)
        {
            var type = (CommonDefine.GolfUISoundType)i;
            string file = Path.Combine(folder, type + ".wav");
            AudioClip? clip = null;
            if (File.Exists(file))
            {
                try
                {
                    clip = WavReader.Load(file);
                    any = true;
                }
                catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    Log.Warning(nameof(AudioManager), $"the interface sound \"{type}\" cannot be read: {e.Message}");
                }
            }
            clips.Add(clip);
        }
        if (!any)
            return;
        m_listUIAudioClip.AddRange(clips);
        Log.Info(nameof(AudioManager), "packaged interface sounds: " + string.Join(", ", clips.Where(c => c is not null).Select(c => c!.Name)));
    }
}

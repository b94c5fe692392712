using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Sound;

/// <summary>
/// The interface sounds that ship with the program: the sample's wave files in the packaged folder fill the sound
/// manager's list at their types' places, so that playing a type plays its file; a broken file is skipped.
/// </summary>
public sealed class AudioManagerPackagedSoundTests : HostedTest
{
    private static readonly string s_Packaged = Path.Combine(Path.GetTempPath(), "golf-uisounds-" + Guid.NewGuid().ToString("N"));

    public AudioManagerPackagedSoundTests()
        : base(s_Packaged)
    {
    }

    private static string SoundFolder => Directory.CreateDirectory(Path.Combine(s_Packaged, "Android", "Sound", "UI")).FullName;

    private static string SampleSound(string name) =>
        Path.Combine(Path.GetDirectoryName(TestArchives.SampleFolder())!, "sound", "ui", name + ".wav");

    [Fact]
    public void TheSamplesCrownSplash_FillsItsPlace_AndPlaysAsAnEffect_BrokenAndMissingFilesPlayNothing()
    {
        File.Copy(SampleSound("CrownSplash"), Path.Combine(SoundFolder, "CrownSplash.wav"), true);
        File.WriteAllText(Path.Combine(SoundFolder, "RankUp.wav"), "not a wave");

        var audio = AudioManager.Instance;

        var list = audio.m_listUIAudioClip;
        Assert.Equal(Enum.GetValues<CommonDefine.GolfUISoundType>().Max(t => (int)t) + 1, list.Count);
        var crown = list[(int)CommonDefine.GolfUISoundType.CrownSplash];
        Assert.Equal("CrownSplash", crown?.Name);
        Assert.True(crown!.Length > 0.5f);
        Assert.Null(list[(int)CommonDefine.GolfUISoundType.RankUp]);
        Assert.Null(list[(int)CommonDefine.GolfUISoundType.PlayTurn]);

        audio.PlaySound(CommonDefine.GolfUISoundType.CrownSplash);
        Assert.True(audio.IsPlaying(crown, AudioType.Effect));
        audio.PlaySound(CommonDefine.GolfUISoundType.RankUp);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && Directory.Exists(s_Packaged))
            Directory.Delete(s_Packaged, true);
    }
}

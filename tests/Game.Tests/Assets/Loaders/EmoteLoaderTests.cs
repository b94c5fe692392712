/*
 * Covers loaderEmote, which gathers four clips for an emote and a face item: body, face and a
 * looping variant of each. GetPartsName derives the four names, Get requests them, and the
 * callback runs once all have arrived, provided that emote is still the wanted one. Clips of an
 * emote that finishes unwanted are kept in a table and can serve a later request. Answers are
 * recorded as "id body face bodyLoop faceLoop", with a dash for a missing clip.
 */
using GolfGame.Engine.Animation;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class EmoteLoaderTests : LoaderTest
{
    private const string Body = "emt_wave_03^emt_wave_03";
    /// <summary>
    /// The face clip lives in the emote's bundle, not in one of the face's own. Its name joins the
    /// face's asset id, "_EMT" and the last underscore part of the emote id: face01 and emt_wave_03
    /// give face01_EMT03.
    /// </summary>
    private const string Face = "emt_wave_03^face01_EMT03";
    private readonly loaderEmote _loader = new();
    private readonly List<string> _answers = new();

    private static CostumeEquipment Emote(int id, string asset) => new() { ItemID = id, RefData = new CRefCostume { ID = id, assetID = asset } };

    private static CharacterEquipment FaceItem(string asset) => new() { ItemID = 1, RefData = new CRefCharacter { assetID = asset } };

    /// <summary>
    /// Leaves out the callback's first argument, so the recorded text starts with the emote's item
    /// id.
    /// </summary>
    private void Get(CostumeEquipment? emote, CharacterEquipment? face) =>
        _loader.GetEmote((_, id, a, b, c, d) => _answers.Add($"{id} {a?.Name ?? "-"} {b?.Name ?? "-"} {c?.Name ?? "-"} {d?.Name ?? "-"}"), emote, face);

    /// <summary>
    /// Delivers the clips in the order in which the loader requests them; the defaults fit
    /// emt_wave_03 with face01.
    /// </summary>
    private void ArriveAll(string body = Body, string face = Face)
    {
        foreach (var name in new[] { body, face, body + "_Loop", face + "_Loop" })
            Resources.Answer(name, new AnimationClip(name, 1f));
    }

    [Fact]
    public void GetPartsName_FaceClipInTheEmotesBundleNamedAfterFaceAndLastPart()
    {
        var names = loaderEmote.GetPartsName("emt_wave_03", "face01");

        Assert.Equal([Body, Face, Body + "_Loop", Face + "_Loop"], names.Clips.Select(c => c.Name));
        // Without an underscore the whole id counts as the last part, so "wave" gives "f_EMTwave".
        Assert.Equal("wave^wave", loaderEmote.GetPartsName("wave", "f").assetname_emote);
        Assert.Equal("wave^f_EMTwave", loaderEmote.GetPartsName("wave", "f").assetname_faceemote);
    }

    [Fact]
    public void SameEmoteTwiceWhileLoading_RequestsOnceAndAnswersOnce()
    {
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));

        ArriveAll();

        Assert.Equal([Body, Face, Body + "_Loop", Face + "_Loop"], Resources.Requests.Select(r => r.Name));
        Assert.Equal([$"9 {Body} {Face} {Body}_Loop {Face}_Loop"], _answers);
        // Once the wanted emote has been answered, its clips are removed from the table.
        Assert.Empty(_loader.m_dicLoaded);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void SwitchingWhileTheFirstLoads_AnswersTheSecondOnly()
    {
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));
        // The second request replaces the target but leaves the first record loading. When the
        // clips of emote 9 arrive, that record completes without an answer.
        Get(Emote(8, "emt_bow_01"), FaceItem("face01"));

        ArriveAll();
        Assert.Empty(_answers);
        ArriveAll("emt_bow_01^emt_bow_01", "emt_bow_01^face01_EMT01");

        Assert.Equal(["8 emt_bow_01^emt_bow_01 emt_bow_01^face01_EMT01 emt_bow_01^emt_bow_01_Loop emt_bow_01^face01_EMT01_Loop"], _answers);
        Assert.Empty(_loader.m_listLoadingData);
    }

    [Fact]
    public void BackToAPendingEmote_ItBecomesTheTargetWithoutNewRequests()
    {
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));
        Get(Emote(8, "emt_bow_01"), FaceItem("face01"));
        // Emote 9 is still loading, so this call only makes it the target again. The total stays
        // at eight requests, four for each emote.
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));

        ArriveAll();

        Assert.Equal(8, Resources.Requests.Count);
        Assert.Single(_answers, a => a.StartsWith("9 ", StringComparison.Ordinal));
    }

    [Fact]
    public void AllClipsInTheTable_AnswersDuringTheRequest()
    {
        // The bow is requested first and then displaced by the wave, so its record is pending but
        // unwanted when the wave is answered.
        Get(Emote(8, "emt_bow_01"), FaceItem("face01"));
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));
        ArriveAll();
        // Both lists are emptied so that the checks below see only what the last Get causes.
        _answers.Clear();
        Resources.Requests.Clear();

        // The bow emote completed while not wanted: its clips stayed in the table.
        ArriveAll("emt_bow_01^emt_bow_01", "emt_bow_01^face01_EMT01");
        Get(Emote(8, "emt_bow_01"), FaceItem("face01"));

        Assert.Empty(Resources.Requests);
        Assert.Single(_answers);
    }

    /// <summary>
    /// An emote without a face item is answered inside the call with its id and four empty places.
    /// Without an emote there is no id to answer for, so nothing is heard, whether or not a face is
    /// given.
    /// </summary>
    [Theory]
    [InlineData(true, false, "7 - - - -")]
    [InlineData(false, true, null)]
    [InlineData(false, false, null)]
    public void MissingItem_AnswersAtOnceWithNoClipsWhenThereIsAnEmote(bool hasEmote, bool hasFace, string? expected)
    {
        Get(hasEmote ? Emote(7, "e") : null, hasFace ? FaceItem("f") : null);

        Assert.Equal(expected is null ? [] : [expected], _answers);
        Assert.Empty(Resources.Requests);
    }

    [Fact]
    public void ClipOfAnotherKindOrEmpty_AnswersNothingInItsPlace()
    {
        Get(Emote(9, "emt_wave_03"), FaceItem("face01"));

        Resources.Answer(Body, new AnimationClip(Body, 1f), placeholderFirst: true);
        // A texture under a clip's name counts as arrived but leaves that place empty, just as the
        // null answer below does. The record therefore completes with the two real clips in their
        // own positions.
        Resources.Answer(Face, Tex("x"));
        Resources.Answer(Body + "_Loop", null);
        Resources.Answer(Face + "_Loop", new AnimationClip(Face + "_Loop", 1f));

        Assert.Equal([$"9 {Body} - - {Face}_Loop"], _answers);
    }

    [Fact]
    public void DetailAssets_FourNamesOnce()
    {
        var list = new List<string>();

        loaderEmote.GetDetailAssetsToLoad(list, "emt_wave_03", "face01");
        // The repeated call finds all four names already in the list and adds none.
        loaderEmote.GetDetailAssetsToLoad(list, "emt_wave_03", "face01");

        Assert.Equal(4, list.Count);
    }
}

/*
 * Drives loaderClub by hand through the Resources double of the LoaderTest base. A test first
 * declares which assets are local, already loaded or have defaults, then calls Get, then delivers
 * the pieces with Resources.Answer. That order matters, because a request can be answered while
 * Get is still running. The loader's callback appends to _answers, so the tests check how many
 * answers came, for which club and with which pieces, and compare Resources.Requests for what was
 * asked and in what order.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class ClubLoaderTests : LoaderTest
{
    /// <summary>
    /// The loader repeats the asset id on both sides of the caret to name the model, so "club01" is
    /// requested under this key and "club09" under "club09^club09".
    /// </summary>
    private const string Key = "club01^club01";
    private readonly loaderClub _loader = new();
    private readonly List<(bool IsDefault, string Name, ClubEquipment? Club, SceneObject? Obj, string[] Textures)> _answers = new();

    /// <summary>
    /// The two rows share the albedo club01_d, which the shared-texture test relies on. Between
    /// them they also hold both kinds of blank cell, "-" and the empty string; neither leads to a
    /// request or a slot.
    /// </summary>
    public ClubLoaderTests()
    {
        Assert.True(Refs.RegistRefMaterialData_Club(
        [
            new CRefMaterialData_Club { MaterialID = "club01", albedo = "club01_d", normal = "club01_n", ct = "-" },
            new CRefMaterialData_Club { MaterialID = "club02", albedo = "club01_d", normal = "", ct = "club02_ct" },
        ]));
    }

    /// <summary>
    /// Flattens each texture slot to "name=path", with "none" for a slot whose texture is null, so
    /// whole answers compare as strings. A null slot array is recorded as an empty one, so these
    /// tests can't tell the two apart.
    /// </summary>
    private void Get(ClubEquipment club) => _loader.GetClub(
        (isDefault, name, item, obj, tex) => _answers.Add((isDefault, name, item, obj, tex?.Select(t => t.name + "=" + (t.tex?.Path ?? "none")).ToArray() ?? [])),
        club);

    /// <summary>
    /// Delivers the textures first and the model last, so the record completes on the model. A null
    /// texture name skips that delivery.
    /// </summary>
    private void ArriveAll(string model, string? albedo = "club01_d", string? normal = "club01_n")
    {
        if (albedo is not null)
            Resources.Answer(albedo, Tex(albedo));
        if (normal is not null)
            Resources.Answer(normal, Tex(normal));
        Resources.Answer(model, Model(model));
    }

    [Fact]
    public void AllLocal_AnswersOnceWithTheRealPartsAndNoDefaultPass()
    {
        // With all three real pieces local there is nothing to bridge, so the loader goes straight
        // to the real pass.
        Resources.Local.UnionWith(["club01_d", "club01_n", Key]);
        var club = Club("club01");

        Get(club);
        ArriveAll(Key);

        var answer = Assert.Single(_answers);
        Assert.False(answer.IsDefault);
        Assert.Same(club, answer.Club);
        Assert.Equal(Key, answer.Obj!.Name);
        Assert.Equal(["club01_d=club01_d.png", "club01_n=club01_n.png"], answer.Textures);
        // Textures are requested before the model, and the blank ct cell adds no request. The flag
        // in each pair is true only for requests made for default pieces.
        Assert.Equal([("club01_d", false), ("club01_n", false), (Key, false)], Resources.Requests);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void NotLocalWithLocalDefaults_AnswersDefaultThenReal_DefaultPiecesFirstInTheQueue()
    {
        // Only the defaults are local here, not the real pieces, which is the condition for
        // answering with a default club first.
        Resources.Local.UnionWith(["def_d", "def_club"]);
        Resources.Defaults["club01_d"] = "def_d";
        // The normal's default is its own name, so it gets no default request and no slot in the
        // default answer.
        Resources.Defaults["club01_n"] = "club01_n";
        Resources.Defaults[Key] = "def_club";
        var club = Club("club01");

        Get(club);
        // Right after Get only the default pieces are in the list; the real pieces are not
        // requested until later.
        Assert.Equal([("def_d", true), ("def_club", true)], Resources.Requests);
        Assert.False(_loader.IsDefaultLoadComplete());
        Resources.Answer("def_d", Tex("def_d"));
        Resources.Answer("def_club", Model("def_club"));

        // The two completion checks part here: the default pass is finished while the real club is
        // still awaited.
        Assert.True(_loader.IsDefaultLoadComplete());
        Assert.False(_loader.IsLoadComplete());
        ArriveAll(Key);

        Assert.Equal(2, _answers.Count);
        Assert.Equal((true, Key, "def_club"), (_answers[0].IsDefault, _answers[0].Name, _answers[0].Obj!.Name));
        Assert.Equal(["def_d=def_d.png"], _answers[0].Textures);
        Assert.Equal((false, Key, Key), (_answers[1].IsDefault, _answers[1].Name, _answers[1].Obj!.Name));
        Assert.All(_answers, a => Assert.Same(club, a.Club));
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void DefaultNotLocal_LoadsTheRealClubOnly()
    {
        // def_d is named as a default but not marked local, so fetching it would save no waiting
        // and the default pass is skipped.
        Resources.Defaults["club01_d"] = "def_d";

        Get(Club("club01"));
        ArriveAll(Key);

        Assert.DoesNotContain(Resources.Requests, r => r.Name == "def_d");
        Assert.False(Assert.Single(_answers).IsDefault);
    }

    [Fact]
    public void SameItemTwiceWhileLoading_LoadsOnceAndAnswersOnce()
    {
        var club = Club("club01");
        Get(club);
        Get(club);

        ArriveAll(Key);

        // The second Get finds the pending record for the same item, so the model is requested
        // once and the callback runs once.
        Assert.Single(Resources.Requests, r => r.Name == Key);
        Assert.Single(_answers);
    }

    [Fact]
    public void OtherItemSameAssetWhilePending_AnswersTheFirstItemOnly()
    {
        var first = Club("club01", id: 1);
        Get(first);
        // Both items resolve to the same model key. The key stays with item 1 while its record is
        // pending, so the request for item 2 produces no answer of its own.
        Get(Club("club01", id: 2));

        ArriveAll(Key);

        Assert.Same(first, Assert.Single(_answers).Club);
    }

    [Fact]
    public void MissingMaterialRow_LoadsTheModelOnlyAndAnswersWithoutSlots()
    {
        // No material row exists for club09. The model name comes from the asset id alone, so the
        // model still loads and the record waits for no textures.
        Get(Club("club09"));
        Resources.Answer("club09^club09", Model("m"));

        Assert.Equal(["club09^club09"], Resources.Requests.Select(r => r.Name));
        var answer = Assert.Single(_answers);
        Assert.Empty(answer.Textures);
    }

    [Fact]
    public void PlaceholderAndEmptyAnswers_PlaceholderIgnored_EmptyCompletesWithNothing()
    {
        Get(Club("club01"));

        // A placeholder delivered ahead of the asset must not count as its arrival, otherwise the
        // slot would be filled with the wrong texture.
        Resources.Answer("club01_d", Tex("club01_d"), placeholderFirst: true);
        Resources.Answer("club01_n", null);
        // An asset that is not a scene object still counts as arrived: the record completes with a
        // null Obj instead of waiting on. The null answer for the normal works the same way and
        // leaves its slot as "none".
        Resources.Answer(Key, "not a model", placeholderFirst: true);

        var answer = Assert.Single(_answers);
        Assert.Null(answer.Obj);
        Assert.Equal(["club01_d=club01_d.png", "club01_n=none"], answer.Textures);
    }

    [Fact]
    public void TwoClubsSharingATexture_BothGetItFromOneAnswer()
    {
        Get(Club("club01", id: 1));
        Get(Club("club02", id: 2));

        // One delivery has to fill the slot in both pending records. Club 1 then still needs
        // club01_n and its model, club 2 still needs club02_ct and its model.
        Resources.Answer("club01_d", Tex("shared"));
        Resources.Answer("club01_n", Tex("n"));
        Resources.Answer("club02_ct", Tex("ct"));
        Resources.Answer(Key, Model("a"));
        Resources.Answer("club02^club02", Model("b"));

        Assert.Equal(2, _answers.Count);
        Assert.All(_answers, a => Assert.Contains("club01_d=shared.png", a.Textures));
    }

    [Fact]
    public void Clear_LaterAnswersChangeNothing()
    {
        Get(Club("club01"));
        // Clear drops the pending record, so pieces arriving afterwards find nothing to fill, and
        // the loader reports complete because nothing is awaited.
        _loader.Clear();

        ArriveAll(Key);

        Assert.Empty(_answers);
        Assert.Empty(_loader.m_listLoadingData);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void AlreadyLoadedPieces_AnswerInsideTheRequest()
    {
        // Names in Loaded are answered inside the request call, so the record fills up while Get
        // is still running. It must still answer exactly once and leave the loading list.
        foreach (var name in new[] { "club01_d", "club01_n" })
            Resources.Loaded[name] = Tex(name);
        Resources.Loaded[Key] = Model(Key);
        Resources.Local.UnionWith(["club01_d", "club01_n", Key]);

        Get(Club("club01"));

        Assert.Single(_answers);
        Assert.Empty(_loader.m_listLoadingData);
    }

    [Fact]
    public void GetDetailAssetsToLoad_ModelThenTexturesWithoutRepeatsOrEmptyCells()
    {
        // The list starts with the albedo, so the first call adds only the model and the normal,
        // in that order. The repeated call adds nothing, and neither does the "-" asset id.
        var list = new List<string> { "club01_d" };

        loaderClub.GetDetailAssetsToLoad(list, "club01");
        loaderClub.GetDetailAssetsToLoad(list, "club01");
        loaderClub.GetDetailAssetsToLoad(list, "-");

        Assert.Equal(["club01_d", Key, "club01_n"], list);
    }
}

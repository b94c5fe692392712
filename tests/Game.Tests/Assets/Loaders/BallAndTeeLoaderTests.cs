/*
 * Checks the ball and tee loaders from request to callback. A request registers a callback and
 * asks Resources for assets; Resources.Answer then delivers one by name, and once the last is in,
 * the loader calls back and a formatted line lands in _answers. GetBall and GetTee wrap this so
 * that tests compare plain strings. The constructor registers the material rows first, because the
 * ball loader picks its textures by material ID.
 */
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class BallAndTeeLoaderTests : LoaderTest
{
    private readonly loaderGolfBall _ball = new();
    private readonly loaderTee _tee = new();
    private readonly List<string> _answers = new();

    public BallAndTeeLoaderTests()
    {
        // A dash means no texture: ball01 loads two assets, albedo before ct, and plain loads
        // none.
        Assert.True(Refs.RegistRefMaterialData_Ball(
        [
            new CRefMaterialData_Ball { MaterialID = "ball01", albedo = "ball01_d", normal = "-", ct = "ball01_ct" },
            new CRefMaterialData_Ball { MaterialID = "plain", albedo = "-", normal = "-", ct = "-" },
        ]));
    }

    private void GetBall(string mat, int id) =>
        _ball.GetMaterial((isDefault, name, who, tex) => _answers.Add($"{isDefault} {name} {who} {(tex is null ? "none" : string.Join(",", tex.Select(t => t.tex?.Path ?? "-")))}"), mat, id);

    private void GetTee(BaseEquipment item) =>
        _tee.GetTee((isDefault, answered, obj) => _answers.Add($"{isDefault} {answered.ItemID} {obj?.Name ?? "none"}"), item);

    [Fact]
    public void Ball_SameMaterialSameIdTwice_LoadsOnceAndAnswersOnce()
    {
        GetBall("ball01", 7);
        GetBall("ball01", 7);

        // The callback waits for both textures, and the repeated request joined the first, so one
        // line results.
        Resources.Answer("ball01_d", Tex("d"));
        Resources.Answer("ball01_ct", Tex("ct"));

        Assert.Equal(["ball01_d", "ball01_ct"], Resources.Requests.Select(r => r.Name));
        Assert.Equal(["False ball01 7 d.png,ct.png"], _answers);
        Assert.True(_ball.IsLoadComplete());
    }

    [Theory]
    [InlineData("plain", "False plain 3 none")]
    [InlineData("nosuchrow", "False nosuchrow 3 none")]
    public void Ball_NothingToLoad_AnswersInsideTheRequestWithoutTextures(string mat, string expected)
    {
        GetBall(mat, 3);

        Assert.Equal([expected], _answers);
        Assert.Empty(Resources.Requests);
        Assert.True(_ball.IsLoadComplete());
    }

    [Fact]
    public void Ball_MissingRowWithAConfiguredDefaultBall_AnswersUnderTheDefaultBallsAsset()
    {
        // Once the config names ball 12, a missing row is answered with that ball's asset ID
        // instead of the requested name, still without textures.
        Assert.True(Refs.RegistRefEquipConfig([new CRefEquipConfig { name = "defaultBall", value = "12" }]));
        Assert.True(Refs.RegistRefBall([new CRefBall { ID = 12, assetID = "ball_default" }]));

        GetBall("nosuchrow", 3);

        Assert.Equal(["False ball_default 3 none"], _answers);
        Assert.True(_ball.IsLoadComplete());
    }

    [Fact]
    public void Ball_EveryTextureEmpty_AnswersWithoutTheArray()
    {
        GetBall("ball01", 1);

        // Null and an object that is no texture both count as empty, and with no texture left the
        // array itself is null rather than full of gaps.
        Resources.Answer("ball01_d", null);
        Resources.Answer("ball01_ct", new object());

        Assert.Equal(["False ball01 1 none"], _answers);
    }

    [Fact]
    public void Ball_DetailAssets_FalseWithoutRowElseTheNamedTextures()
    {
        var list = new List<string>();

        Assert.False(loaderGolfBall.GetDetailAssetsToLoad(list, "nosuchrow"));
        Assert.True(loaderGolfBall.GetDetailAssetsToLoad(list, "ball01"));
        // The repeated call must add nothing, so names can be gathered into one list without
        // duplicates.
        Assert.True(loaderGolfBall.GetDetailAssetsToLoad(list, "ball01"));

        Assert.Equal(["ball01_d", "ball01_ct"], list);
    }

    [Fact]
    public void Tee_SameItemWhileLoading_StartsNoSecondLoad()
    {
        var item = new BaseEquipment { ItemID = 5 };
        GetTee(item);
        GetTee(item);

        Resources.Answer("Tee", Model("tee"));

        Assert.Single(Resources.Requests);
        Assert.Equal(["False 5 tee"], _answers);
        Assert.True(_tee.IsLoadComplete());
    }

    [Fact]
    public void Tee_SecondItemWhileTheFirstLoads_AnswersOnceWithTheItemRegisteredNow()
    {
        GetTee(new BaseEquipment { ItemID = 5 });
        GetTee(new BaseEquipment { ItemID = 6 });

        // Both items wait on the one Tee asset, so a single answer ends both; the callback reports
        // item 6 because the later request replaced item 5.
        Resources.Answer("Tee", Model("tee"));

        Assert.Equal(["False 6 tee"], _answers);
        Assert.Empty(_tee.m_listLoadingData);
    }

    /// <summary>
    /// An ID of zero or less names no item and adds nothing; 4 adds Tee once despite two calls.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(-1, new string[0])]
    [InlineData(4, new[] { "Tee" })]
    public void Tee_DetailAssets_OnlyForAnItemId(int id, string[] expected)
    {
        var list = new List<string>();

        loaderTee.GetDetailAssetsToLoad(list, id);
        loaderTee.GetDetailAssetsToLoad(list, id);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void Tee_EmptyModelAnswer_AnswersWithNothing()
    {
        GetTee(new BaseEquipment { ItemID = 5 });

        Resources.Answer("Tee", Tex("not a model"));

        Assert.Equal(["False 5 none"], _answers);
    }

}

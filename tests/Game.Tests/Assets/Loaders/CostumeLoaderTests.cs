/*
 * Checks loaderCostumeParts, which works in two steps: GetParts queues a part under its category,
 * and ExecuteQueues sends the requests for what is queued. A category holds one target at a time,
 * so a later part replaces an earlier one. When defaults are checked, parts may answer twice,
 * first as default and then as real. Each answer is recorded in _answers as one line of text,
 * which the tests compare after delivering pieces through Resources.
 */
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

public sealed class CostumeLoaderTests : LoaderTest
{
    private const CommonDefine.GenderTypes Male = CommonDefine.GenderTypes.Male;
    private readonly loaderCostumeParts _loader = new();
    private readonly List<string> _answers = new();

    public CostumeLoaderTests()
    {
        // Only the albedo cell is filled, so the material brings a single texture. useSkinColor
        // reaches the answer as useAlpha on that slot, which the recorded text shows as a star:
        // "top01_d*".
        Assert.True(Refs.RegistRefMaterialData([new CRefMaterialData { MaterialID = "top01", albedo = "top01_d", normal = "-", ct = "", useSkinColor = true }]));
    }

    /// <summary>
    /// Records "name default|real model textures", for example "top real costume^top01 top01_d*". A
    /// dash stands for a null model or a null slot array; an array without slots would leave the
    /// last field empty instead.
    /// </summary>
    private void Queue(AssetDefines.AssetObjectEnum type, ECostumePart part, string name, string? model, string? mat) =>
        _loader.GetParts((isDefault, n, t, obj, tex) => _answers.Add($"{n} {(isDefault ? "default" : "real")} {obj?.Name ?? "-"} {(tex is null ? "-" : string.Join(",", tex.Select(s => s.name + (s.useAlpha ? "*" : ""))))}"),
            type, Male, part, name, model, mat);

    /// <summary>
    /// The top has a model and a material, while the pants and the cap have no material, given once
    /// as null and once as "-". Both forms must end in an answer without textures.
    /// </summary>
    private void QueueOutfit()
    {
        Queue(GolfAssetEnum.UpperBody, ECostumePart.Top, "top", "costume^top01", "top01");
        Queue(GolfAssetEnum.LowerBody, ECostumePart.Pants, "pants", "costume^pants01", null);
        Queue(GolfAssetEnum.Cap, ECostumePart.Cap, "cap", "costume^cap01", "-");
    }

    /// <summary>
    /// Marks each name as local and also as loaded, so its request is answered inside
    /// ExecuteQueues. The "_d" suffix decides whether a texture or a model is made.
    /// </summary>
    private void MakeLocal(params string[] names)
    {
        foreach (var name in names)
        {
            Resources.Local.Add(name);
            Resources.Loaded[name] = name.EndsWith("_d", StringComparison.Ordinal) ? Tex(name) : Model(name);
        }
    }

    /// <summary>
    /// The space after the part name keeps one part from matching another whose name merely starts
    /// the same way.
    /// </summary>
    private IEnumerable<string> Of(string part) => _answers.Where(a => a.StartsWith(part + " ", StringComparison.Ordinal));

    [Fact]
    public void BothNamesEmpty_AnswersAtOnceWithNothingAndDropsTheCategoryTarget()
    {
        // Gives the category a target first, so the bare request below has something to drop.
        Queue(GolfAssetEnum.Cap, ECostumePart.Cap, "cap", "costume^cap01", null);

        // With neither a model nor a material there is nothing to load. The answer comes inside
        // the call, without ExecuteQueues, and the cap queued before it loses its place and goes
        // unanswered.
        Queue(GolfAssetEnum.Cap, ECostumePart.Cap, "bare", "-", "");

        Assert.Equal(["bare real - -"], _answers);
        Assert.Empty(_loader.m_dicTargetData);
    }

    [Fact]
    public void SameModelAndMaterialTwice_ReusesThePendingRecord()
    {
        Queue(GolfAssetEnum.UpperBody, ECostumePart.Top, "top", "costume^top01", "top01");
        var first = _loader.m_dicTargetData[GolfAssetEnum.UpperBody];

        Queue(GolfAssetEnum.UpperBody, ECostumePart.Top, "top", "costume^top01", "top01");

        Assert.Same(first, _loader.m_dicTargetData[GolfAssetEnum.UpperBody]);
        Assert.Single(_loader.m_dicLoadingData[GolfAssetEnum.UpperBody]);
        // Queuing alone requests nothing; that is left to ExecuteQueues.
        Assert.Empty(Resources.Requests);
    }

    [Fact]
    public void CheckDefaultEverythingLocal_EachPartAnswersOnceReal()
    {
        // Since no part has to wait, even check_default gives no default answers, and each part is
        // heard once.
        MakeLocal("costume^top01", "top01_d", "costume^pants01", "costume^cap01");
        QueueOutfit();

        _loader.ExecuteQueues(check_default: true);

        Assert.Equal(3, _answers.Count);
        Assert.All(_answers, a => Assert.Contains(" real ", a));
        Assert.Contains("top real costume^top01 top01_d*", _answers);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void CheckDefaultOnePartNotLocal_AllButCapsAnswerDefaultThenReal()
    {
        MakeLocal("costume^top01", "top01_d", "costume^cap01", "costume^defpants");
        // The pants are the only part whose real model is not local, and their default is. That
        // one part sends the top through a default pass too, so the outfit appears together; the
        // cap stays out of it and answers only as real.
        Resources.Defaults["costume^pants01"] = "costume^defpants";
        QueueOutfit();

        _loader.ExecuteQueues(check_default: true);
        Assert.True(_loader.IsDefaultLoadComplete(check_exist_default: true));
        Assert.False(_loader.IsLoadComplete());
        // Only the real pants are still awaited, because the other real pieces were answered from
        // Loaded.
        Resources.Answer("costume^pants01", Model("costume^pants01"));

        Assert.Equal(["cap real costume^cap01 -"], Of("cap"));
        // The top has no default of its own, so its default answer shows its real model and
        // texture.
        Assert.Equal(["top default costume^top01 top01_d*", "top real costume^top01 top01_d*"], Of("top"));
        Assert.Equal(["pants default costume^defpants -", "pants real costume^pants01 -"], Of("pants"));
        Assert.Contains(("costume^defpants", true), Resources.Requests);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void NoCheck_RealPiecesOnly_AndIsDefaultLoadCompleteAsksForADefaultUser()
    {
        QueueOutfit();

        _loader.ExecuteQueues(check_default: false);

        // With check_exist_default true the result also requires that some part used a default.
        // None did here, so it is false, while the plain check is true because no default piece is
        // pending.
        Assert.False(_loader.IsDefaultLoadComplete(check_exist_default: true));
        Assert.True(_loader.IsDefaultLoadComplete(check_exist_default: false));
        // Parts are requested in the order they were queued, and within the top the texture goes
        // before the model.
        Assert.Equal(["top01_d", "costume^top01", "costume^pants01", "costume^cap01"], Resources.Requests.Select(r => r.Name));
        // A null answer still completes the part, which then reports no model. The top and the cap
        // remain pending and silent.
        Resources.Answer("costume^pants01", null);
        Assert.Equal(["pants real - -"], _answers);
    }

    [Fact]
    public void ReplacedTarget_NeverAnswers()
    {
        Queue(GolfAssetEnum.Cap, ECostumePart.Cap, "old", "costume^cap01", null);
        _loader.ExecuteQueues(false);
        // The second cap takes over the category while the first is still loading. The first
        // record stays in the loading list until its model arrives, then leaves without an answer.
        Queue(GolfAssetEnum.Cap, ECostumePart.Cap, "new", "costume^cap02", null);
        _loader.ExecuteQueues(false);

        Resources.Answer("costume^cap01", Model("c1"));
        Resources.Answer("costume^cap02", Model("c2"));

        Assert.Equal(["new real c2 -"], _answers);
        Assert.Empty(_loader.m_dicLoadingData[GolfAssetEnum.Cap]);
    }

    [Fact]
    public void ClearDefaultFlagAndClear()
    {
        Resources.Defaults["costume^pants01"] = "costume^defpants";
        Resources.Local.Add("costume^defpants");
        QueueOutfit();
        _loader.ExecuteQueues(true);
        Assert.False(_loader.IsDefaultLoadComplete(false));

        // Gives up waiting for default pieces without delivering any, so the default check passes
        // while def pants is still on its way.
        _loader.ClearDefaultFlag();
        Assert.True(_loader.IsDefaultLoadComplete(false));
        _loader.Clear();
        // Arrives after Clear, so there is no record left to fill and nothing is answered.
        Resources.Answer("costume^defpants", Model("d"));

        Assert.Empty(_answers);
        Assert.True(_loader.IsLoadComplete());
    }

    [Fact]
    public void GetDetailAssetsToLoad_ModelAndMaterialTextures()
    {
        var list = new List<string>();

        loaderCostumeParts.GetDetailAssetsToLoad(list, "costume^top01", "top01");
        // A "-" model and a material id without a row both add nothing, and the blank normal and
        // ct cells of top01 add nothing either.
        loaderCostumeParts.GetDetailAssetsToLoad(list, "-", "nosuchrow");

        Assert.Equal(["costume^top01", "top01_d"], list);
    }
}

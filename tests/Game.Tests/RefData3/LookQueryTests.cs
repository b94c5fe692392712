/*
 * Checks the lookups that dress a character by default: club parts, face and hair, costume parts,
 * ball material and skin colour. Each takes a gender, type or part key and answers with an asset
 * name or a colour, and a miss gives an empty string or black rather than null or an exception.
 * Tests that need derived data run the load sequence, while the ball material is read from tables
 * alone.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public sealed class LookQueryTests : HostedTest
{
    /// <summary>
    /// Key 8 with a valid type and a valid key with type None both give an empty string, so neither
    /// argument can make the lookup fail.
    /// </summary>
    [Theory]
    [InlineData(EClubType.Driver, DataManager.PartKeyModel, "Club_DR_01^Club_DR_01")]
    [InlineData(EClubType.Driver, DataManager.PartKeyAlbedo, "Tex_Club_DR_01_A")]
    [InlineData(EClubType.Driver, DataManager.PartKeyCT, "Tex_Club_DR_01_CT")]
    [InlineData(EClubType.Driver, 8, "")]
    [InlineData(EClubType.None, DataManager.PartKeyModel, "")]
    public void GetDefaultClubParts_TypeAndPartKey_GivesTheDefaultClubsAsset(EClubType type, int key, string asset)
    {
        Assert.Equal(asset, SampleData.Loaded().GetDefaultClubParts(type, key));
    }

    [Fact]
    public void DefaultCharacterParts_Gender_GivesFaceAndHairOrEmpty()
    {
        var data = SampleData.Loaded();

        Assert.Equal(("Face_M_01", "Hair_M_01"), (data.GetDefaultFaceParts(EGender.Male), data.GetDefaultHairParts(EGender.Male)));
        Assert.Equal(("Face_F_01", "Hair_F_01"), (data.GetDefaultFaceParts(EGender.Female), data.GetDefaultHairParts(EGender.Female)));
        Assert.Equal((string.Empty, string.Empty), (data.GetDefaultFaceParts(EGender.None), data.GetDefaultHairParts(EGender.None)));
    }

    [Fact]
    public void GetDefaultCostumeParts_AlternativeLooks_DrawsOneAtEveryCall()
    {
        // The setting names two costumes for the same gender and part, which makes them
        // alternatives. The scripted draws are positions in that pair: 1 picks ID 2 with Cap_B,
        // then 0 picks ID 1 with Cap_A. Getting both in turn shows that the choice is not kept
        // between calls.
        var data = SampleData.LoadedTables(
            ("RefEquipConfig", [SampleData.Row<CRefEquipConfig>(("name", "defaultCostume"), ("value", "1,2"))]),
            ("RefCostume", [_Costume(1, "Cap_A"), _Costume(2, "Cap_B")]));
        var services = new FakeQueryServices();
        data.QueryServices = services;
        services.Draws.Enqueue(1);
        services.Draws.Enqueue(0);

        Assert.Equal("Cap_B", data.GetDefaultCostumeParts(EGender.Male, ECostumePart.Cap, DataManager.PartKeyModel));
        Assert.Equal("Cap_A", data.GetDefaultCostumeParts(EGender.Male, ECostumePart.Cap, DataManager.PartKeyModel));
        // The queue is empty from here on, so the fake would answer a further draw with the lowest
        // value. The costume rows name no texture, and no row covers the female gender or the
        // emote part.
        Assert.Equal(string.Empty, data.GetDefaultCostumeParts(EGender.Male, ECostumePart.Cap, DataManager.PartKeyAlbedo));
        Assert.Equal(string.Empty, data.GetDefaultCostumeParts(EGender.Female, ECostumePart.Cap, DataManager.PartKeyModel));
        Assert.Equal(string.Empty, data.GetDefaultCostumeParts(EGender.Male, ECostumePart.Emote, DataManager.PartKeyModel));
    }

    /// <summary>
    /// The setting is text: 101 is found, 4242 parses but has no ball row, and "-" and "x" are not
    /// numbers. The last three give an empty string.
    /// </summary>
    [Theory]
    [InlineData("101", "Ball_Standard")]
    [InlineData("4242", "")]
    [InlineData("-", "")]
    [InlineData("x", "")]
    public void GetDefaultBallMaterial_ConfiguredBall_GivesItsAsset(string configured, string asset)
    {
        var data = SampleData.Tables(
            ("RefEquipConfig", [SampleData.Row<CRefEquipConfig>(("name", "defaultBall"), ("value", configured))]),
            ("RefBall", [SampleData.Row<CRefBall>(("ID", 101), ("assetID", "Ball_Standard"))]));

        Assert.Equal(asset, data.GetDefaultBallMaterial());
    }

    /// <summary>
    /// Numbers 1 and 10 have a colour, while 0 and 11 lie just outside. Table channels run from 0
    /// to 255 and come back divided by 255. A valid number with gender None is black too.
    /// </summary>
    public static TheoryData<byte, EGender, Color> SkinColours => new()
    {
        { 1, EGender.Male, new Color(1f, 224 / 255f, 196 / 255f) },
        { 10, EGender.Female, new Color(110 / 255f, 70 / 255f, 50 / 255f) },
        { 0, EGender.Male, Color.Black },
        { 11, EGender.Male, Color.Black },
        { 1, EGender.None, Color.Black },
    };

    [Theory]
    [MemberData(nameof(SkinColours))]
    public void GetSkinColor_NumberAndGender_GivesThatColourElseBlack(byte number, EGender gender, Color colour)
    {
        Assert.Equal(colour, SampleData.Loaded().GetSkinColor(number, gender));
    }

    [Fact]
    public void GetSkinColor_BeforeLoading_GivesBlack()
    {
        Assert.Equal(Color.Black, SampleData.Registry().GetSkinColor(1, EGender.Male));
    }

    /// <summary>
    /// Cells not named here become 0 or "-", which is why a costume built this way has a model but
    /// no texture.
    /// </summary>
    private static string _Costume(int id, string asset) =>
        SampleData.Row<CRefCostume>(("ID", id), ("gender", 1), ("costumePart", (int)ECostumePart.Cap), ("assetID", asset));
}

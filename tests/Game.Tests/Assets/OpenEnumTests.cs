/*
 * Checks enums built from classes, whose members can be added by a derived type, and the tables
 * that tie texture slots to shader properties. A base type converts a number or a name by looking
 * up registered instances, and the derived type registers its members when its static fields are
 * initialised. Tests that convert through the base type therefore touch a derived member first. An
 * unknown number or name gives the shared None instance instead of an exception.
 */
using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Tests.Assets;

public class OpenEnumTests
{
    [Fact]
    public void GolfServerEnum_Members_OrderedByValueWithCountsAndIndex()
    {
        Assert.Equal(["None", "Dev", "QA", "Review", "Release"], InheritableEnum.GetNames(typeof(GolfServerEnum)));
        // Max counts None as well, ValidMax does not. NameIndex also counts from None, so Dev, the
        // second name, has index 1.
        Assert.Equal(5, GolfServerEnum.Dev.Max);
        Assert.Equal(4, GolfServerEnum.Dev.ValidMax);
        Assert.Equal(1, GolfServerEnum.Dev.NameIndex);
        Assert.Equal("Release", GolfServerEnum.Release.ToString());
        // An instance can hold a value no member has; it then reports index -1 and an empty name
        // instead of throwing.
        Assert.Equal(-1, new GolfServerEnum(77).NameIndex);
        Assert.Equal(string.Empty, new GolfServerEnum(77).ToString());
        // Equality goes by value: a new instance with value 1 equals QA although it is another
        // object.
        Assert.True(GolfServerEnum.QA.Equals(new GolfServerEnum(1)));
        Assert.False(GolfServerEnum.QA.Equals(null));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, -1)]
    [InlineData(9, -1)]
    public void ServerEnum_FromNumber_FindsMemberOrNone(int value, int expected)
    {
        // Reading a member initialises GolfServerEnum and so registers its members; the conversion
        // below could not find Review before that.
        _ = GolfServerEnum.Dev;
        // The conversion returns the registered instance itself, not a new one: 2 gives the Review
        // object, and 9 has no member and gives None.
        AssetDefines.ServerEnum converted = value;
        Assert.Equal(expected, converted.Value);
        if (expected == -1)
            Assert.Same(AssetDefines.ServerEnum.None, converted);
        else
            Assert.Same(GolfServerEnum.Review, converted);
    }

    [Theory]
    [InlineData("QA", 1)]
    [InlineData("qa", -1)]
    [InlineData("", -1)]
    public void ServerEnum_FromName_ExactNameOrNone(string name, int expected)
    {
        _ = GolfServerEnum.Dev;
        // Names must match exactly, including case, so "qa" gives None where "QA" gives 1.
        AssetDefines.ServerEnum converted = name;
        Assert.Equal(expected, converted.Value);
    }

    [Fact]
    public void GolfAssetEnum_Registry_HoldsNoneThenFortyTwoMembersInOrder()
    {
        _ = GolfAssetEnum.Cap;
        // The 42 members have values 0 to 41, and None at -1 makes 43 entries. A value therefore
        // sits one place further on in the list: ProfileFrame is 41 and stands at index 42.
        Assert.Equal(42, GolfAssetEnum.AssetIndexValue);
        var all = AssetDefines.AssetObjectEnum.GetEnums();
        Assert.Same(AssetDefines.AssetObjectEnum.None, all[0]);
        Assert.Equal(43, AssetDefines.AssetObjectEnum.Max);
        Assert.Equal(Enumerable.Range(-1, 43), all.Select(entry => entry.Value));
        Assert.Same(GolfAssetEnum.ProfileFrame, all[42]);
        Assert.Equal(41, GolfAssetEnum.ProfileFrame.Value);
    }

    /// <summary>
    /// The number is looked up as a value, not as a list index: 0 gives Cap and not the None entry
    /// at the front, and 43 lies past the last value, 41.
    /// </summary>
    [Theory]
    [InlineData(43, -1)]
    [InlineData(0, 0)]
    [InlineData(24, 24)]
    [InlineData(-1, -1)]
    public void AssetObjectEnum_FromNumber_RegisteredInstanceOrNone(int value, int expected)
    {
        _ = GolfAssetEnum.Cap;
        AssetDefines.AssetObjectEnum converted = value;
        Assert.Equal(expected, (int)converted);
        if (value == 0)
            Assert.Same(GolfAssetEnum.Cap, converted);
        if (expected == -1)
            Assert.Same(AssetDefines.AssetObjectEnum.None, converted);
    }

    /// <summary>
    /// Categories do not follow on without a gap: Shoes is 5 and Emote is 8. The None and Max
    /// markers are not real parts and give the None category.
    /// </summary>
    [Theory]
    [InlineData(ECostumePart.Cap, 0)]
    [InlineData(ECostumePart.Accessories, 1)]
    [InlineData(ECostumePart.Top, 2)]
    [InlineData(ECostumePart.Pants, 3)]
    [InlineData(ECostumePart.Gloves, 4)]
    [InlineData(ECostumePart.Shoes, 5)]
    [InlineData(ECostumePart.Emote, 8)]
    [InlineData(ECostumePart.None, -1)]
    [InlineData(ECostumePart.Max, -1)]
    public void GetAssetEnumType_EachPart_ItsCategory(ECostumePart part, int expected)
    {
        var category = GolfAssetEnum.GetAssetEnumType(part);
        Assert.Equal(expected, category.Value);
        if (expected == -1)
            Assert.Same(AssetDefines.AssetObjectEnum.None, category);
    }

    /// <summary>
    /// Some slots switch on a keyword of their own, AO and the detail maps reuse the property name
    /// as keyword, and albedo and CT have none. None and the value 6 have neither property nor
    /// keyword.
    /// </summary>
    [Theory]
    [InlineData(MatTexType.Albedo, "_MainTex", "")]
    [InlineData(MatTexType.Normal, "_BumpMap", "_NORMALMAP")]
    [InlineData(MatTexType.Metallic, "_MetallicGlossMap", "_METALLICGLOSSMAP")]
    [InlineData(MatTexType.AO, "_OcclusionMap", "_OcclusionMap")]
    [InlineData(MatTexType.CT, "_CTMap", "")]
    [InlineData(MatTexType.DetailAlbedo, "_DetailAlbedoMap", "_DetailAlbedoMap")]
    [InlineData(MatTexType.DetailNormal, "_DetailNormalMap", "_DetailNormalMap")]
    [InlineData(MatTexType.None, "", "")]
    [InlineData((MatTexType)6, "", "")]
    public void TextureSlots_PropertyKeywordAndBack(MatTexType type, string property, string keyword)
    {
        Assert.Equal(property, AssetMatData.GetPropertyName(type));
        Assert.Equal(keyword, AssetMatData.GetPropertyKeyword(type));
        // A slot with a property must be found again from it; an empty property leads back to
        // None, so the value 6 does not survive the round trip.
        Assert.Equal(property.Length == 0 ? MatTexType.None : type, AssetMatData.GetTexTypeFromProperty(property));
    }

    /// <summary>
    /// Property names are compared with case, and null is accepted as "no slot" instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("_maintex")]
    [InlineData("_MAINTEX")]
    [InlineData(null)]
    public void GetTexTypeFromProperty_OtherCaseOrNone_None(string? property) =>
        Assert.Equal(MatTexType.None, AssetMatData.GetTexTypeFromProperty(property));

    [Theory]
    [InlineData("-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("club_01_n", true)]
    public void GetNewData_DashOrEmpty_None(string? name, bool made)
    {
        // A name of "-", "" or null means the slot is unused and gives null, so callers must check
        // the result. A real name is kept as it is, with no texture until the load answers.
        var data = AssetMatData.GetNewData(MatTexType.Normal, name, true);
        Assert.Equal(made, data is not null);
        if (data is not null)
        {
            Assert.Equal(name, data.name);
            Assert.Null(data.tex);
            Assert.True(data.useAlpha);
        }
    }
}

/*
 * Tests a single content row built from template parts, with no popup or list around it. SetInfo
 * writes the count and the current asset id; the tests then call OnCompleteTexture by hand to play
 * the loader's answers in any order. The row takes an answer only when its name matches the
 * current asset id and its payload is a picture.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Shop;

// One content row of a package or chest: its count, the icon it keeps for its own asset id only, and the
// information popup its tap opens.
public sealed class PackageInfoSlotTests : EquipScene
{
    private readonly UIShopPackageInfoSlot m_row;

    public PackageInfoSlotTests()
    {
        var box = UITemplateParts.Box(Registry.m_tfParent!, "Row", 120, 120, Color.White, 60);
        // Taps are delivered to the row's own object, so it needs a collider.
        box.SceneObject.AddComponent<BoxColliderUI>();
        m_row = box.SceneObject.AddComponent<UIShopPackageInfoSlot>();
        m_row.m_texItem = UITemplateParts.Box(box.Transform, "Icon", 80, 80, Color.White, 61);
        m_row.m_labelNum = UITemplateParts.Label(box.Transform, "Num", "", 18, Color.White, 62);
        Tick();
    }

    private static TextureRef Picture(string name) => new(name + ".png", 8, 8);

    [Fact]
    public void ItemRow_EmptyAssetID_ShowsTheCountWithoutAnIcon()
    {
        m_row.m_texItem!.MainTexture = Picture("old");

        m_row.SetInfo(EItemType.Club, 999, 7);

        // States the precondition: club 999 has no asset id. The old icon is therefore cleared at
        // once, and no later answer can match.
        Assert.Equal(string.Empty, RewardManager.Instance.GetRewardAssetID(EItemType.Club, 999));
        Assert.Equal("X7", m_row.m_labelNum!.Text);
        Assert.Null(m_row.m_texItem.MainTexture);
        m_row.OnCompleteTexture(false, "anything", AssetDefines.AssetObjectEnum.None, Picture("late"));
        Assert.Null(m_row.m_texItem.MainTexture);
    }

    [Fact]
    public void ReusedRow_AnswerForTheEarlierAssetID_DoesNotReplaceTheIcon()
    {
        m_row.SetInfo(EItemType.Club, 101, 2);
        string first = m_row.m_AssetID;
        m_row.SetInfo(EItemType.Ball, 102, 3);
        string second = m_row.m_AssetID;
        Assert.NotEqual(first, second);

        var mine = Picture("mine");
        // Answers arrive under a folder prefix, "Icon/" plus the id. The right one comes first,
        // then one for the earlier id, then one with the right id but a string as payload; the
        // first must survive both.
        m_row.OnCompleteTexture(false, "Icon/" + second, AssetDefines.AssetObjectEnum.None, mine);
        m_row.OnCompleteTexture(false, "Icon/" + first, AssetDefines.AssetObjectEnum.None, Picture("stale"));
        m_row.OnCompleteTexture(false, "Icon/" + second, AssetDefines.AssetObjectEnum.None, "not a picture");

        Assert.Same(mine, m_row.m_texItem!.MainTexture);
        Assert.Equal("X3", m_row.m_labelNum!.Text);
    }

    [Fact]
    public void Taps_AClubRowOpensItsInformation_ARandomBallRowNothing()
    {
        m_row.SetRandomBallInfo("2");
        Assert.Equal("X2", m_row.m_labelNum!.Text);
        // A random ball row has no definite item, so type and id are reset and a tap has nothing
        // to show. It is tapped first, while the information popup is still closed.
        Assert.Equal((EItemType.None, 0), (m_row.m_ItemType, m_row.m_ItemID));
        Click(m_row.SceneObject);
        Assert.False(TemplateManager.panelPopupCommonEquipInfo!.IsActive);

        m_row.SetInfo(EItemType.Club, 101, 2);
        Click(m_row.SceneObject);
        Assert.True(TemplateManager.panelPopupCommonEquipInfo!.IsActive);
    }
}

/*
 * Builds the reward strip and its lines in code, on a panel made for each test, and checks what
 * they show. Line assembles one row with its grid and item templates, and Chest supplies a chest
 * row whose contents are known. SetData fills a line with items, SetDetailData adds the distance
 * range and the claimed cover, and UIObjectRewards spreads the rewards held by ChallengeManager
 * over five such lines. Rows and icons come from the sample tables, so the strip test must push
 * its reward data before it activates the strip.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// The reward strips of the shoot-out challenge on a test screen over the sample tables: a chest line's items in their
// order and limit, a band's range and claimed cover, the strip's side by difficulty and its five lines.
public sealed class RewardWidgetsTests : EquipScene
{
    private SceneObject Screen() => UITemplateParts.Root<UIPanel>(Host, "RewardScreen", 5).SceneObject;

    // A line as a screen's template places it: its grid and the two hidden item templates.
    private static T Line<T>(Transform parent, string name) where T : UIObjectRewardLine, new()
    {
        var root = UITemplateParts.Child(parent, name);
        var line = root.AddComponent<T>();
        line.texReward = UITemplateParts.Box(root.Transform, "Chest", 64, 64, Color.White, 2);
        line.grid = UITemplateParts.Child(root.Transform, "Grid").AddComponent<UIGrid>();
        // Three different widths, so that the cell width of the grid tells which one was chosen
        // for the item count.
        line.gridCellWidth = [120f, 100f, 80f];
        var sprite = UITemplateParts.Child(root.Transform, "Sprite");
        var spriteItem = sprite.AddComponent<UIObjectRewardSprite>();
        spriteItem.labelCount = UITemplateParts.Label(sprite.Transform, "Count", "", 16, Color.White, 3);
        spriteItem.sprTarget = UITemplateParts.Child(sprite.Transform, "Icon").AddComponent<UISprite>();
        // The templates hang beside the grid and stay hidden, so only the items made from them are
        // seen and counted.
        sprite.SetActive(false);
        var texture = UITemplateParts.Child(root.Transform, "Texture");
        var textureItem = texture.AddComponent<UIObjectRewardTex>();
        textureItem.labelCount = UITemplateParts.Label(texture.Transform, "Count", "", 16, Color.White, 3);
        textureItem.texImage = UITemplateParts.Box(texture.Transform, "Icon", 48, 48, Color.White, 3);
        texture.SetActive(false);
        (line.objOriginSprite, line.objOriginTexture) = (sprite, texture);
        // Only the detail line has a distance label and a cover, so a plain line is returned
        // without them.
        if (line is UIObjectRewardLineDetail detail)
        {
            detail.labelDistance = UITemplateParts.Label(root.Transform, "Distance", "", 16, Color.White, 3);
            detail.objCover = UITemplateParts.Box(root.Transform, "Cover", 200, 80, new Color(0f, 0f, 0f, 0.5f), 4).SceneObject;
        }
        return line;
    }

    /// <summary>
    /// The card counts 1, 2 and 5 all differ, so the order of the items can be read from their
    /// count texts. The icon is taken from the table's chest 1, because it has to name a picture
    /// that exists.
    /// </summary>
    private static CRefChest Chest() => new()
    {
        chestID = 1,
        chestIconID = CReferenceManager.Instance.FindRefChest(1)!.chestIconID,
        minLegendaryCardAmount = 1,
        minEpicCardAmount = 2,
        minRareCardAmount = 5,
        coinGroupID = 1,
        guaranteedBallGroupID = 1,
    };

    [Fact]
    public void ChestLine_ListsTheCardCountsAndTheBall_InOrder_AndLeavesTheCoinsPastTheLimitOut()
    {
        var line = Line<UIObjectRewardLine>(Screen().Transform, "Line");

        // Three card counts and the ball use up the limit of 4, so the coins of group 1 would be
        // the fifth item and are dropped.
        line.SetData(Chest(), 4);
        Tick(2);

        Assert.Equal(["X1", "X2", "X5", "X3"], line.m_listItems.Select(i => i.labelCount!.Text));
        Assert.Equal([typeof(UIObjectRewardSprite), typeof(UIObjectRewardSprite), typeof(UIObjectRewardSprite), typeof(UIObjectRewardTex)], line.m_listItems.Select(i => i.GetType()));
        // Item id 102 and the count X3 come from ball group 1 of the sample tables, not from the
        // chest row built here.
        Assert.Equal(102, ((UIObjectRewardTex)line.m_listItems[3]).m_itemID);
        Assert.Equal(UIObjectRewardSprite.CardSprite, ((UIObjectRewardSprite)line.m_listItems[0]).sprTarget!.SpriteName);
        // Four items take the third width.
        Assert.Equal(80f, line.grid!.CellWidth);

        line.Clear();
        Tick();
        Assert.Empty(line.m_listItems);
        // Checks for active children only, so hidden objects may still hang under the grid after a
        // clear.
        Assert.DoesNotContain(line.grid.Transform.Children, c => c.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Equal bounds give one green value without the tilde. A fraction is kept (12.5) and whole
    /// numbers are written without decimals (200).
    /// </summary>
    [Theory]
    [InlineData(150f, 200f, "[ff0000]150[-]~[00e235]200[-]")]
    [InlineData(150f, 150f, "[00e235]150[-]")]
    [InlineData(12.5f, 20f, "[ff0000]12.5[-]~[00e235]20[-]")]
    public void BandRange_TheLowerBoundRed_TheUpperGreen_OneValueForABandOfOneDistance(float min, float max, string text)
    {
        var line = Line<UIObjectRewardLineDetail>(Screen().Transform, "Band");

        line.SetDetailData(min, max, false);

        Assert.Equal(text, line.labelDistance!.Text);
        Assert.False(line.objCover!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClaimedBand_ShowsItsCover_AndDoesNotOpenTheChestsContents(bool isClaimed)
    {
        var line = Line<UIObjectRewardLineDetail>(Screen().Transform, "Band");
        // The chest is set first so that ShowChestDetail has contents to open. Otherwise a missing
        // popup would not prove that the claimed flag stopped it.
        line.SetData(Chest(), 4);

        line.SetDetailData(0f, 50f, isClaimed);
        line.ShowChestDetail();
        Tick();

        Assert.Equal(isClaimed, line.objCover!.ActiveSelf);
        // The contents popup is recognised by PackInfo in its type name, so renaming that class
        // would break this check.
        Assert.Equal(!isClaimed, Manager.OpenPopups.Any(p => p is { IsActive: true } && p.GetType().Name.Contains("PackInfo", StringComparison.Ordinal)));
    }

    [Theory]
    // difficulty | the root's x against the template's: Normal keeps it, a harder one mirrors it, None leaves the strip hidden
    [InlineData(1, 1f)]
    [InlineData(2, -1f)]
    [InlineData(0, 0f)]
    public void Strip_SitsOnItsDifficultysSide_AndFillsItsFiveLines(int difficulty, float side)
    {
        var screen = Screen().Transform;
        var stripObject = UITemplateParts.Child(screen, "Strip");
        var strip = stripObject.AddComponent<UIObjectRewards>();
        // The offset of 140 must not be zero, or the mirrored side could not be told from the
        // normal one. Difficulty 2 is expected at -140.
        var root = UITemplateParts.Child(stripObject.Transform, "Root", new Vector2(140f, 0f)).Transform;
        strip.transRoot = root;
        strip.scriptRewards = [.. Enumerable.Range(0, 5).Select(i => Line<UIObjectRewardLineDetail>(root, "Line" + i))];
        _ = strip.ObjSelf;
        // Hidden beforehand, so that a visible strip can only be the work of Activate.
        stripObject.SetActive(false);
        var rows = GolfGame.Game.RefData.DataManager.Instance.GetChallengeRewards(1).Concat(GolfGame.Game.RefData.DataManager.Instance.GetChallengeRewards(2)).ToList();
        // Five rewards of the difficulty (its rows repeated), the lowest id claimed, as one push holds them.
        var ofDifficulty = difficulty == 0 ? [] : GolfGame.Game.RefData.DataManager.Instance.GetChallengeRewards(difficulty);
        // The remainder repeats the rows when there are fewer than five: with two rows the order
        // is 0, 1, 0, 1, 0. Each entry with the lowest id is marked claimed, repeats included.
        ChallengeManager.Instance.UpdateData(new() { RewardInfos = [.. Enumerable.Range(0, ofDifficulty.Count == 0 ? 0 : 5).Select(i =>
            new CShootOutChallengeRewardInfo { RewardID = ofDifficulty[i % ofDifficulty.Count].ID, ChestID = 1, IsRewarded = ofDifficulty[i % ofDifficulty.Count].ID == ofDifficulty.Min(r => r.ID) })] });
        Assert.NotEmpty(rows);

        strip.Activate(difficulty);

        Assert.Equal(difficulty != 0, stripObject.ActiveSelf);
        // For difficulty 0 only the hidden strip is checked, and the side value of that case is
        // not used.
        if (difficulty == 0)
            return;
        Assert.Equal(140f * side, root.LocalPosition.X);
        Assert.All(strip.scriptRewards, l => Assert.True(l!.SceneObject.ActiveSelf));
        Assert.All(strip.scriptRewards, l => Assert.NotEmpty(l!.m_listItems));
        // The claimed reward has the lowest id and lands on the first line, so that line must show
        // its cover.
        Assert.True(strip.scriptRewards[0]!.objCover!.ActiveSelf);
        strip.Clear();
        Assert.False(stripObject.ActiveSelf);
        Assert.All(strip.scriptRewards, l => Assert.Empty(l!.m_listItems));
    }
}

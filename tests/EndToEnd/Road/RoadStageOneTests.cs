using System.Text.Json;
using GolfGame.ContentBuilder.Courses;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The first stage a new player is pointed to, on a server without the sample account: its tap downloads the course
// of its first map and joins, and the match plays to its result. The mode and stage cards show their holes' pictures.
public sealed class RoadStageOneTests
{
    [Fact]
    public async Task NewGuest_StageOne_DownloadsItsCourse_JoinsAndPlaysToTheResult()
    {
        await using var run = await RoadRun.StartAsync("golf-stage-one");
        run.Server.Game.Service.SampleAccount = false;
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.TapAsync(TemplateManager.panelMain!.m_btnPlayBig!.GetComponent<UIWidget>()!, "play");
        var panel = TemplateManager.panelSelectStage!;
        var modes = panel.m_uiSelectMode!;
        await run.UntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel");
        // The plain match's card shows its first stage's first hole from above, as the content builder drew it.
        var modeCard = modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single();
        // This client's packaged folder holds no icon atlas, so the sprite the card names is looked up in the one the content builder wrote.
        var shownSprites = modeCard.SceneObject.GetComponentsInChildren<UISprite>().Select(s => s.SpriteName).OfType<string>().ToList();
        Assert.Contains(shownSprites, name => AtlasShowsHole(name, "Map_Meadow_01"));
        await run.TapAsync(modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single().btnEnter!.GetComponent<UIWidget>()!, "one-on-one");
        var stages = panel.m_uiSelectStage!;
        await run.UntilAsync(() => stages.m_ScrollView!.CenteredObject is not null && stages.m_ScrollView.isScroll && !stages.IsMoving, "the stage carousel");
        var slot = stages.m_listSlots.OfType<PanelSelectStageSlot>().Single(s => s.m_StageID == 1);
        stages.StartMoveStage(slot.m_ChildIndex, true, false);
        await run.UntilAsync(() => stages.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageSlot>()?.m_StageID == 1 && !stages.IsMoving, "stage 1 centred");
        await run.FramesAsync(30);
        // Each stage's card shows its first hole seen from above, as the content builder drew it from the hole file.
        foreach (var (stage, scene) in new[] { (1, "Map_Meadow_01"), (2, "Map_Links_01"), (3, "Map_Canyon_01") })
        {
            var card = stages.m_listSlots.OfType<PanelSelectStageSlot>().Single(s => s.m_StageID == stage).m_texStage!;
            await run.UntilAsync(() => card is { SceneObject.ActiveInHierarchy: true, MainTexture: TextureRef }, $"stage {stage}'s picture");
            var shown = (TextureRef)card.MainTexture!;
            Assert.True(RaylibImages.TryReadRgba(shown.Path, out int width, out int height, out byte[] pixels), shown.Path);
            Assert.True(pixels.AsSpan().SequenceEqual(HolePixels(scene, width, height)), $"stage {stage} shows {shown.Path}, not {scene}'s picture");
        }

        var fee = slot.m_btnEntryFee!.GetComponent<UIWidget>()!;
        for (int tap = 0; PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfReady; tap++)
        {
            // The first tap may only download the course; a third means the stage cannot be entered.
            Assert.True(tap < 3, $"stage 1 not entered; {run.Describe()}");
            await run.UntilAsync(() => !slot.m_assetChekcer.IsProcessing(), "the course download", 60);
            await run.TapAsync(fee, "entry fee");
            await run.FramesAsync(10);
        }
        await run.PlayMatchAsync();

        Assert.Equal(1, run.Match.Matches.Single().StageID);
        Assert.True(RoadRun.InResultButtons(), run.Describe());
        Assert.False(UIPopupPanelManager.Instance.LastNotice is { } n && (n.Type == NoticeType.ResourceErrorCode));
        // The matching screen named the stage, the result's banner names the course played on it.
        var round = GolfGame.Game.Match.RoundManager.Instance;
        Assert.Equal(LocalizeUtility.Localize(round.StageName), TemplateManager.panelMatching!.m_labelStageName!.Text);
        Assert.Equal(LocalizeUtility.Localize(round.MapName), TemplateManager.panelGolfResult!.labelStageName!.Text);
        Assert.NotEqual(TemplateManager.panelMatching.m_labelStageName.Text, TemplateManager.panelGolfResult.labelStageName.Text);
    }

    // The picture the content builder draws of the hole file of <paramref name="scene"/> at the size given.
    private static byte[] HolePixels(string scene, int width, int height)
    {
        string hole = Path.Combine(SampleContent.Folder(), "courses", scene.ToLowerInvariant(), scene + HoleDescription.FileEnding);
        return HolePicture.RenderRgba(new HoleTerrain(HoleDescription.Read(hole, scene, [])!), width, height);
    }

    // Whether the sprite <paramref name="name"/> of the built icon atlas is the picture of the hole <paramref name="scene"/>.
    private static bool AtlasShowsHole(string name, string scene)
    {
        string description = Path.Combine(SampleContent.PackagedFolder(), "Android", "UI", UICostIconAtlas.AtlasName + ".atlas.json");
        using var atlas = JsonDocument.Parse(File.ReadAllText(description));
        if (atlas.RootElement.GetProperty("sprites").EnumerateArray().FirstOrDefault(e => e.GetProperty("name").GetString() == name) is not { ValueKind: JsonValueKind.Object } sprite)
            return false;
        int x = sprite.GetProperty("x").GetInt32(), y = sprite.GetProperty("y").GetInt32(), w = sprite.GetProperty("w").GetInt32(), h = sprite.GetProperty("h").GetInt32();
        string image = Path.Combine(Path.GetDirectoryName(description)!, atlas.RootElement.GetProperty("image").GetString()!);
        Assert.True(RaylibImages.TryReadRgba(image, out int width, out _, out byte[] pixels), image);
        byte[] expected = HolePixels(scene, w, h);
        for (int row = 0; row < h; row++)
        {
            if (!pixels.AsSpan(((y + row) * width + x) * 4, w * 4).SequenceEqual(expected.AsSpan(row * w * 4, w * 4)))
                return false;
        }
        return true;
    }
}

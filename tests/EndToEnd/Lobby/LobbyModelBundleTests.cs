using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;

namespace GolfGame.EndToEnd.Tests.Lobby;

/// <summary>The sample clubhouse and caddie models as the content builder packs them, fetched from the local file server by their loaders.</summary>
public sealed class LobbyModelBundleTests : BundleRunTestBase
{
    public LobbyModelBundleTests(FileServerFixture files)
        : base(files)
    {
    }

    [Theory]
    [InlineData("ClubHouse_01")]
    [InlineData("ClubHouse_02")]
    public async Task SampleClubhouse_ArrivesAsADrawnCopy_WithBothStandPoints(string assetID)
    {
        var client = NewClient();
        var answers = new List<SceneObject?>();
        var loader = new loaderClubHouse();
        loader.GetClubHouseObject((_, _, _, copy) => answers.Add(copy), 7, assetID);

        await client.UntilAsync(() => answers.Count == 1, "the clubhouse");

        var house = answers[0]!.GetComponent<Clubhouse>()!;
        Assert.Equal(("CharacterPos", "CaddiePos"), (house.GetCharacterPos()!.SceneObject.Name, house.GetCaddiePos()!.SceneObject.Name));
        Assert.Same(house.Transform, house.GetCharacterPos()!.Parent);
        // Woken, the model is drawn, not empty: the room's mesh with its light in the corners' colours, drawn with
        // the bundle's own material.
        client.Host.Tick(1f / 60f);
        var room = answers[0]!.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "Room");
        Assert.True(room.Enabled && room.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(room.SharedMesh!.SubMeshes[0]);
        Assert.Equal(room.SharedMesh.Vertices.Length, room.SharedMesh.Colors!.Length);
        Assert.Equal($"mat_room_{assetID[^2..]}", room.SharedMaterial!.Name);
        Assert.Equal(1, Requests($"1/{assetID.ToLowerInvariant()}.bundle"));
    }
}

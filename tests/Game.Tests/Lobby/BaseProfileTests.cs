/*
 * Tests the player badge on a scene built by hand, without a template: the constructor attaches
 * the component and gives it a label and three textures. The tests then call SetPlayerInfo or
 * Clear and read the textures and remembered ids. Photos go through the shared PhotoManager, whose
 * dictionaries the tests fill or inspect directly.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Lobby.Select;

namespace GolfGame.Game.Tests.Lobby;

// The compact player badge: name, flag, photo and frame, and what clearing withdraws.
public sealed class BaseProfileTests : SelectStageScene
{
    private readonly UIObjectBaseProfile _badge;

    public BaseProfileTests()
    {
        var obj = new SceneObject(Host, "Badge");
        _badge = obj.AddComponent<UIObjectBaseProfile>();
        _badge.m_labelName = UITemplateParts.Label(obj.Transform, "Name", "", 20, Color.White, 1);
        _badge.texPlayer = UITemplateParts.Box(obj.Transform, "Photo", 50, 50, Color.White, 1);
        _badge.texFlag = UITemplateParts.Box(obj.Transform, "Flag", 30, 20, Color.White, 2);
        _badge.texKingdomFrame = UITemplateParts.Box(obj.Transform, "Frame", 60, 60, Color.White, 0);
        // Comes after the parts are assigned, so that they are in place when the frame runs.
        Tick();
    }

    [Fact]
    public void OtherPlayer_ShowsTheirCachedPhoto_OwnPlayerTheLinkedOne()
    {
        var theirs = new TextureRef("theirs", 8, 8);
        var mine = new TextureRef("mine", 8, 8);
        // Both photos are put in the cache under their ids beforehand, so they can be shown at
        // once without a download.
        PhotoManager.Instance.m_dicData["fb-them"] = theirs;
        PhotoManager.Instance.m_dicData["fb-me"] = mine;
        GolfAccountManager.Instance.SetPlatformID(Galloran.Shared.EPlatform.Facebook, "fb-me");

        _badge.SetPlayerInfo(Account.PID + 1, "Rival", "fb-them", "DE", 0);
        Assert.Same(theirs, _badge.texPlayer!.MainTexture);
        Assert.Equal("Rival", _badge.m_labelName!.Text);

        // With the player's own PID the photo id passed in is ignored in favour of the linked
        // account's, so "something-else" ends up as "fb-me".
        _badge.SetPlayerInfo(Account.PID, "Me", "something-else", "DE", 0);
        Assert.Same(mine, _badge.texPlayer.MainTexture);
        Assert.Equal("fb-me", _badge.m_PhotoID);
    }

    [Fact]
    public void Flag_IsReplacedOnlyWhenTheCountryChanges()
    {
        _badge.SetPlayerInfo(Account.PID + 1, "A", "", "DE", 0);
        Assert.Equal("DE", _badge.m_FlagAssetID);
        var marker = new TextureRef("marker", 1, 1);
        // A planted texture reveals whether the flag is written again: it survives a second "DE"
        // and is replaced at "FR".
        _badge.texFlag!.MainTexture = marker;

        _badge.SetPlayerInfo(Account.PID + 2, "B", "", "DE", 0);
        Assert.Same(marker, _badge.texFlag.MainTexture);

        _badge.SetPlayerInfo(Account.PID + 3, "C", "", "FR", 0);
        Assert.NotSame(marker, _badge.texFlag.MainTexture);
        Assert.Equal("FR", _badge.m_FlagAssetID);
    }

    [Fact]
    public void Clear_WithdrawsAPhotoStillComing_AndForgetsEveryId()
    {
        // No photo is cached under this id, so the badge's request stays waiting in m_dicCallback,
        // which the next line confirms before Clear is tried.
        _badge.SetPlayerInfo(Account.PID + 1, "A", "123456", "DE", 2);
        Assert.True(PhotoManager.Instance.m_dicCallback.TryGetValue("123456", out var waiting) && waiting.Count > 0);
        Assert.NotEqual(string.Empty, _badge.m_assetKingdomFrimeID);

        _badge.Clear();

        // Passes whether the id is gone altogether or its list of waiting callbacks is merely
        // empty.
        Assert.False(PhotoManager.Instance.m_dicCallback.TryGetValue("123456", out waiting) && waiting.Count > 0);
        Assert.Equal((string.Empty, string.Empty, string.Empty), (_badge.m_FlagAssetID, _badge.m_PhotoID, _badge.m_assetKingdomFrimeID));
        Assert.Null(_badge.texPlayer!.MainTexture);
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Modes;

/// <summary>The arena help's ball page: one of the shop's balls on sale, drawn at random each time the page shows.</summary>
public class UIArenaPopupInfo4 : ScriptComponent
{
    /// <summary>The ball's picture.</summary>
    public UITexture? ballTex;

    /// <summary>Picks the shown ball from the count of balls on sale; the game's own draw unless a test sets it.</summary>
    public Func<int, int> PickIndex { get; set; } = Random.Shared.Next;

    /// <summary>The ball shown; 0 for none.</summary>
    public int BallID { get; private set; }

    private string m_AssetName = string.Empty;

    /// <inheritdoc/>
    protected override void OnEnable() => SetData();

    /// <summary>Draws a ball on sale and loads its icon; with none on sale, or no row for the drawn ball, no ball shows.</summary>
    public void SetData()
    {
        BallID = 0;
        m_AssetName = string.Empty;
        UITools.SetActive(ballTex?.SceneObject, false);
        var onSale = ShopManager.Instance.GetShopSellBall();
        if (onSale.Count == 0)
            return;
        var pick = onSale[Math.Clamp(PickIndex(onSale.Count), 0, onSale.Count - 1)];
        if (DataManager.Instance.RefManager.FindRefBall(pick.ballID) is not { } row)
            return;
        BallID = row.ID;
        string name = AssetManager.Instance.GetFullAssetNameFromLookup(row.assetIconID);
        m_AssetName = name;
        ResourceManager.GetGolfBallIcon(name, (_, loaded, _, obj) => _Picture(name, loaded, obj));
    }

    // A late answer for an earlier draw is dropped.
    private void _Picture(string asked, string? loaded, object? obj)
    {
        if (ballTex is null || string.IsNullOrEmpty(loaded) || asked != m_AssetName || obj is not TextureRef texture)
            return;
        ballTex.SceneObject.SetActive(true);
        ballTex.MainTexture = texture;
    }
}

using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Shop;

/// <summary>The chest picture of the pay-back pack's current level, loaded each time its object is enabled.</summary>
/// <remarks>Main thread only.</remarks>
public class UIPayBackPopupInfo1 : ScriptComponent
{
    /// <summary>The picture.</summary>
    public UITexture? texture;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PayBackManager.Instance.PayBackPackInfo is not { } record
            || DataManager.Instance.RefManager.FindRefPayBackPack(record.Level) is not { } row
            || DataManager.Instance.GetChestRef(EItemType.Chest, row.ChestID) is not { } chest)
            return;
        ResourceManager.GetCardPackIcon(chest.chestIconID, (_, name, _, obj) =>
        {
            if (texture.IsAlive() && obj is TextureRef picture && !string.IsNullOrEmpty(name))
                texture.MainTexture = picture;
        });
    }
}

using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The base of the equipment help pages: each time the page becomes visible it puts its skill icons on its pictures.</summary>
public abstract class UIStagePopupInfoEquipmentPage : SceneBehaviourObject
{
    /// <summary>The lookup names of the icons, one per texture.</summary>
    protected abstract string[] IconNames { get; }

    /// <summary>The textures, in icon order.</summary>
    protected abstract UITexture?[] Textures { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var names = IconNames;
        var textures = Textures;
        for (int i = 0; i < names.Length && i < textures.Length; i++)
        {
            var texture = textures[i];
            ResourceManager.GetSkillIcon(AssetManager.Instance.GetFullAssetNameFromLookup(names[i]), (_, name, _, obj) =>
            {
                if (obj is TextureRef picture && texture.IsAlive() && !string.IsNullOrEmpty(name))
                    texture.MainTexture = picture;
            });
        }
    }
}

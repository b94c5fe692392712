using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim;

// The bundles a match's golfers need: what building a course must keep loaded when it releases the rest.
public partial class GolfPlayerManager
{
    /// <summary>
    /// The bundle names every match golfer's equipment needs, golfer by golfer in list order and each golfer's
    /// equipment kinds in its map's order, then the account's equipped clubhouse.
    /// </summary>
    public List<string> GetEquipmentAssets()
    {
        var list = new List<string>();
        foreach (var golfer in m_listGamePlayers)
        {
            if (!golfer.IsAlive())
                continue;
            var character = golfer.GetLinkedFace()?.GetAssetID() ?? string.Empty;
            foreach (var (type, items) in golfer.m_Equipments)
            {
                if (type is CommonDefine.EquipTypes.None or CommonDefine.EquipTypes.Max or CommonDefine.EquipTypes.SetItem)
                    continue;
                foreach (var item in items)
                    GetEquipmentAssetID(item, character, list);
            }
        }

        GetEquipmentAssetID(GolfAccountManager.Instance.GetEquippedClubhouse(), string.Empty, list);
        return list;
    }

    /// <summary>Adds the bundle names <paramref name="item"/> needs to <paramref name="list_result"/>; nothing for no item.</summary>
    public static void GetEquipmentAssetID(BaseEquipment? item, string character_asset_id, List<string> list_result)
    {
        ArgumentNullException.ThrowIfNull(list_result);
        switch (item)
        {
            case BallEquipment ball:
                loaderGolfBall.GetDetailAssetsToLoad(list_result, ball.GetAssetID());
                break;
            case CaddieEquipment caddie:
                loaderCaddie.GetDetailAssetsToLoad(list_result, caddie.RefData?.assetID);
                break;
            case CharacterEquipment face:
                // Other kinds rely on their loaders' lists; the character's model and hair are added here, each once.
                foreach (var name in new[] { face.GetAssetID(), face.GetHairAssetID() })
                {
                    if (!CommonDefine.IsNullString(name) && !list_result.Contains(name))
                        list_result.Add(name);
                }

                break;
            case ClubEquipment club:
                loaderClub.GetDetailAssetsToLoad(list_result, club.GetAssetID());
                break;
            case ClubhouseEquipment clubhouse:
                loaderClubHouse.GetDetailAssetsToLoad(list_result, clubhouse.GetAssetID());
                break;
            case CostumeEquipment { Type: Galloran.Shared.ECostumePart.Emote } emote:
                loaderEmote.GetDetailAssetsToLoad(list_result, emote.GetAssetID(), character_asset_id);
                break;
            case CostumeEquipment costume:
                loaderCostumeParts.GetDetailAssetsToLoad(list_result, costume.GetAssetID(), costume.RefData?.materialID);
                break;
            case TeeEquipment tee:
                loaderTee.GetDetailAssetsToLoad(list_result, tee.ItemID);
                break;
        }
    }
}

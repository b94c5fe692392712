/*
 * Gives loader tests a host and a scripted resource source, so a derived test decides when and how
 * each request is answered.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets.Loaders;

/// <summary>A host whose loaders ask scripted resources, with helpers for reference rows, items and answers.</summary>
public abstract class LoaderTest : HostedTest
{
    /// <summary>
    /// Field initialisers of a derived class run before this body, so loaders created there exist
    /// before the scripted source is installed and have to look it up when they load.
    /// </summary>
    private protected LoaderTest() => LoaderResources.Current = Resources;

    private protected ScriptedLoaderResources Resources { get; } = new();

    private protected static CReferenceManager Refs => DataManager.Instance.RefManager;

    private protected static ClubEquipment Club(string asset_id, EClubType type = EClubType.Driver, int id = 1) =>
        new() { ItemID = id, RefData = new CRefClub { ID = id, type = (byte)type, assetID = asset_id } };

    private protected static TextureRef Tex(string name) => new(name + ".png", 1, 1);

    private protected SceneObject Model(string name) => new(Host, name);
}

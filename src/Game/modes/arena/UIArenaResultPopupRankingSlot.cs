using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One player of last season's league table: rank, name, level, country, picture, frame, holes held and the flags they earn.</summary>
public class UIArenaResultPopupRankingSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UILabel? labelRank, labelName, labelLevel, labelHoleTaken, labelRewards, labelNoHoleHaken;
    public UITexture? texFlag, texPhoto, texKingdomFrame;
    public SceneObject? goBackMine, goBackOther;
    public SceneObject?[] goHoleTaken = [];
    public UIGrid? gridHoleTaken;
#pragma warning restore SA1600, CS1591

    /// <summary>The picture id asked for last.</summary>
    public string? textureURL = string.Empty;

    /// <summary>The frame asset asked for last.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>Empties the row: dashes, the default picture, no marks, no flag or frame.</summary>
    public void Clear()
    {
        if (texKingdomFrame.IsAlive())
            texKingdomFrame.MainTexture = null;
        if (texPhoto.IsAlive())
        {
            textureURL = string.Empty;
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
        }
        foreach (var mark in goHoleTaken)
        {
            if (mark.IsAlive())
                mark.SetActive(false);
        }
        SetText(labelRank, "-");
        SetText(labelName, "-");
        SetText(labelHoleTaken, "-");
        SetText(labelLevel, "LV.0");
        if (texFlag.IsAlive())
            texFlag.MainTexture = null;
    }

    /// <summary>Fills the row from a record; <paramref name="index"/> is its place in the list.</summary>
    public void SetData(CArenaPrevSeasonRecordInfo info, int index)
    {
        ArgumentNullException.ThrowIfNull(info);
        Clear();
        SetText(labelRank, info.Rank.ToString(CultureInfo.InvariantCulture));
        SetText(labelName, info.Nickname ?? string.Empty);
        SetText(labelLevel, "LV." + info.Level.ToString(CultureInfo.InvariantCulture));
        SetText(labelHoleTaken, info.HolesTaken.ToString(CultureInfo.InvariantCulture));
        SetText(labelRewards, "X" + GetFlagNum(info).ToString(CultureInfo.InvariantCulture));
        if (texFlag.IsAlive())
            SafeUtility.SafeSetFlag(texFlag, info.CountryCode);
        if (texPhoto.IsAlive())
        {
            textureURL = info.FacebookID;
            PhotoManager.Instance.GetPhoto(info.FacebookID, OnCompletePhoto);
        }
        bool mine = info.PID == GolfAccountManager.Instance.m_PID;
        if (goBackMine.IsAlive())
            goBackMine.SetActive(mine);
        if (goBackOther.IsAlive())
            goBackOther.SetActive(!mine);
        if (!string.IsNullOrEmpty(info.MapIDs))
        {
            int held = HeldMapCount(info.MapIDs);
            for (int i = 0; i < held && i < goHoleTaken.Length; i++)
            {
                if (goHoleTaken[i].IsAlive())
                    goHoleTaken[i]!.SetActive(true);
            }
            if (gridHoleTaken.IsAlive())
                gridHoleTaken.Reposition();
            if (labelNoHoleHaken.IsAlive())
                labelNoHoleHaken.SceneObject.SetActive(held == 0);
        }
        if (texKingdomFrame.IsAlive() && KingdomPictures.FrameAssetOf(info.PrevKingdomDivisionID) is { } frame)
        {
            assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(assetKingdomFrameID, OnKingdomFrameTexture);
        }
    }

    /// <summary>The flags a record earns, as the popup counts them.</summary>
    public static int GetFlagNum(CArenaPrevSeasonRecordInfo? info) => PanelPopupArenaResult.GetFlagNum(info);

    /// <summary>How many of a comma list's map ids are holes of the player's current list; pieces that are no number are skipped.</summary>
    public static int HeldMapCount(string mapIDs)
    {
        var current = ArenaManager.Instance.GetCurrentArenaMapList();
        int count = 0;
        foreach (var piece in mapIDs.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && current.Exists(m => m.MapID == id))
                count++;
        }
        return count;
    }

    /// <summary>A picture arrived; one for an id other than the one asked for last is dropped.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? texture, string textureURL)
    {
        if (texture is null || !texPhoto.IsAlive() || !StringUtility.IsEqual(textureURL, this.textureURL))
            return;
        texPhoto.MainTexture = texture;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || name != assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}

using System.Collections;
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

/// <summary>One member of the arena league on the ranking tab: rank, name, level, country, picture, frame, the holes held with their markers, and the flags they earn.</summary>
public class UIArenaRankingSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public UILabel? labelRank, labelName, labelLevel;
    public UITexture? texFlag, texPhoto, texKingdomFrame;
    public SceneObject? goBackMine, goBackOther;
    public UIGrid? gridHoleTaken;
    public SceneObject?[] goHoleTaken = [];
    public UILabel? labelNoHoleHaken, labelHoleTaken, labelRewards;
#pragma warning restore SA1600, CS1591

    /// <summary>The social id whose picture was asked for last.</summary>
    public string? textureURL;

    /// <summary>The frame asset asked for last.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>The row's record; none when cleared.</summary>
    public CArenaRankingTapRecordInfo? RecordInfo;

    private IEnumerator? repositionHoleGrid;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (SceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref repositionHoleGrid, RepositionHoleGrid(), this);
    }

    /// <summary>Empties the row: dashes, the default picture, no markers, no flag or frame, the other players' background.</summary>
    public void Clear()
    {
        if (texKingdomFrame.IsAlive())
        {
            texKingdomFrame.MainTexture = null;
            texKingdomFrame.Color = Color.FromBytes(0, 0, 0, 0);
        }
        if (texPhoto.IsAlive())
        {
            textureURL = string.Empty;
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
        }
        foreach (var marker in goHoleTaken)
        {
            if (marker.IsAlive())
                marker.SetActive(false);
        }
        SetText(labelRank, "-");
        SetText(labelName, "-");
        SetText(labelHoleTaken, "-");
        SetText(labelLevel, "LV.0");
        if (texFlag.IsAlive())
            texFlag.MainTexture = null;
        if (goBackMine.IsAlive())
            goBackMine.SetActive(false);
        if (goBackOther.IsAlive())
            goBackOther.SetActive(true);
        RecordInfo = null;
    }

    /// <summary>Fills the row from a record; <paramref name="index"/> is its place in the list.</summary>
    public void SetData(CArenaRankingTapRecordInfo? info, int index)
    {
        Clear();
        if (info is null)
            return;
        RecordInfo = info;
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
            SetMarkers(info.MapIDs);
        if (texKingdomFrame.IsAlive() && KingdomPictures.FrameAssetOf(info.PrevKingdomDivisionID) is { } frame)
        {
            assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(assetKingdomFrameID, OnKingdomFrameTexture);
        }
    }

    /// <summary>The flags a record earns at the season's end: the player's division's flags per hole times its holes; 0 without the division row.</summary>
    public static int GetFlagNum(CArenaRankingTapRecordInfo? info)
    {
        if (info is null)
            return 0;
        var arena = ArenaManager.Instance;
        return arena.GetRefArenaDivision(arena.DivisionID()) is { } division ? division.FlagGainPerConqueredHole * info.HolesTaken : 0;
    }

    /// <summary>A tap: the own row opens the own profile; another's asks for that player's profile.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (RecordInfo is null)
            return;
        if (RecordInfo.PID == GolfAccountManager.Instance.m_PID)
            TemplateManager.panelPopupProfile?.Show(GolfAccountManager.Instance.GetProfileData(), false);
        else
            GolfNetworkManager.Instance.SendProfileInfoReq(RecordInfo.PID, EProfileSceneType.OutGame);
    }

    /// <summary>A picture arrived for the row.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && texPhoto.IsAlive())
            texPhoto.MainTexture = tex;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || name != assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
        {
            // The frame's box is see-through until a frame arrives.
            texKingdomFrame.MainTexture = texture;
            texKingdomFrame.Color = Color.White;
        }
    }

    // The markers of the held holes at their positions in the season's list, in order, the hidden ones after them.
    private void SetMarkers(string mapIDs)
    {
        var maps = ArenaManager.Instance.GetCurrentArenaMapList();
        var positions = new List<int>();
        foreach (var piece in mapIDs.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && maps.FindIndex(m => m.MapID == id) is var at and >= 0)
                positions.Add(at);
        }
        positions.Sort();
        var shown = new HashSet<SceneObject>();
        foreach (int position in positions)
        {
            if (position < goHoleTaken.Length && goHoleTaken[position] is { } marker && marker.IsAlive())
            {
                marker.SetActive(true);
                marker.Transform.SiblingIndex = position;
                shown.Add(marker);
            }
        }
        foreach (var marker in goHoleTaken)
        {
            if (marker.IsAlive() && !shown.Contains(marker))
                marker.Transform.SetAsLastSibling();
        }
        if (gridHoleTaken.IsAlive())
            gridHoleTaken.Reposition();
        if (labelNoHoleHaken.IsAlive())
            labelNoHoleHaken.SceneObject.SetActive(positions.Count == 0);
    }

    private IEnumerator RepositionHoleGrid()
    {
        yield return null;
        repositionHoleGrid = null;
        if (gridHoleTaken.IsAlive())
            gridHoleTaken.Reposition();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}

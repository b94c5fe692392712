using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>One arena card of the result screen: the player with the score just made, or the holder of the hole's best record.</summary>
public class UIArenaProfileInfo : SceneBehaviourObject
{
    /// <summary>Which record a card shows.</summary>
    public enum DataType
    {
        /// <summary>The player's own result, on the left.</summary>
        LeftMine = 0,

        /// <summary>The hole's best record, on the right.</summary>
        RightBest = 1,
    }

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public ClipPlayer? anim;
    public UILabel? labelName, labelScore;
    public UITexture? texFlag, texPhoto, texKingdomFrame;
    public SceneObject? goTopPlayerDeco, goNewRecord;
#pragma warning restore SA1600, CS1591

    /// <summary>The social id whose picture was asked for last.</summary>
    public string? textureURL;

    /// <summary>The frame asset asked for last; the card asks for none.</summary>
    public string assetKingdomFrameID = string.Empty;

    /// <summary>Fills the card for the player or the hole's best record; any other value does nothing.</summary>
    public void SetData(DataType dataType)
    {
        switch (dataType)
        {
            case DataType.LeftMine:
                FillMine();
                break;
            case DataType.RightBest:
                FillBest();
                break;
        }
    }

    /// <summary>Empties the card: dashes, no mark, no pictures, its clip rewound.</summary>
    public void Clear()
    {
        SetText(labelName, "-");
        SetText(labelScore, "-");
        if (goNewRecord.IsAlive())
            goNewRecord.SetActive(false);
        foreach (var texture in new[] { texPhoto, texFlag, texKingdomFrame })
        {
            if (texture.IsAlive())
                texture.MainTexture = null;
        }
        AniUtility.Reset(anim);
    }

    /// <summary>Shows the card and plays its entrance from the start.</summary>
    public void Activate()
    {
        SetActive(true);
        if (anim.IsAlive())
            AniUtility.ResetPlay(anim);
    }

    /// <summary>Shows the new-record mark.</summary>
    public void ShowNewRecord()
    {
        if (goNewRecord.IsAlive())
            goNewRecord.SetActive(true);
    }

    /// <summary>The new-record mark is shown.</summary>
    public bool IsNewRecord => goNewRecord.IsAlive() && goNewRecord.ActiveSelf;

    /// <summary>Hides the card.</summary>
    public void Hide() => SetActive(false);

    /// <summary>A picture arrived; one for an id other than the one asked for last is dropped.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is null || !texPhoto.IsAlive() || !StringUtility.IsEqual(textureURL, this.textureURL))
            return;
        texPhoto.MainTexture = tex;
    }

    /// <summary>A frame arrived; one other than the frame asked for last is dropped.</summary>
    public void OnKingdomFrameTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!texKingdomFrame.IsAlive() || name != assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }

    /// <summary>The yards text of a distance score: one decimal and a space.</summary>
    public static string YardText(double score) => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ", score);

    /// <summary>
    /// The card's score line: the yard term over <see cref="YardText"/>. The term puts its own space before the unit,
    /// so the space the text ends with would double it: one space is kept.
    /// </summary>
    public static string YardScoreText(double score) => LocalizeUtility.LocalizeFormat("ArenaScoreYard", YardText(score)).Replace("  ", " ", StringComparison.Ordinal);

    private void FillMine()
    {
        var account = GolfAccountManager.Instance;
        var arena = ArenaManager.Instance;
        if (goNewRecord.IsAlive())
            goNewRecord.SetActive(false);
        SetText(labelName, PlayerNames.Shown(account.m_NickName, account.m_PID));
        SetFlag(account.CountryCode);
        RequestPhoto(account.GetPlatformID(EPlatform.Facebook));
        if (arena.IsArenaMatchForfeited)
            SetText(labelScore, LocalizeUtility.Localize("ArenaForfeited"));
        else if (arena.InGameHoleState == EBallState.HoleIn)
        {
            var point = GolfPlayerManager.Instance.GetCurrentPlayer()?.GetPointTable() ?? CommonDefine.PointTable.None;
            SetText(labelScore, LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(point)));
        }
        else if (arena.InGameMyScore > 0)
            SetText(labelScore, YardScoreText(arena.InGameMyScore));
    }

    private void FillBest()
    {
        var arena = ArenaManager.Instance;
        if (arena.GetResultBestRecord(arena.selectedMapID) is not { } record)
            return;
        SetText(labelName, PlayerNames.Shown(record.Nickname, record.PID));
        SetFlag(record.CountryCode);
        RequestPhoto(record.FacebookID);
        float score = ArenaManager.GetArenaScore(record.Score);
        if (score == 0f && record.IsHoleIn)
            SetText(labelScore, LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(RoundManager.Instance.GetPointTable(record.Round))));
        else if (score > 0f)
            SetText(labelScore, YardScoreText(score));
    }

    private void SetFlag(string? countryCode)
    {
        if (texFlag.IsAlive())
            SafeUtility.SafeSetFlag(texFlag, countryCode);
    }

    private void RequestPhoto(string? id)
    {
        if (!texPhoto.IsAlive())
            return;
        textureURL = id;
        PhotoManager.Instance.GetPhoto(id, OnCompletePhoto);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}

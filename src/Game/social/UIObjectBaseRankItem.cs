using GolfGame.Game.Modes;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// One row of a ranking list: the background of the player's own row or another's, rank, movement, photo, kingdom
/// frame, name, level, flag and clan. A click on the row tells its callback the row's player. A late photo or frame is
/// shown only while the row still asks for it, so a recycled row never shows the previous player's picture.
/// </summary>
public class UIObjectBaseRankItem : SceneBehaviourObject
{
    /// <summary>The backgrounds of another player's row and of the player's own.</summary>
    public SceneObject? objNormalBack, objMyBack;

    /// <summary>The rank.</summary>
    public UILabel? labelRank;

    /// <summary>The movement mark.</summary>
    public RankStateIcons scriptRankState = new();

    /// <summary>The photo and the kingdom frame around it.</summary>
    public UITexture? texPhoto, texKingdomFrame;

    /// <summary>The name and level.</summary>
    public UILabel? labelName, labelLv;

    /// <summary>The country flag.</summary>
    public UITexture? texFlag;

    /// <summary>The clan badge.</summary>
    public UISprite? sprTeamBadge;

    /// <summary>The top-100 clan effect.</summary>
    public SceneObject? objTop100Eff;

    /// <summary>The clan name.</summary>
    public UILabel? labelTeamName;

    /// <summary>The no-clan mark.</summary>
    public SceneObject? objNoTeam;

    /// <summary>The row's player.</summary>
    public long m_pid;

    /// <summary>Told the row's player when the row is clicked.</summary>
    public Action<long>? m_callback;

    /// <summary>The photo id asked for.</summary>
    public string m_textureURL = string.Empty;

    /// <summary>The full asset name of the kingdom frame asked for.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        HookClicks();
    }

    // A row cloned from a template would keep the template's handlers, which are bound to the template: each filling
    // binds them to this row again.
    private void HookClicks()
    {
        ButtonEventUtility.SetSafeClickEvent(SceneObject, _ => m_callback?.Invoke(m_pid));
        OnAwake();
    }

    /// <summary>What a subclass sets up once the row's click is hooked.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Empties the row and withdraws a pending photo request.</summary>
    public virtual void Clear()
    {
        scriptRankState.Clear();
        if (m_textureURL.Length > 0)
        {
            PhotoManager.Instance.Clear(m_textureURL, OnPhoto);
            m_textureURL = string.Empty;
        }
        if (texPhoto.IsAlive())
            texPhoto.MainTexture = null;
        if (texKingdomFrame.IsAlive())
            texKingdomFrame.MainTexture = null;
        m_callback = null;
        m_assetKingdomFrameID = string.Empty;
    }

    /// <summary>Fills the row from <paramref name="data"/>; <paramref name="is_mine"/> shows the own row's background.</summary>
    public virtual void SetData(CRankingRecordInfo_V4 data, bool is_mine, Action<long>? callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        HookClicks();
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
        SafeUtility.SafeSetData(labelRank, data.Rank.ToString(CultureInfo.InvariantCulture));
        scriptRankState.SetData(data.PrevRank is { } prev ? data.Rank - prev : RankStateIcons.NoPrevRank);
        m_callback = callback;
        m_pid = data.PID;
        if (texPhoto.IsAlive())
        {
            m_textureURL = data.FacebookID ?? string.Empty;
            PhotoManager.Instance.GetPhoto(data.FacebookID, OnPhoto);
        }
        if (texKingdomFrame.IsAlive() && KingdomPictures.FrameAssetOf(data.PrevKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnFrame);
        }
        SafeUtility.SafeSetData(labelName, data.Nickname);
        SafeUtility.SafeSetFlag(texFlag, data.CountryCode);
        SafeUtility.SafeSetData(labelLv, data.Level.ToString(CultureInfo.InvariantCulture));
        SetClan(data);
    }

    // Another player's row shows its record's clan; the player's own row shows the live clan.
    private void SetClan(CRankingRecordInfo_V4 data)
    {
        var clan = ClanManager.Instance;
        bool isMine = m_pid == GolfAccountManager.Instance.PID;
        (short Icon, int PrevRank, string? Name)? shown = !isMine && data.ClanIcon >= 1 ? (data.ClanIcon, data.ClanLeaguePrevRank, data.ClanName)
            : isMine && clan.ActivatedClan is { } live ? (live.Icon, clan.ClanPrevRank, live.Name)
            : null;
        if (shown is { } c)
        {
            SafeUtility.SafeSetActive(objNoTeam, false);
            SafeUtility.SafeSetActive(labelTeamName, true);
            if (sprTeamBadge.IsAlive())
                sprTeamBadge.SpriteName = CommonDefine.GetClanBadgeName(c.Icon);
            SafeUtility.SafeSetActive(objTop100Eff, ProfileServices.IsTop100RankEffValid(c.PrevRank));
            SafeUtility.SafeSetData(labelTeamName, c.Name);
        }
        else
        {
            SafeUtility.SafeSetActive(objNoTeam, true);
            SafeUtility.SafeSetActive(objTop100Eff, false);
            SafeUtility.SafeSetActive(labelTeamName, false);
        }
    }

    private void OnPhoto(bool is_default, TextureRef? texture, string id)
    {
        if (texPhoto.IsAlive() && texture is not null && string.Equals(id ?? string.Empty, m_textureURL, StringComparison.Ordinal))
            texPhoto.MainTexture = texture;
    }

    private void OnFrame(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            texKingdomFrame.MainTexture = texture;
    }
}

using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

/// <summary>
/// One player's card on the matching screens: picture or hidden profile, name, trophies, flag, entry fee, kingdom
/// division, previous-season frame, golden-challenge wins and sponsorship badges; it also flies its half of the
/// entry-fee coins.
/// </summary>
/// <remarks>Main thread only. Every scene reference may be missing; each use checks it first.</remarks>
public partial class PanelMatchingPlayer : SceneBehaviourObject
{
    public SceneObject? objBaseCommonInfo;
    public SceneObject? objMatchBase_Normal;
    public SceneObject? objMatchBase_GoldenChallenge;
    public SceneObject? objMatchBase_Kingdom;
    public UITexture? m_texPlayer;
    public UITexture? m_texFlag;
    public UILabel? m_labelName;
    public UILabel? m_labelFee;
    public UILabel? m_labelTrophy;
    public UITexture? m_RenderTexutre;

    /// <summary>The matching stand whose golfer the card's window shows: 1 for the own or first player, 2 for the other.</summary>
    public int m_MatchingStand = 1;
    public SceneObject? m_objTrophyInfo;
    public SceneObject? m_objGoldenChallengeInfo;
    public UILabel? m_labelGoldenChallengeWinNumber;

    /// <summary>The card's pool of coin effects, grown to the largest burst played.</summary>
    public List<MatchingCoinEffect?> m_Effects = [];

    public SceneObject? m_attachedSponsorShipRoot;

    /// <summary>The badge slots, in the card's order.</summary>
    public List<AttachedSponsorship> m_attachedSponsorShip = [];

    public SceneObject? m_attachSponsorActivate;
    public UILabel? labelKingdomDiv;
    public UILabel? labelKingdomFee;
    public UITexture? textureKingdomDiv;
    public SceneObject?[] objTier = [];
    public UISprite?[] spriteKingdomLevel = [];
    public UITexture? texKingdomFrame;
    public Color m_tier1 = Color.White;
    public Color m_tier2 = Color.White;
    public Color m_tier3 = Color.White;
    public Color m_tier4 = Color.White;
    public Color m_tier5 = Color.White;
    public Color m_tier6 = Color.White;

    /// <summary>The flag id shown; the same flag is never loaded twice in a row.</summary>
    public string m_FlagAssetID = string.Empty;

    /// <summary>The fee shown.</summary>
    public long m_EntryFee;

    /// <summary>The social id whose picture the card waits for.</summary>
    public string m_PhotoID = string.Empty;

    /// <summary>The frame asset the card waits for.</summary>
    public string m_assetKingdomID = string.Empty;

    /// <summary>The player shown; set by <see cref="SetPlayerInfo"/>.</summary>
    public long PID { get; private set; }

    private ClipPlayer? Player => _animation as ClipPlayer;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ShowGolfer();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        // The lobby may be built after the screen's template: the window looks again each time the card is shown.
        ShowGolfer();
    }

    // The window shows its stand's golfer in the lobby's matching texture; without one it draws nothing rather than
    // a flat box.
    private void ShowGolfer()
    {
        if (!m_RenderTexutre.IsAlive())
            return;
        if (LobbyManager.Instance_noneCreate is { } lobby)
            lobby.ShowMatchingRenderTexture(m_RenderTexutre, m_MatchingStand);
        m_RenderTexutre.Enabled = m_RenderTexutre.MainTexture is not null;
    }

    /// <summary>Plays the card's clip from its start.</summary>
    public void PlayAnimation()
    {
        if (Player is not { DefaultClip: { } clip } player)
            return;
        player.Stop();
        player.Play(clip.Name);
    }

    /// <summary>True while the card's clip plays.</summary>
    public bool IsAnimationPlaying => Player is { IsPlaying: true };

    /// <summary>Poses the card as its clip has it at <paramref name="time"/> seconds (the end when negative), then hides the coins.</summary>
    public void InitAnimation(float time)
    {
        if (Player is { DefaultClip: { } clip } player)
            UIUtility.InitAnimation(player, clip.Name, time);
        HideCoinEffect();
    }

    /// <summary>Shows the common frame and the frame of the match kind.</summary>
    public void SetMatchBaseObj()
    {
        var players = GolfPlayerManager.Instance;
        SafeActive(objBaseCommonInfo, true);
        SafeActive(objMatchBase_Normal, false);
        SafeActive(objMatchBase_GoldenChallenge, false);
        SafeActive(objMatchBase_Kingdom, false);
        if (players.IsGoldenChallengeMatch())
            SafeActive(objMatchBase_GoldenChallenge, true);
        else if (players.IsKingdomMatch())
            SafeActive(objMatchBase_Kingdom, true);
        else
            SafeActive(objMatchBase_Normal, true);
    }

    /// <summary>Stores and shows the entry fee.</summary>
    public void SetEntryFee(long entryfee)
    {
        m_EntryFee = entryfee;
        string text = UIUtility.GetNumberChange(entryfee);
        if (m_labelFee.IsAlive())
            m_labelFee.Text = text;
        if (GolfPlayerManager.Instance.IsKingdomMatch() && labelKingdomFee.IsAlive())
            labelKingdomFee.Text = text;
    }

    /// <summary>Fills the card for a player; <paramref name="friendPID"/> is not read.</summary>
    public void SetPlayerInfo(long pid, string? name, string? flag, string? facebookID, int trophy, bool isOpponentDetail, long friendPID, bool isOpponentProfile)
    {
        var players = GolfPlayerManager.Instance;
        var kingdom = KingdomManager.Instance;
        bool isMe = GolfAccountManager.Instance.IsMyPidCheck(pid);
        PID = pid;
        SetMatchBaseObj();

        if (m_labelName.IsAlive())
            m_labelName.Text = isOpponentProfile ? name ?? string.Empty : LocalizeUtility.Localize("Matching_NameHide");
        SafeActive(m_objTrophyInfo, isOpponentDetail);
        if (!isOpponentProfile)
            PhotoManager.Instance.GetPhoto(string.Empty, OnCompletePhoto);
        else if (m_texPlayer.IsAlive())
        {
            m_PhotoID = facebookID ?? string.Empty;
            if (isMe && !ReplayManager.Instance.IsClanReplay)
                PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
            else
                PhotoManager.Instance.GetPhoto(facebookID, OnCompletePhoto);
        }

        if (m_labelTrophy.IsAlive())
            m_labelTrophy.Text = UIUtility.GetNumberChange(trophy);

        string flagID = flag ?? string.Empty;
        if (m_texFlag.IsAlive() && !string.Equals(flagID, m_FlagAssetID, StringComparison.Ordinal))
        {
            SafeUtility.SafeSetFlag(m_texFlag, flagID);
            m_FlagAssetID = flagID;
        }

        bool isKingdom = players.IsKingdomMatch();
        if (isKingdom)
            SafeActive(labelKingdomFee, isMe && kingdom.GetEntryFee() > 0);

        if (players.IsGoldenChallengeMatch())
        {
            SafeActive(m_objGoldenChallengeInfo, isMe);
            SafeActive(m_objTrophyInfo, false);
            SafeActive(m_labelFee, false);
            int wins = GoldenChallengeManager.Instance.winCount;
            if (m_labelGoldenChallengeWinNumber.IsAlive())
                m_labelGoldenChallengeWinNumber.Text = LocalizeUtility.LocalizeFormat(wins >= 2 ? "GoldenChallengeCommon_Wins2" : "GoldenChallengeCommon_Win2", wins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            SafeActive(m_objGoldenChallengeInfo, false);
            SafeActive(m_labelFee, true);
        }

        if (isMe && isKingdom)
        {
            if (kingdom.participationInfo is { } participation)
                SetDivision(participation.DivisionID);
            SafeActive(labelKingdomFee, kingdom.GetEntryFee() > 0);
        }
        else if (!isMe && players.m_listKingdomInfo.Find(k => k is not null && k.PID == pid) is { } info)
        {
            SetDivision(info.DivisionID);
        }

        SetPrevSeasonFrame(pid, isMe);
        SetSponsorship(pid, isMe);
    }

    /// <summary>Puts a delivered picture on the card when it answers the card's current request.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string? facebookID)
    {
        if (tex is null || !m_texPlayer.IsAlive())
            return;
        if (!string.Equals(facebookID ?? string.Empty, m_PhotoID, StringComparison.Ordinal))
            return;
        m_texPlayer.MainTexture = tex;
        m_texPlayer.Enabled = true;
    }

    /// <summary>Puts a delivered division icon, default or not, on the card.</summary>
    public void OnCallbackDivTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (textureKingdomDiv.IsAlive())
            textureKingdomDiv.MainTexture = image as TextureRef;
    }

    /// <summary>Puts a delivered frame on the card when it is the one the card waits for.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texKingdomFrame.IsAlive() && string.Equals(name, m_assetKingdomID, StringComparison.Ordinal))
            texKingdomFrame.MainTexture = obj as TextureRef;
    }

    /// <summary>Withdraws the pending picture and empties picture, icon and frame; the flag stays.</summary>
    public void Clear()
    {
        if (!string.IsNullOrEmpty(m_PhotoID))
        {
            PhotoManager.Instance.Clear(m_PhotoID, OnCompletePhoto);
            m_PhotoID = string.Empty;
        }
        if (m_texPlayer.IsAlive())
        {
            // An emptied picture slot draws nothing rather than a flat white box.
            m_texPlayer.MainTexture = null;
            m_texPlayer.Enabled = false;
        }
        if (textureKingdomDiv.IsAlive())
            textureKingdomDiv.MainTexture = null;
        if (texKingdomFrame.IsAlive())
            texKingdomFrame.MainTexture = null;
        m_assetKingdomID = string.Empty;
    }

    private void SetDivision(int divisionID)
    {
        int tier = KingdomManager.GetDivisionTier(divisionID);
        if (FindDivision(divisionID) is not { } row)
            return;
        if (labelKingdomDiv.IsAlive())
            labelKingdomDiv.Text = KingdomManager.GetDivisionNameWithoutLevel(divisionID);
        if (textureKingdomDiv.IsAlive())
            ResourceManager.GetKingdomDivisionIcon(AssetManager.Instance.GetFullAssetNameFromLookup(row.DivisionIconID), OnCallbackDivTexture);
        // A division above the last whole tier shows as the top tier.
        int topTier = KingdomManager.MaxDivisionTier();
        if (objTier.Length >= topTier)
        {
            for (int i = 0; i < objTier.Length; i++)
                SafeActive(objTier[i], i == Math.Min(tier, topTier) - 1);
        }
        int level = KingdomManager.GetDivisionLevel(divisionID);
        if (level >= 1 && level <= spriteKingdomLevel.Length)
        {
            for (int i = 0; i < spriteKingdomLevel.Length; i++)
                SafeActive(spriteKingdomLevel[i], i == level - 1);
        }
        if (labelKingdomDiv.IsAlive() && TierColor(tier) is { } color)
        {
            foreach (var sprite in spriteKingdomLevel)
            {
                if (sprite.IsAlive())
                    sprite.Color = color;
            }
            labelKingdomDiv.Color = color;
        }
    }

    private Color? TierColor(int tier) => tier switch
    {
        1 => m_tier1,
        2 => m_tier2,
        3 => m_tier3,
        4 => m_tier4,
        5 => m_tier5,
        6 => m_tier6,
        _ => null,
    };

    private void SetPrevSeasonFrame(long pid, bool isMe)
    {
        if (!texKingdomFrame.IsAlive())
            return;
        int divisionID = isMe
            ? KingdomManager.Instance.GetPrevSeasonDivisionID()
            : GolfPlayerManager.Instance.m_listOtherInfo.Find(o => o is not null && o.PID == pid)?.PrevKingdomDivisionID ?? 0;
        if (FindDivision(divisionID) is not { } row)
            return;
        m_assetKingdomID = AssetManager.Instance.GetFullAssetNameFromLookup(row.SeasonRewardPhotoFrame);
        ResourceManager.GetProfileFrame(m_assetKingdomID, OnKingdomFrameTexture);
    }

    private void SetSponsorship(long pid, bool isMe)
    {
        var sponsor = SponsorSystemManager.Instance;
        if (!sponsor.IsMaxUnlockStageExeeded())
        {
            SafeActive(m_attachedSponsorShipRoot, false);
            SafeActive(m_attachSponsorActivate, false);
            return;
        }

        var golfer = isMe ? null : GolfPlayerManager.Instance.GetPlayer(pid);
        if (DataManager.Instance.GetSponsorShipConfig<int>("ShowEquippedSponsorshipInMatchOnOff") == 1)
        {
            SafeActive(m_attachedSponsorShipRoot, true);
            var list = isMe ? SponsorShipManager.Instance.GetAttachedSponsorshipInfos() : golfer?.m_listSponsorShipInfos;
            if (list is not null)
            {
                foreach (var slot in m_attachedSponsorShip)
                    slot?.SetUI(list.Find(s => s is not null && s.SponsorshipType == (byte)slot.Type));
            }
        }
        else
        {
            SafeActive(m_attachedSponsorShipRoot, false);
        }

        var players = GolfPlayerManager.Instance;
        bool active = false;
        if (!players.IsGoldenChallengeMatch() && !players.IsTournamentMatch())
        {
            active = isMe
                ? (int)sponsor.Config("ShowMySponsorActiveInfoOnOff") == 1 && sponsor.IsSponsorActive()
                : (int)sponsor.Config("ShowOpponentSponsorActiveInfoOnOff") == 1 && golfer is { m_isSponSorActiveInfo: true };
        }
        SafeActive(m_attachSponsorActivate, active);
    }

    internal static CRefKingdomDivision? FindDivision(int divisionID) =>
        divisionID is > 0 and <= byte.MaxValue ? CReferenceManager.Instance.FindRefKingdomDivision((byte)divisionID) : null;

    internal static void SafeActive(SceneObject? obj, bool state)
    {
        if (obj.IsAlive())
            obj.SetActive(state);
    }

    internal static void SafeActive(Component? component, bool state)
    {
        if (component.IsAlive())
            component.SceneObject.SetActive(state);
    }
}

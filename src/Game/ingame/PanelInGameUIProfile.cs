using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

/// <summary>
/// A player's card on the match screen: photo in its season frame, name, trophies or golden-challenge wins, sponsor
/// mark, kingdom division, shot and turn numbers, the turn clock and the waiting mark; a tap on the photo opens the
/// player's profile.
/// </summary>
public class PanelInGameUIProfile : SceneBehaviourObject
{
    public ClipPlayer? m_aniProfile;
    public UITexture? m_texPlayer;
    public UITexture? m_texKingdomFrame;
    public UIObjectTimer? m_objTimer;
    public SceneObject? m_Waiting;
    public UILabel? m_labelName;
    public UILabel? m_labelTrophy;
    public UILabel? m_labelGoldenChallengeWins;
    public UILabel? m_labelTurn;
    public SceneObject? m_sponsorIcon;
    public SceneObject? m_objTexture;
    public SceneObject? m_objBack;
    public SceneObject? m_objInfoNormalBase;
    public SceneObject? m_objInfoGoldenChallengeBase;
    public SceneObject? m_objInfoKingdomBase;
    public UILabel? labelKingdomDiv;
    public UITexture? textureKingdomDiv;
    public UISprite?[] spriteKingdomLevel = [];
    public SceneObject?[] objKingdomTier = [];
    public Color m_tier1 = Color.White;
    public Color m_tier2 = Color.White;
    public Color m_tier3 = Color.White;
    public Color m_tier4 = Color.White;
    public Color m_tier5 = Color.White;
    public Color m_tier6 = Color.White;
    public SceneObject? goShotNumber_Normal;
    public SceneObject? goShotNumber_Arena;
    public UILabel? labelShotNumber;

    /// <summary>The player shown; 0 when the card is empty.</summary>
    public long m_PID;

    /// <summary>The photo's social id or picture address; empty when none.</summary>
    public string m_FacebookID = string.Empty;

    /// <summary>The full asset name of the season frame being loaded; empty when none.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    // Only the latest division icon asked for may land on the card.
    private string m_divisionIconRequest = string.Empty;

    /// <summary>The player shown; 0 when the card is empty.</summary>
    public long PID => m_PID;

    /// <summary>The card shows a player.</summary>
    public bool ValidProfile() => m_PID > 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_objTexture, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objBack, OnClickFunction);
    }

    /// <summary>Fills the card from <paramref name="player"/>, or empties and hides it for no one.</summary>
    public void SetProfile(GolfPlayer? player)
    {
        if (player is null)
        {
            m_PID = 0;
            m_FacebookID = string.Empty;
            SetActive(false);
            return;
        }
        var players = GolfPlayerManager.Instance;
        m_PID = player.m_PID;
        m_FacebookID = player.FacebookID ?? string.Empty;
        bool mine = GolfAccountManager.Instance.IsMyPidCheck(m_PID);
        if (m_labelName is not null)
            m_labelName.Text = player.PlayerName;

        if (players.IsGoldenChallengeMatch())
        {
            if (players.WinCountInfo.Find(w => w is not null && w.PID == m_PID) is { } wins && m_labelGoldenChallengeWins is not null)
            {
                var key = wins.WinCount > 1 ? "GoldenChallengeCommon_Wins" : "GoldenChallengeCommon_Win";
                m_labelGoldenChallengeWins.Text = LocalizeUtility.LocalizeFormat(key, wins.WinCount);
                UITools.SetActive(m_labelGoldenChallengeWins.SceneObject, true);
            }
            UITools.SetActive(m_labelTrophy?.SceneObject, false);
        }
        else
        {
            UITools.SetActive(m_labelGoldenChallengeWins?.SceneObject, false);
            if (m_labelTrophy is not null)
            {
                m_labelTrophy.Text = UIUtility.GetNumberChange(player.m_Trophy);
                UITools.SetActive(m_labelTrophy.SceneObject, true);
            }
        }

        bool sponsor = _SponsorShown(player, mine);
        UITools.SetActive(m_sponsorIcon, sponsor);
        _SetKingdomDivision(players.m_listKingdomInfo.Find(k => k is not null && k.PID == m_PID)?.DivisionID ?? 0);
        _SetShotNumber();
        _RequestPhoto(mine);
        _RequestSeasonFrame(players.m_listOtherInfo.Find(o => o is not null && o.PID == m_PID)?.PrevKingdomDivisionID ?? 0);
        SetInfoType(players, sponsor);
        SetTurn(0);
    }

    /// <summary>Empties the card, withdrawing a photo still on its way.</summary>
    public void Clear()
    {
        m_PID = 0;
        if (m_FacebookID.Length > 0)
        {
            PhotoManager.Instance_noneCreate?.Clear(m_FacebookID, OnCompletePhoto);
            m_FacebookID = string.Empty;
        }
        if (m_texPlayer is not null)
            m_texPlayer.MainTexture = null;
        if (m_texKingdomFrame is not null)
            m_texKingdomFrame.MainTexture = null;
        m_assetKingdomFrameID = string.Empty;
        m_divisionIconRequest = string.Empty;
    }

    /// <summary>Shows <paramref name="turn"/> when <paramref name="id"/> is the card's player.</summary>
    public void UpdateTurnData(long id, int turn)
    {
        if (id == m_PID)
            SetTurn(turn);
    }

    /// <summary>Writes the arena shot number: current round "/" the match's last round.</summary>
    public void UpdateArenaData()
    {
        if (labelShotNumber is not null)
            labelShotNumber.Text = _ShotNumber(GolfPlayerManager.Instance);
    }

    /// <summary>Shows or hides the waiting mark; showing it stops the clock.</summary>
    public void SetVisibleWating(bool isVisible)
    {
        if (m_PID < 1)
            return;
        UITools.SetActive(m_Waiting, isVisible);
        if (isVisible)
            ClearTimer();
    }

    /// <summary>Starts the turn clock and takes the waiting mark away.</summary>
    public void ActivateTimer()
    {
        if (m_PID <= 0 || m_objTimer is null)
            return;
        m_objTimer.Activate();
        UITools.SetActive(m_Waiting, false);
    }

    public void UpdateTimer()
    {
        if (m_PID > 0)
            m_objTimer?.UpdateTimer();
    }

    public void ClearTimer()
    {
        if (m_PID > 0)
            m_objTimer?.Clear();
    }

    /// <summary>Plays the card's clip forwards from its start or backwards from its end.</summary>
    public void SetPlay(bool isForward)
    {
        if (m_PID <= 0 || m_aniProfile?.DefaultClip is not { } clip || !_activeInHierarchy)
            return;
        AniUtility.SetPlay(m_aniProfile, clip.Name, isForward);
    }

    /// <summary>Rewinds the card's clip to its first frame.</summary>
    public void ResetProfile()
    {
        if (m_PID <= 0 || m_aniProfile?.DefaultClip is not { } clip)
            return;
        AniUtility.Reset(m_aniProfile, clip.Name, 0f);
    }

    /// <summary>A tap on the photo or the card: the own profile at once, another player's asked of the server; nothing while watching a replay or in a golden challenge.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var players = GolfPlayerManager.Instance;
        if (players.IsReplayMatch() || players.IsGoldenChallengeMatch())
            return;
        var account = GolfAccountManager.Instance;
        if (account.IsMyPidCheck(m_PID))
            TemplateManager.panelPopupProfile?.Show(account.GetProfileData(), true);
        else if (m_PID != 0)
            GolfNetworkManager.Instance.SendProfileInfoReq(m_PID, EProfileSceneType.InGame);
    }

    /// <summary>As a tap on the photo.</summary>
    public void OnClickProfile() => OnClickFunction(m_objTexture ?? _sceneObject);

    /// <summary>A photo arrived; one for another player than the card's is dropped.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is null || m_texPlayer is null || textureURL != m_FacebookID)
            return;
        m_texPlayer.MainTexture = tex;
    }

    /// <summary>A season frame arrived; one other than the frame last asked for is dropped.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame is null || name != m_assetKingdomFrameID)
            return;
        if (obj is TextureRef texture)
            m_texKingdomFrame.MainTexture = texture;
    }

    /// <summary>A division icon arrived; only the one last asked for is put on the card.</summary>
    public void OnCallbackDivTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        // A slow icon of the card's previous player must not land on the current one.
        if (textureKingdomDiv is null || name != m_divisionIconRequest)
            return;
        if (image is TextureRef texture)
            textureKingdomDiv.MainTexture = texture;
    }

    /// <summary>Chooses the info root of the match kind; the sponsor mark stays as decided except in kingdom matches.</summary>
    public void SetInfoType(GolfPlayerManager players, bool sponsor)
    {
        ArgumentNullException.ThrowIfNull(players);
        bool golden = players.IsGoldenChallengeMatch();
        bool kingdom = !golden && players.m_MatchType == CommonDefine.MatchTypes.Kingdom;
        UITools.SetActive(m_objInfoNormalBase, !golden && !kingdom);
        UITools.SetActive(m_objInfoGoldenChallengeBase, golden);
        UITools.SetActive(m_objInfoKingdomBase, kingdom);
        UITools.SetActive(m_sponsorIcon, !kingdom && sponsor);
    }

    /// <summary>The turn label: the number alone.</summary>
    public void SetTurn(int turn)
    {
        if (m_labelTurn is not null)
            m_labelTurn.Text = Utility.SafeStringFormat("{0}", turn);
    }

    private static bool _SponsorShown(GolfPlayer player, bool mine)
    {
        var sponsor = SponsorSystemManager.Instance;
        if (!sponsor.IsMaxUnlockStageExeeded())
            return false;
        var key = mine ? "ShowMySponsorActiveInfoOnOff" : "ShowOpponentSponsorActiveInfoOnOff";
        return (int)sponsor.Config(key) == 1 && player.m_isSponSorActiveInfo;
    }

    private void _SetKingdomDivision(int divisionID)
    {
        if (divisionID <= 0)
            return;
        int tier = KingdomManager.GetDivisionTier(divisionID);
        if (divisionID > byte.MaxValue || CReferenceManager.Instance.FindRefKingdomDivision((byte)divisionID) is not { } row)
            return;
        if (labelKingdomDiv is not null)
            labelKingdomDiv.Text = KingdomManager.GetDivisionNameWithoutLevel(divisionID);
        if (textureKingdomDiv is not null)
        {
            m_divisionIconRequest = AssetManager.Instance_noneCreate?.GetFullAssetNameFromLookup(row.DivisionIconID) ?? row.DivisionIconID ?? string.Empty;
            ResourceManager.GetKingdomDivisionIcon(m_divisionIconRequest, OnCallbackDivTexture);
        }
        // A division above the last whole tier shows as the top tier.
        int topTier = KingdomManager.MaxDivisionTier();
        if (objKingdomTier.Length >= topTier)
        {
            for (var i = 0; i < objKingdomTier.Length; i++)
                UITools.SetActive(objKingdomTier[i], i == Math.Min(tier, topTier) - 1);
        }
        int level = KingdomManager.GetDivisionLevel(divisionID) - 1;
        if (level >= 0 && level < spriteKingdomLevel.Length)
        {
            for (var i = 0; i < spriteKingdomLevel.Length; i++)
                UITools.SetActive(spriteKingdomLevel[i]?.SceneObject, i == level);
        }
        if (labelKingdomDiv is null || _TierColour(tier) is not { } colour)
            return;
        foreach (var mark in spriteKingdomLevel)
        {
            if (mark is not null)
                mark.Color = colour;
        }
        labelKingdomDiv.Color = colour;
    }

    private Color? _TierColour(int tier) => tier switch
    {
        1 => m_tier1,
        2 => m_tier2,
        3 => m_tier3,
        4 => m_tier4,
        5 => m_tier5,
        6 => m_tier6,
        _ => null,
    };

    private void _SetShotNumber()
    {
        bool arena = PanelInGameUI.IsArenaPlay();
        UITools.SetActive(goShotNumber_Arena, arena);
        UITools.SetActive(goShotNumber_Normal, !arena);
        if (arena)
            UpdateArenaData();
    }

    private static string _ShotNumber(GolfPlayerManager players) => Utility.SafeStringFormat("{0}/{1}", players.CurrRound, players.MaxRound);

    private void _RequestPhoto(bool mine)
    {
        if (m_texPlayer is null)
            return;
        if (mine && !ReplayManager.Instance.IsClanReplay)
            PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
        else
            PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
    }

    private void _RequestSeasonFrame(int prevDivisionID)
    {
        if (KingdomPictures.FrameAssetOf(prevDivisionID) is not { } frame)
            return;
        m_assetKingdomFrameID = frame;
        ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
    }
}

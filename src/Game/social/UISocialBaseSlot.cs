using GolfGame.Game.Modes;
using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Social;

/// <summary>
/// One recycled row of a social tab: number, name, trophies, photo, kingdom-division frame and a state line that
/// reads the online state, the time since last seen, or a fixed message.
/// </summary>
/// <remarks>Main thread only; the last-seen routine runs in the row's frames.</remarks>
public class UISocialBaseSlot : SceneBehaviourObject
{
    /// <summary>The row number (index + 1).</summary>
    public UILabel? m_labelNumber;

    /// <summary>The profile photo.</summary>
    public UITexture? m_texFriend;

    /// <summary>The kingdom-division photo frame.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The player name.</summary>
    public UILabel? m_labelName;

    /// <summary>The state line.</summary>
    public UILabel? m_labelState;

    /// <summary>The trophies.</summary>
    public UILabel? m_lableTrophy;

    /// <summary>The state line's colour for offline, last-seen and message texts.</summary>
    public Color m_coOffline = new(0.345f, 0.4392f, 0.5686f, 1f);

    /// <summary>The state line's colour for online states.</summary>
    public Color m_coOnline = new(0.4039f, 0.6431f, 0.9725f, 1f);

    /// <summary>The running last-seen routine.</summary>
    public IEnumerator? m_ConnectTimeCheckRoutine;

    /// <summary>The shown entry's index in its list.</summary>
    public int m_RealIndex;

    /// <summary>The moment the last-seen text counts from; none for an online state or a message.</summary>
    public DateTime? m_ConnectTime;

    /// <summary>The shown entry's player id.</summary>
    public long m_PID;

    /// <summary>The social id whose photo is shown; empty when none.</summary>
    public string m_FacebookID = string.Empty;

    /// <summary>The full asset name of the frame being loaded; empty when none.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    /// <summary>The term shown instead of the last-seen text; empty when none.</summary>
    public string m_StateMsg = string.Empty;

    /// <summary>The argument of <see cref="m_StateMsg"/> on the invitations tab.</summary>
    public string m_StateMsgData = string.Empty;

    /// <summary>The row's tab.</summary>
    public CommonDefine.SocialFriendTabTypes m_TabType;

    /// <summary>Whole hours since <see cref="m_ConnectTime"/>, as last computed.</summary>
    public int m_SpanHours;

    // The state-line kind of the last fill, read by the language callback.
    private EFriendState m_State;
    private Action? m_StateTextCallback;

    /// <summary>The shown entry's player id.</summary>
    public long PID => m_PID;

    /// <summary>The shown entry's index in its list.</summary>
    public int RealIndex => m_RealIndex;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        OnAwake();
    }

    /// <summary>Runs once at creation.</summary>
    public virtual void OnAwake()
    {
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        OnActiveSlot();
    }

    /// <summary>Runs whenever the row becomes active and after a fill: (re)starts the last-seen routine for a connect time.</summary>
    public virtual void OnActiveSlot()
    {
        if (m_ConnectTime is { } connectTime && m_labelState.IsAlive())
            UtilRoutine.PlayRoutine(ref m_ConnectTimeCheckRoutine, ConnectTimeCheckRoutine(connectTime), this);
    }

    /// <summary>Takes the entry at <paramref name="realIndex"/>: its number and the object's name.</summary>
    public virtual void UpdateItem(int realIndex)
    {
        m_RealIndex = realIndex;
        _sceneObject.Name = realIndex.ToString(CultureInfo.InvariantCulture);
        if (m_labelNumber.IsAlive())
            m_labelNumber.Text = (realIndex + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the row; a message replaces the state, an online state shows in the online colour, otherwise the time since <paramref name="connectTime"/>.</summary>
    public virtual void SetBaseInfo(CommonDefine.SocialFriendTabTypes type, string? name, int trophy, string? faceboolID, EFriendState state,
        DateTime connectTime, int preKingdomDivisionID, bool isEnable, string? stateMag, string? stateMsgData)
    {
        m_StateMsg = stateMag ?? string.Empty;
        m_StateMsgData = stateMsgData ?? string.Empty;
        m_TabType = type;
        m_SpanHours = 0;
        m_State = state;
        if (m_labelName.IsAlive())
            m_labelName.Text = name ?? string.Empty;
        if (m_lableTrophy.IsAlive())
            m_lableTrophy.Text = UIUtility.GetNumberChange(trophy);
        m_FacebookID = faceboolID ?? string.Empty;
        PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
        if (KingdomPictures.FrameAssetOf(preKingdomDivisionID) is { } frame)
        {
            m_assetKingdomFrameID = frame;
            ResourceManager.GetProfileFrame(m_assetKingdomFrameID, OnKingdomFrameTexture);
        }
        if (m_labelState.IsAlive())
        {
            bool isOnline = state is EFriendState.Playing or EFriendState.InMenu;
            if (m_StateMsg.Length == 0 && isOnline)
            {
                m_ConnectTime = null;
                m_labelState.Color = m_coOnline;
                UtilRoutine.ClearRoutine(ref m_ConnectTimeCheckRoutine, this);
            }
            else if (m_StateMsg.Length == 0)
            {
                m_ConnectTime = connectTime;
            }
            else
            {
                // A recycled row's last-seen routine must not write over the message.
                m_ConnectTime = null;
                m_labelState.Color = m_coOffline;
                UtilRoutine.ClearRoutine(ref m_ConnectTimeCheckRoutine, this);
            }
            m_StateTextCallback ??= _ShowStateText;
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_StateTextCallback);
        }
        if (isEnable && _activeInHierarchy)
            OnActiveSlot();
    }

    private void _ShowStateText()
    {
        if (!m_labelState.IsAlive())
            return;
        if (m_StateMsg.Length == 0)
        {
            if (m_State is EFriendState.Playing or EFriendState.InMenu)
                m_labelState.Text = LocalizeUtility.Localize(Utility.SafeStringFormat("FriendState_{0}", m_State.ToString()));
            else if (m_ConnectTime is not null)
                m_labelState.Text = FriendManager.GetStateLabel(m_TabType, m_SpanHours);
            return;
        }
        if (m_TabType == CommonDefine.SocialFriendTabTypes.GiftBox)
            m_labelState.Text = LocalizeUtility.Localize(m_StateMsg);
        else if (m_TabType == CommonDefine.SocialFriendTabTypes.Invites)
            m_labelState.Text = LocalizeUtility.LocalizeFormat(m_StateMsg, m_StateMsgData);
    }

    /// <summary>Hands the photo request back and removes photo and frame.</summary>
    public virtual void Clear()
    {
        if (m_FacebookID.Length > 0)
        {
            PhotoManager.Instance.Clear(m_FacebookID, OnCompletePhoto);
            m_FacebookID = string.Empty;
        }
        if (m_texFriend.IsAlive())
            m_texFriend.MainTexture = null;
        m_assetKingdomFrameID = string.Empty;
        if (m_texKingdomFrame.IsAlive())
            m_texKingdomFrame.MainTexture = null;
    }

    /// <summary>Puts the photo on when it is still this row's.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is not null && m_texFriend.IsAlive() && StringUtility.IsEqual(m_FacebookID, textureURL))
            m_texFriend.MainTexture = tex;
    }

    /// <summary>Puts the frame on when it is still the one asked for.</summary>
    public void OnKingdomFrameTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texKingdomFrame.IsAlive() && name == m_assetKingdomFrameID && obj is TextureRef texture)
            m_texKingdomFrame.MainTexture = texture;
    }

    /// <summary>Counts the time since <paramref name="connectTime"/> once a second until stopped; ends for a time not in the past.</summary>
    public IEnumerator ConnectTimeCheckRoutine(DateTime connectTime)
    {
        if (m_labelState.IsAlive())
            m_labelState.Color = m_coOffline;
        var span = CNetworkManager.Instance.ServerTime - connectTime;
        while (true)
        {
            if (span <= TimeSpan.Zero)
            {
                m_ConnectTimeCheckRoutine = null;
                yield break;
            }
            if (m_labelState.IsAlive())
                m_labelState.Text = FriendManager.GetStateLabel(m_TabType, m_SpanHours);
            yield return new WaitSeconds(1f);
            span = CNetworkManager.Instance.ServerTime - connectTime;
            m_SpanHours = (int)span.TotalHours;
        }
    }
}

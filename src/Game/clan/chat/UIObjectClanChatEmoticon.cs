using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>An emoticon entry: the author and the sprite "Emoticon" followed by the entry's two-digit number, with the member menu.</summary>
public class UIObjectClanChatEmoticon : UIObjectClanChatMemberSlot
{
    /// <summary>The sprite names of the chat's emoticons start with this.</summary>
    public const string SpritePrefix = "Emoticon";

    /// <summary>The emoticon's picture.</summary>
    public UITexture? m_texEmoticon;

    /// <summary>The emoticon's name, where no picture is drawn.</summary>
    public UILabel? m_labelEmoticon;

    /// <summary>The sprite name the entry shows.</summary>
    public string SpriteName { get; private set; } = string.Empty;

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        if (IsMine)
            SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize("ClanChatting_Me"));
        SpriteName = SpritePrefix + _info.Message;
        var picture = ResourceManager.GetEmoticonIcon(SpriteName);
        if (m_texEmoticon is not null)
        {
            m_texEmoticon.MainTexture = picture;
            m_texEmoticon.SceneObject.SetActive(picture is not null);
        }

        SafeUtility.SafeSetData(m_labelEmoticon, picture is null ? SpriteName : string.Empty);
    }
}

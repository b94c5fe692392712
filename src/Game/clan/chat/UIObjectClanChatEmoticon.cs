using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>An emoticon entry: the author and the sprite "Emoticon" followed by the entry's two-digit number, with the member menu.</summary>
public class UIObjectClanChatEmoticon : UIObjectClanChatMemberSlot
{
    /// <summary>The sprite names of the chat's emoticons start with this.</summary>
    public const string SpritePrefix = "Emoticon";

    /// <summary>One layout of an emoticon entry: the member parts, the emoticon's bubble and its picture.</summary>
    [ClonedByValue]
    public sealed class ChatEmoticon : ChatLook
    {
        /// <summary>The emoticon's picture.</summary>
        public UITexture? spIcon;

        /// <summary>The emoticon's name, where no picture is drawn.</summary>
        public UILabel? labelEmoticon;

        /// <summary>The emoticon's bubble, which toggles the member menu.</summary>
        public SceneObject? BtnMsg;
    }

    /// <summary>The layouts of other members' emoticons and of the player's own.</summary>
    public ChatEmoticon ChatOther = new(), ChatMine = new();

    /// <summary>The layout in use.</summary>
    public ChatEmoticon? m_curChat;

    /// <summary>The emoticon's picture in the layout in use.</summary>
    public UITexture? m_texEmoticon => m_curChat?.spIcon;

    /// <summary>The emoticon's name in the layout in use.</summary>
    public UILabel? m_labelEmoticon => m_curChat?.labelEmoticon;

    /// <inheritdoc />
    protected override ChatLook OtherLook => ChatOther;

    /// <inheritdoc />
    protected override ChatLook MineLook => ChatMine;

    /// <inheritdoc />
    public override ChatLook? CurrentLook
    {
        get => m_curChat;
        protected set => m_curChat = value as ChatEmoticon;
    }

    /// <inheritdoc />
    protected override SceneObject? BubbleOf(ChatLook look) => (look as ChatEmoticon)?.BtnMsg ?? base.BubbleOf(look);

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
        if (m_texEmoticon is { } icon)
        {
            icon.MainTexture = picture;
            icon.SceneObject.SetActive(picture is not null);
        }

        SafeUtility.SafeSetData(m_labelEmoticon, picture is null ? SpriteName : string.Empty);
    }
}

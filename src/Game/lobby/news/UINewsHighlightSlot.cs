using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Lobby.News;

/// <summary>A highlight item of the news carousel: picture, title, message and link button.</summary>
public class UINewsHighlightSlot : UINewsSlot
{
    /// <summary>The title part.</summary>
    public SceneObject? m_slotPartsTitle;

    /// <summary>The picture.</summary>
    public UITexture? m_textureHighlight;

    /// <summary>The picture's button.</summary>
    public SceneObject? m_btnTextureHighlight;

    /// <summary>The link button.</summary>
    public SceneObject? m_BtnHighlight;

    /// <summary>The link button's label.</summary>
    public UILabel? m_labelHighlight;

    /// <inheritdoc />
    protected override UITexture? Texture => m_textureHighlight;

    /// <inheritdoc />
    protected override SceneObject? TextureButton => m_btnTextureHighlight;

    /// <inheritdoc />
    protected override SceneObject? Button => m_BtnHighlight;

    /// <inheritdoc />
    protected override UILabel? ButtonLabel => m_labelHighlight;

    /// <summary>Shows a highlight item; anything else, or a slot missing a part, is left as it is.</summary>
    public void SetSlotData(CNewsInfo? item)
    {
        if (item is not { DisplayType: ENewsDisplayType.Highlight } || m_slotPartsTable is null || m_slotPartsImage is null || m_slotPartsTitle is null
            || m_slotPartsMsg is null || m_slotPartsButton is null || m_textureHighlight is null || m_labelNewsBoxTitle is null || m_labelNewsBoxMsg is null
            || m_BtnHighlight is null || m_labelHighlight is null)
            return;
        m_newsInfo = item;
        m_slotPartsImage.SetActive(true);
        if (item.ImageCheck)
            RestartDownload(false);
        if (TextRow() is { } row)
        {
            SetPart(m_slotPartsTitle, m_labelNewsBoxTitle, row.NewsBoxTitleKey);
            SetPart(m_slotPartsMsg, m_labelNewsBoxMsg, row.NewsBoxMsgKey);
        }
        SetButton();
        RepositionLater();
    }
}

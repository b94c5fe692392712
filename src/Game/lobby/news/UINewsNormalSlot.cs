using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby.News;

/// <summary>A normal item of the news list: lines, picture, title with its age, message and link button.</summary>
public class UINewsNormalSlot : UINewsSlot
{
    /// <summary>The top line.</summary>
    public SceneObject? m_slotPartsTopLine;

    /// <summary>The title and date part.</summary>
    public SceneObject? m_slotPartsTitleAndDate;

    /// <summary>The bottom line.</summary>
    public SceneObject? m_slotPartsBottomLine;

    /// <summary>The age of the item.</summary>
    public UILabel? m_labelStartTime;

    /// <summary>The picture.</summary>
    public UITexture? m_textureNormal;

    /// <summary>The picture's button.</summary>
    public SceneObject? m_btnTextureNormal;

    /// <summary>The link button.</summary>
    public SceneObject? m_BtnNormal;

    /// <summary>The link button's label.</summary>
    public UILabel? m_labelNormal;

    /// <inheritdoc />
    protected override UITexture? Texture => m_textureNormal;

    /// <inheritdoc />
    protected override SceneObject? TextureButton => m_btnTextureNormal;

    /// <inheritdoc />
    protected override SceneObject? Button => m_BtnNormal;

    /// <inheritdoc />
    protected override UILabel? ButtonLabel => m_labelNormal;

    /// <summary>Shows a normal item; anything else, or a slot missing a part, is left as it is.</summary>
    public void SetSlotParts(CNewsInfo? item)
    {
        if (item is not { DisplayType: ENewsDisplayType.Normal } || m_slotPartsTable is null || m_slotPartsTopLine is null || m_slotPartsImage is null
            || m_slotPartsTitleAndDate is null || m_slotPartsMsg is null || m_slotPartsButton is null || m_slotPartsBottomLine is null
            || m_textureNormal is null || m_labelNewsBoxTitle is null || m_labelNewsBoxMsg is null || m_labelStartTime is null || m_BtnNormal is null || m_labelNormal is null)
            return;
        m_newsInfo = item;
        m_slotPartsTopLine.SetActive(true);
        m_slotPartsImage.SetActive(item.ImageCheck);
        if (item.ImageCheck)
            RestartDownload(true);
        m_slotPartsTitleAndDate.SetActive(true);
        m_labelStartTime.Text = NewsLink.GetTime(CNetworkManager.Instance.ServerTime, item.StartTime);
        if (TextRow() is { } row)
        {
            m_labelNewsBoxTitle.Text = row.NewsBoxTitleKey is null or "0" ? string.Empty : LocalizeUtility.Localize(row.NewsBoxTitleKey);
            SetPart(m_slotPartsMsg, m_labelNewsBoxMsg, row.NewsBoxMsgKey);
        }
        else
        {
            m_labelNewsBoxTitle.Text = string.Empty;
            SetPart(m_slotPartsMsg, m_labelNewsBoxMsg, null);
        }
        SetButton();
        m_slotPartsBottomLine.SetActive(true);
        RepositionLater();
    }
}

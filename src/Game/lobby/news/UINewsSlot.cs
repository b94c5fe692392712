using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.News;

/// <summary>What the two news slots share: the item, its parts, its picture download and its link.</summary>
public abstract class UINewsSlot : SceneBehaviourObject
{
    /// <summary>The table holding the parts.</summary>
    public UITable? m_slotPartsTable;

    /// <summary>The picture part.</summary>
    public SceneObject? m_slotPartsImage;

    /// <summary>The message part.</summary>
    public SceneObject? m_slotPartsMsg;

    /// <summary>The button part.</summary>
    public SceneObject? m_slotPartsButton;

    /// <summary>The title label.</summary>
    public UILabel? m_labelNewsBoxTitle;

    /// <summary>The message label.</summary>
    public UILabel? m_labelNewsBoxMsg;

    /// <summary>The item shown.</summary>
    public CNewsInfo? m_newsInfo;

    private IEnumerator? m_downloadRoutine;
    private IEnumerator? m_repositionRoutine;

    /// <summary>The picture.</summary>
    protected abstract UITexture? Texture { get; }

    /// <summary>The picture's button.</summary>
    protected abstract SceneObject? TextureButton { get; }

    /// <summary>The link button.</summary>
    protected abstract SceneObject? Button { get; }

    /// <summary>The link button's label.</summary>
    protected abstract UILabel? ButtonLabel { get; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(Button, OnClick);
        ButtonEventUtility.SetSafeClickEvent(TextureButton, OnClick);
    }

    /// <summary>A tap on the button or the picture runs the item's link.</summary>
    public void OnClick(SceneObject go) => NewsLink.Run(m_newsInfo);

    /// <summary>Starts the picture's download again.</summary>
    protected void RestartDownload(bool toOrigin) =>
        UtilRoutine.PlayRoutine(ref m_downloadRoutine, NewsLink.DownloadAndSetImageTexture(m_newsInfo?.ImageURL, Texture, toOrigin), this);

    /// <summary>The item's text row; null without one.</summary>
    protected CRefNewsData? TextRow() => m_newsInfo is null ? null : CReferenceManager.Instance.FindRefNewsData(m_newsInfo.MessageLocalID);

    /// <summary>Shows the button part with its caption for a linked item, hides it otherwise.</summary>
    protected void SetButton()
    {
        bool linked = m_newsInfo is { Type: not ENewsType.None };
        m_slotPartsButton?.SetActive(linked);
        if (linked && ButtonLabel is not null)
            ButtonLabel.Text = NewsLink.ButtonText(m_newsInfo!);
    }

    /// <summary>Repositions the parts one frame later.</summary>
    protected void RepositionLater() => UtilRoutine.PlayRoutine(ref m_repositionRoutine, Reposition(), this);

    /// <summary>A message part: hidden and empty for "0", else shown with the key's text.</summary>
    protected static void SetPart(SceneObject? part, UILabel? label, string? key)
    {
        bool none = key is null or "0";
        part?.SetActive(!none);
        if (label is not null)
            label.Text = none ? string.Empty : LocalizeUtility.Localize(key);
    }

    private IEnumerator Reposition()
    {
        yield return null;
        m_slotPartsTable?.Reposition();
        m_repositionRoutine = null;
    }
}

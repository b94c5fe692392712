using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Assets.Web;

/// <summary>Shows one bundle picture on a texture widget; the widget is hidden while there is no picture.</summary>
public sealed class AssetLoaderImage : ScriptComponent
{
    /// <summary>The texture widget to fill; the one on this object when none is set.</summary>
    public UITexture? texTarget;

    /// <summary>The bundle picture being shown, or none.</summary>
    public string? m_filename;

    /// <summary>Size the widget to the picture's pixel size.</summary>
    public bool m_isMakePixel;

    /// <summary>The scene object of the toolkit panel that encloses the widget.</summary>
    public SceneObject? m_objPanel;

    /// <summary>Ask the panel to rebuild its drawing when the picture arrives.</summary>
    public bool m_updateImmediately;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (texTarget is null)
            texTarget = GetComponent<UITexture>();
        else
            m_objPanel = texTarget.SceneObject.GetComponentInParent<UIPanel>(includeInactive: true)?.SceneObject;
    }

    /// <summary>Shows a bundle picture; until it arrives the asset manager's default stage (no picture) hides the widget.</summary>
    public void SetUIImageWithDefault(AssetDefines.AssetObjectEnum type, string name, int save_type, bool load_first, bool update_immediately, bool makepixel)
    {
        Clear(false);
        Remember(name, update_immediately, makepixel);
        AssetManager.Instance.GetImage(name, OnResCallbackImg, save_type, type, load_first);
    }

    /// <summary>Shows a bundle picture loaded in the background, with no default stage.</summary>
    public void SetUIImageNoDefault(string name, int save_type, bool load_first, bool update_immediately, bool makepixel)
    {
        Clear(false);
        Remember(name, update_immediately, makepixel);
        AssetManager.Instance.LoadImage(name, save_type, OnResCallbackImg, load_first, true);
    }

    /// <summary>Withdraws the current request; with <paramref name="clear_target"/> the widget's picture goes too.</summary>
    public void Clear(bool clear_target)
    {
        if (m_filename is not null)
        {
            AssetManager.Instance_noneCreate?.CancelReserve<AssetManager.delegateImageLoading>(m_filename, OnResCallbackImg, null);
            m_filename = null;
        }
        if (clear_target && texTarget is not null)
            texTarget.MainTexture = null;
    }

    /// <summary>An answer: a picture is shown (a default-stage one until the final one replaces it); none hides the widget.</summary>
    public void OnResCallbackImg(bool is_default, string fullname, TextureRef? tex)
    {
        if (texTarget is null)
            return;
        if (tex is null)
        {
            texTarget.SceneObject.SetActive(false);
            return;
        }
        texTarget.SceneObject.SetActive(true);
        if (m_updateImmediately && m_objPanel is not null)
            m_objPanel.SendMessage("RebuildAllDrawCalls");
        texTarget.MainTexture = tex;
        if (m_isMakePixel)
            texTarget.SetDimensions(tex.Width, tex.Height);
    }

    private void Remember(string name, bool update_immediately, bool makepixel)
    {
        m_filename = name;
        m_updateImmediately = update_immediately;
        m_isMakePixel = makepixel;
    }
}

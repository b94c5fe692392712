using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The developer's choice of the server group the client talks to, and of the first-match tutorial. Another group
/// wipes the stored settings and the caches when the popup closes: versions and downloads of one group are not
/// valid for another.
/// </summary>
public class PanelServerForceSelect : UIPopupPanel
{
    /// <summary>A group's button with its check mark.</summary>
    [ClonedByValue]
    public sealed class CBtn
    {
        /// <summary>The button.</summary>
        public SceneObject? BtnServer;

        /// <summary>Its check mark, shown while the group is chosen.</summary>
        public SceneObject? objCheck;
    }

    /// <summary>The stored setting of the chosen group.</summary>
    public const string ForceServerKey = "force_server";

    private const string LogTag = "DevTools";

    /// <summary>The development group.</summary>
    public CBtn btnDev = new();

    /// <summary>The quality-assurance group.</summary>
    public CBtn btnQA = new();

    /// <summary>The review group.</summary>
    public CBtn btnReview = new();

    /// <summary>The release group.</summary>
    public CBtn btnRelease = new();

    /// <summary>The tutorial switch.</summary>
    public SceneObject? btnTutorialSkip;

    /// <summary>Shown while the tutorial is skipped.</summary>
    public SceneObject? objTutorialCheck;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnOK;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>Told the chosen group when the popup closes.</summary>
    public Action<EServerGroupType>? m_callBack;

    /// <summary>The group stored when the popup opened.</summary>
    public EServerGroupType m_eBeforeServerType;

    /// <summary>The group chosen now.</summary>
    public EServerGroupType m_eServerType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnDev, btnQA, btnReview, btnRelease })
        {
            if (button.BtnServer is not null)
                ButtonEventUtility.SetSafeClickEvent(button.BtnServer, OnClickFunction);
        }
        if (btnTutorialSkip is not null && objTutorialCheck is not null)
            ButtonEventUtility.SetSafeClickEvent(btnTutorialSkip, OnClickFunction);
        if (btnOK is not null)
            ButtonEventUtility.SetSafeClickEvent(btnOK, OnClickFunction);
        if (btnClose is not null)
            ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickFunction);
    }

    /// <summary>Stores the callback told the chosen group at closing.</summary>
    public void Init(Action<EServerGroupType>? callback) => m_callBack = callback;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_eBeforeServerType = (EServerGroupType)Host.Settings.GetInt(ForceServerKey, (int)EServerGroupType.Dev);
        SelectServer(m_eBeforeServerType);
    }

    /// <summary>Chooses <paramref name="type"/> and shows its check mark alone; the group chosen already changes nothing.</summary>
    public void SelectServer(EServerGroupType type)
    {
        if (type == m_eServerType)
            return;
        m_eServerType = type;
        foreach (var button in new[] { btnDev, btnQA, btnReview, btnRelease })
            button.objCheck?.SetActive(false);
        var chosen = type switch
        {
            EServerGroupType.Dev => btnDev,
            EServerGroupType.QA => btnQA,
            EServerGroupType.Review => btnReview,
            EServerGroupType.Release => btnRelease,
            _ => null,
        };
        chosen?.objCheck?.SetActive(true);
    }

    /// <summary>The group buttons choose their group, the switch toggles the tutorial, OK and close close.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        if (obj == btnDev.BtnServer)
            SelectServer(EServerGroupType.Dev);
        else if (obj == btnQA.BtnServer)
            SelectServer(EServerGroupType.QA);
        else if (obj == btnReview.BtnServer)
            SelectServer(EServerGroupType.Review);
        else if (obj == btnRelease.BtnServer)
            SelectServer(EServerGroupType.Release);
        else if (obj == btnTutorialSkip && objTutorialCheck is not null)
        {
            bool skipped = objTutorialCheck.ActiveSelf;
            CommonDefine.IsTutorialSkip = !skipped;
            objTutorialCheck.SetActive(!skipped);
        }
        else if (obj == btnOK || obj == btnClose)
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_callBack?.Invoke(m_eServerType);
        var settings = Host.Settings;
        if (m_eServerType != m_eBeforeServerType)
        {
            settings.DeleteAll();
            ClientVersion.Clear();
            ClientVersion.CurrServer = m_eServerType;
            ClientVersion.Initialize(isServerSelect: true);
            DeleteTemporaryCache(Host.TemporaryCacheFolder);
            (Host.Services.Get<IBundleSystem>()?.Cache)?.ClearAll();
        }
        // After the deletion, so that the choice survives it.
        settings.SetInt(ForceServerKey, (int)m_eServerType);
        settings.Save();
    }

    // The whole temporary folder goes, subfolders and all; a missing one is skipped.
    private static void DeleteTemporaryCache(string folder)
    {
        string path = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"the temporary folder could not be deleted whole: {e.Message}");
        }
    }

    /// <summary>Deletes the folder's subfolders' files, down to the folders without subfolders; nothing calls it.</summary>
    public static void DeleteFolder(string path)
    {
        if (!Directory.Exists(path))
            return;
        string[] subfolders = Directory.GetDirectories(path);
        if (subfolders.Length == 0)
        {
            DeleteFolderFile(path);
            return;
        }
        foreach (string subfolder in subfolders)
            DeleteFolder(subfolder);
    }

    /// <summary>Deletes the files directly in an existing folder, then the folder when nothing else is left in it; nothing calls it.</summary>
    public static void DeleteFolderFile(string path)
    {
        if (!Directory.Exists(path))
            return;
        foreach (string file in Directory.GetFiles(path))
            File.Delete(file);
        Directory.Delete(path, recursive: false);
    }
}

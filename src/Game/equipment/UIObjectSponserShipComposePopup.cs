using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The compose result: the new item with its grade, bonuses and the sponsor experience gained; OK closes it.</summary>
public class UIObjectSponserShipComposePopup : SceneBehaviourObject
{
    public UITexture? uiTextureItem;

    /// <summary>One object per grade, index grade − 1.</summary>
    public List<SceneObject?> listGrade = new();

    /// <summary>One label per bonus.</summary>
    public List<UILabel?> listStat = new();

    public UILabel? labelName;
    public UILabel? labelGrade;
    public UILabel? labelExp;
    public SceneObject? btnOK;
    public AudioClip? audioclipEffect;

    private Action? m_callback;

    /// <summary>The picture asked for last.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOK, _ =>
        {
            Utility.SafeInvoke(m_callback);
            Clear();
        });
    }

    /// <summary>Shows the last combine's item; <paramref name="callback"/> runs when OK is pressed. Without the item the panel closes at once.</summary>
    public void Activate(Action? callback)
    {
        m_callback = callback;
        SetActive(true);
        AudioManager.Instance.PlayAudioClip(audioclipEffect, AudioType.Effect);
        var manager = SponsorShipManager.Instance;
        if (manager.GetInfo(manager.GetCombineSponsorshipID) is not { } info)
        {
            Clear();
            return;
        }
        if (labelName.IsAlive())
            labelName.Text = manager.GetItemName(info.SponsorshipID);
        UIUtility.SetGradeColorAndText(labelGrade, info.Grade, UIUtility.GetGradeName(info.Grade));
        if (labelExp.IsAlive())
            labelExp.Text = "+" + UIUtility.GetNumberChange(manager.GetCombineSponsorshipExp);
        SponsorShipWidgets.SetGrade(listGrade, info.Grade);
        UITools.SetActive(uiTextureItem?.SceneObject, false);
        if (SponsorShipWidgets.Row(info) is { } row)
        {
            m_AssetID = row.AssetID ?? string.Empty;
            SponsorShipWidgets.RequestIcon(uiTextureItem, m_AssetID, () => m_AssetID);
        }
        if (info.StatTypes is { Count: > 0 } && listStat.Count > 0)
            SponsorShipWidgets.SetStatLabels(listStat, info);
    }

    /// <summary>Drops the callback and the picture id and hides the panel.</summary>
    public void Clear()
    {
        m_callback = null;
        m_AssetID = string.Empty;
        SetActive(false);
    }
}

using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>One medal of the profile: its picture, rank and season; held down, it shows its details.</summary>
public class UIObjectProfileMedalSlot : SceneBehaviourObject
{
    /// <summary>The folder of the built-in medal pictures.</summary>
    public const string DefaultPath = "TournamentMedal/";

    /// <summary>Seconds a press is held before the details show.</summary>
    public const float PressSeconds = 0.2f;

    /// <summary>The slot's collider.</summary>
    public SceneObject? btnSelf;

    /// <summary>The medal's picture.</summary>
    public UITexture? textureMedal;

    /// <summary>The rank won.</summary>
    public UILabel? labelPrize;

    /// <summary>The season's year.</summary>
    public UILabel? labelYear;

    /// <summary>The season's week and month.</summary>
    public UILabel? labelWeek;

    /// <summary>The details popup.</summary>
    public UIObjectProfileMedalPopup? uiProfileMedalPopup;

    /// <summary>A drag has started since the press.</summary>
    public bool m_isDrag;

    /// <summary>The medal shown.</summary>
    public CTournamentMedalInfo? m_info;

    private IEnumerator? m_pressRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (!btnSelf.IsAlive() || uiProfileMedalPopup is null)
            return;
        var listener = UIEventListener.Get(btnSelf);
        listener.Press = (_, down) => OnPressMedal(down);
        listener.DragStart = _ => OnDragStartMedal();
        listener.DragEnd = _ => m_isDrag = false;
    }

    /// <summary>Shows <paramref name="info"/>; a medal without its row shows nothing more.</summary>
    public void Init(CTournamentMedalInfo? info)
    {
        m_info = info;
        m_isDrag = false;
        if (info is null || CReferenceManager.Instance.FindRefTournamentMedal(info.MedalID) is not { } row)
            return;
        if (textureMedal.IsAlive())
            textureMedal.MainTexture = ResourceManager.GetTournamentMedal(row.AssetID);
        SetText(labelPrize, row.MedalType is 1 or 2 ? string.Empty : info.Rank.ToString(CultureInfo.InvariantCulture));
        SetText(labelYear, UIObjectProfileMedalPopup.YearText(info.SeasonStartTime));
        SetText(labelWeek, UIObjectProfileMedalPopup.WeekText(info.SeasonStartTime));
    }

    // Named apart from the toolkit's press and drag messages, which reach this object too when it is the button.
    /// <summary>A press starts the wait for the details; a release hides them.</summary>
    public void OnPressMedal(bool isPressed)
    {
        UtilRoutine.ClearRoutine(ref m_pressRoutine, this);
        if (isPressed)
            UtilRoutine.PlayRoutine(ref m_pressRoutine, PressRoutine(), this);
        else
            HidePopup();
    }

    private void OnDragStartMedal()
    {
        m_isDrag = true;
        HidePopup();
    }

    private IEnumerator PressRoutine()
    {
        yield return Wait.Seconds(PressSeconds);
        m_pressRoutine = null;
        if (m_isDrag || uiProfileMedalPopup is null)
            yield break;
        uiProfileMedalPopup.SetInfo(m_info, Transform.Position);
        uiProfileMedalPopup.SceneObject.SetActive(true);
    }

    private void HidePopup()
    {
        if (uiProfileMedalPopup.IsAlive() && uiProfileMedalPopup.SceneObject.ActiveSelf)
            uiProfileMedalPopup.SceneObject.SetActive(false);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}

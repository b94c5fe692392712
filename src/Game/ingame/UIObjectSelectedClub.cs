using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.InGame;

/// <summary>
/// The selected-club marker of the top view: beside the aim marker it shows the club's card, the ground distance to
/// the aim marker in yards (green while a power bonus is on) and the height difference with an up or down sign.
/// </summary>
public class UIObjectSelectedClub : UIObjectClubInfo
{
    public SceneObject? m_Root;

    // Screen units between the aim marker's side and the card's near edge.
    private const float CardGap = 6f;
    public UILabel? labelDistance;
    public SceneObject? objUp;
    public SceneObject? objDown;
    public UILabel? labelHeight;
    public AnimationClip? m_clipChangeClub;

    /// <summary>Its own transform, taken when made.</summary>
    public Transform? m_trans;

    /// <summary>The golfer's position.</summary>
    public Vector3 m_startPos;

    /// <summary>The aim marker's position.</summary>
    public Vector3 m_targetPos;

    /// <summary>The running position routine, or none.</summary>
    public IEnumerator? m_UpdateRoutine;

    /// <summary>
    /// Widgets the card must leave in sight, the most needed first (the spin ball, the hole's mark): while one of them is
    /// shown where the card would stand, the card stands on the aim marker's other side, unless it covers one that
    /// comes before there.
    /// </summary>
    public List<UIWidget> m_listKeepClear = [];

    /// <inheritdoc />
    protected override void Wake() => m_trans = _transform;

    /// <summary>Shows the marker for a shot from <paramref name="start_pos"/> at <paramref name="target_pos"/> by <paramref name="player"/>.</summary>
    public void Activate(Vector3 start_pos, Vector3 target_pos, GolfPlayer? player)
    {
        m_startPos = start_pos;
        UITools.SetActive(m_Root, true);
        UpdateSkillInfos(player);
        UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdatePosition(), this);
        m_targetPos = target_pos;
        UpdateDistance();
    }

    /// <summary>The aim marker moved to <paramref name="target_pos"/>.</summary>
    public void UpdatePos(Vector3 target_pos)
    {
        m_targetPos = target_pos;
        UpdateDistance();
    }

    /// <summary>Writes the height difference (up sign only for a higher aim) and the ground distance in yards.</summary>
    public void UpdateDistance()
    {
        var culture = UIUtility.CultureInfo;
        float dy = m_targetPos.Y - m_startPos.Y;
        UITools.SetActive(objUp, dy > 0f);
        UITools.SetActive(objDown, objUp is null ? dy <= 0f : !objUp.ActiveSelf);
        if (labelHeight is not null)
            labelHeight.Text = MathF.Abs(dy).ToString("F1", culture);
        var flat = m_targetPos - m_startPos;
        flat.Y = 0f;
        if (labelDistance is not null)
            labelDistance.Text = DataManager.Instance.ChangeToYard(flat.Length()).ToString("F1", culture);
    }

    /// <inheritdoc />
    public override void UpdateSkillInfos(GolfPlayer? player)
    {
        base.UpdateSkillInfos(player);
        if (labelDistance is null)
            return;
        bool buffed = player is not null
            && player.GetActivatedSkillData(CommonDefine.eSkillTypes.MorePower, out var value, out _, false)
            && value != 1f;
        labelDistance.Color = buffed ? PanelInGameUI.BUFFED_COLOR : Color.White;
    }

    /// <inheritdoc />
    public override void UpdateClubData(int club_id, int level, GolfPlayer? player)
    {
        base.UpdateClubData(club_id, level, player);
        if (m_Root is not { ActiveSelf: true })
            return;
        var clips = _sceneObject.GetComponent<ClipPlayer>();
        if (clips is null || m_clipChangeClub is null)
            return;
        if (CReferenceManager.Instance.FindRefClub(club_id) is null)
        {
            // An unknown club: its card shows at once, with the change clip's last pose.
            if (clips.GetState(m_clipChangeClub.Name) is { } state)
                UI.Anim.AniUtility.Reset(clips, state.Name, state.Length);
            return;
        }
        clips.Stop(m_clipChangeClub.Name);
        clips.Play(m_clipChangeClub.Name);
    }

    /// <summary>True while the match camera sees the aim marker.</summary>
    public bool IsVisiable() => UIMarkerProjection.InView(UIMarkerProjection.MatchCamera, m_targetPos);

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        UtilRoutine.ClearRoutine(ref m_UpdateRoutine, this);
        UITools.SetActive(m_Root, false);
        m_startPos = Vector3.Zero;
        m_targetPos = Vector3.Zero;
    }

    /// <summary>Where the marker stands: half the aim marker's width beside it, along the guide line turned +90° about the up axis.</summary>
    public static Vector3 Anchor(Vector3 target, GolfProjector? projector)
    {
        if (!projector.IsAlive())
            return target;
        var side = Vector3.Transform(projector!.GuidlineDir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // A guide line of no length has no side: the marker stands on the aim marker itself.
        if (side.LengthSquared() < 1e-12f)
            return target;
        return target + Vector3.Normalize(side) * (projector.GetOrthographicSize() * 0.5f);
    }

    private IEnumerator UpdatePosition()
    {
        if (m_Root is null)
            yield break;
        var projector = GolfFollowCamera.Instance_noneCreate?.m_TargetProjector;
        var ui = UIMarkerProjection.UICamera;
        var main = UIMarkerProjection.MatchCamera;
        while (true)
        {
            yield return Wait.EndOfFrame;
            bool seen = IsVisiable();
            UITools.SetActive(m_Root, seen);
            if (!seen)
                continue;
            var anchor = UIMarkerProjection.Place(ui, main, _transform.Parent, Anchor(m_targetPos, projector));
            _localPosition = anchor;
            // The card stands off to the anchor's side of the aim marker, its near edge at the anchor: centred there
            // it would hide the marker and the ground it stands on.
            if (m_Root.GetComponent<UIWidget>() is { } card)
            {
                var marker = UIMarkerProjection.Place(ui, main, _transform.Parent, m_targetPos);
                var side = anchor.X >= marker.X ? 1f : -1f;
                var beside = new Vector3(side * (card.Width * 0.5f + CardGap), 0f, 0f);
                // Mirrored about the aim marker: as far on its other side as the anchor stands on this one. Below and
                // above it, as far from the marker as the anchor: where the marker stands between two kept widgets
                // (the players' cards at the top) neither side is free.
                var reach = MathF.Abs(anchor.X - marker.X) + CardGap + card.Height * 0.5f;
                Vector3[] places =
                [
                    beside,
                    new Vector3(2f * (marker.X - anchor.X) - beside.X, 0f, 0f),
                    new Vector3(marker.X - anchor.X, marker.Y - anchor.Y - reach, 0f),
                    new Vector3(marker.X - anchor.X, marker.Y - anchor.Y + reach, 0f),
                ];
                // The first place that covers nothing; where each covers something, the one that leaves in sight what
                // comes first in the list.
                var best = beside;
                var bestCovered = -1;
                foreach (var place in places)
                {
                    m_Root.Transform.LocalPosition = place;
                    var covered = FirstCovered(card);
                    if (covered > bestCovered)
                        (best, bestCovered) = (place, covered);
                    if (covered == m_listKeepClear.Count)
                        break;
                }

                m_Root.Transform.LocalPosition = best;
            }
        }
    }

    // The index of the first shown widget to leave in sight that the card, where it stands now, overlaps; the list's
    // length when it overlaps none.
    private int FirstCovered(UIWidget card)
    {
        var (min, max) = Box(card);
        for (var i = 0; i < m_listKeepClear.Count; i++)
        {
            var kept = m_listKeepClear[i];
            if (!kept.IsAlive() || !kept.SceneObject.ActiveInHierarchy)
                continue;
            var (keptMin, keptMax) = Box(kept);
            if (min.X < keptMax.X && keptMin.X < max.X && min.Y < keptMax.Y && keptMin.Y < max.Y)
                return i;
        }

        return m_listKeepClear.Count;
    }

    private static (Vector2 Min, Vector2 Max) Box(UIWidget widget)
    {
        var corners = widget.WorldCorners;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }

        return (min, max);
    }
}

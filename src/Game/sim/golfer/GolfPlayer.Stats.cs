/*
 * Works out the numbers a shot is played with from the golfer's clubs, ball, character, costume
 * and sponsorships. Skills are cached in m_dicSkillData by club type, with the ball's skills under
 * EClubType.None; RefreshSkillData fills that cache and the value getters read from it, so it has
 * to run after a change of club, active slot or ball. Character, costume and sponsorship figures
 * are not cached here and are summed on each call. A club getter gathers these sums for the club's
 * type, hands them to the club's own formula and, where needed, scales or caps the result. Without
 * a club the getters fall back to fixed defaults, so aiming and firing still receive usable
 * numbers.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Golfer;

// The numbers behind a shot: which equipment gives which skills, how a skill's raw sum becomes a value, the stat
// sums of character and costume, and each club value handed to the shot, the aim and the ball simulation.
public partial class GolfPlayer
{
    /// <summary>
    /// Accuracy and sweet spot are full widths that GetNeedleArea halves. With 20 and 4.5 the sweet
    /// spot ends at 2.25 degrees either side, and three bands of about 2.58 degrees each fill the
    /// rest up to 10.
    /// </summary>
    private const float NoClubAccuracyAngle = 20f;
    private const float NoClubSweetSpotAngle = 4.5f;
    private const float NoClubLoftAngle = 1f;
    private const float NoClubLieAngle = 60f;
    /// <summary>
    /// Serves both as the floor of GetGuideValue and as its result without a club.
    /// </summary>
    private const float MinGuideValue = 0.3f;
    /// <summary>
    /// Applied after the skills are added, so skills cannot lift a capacity past it.
    /// </summary>
    private const float MaxSpin = 100f;

    /// <summary>Rebuilds the skill lists: one club type, the ball's (None), or everything (Max).</summary>
    public void RefreshSkillData(EClubType type)
    {
        // After the dictionary is emptied, a type that gets no new list reads as having no skills,
        // because the lookups treat a missing key as 0.
        if (type == EClubType.Max)
        {
            foreach (var list in m_dicSkillData.Values)
                list.Clear();
            m_dicSkillData.Clear();
            if (GetEquipItem(CommonDefine.EquipTypes.Club) is not null)
            {
                // Walks the enum by value, so every club type must lie between Driver and Putter
                // to be filled.
                for (var t = EClubType.Driver; t <= EClubType.Putter; t++)
                    FillClubSkills(t);
            }

            if (GetEquippedBall() is { } ball)
                SkillList(EClubType.None).AddRange(ball.GetValidSkillData());
            return;
        }

        // None is the key of the ball's list here, not a request to do nothing.
        if (type == EClubType.None)
        {
            var balls = SkillList(EClubType.None);
            // Cleared before the ball is looked up, so taking the ball away leaves an empty list
            // and not the old ball's skills.
            balls.Clear();
            if (GetEquippedBall() is { } ball)
                balls.AddRange(ball.GetValidSkillData());
            return;
        }

        // FillClubSkills only appends; without this clear a second refresh of the same type would
        // double every sum.
        SkillList(type).Clear();
        FillClubSkills(type);
    }

    // The club in the active slot gives all its skills; the type's other clubs only their global ones.
    private void FillClubSkills(EClubType type)
    {
        var list = SkillList(type);
        if (GetEquipItem(CommonDefine.EquipTypes.Club) is not { } clubs)
            return;
        // If slot 1 is active, the club in slot 0 adds only skills marked is_global, while the
        // club in slot 1 adds all of its skills. A change of active slot therefore needs a refresh
        // of that type.
        var active = GetActiveClubSlotIndex(type);
        foreach (var club in Clubs(clubs))
        {
            if (club.GetClubType() != type)
                continue;
            foreach (var skill in club.GetValidSkillData())
            {
                if (club.SlotIndex == active || skill.is_global)
                    list.Add(skill);
            }
        }
    }

    /// <summary>
    /// Returns the stored list itself, creating it on first use, so what the caller adds or clears
    /// changes the cache directly.
    /// </summary>
    private List<ValidSkillData> SkillList(EClubType type)
    {
        if (!m_dicSkillData.TryGetValue(type, out var list))
            m_dicSkillData[type] = list = [];
        return list;
    }

    /// <summary>
    /// Gives the raw sum before GetSkillValue converts it to a factor. Entries of the same skill
    /// add up: 5 from the active club and 3 from another club's global skill give 8. A type without
    /// a list gives 0.
    /// </summary>
    public float GetClubSkillValue(CommonDefine.eSkillTypes type, EClubType club_type, bool isOnlyGlobal)
    {
        if (!m_dicSkillData.TryGetValue(club_type, out var list))
            return 0f;
        var sum = 0f;
        foreach (var s in list)
        {
            if (s.skill_type == type && (!isOnlyGlobal || s.is_global))
                sum += s.activated_value;
        }

        return sum;
    }

    /// <summary>The highest level of a skill over the club type's list (global filter applied) and the ball's list (never filtered).</summary>
    public int GetClubSkillLevel(CommonDefine.eSkillTypes type, EClubType club_type, bool isOnlyGlobal)
    {
        // Levels take the maximum where values are summed: entries of level 2 and level 3 show as
        // level 3, not 5.
        var level = 0;
        if (m_dicSkillData.TryGetValue(club_type, out var list))
        {
            foreach (var s in list)
            {
                if (s.skill_type == type && (!isOnlyGlobal || s.is_global))
                    level = Math.Max(level, s.activated_level);
            }
        }

        if (m_dicSkillData.TryGetValue(EClubType.None, out var balls))
        {
            foreach (var s in balls)
            {
                if (s.skill_type == type)
                    level = Math.Max(level, s.activated_level);
            }
        }

        return level;
    }

    /// <summary>
    /// Adds the club type's sum to a ball's and converts the total to the form callers expect. A
    /// given additional_ball replaces the equipped ball in the sum; it is not added on top of it.
    /// Its skills are read from the ball directly, so it needs no refresh.
    /// </summary>
    public float GetSkillValue(CommonDefine.eSkillTypes type, EClubType club_type, BallEquipment? additional_ball, bool isOnlyGlobal)
    {
        var x = GetClubSkillValue(type, club_type, isOnlyGlobal);
        if (additional_ball is not null)
        {
            foreach (var s in additional_ball.GetValidSkillData())
            {
                if (s.skill_type == type && (!isOnlyGlobal || s.is_global))
                    x += s.activated_value;
            }
        }
        else
        {
            x += GetClubSkillValue(type, EClubType.None, isOnlyGlobal);
        }

        // With no skill the multipliers ResistWind, MorePower and GuideLine come out as 1 and
        // RiseWind as 0. A sum of 30 gives ResistWind 0.7, MorePower 1.3 and RiseWind 0.3;
        // ResistWind stops at 0 from a sum of 100 on. Stability gains a bonus for the player's
        // level only while character stats count. The remaining skills stay raw sums, so callers
        // add them and do not multiply by them.
        return type switch
        {
            CommonDefine.eSkillTypes.ResistWind => Math.Max(0f, 1f - x * 0.01f),
            CommonDefine.eSkillTypes.MorePower or CommonDefine.eSkillTypes.GuideLine => (x + 100f) * 0.01f,
            CommonDefine.eSkillTypes.Stability when GolfPlayerManager.Instance.IsCharStatEnabled =>
                x + DataManager.Instance.GetPlayerSkillValue(m_Level),
            CommonDefine.eSkillTypes.RiseWind => x * 0.01f,
            _ => x,
        };
    }

    /// <summary>A club stat summed over the character items (when character stats count) and the costume items.</summary>
    public float GetStatValue(CommonDefine.ClubStatTypes type, EClubType club_type)
    {
        // The switch for character stats drops only the character items; costume stats count
        // either way.
        var sum = 0f;
        if (GolfPlayerManager.Instance.IsCharStatEnabled && GetEquipItem(CommonDefine.EquipTypes.Character) is { } characters)
        {
            foreach (var c in characters.OfType<CharacterEquipment>())
                sum += c.GetStat(type, club_type);
        }

        if (GetEquipItem(CommonDefine.EquipTypes.Costume) is { } costumes)
        {
            foreach (var c in costumes.OfType<CostumeEquipment>())
                sum += c.GetStat(type, club_type);
        }

        return sum;
    }

    /// <summary>The skill's value and level for the match screen, for the club in hand; always true.</summary>
    public bool GetActivatedSkillData(CommonDefine.eSkillTypes type, out float value, out int level, bool isOnlyGlobal)
    {
        var clubType = GetActivatedClubType();
        // Coverage depends on where the ball lies, so the lie's own skill and the general
        // CoveredClear are merged: values are summed in GetCoveredSkillValue, while the level is
        // the higher of the two.
        if (type == CommonDefine.eSkillTypes.CoveredClear)
        {
            var lie = CurrBallState;
            value = GetCoveredSkillValue(lie, isOnlyGlobal);
            var own = LieSkill(lie);
            level = own is { } skill
                ? Math.Max(GetClubSkillLevel(skill, clubType, isOnlyGlobal), GetClubSkillLevel(CommonDefine.eSkillTypes.CoveredClear, clubType, isOnlyGlobal))
                : 0;
            return true;
        }

        // The value is already converted, so MorePower without any skill reads as 1 and not 0.
        value = GetSkillValue(type, clubType, null, isOnlyGlobal);
        level = GetClubSkillLevel(type, clubType, isOnlyGlobal);
        return true;
    }

    /// <summary>The club's reach; false, with 1 and 1, without a club.</summary>
    public bool GetClubPower(out float min, out float max, ClubEquipment? club, bool isExtraDist)
    {
        if (club is null)
        {
            min = max = 1f;
            return false;
        }

        var type = club.GetClubType();
        var stat = GetStatValue(CommonDefine.ClubStatTypes.Power, type);
        // Sponsorship enters twice: the amount for this club type goes into the club's own
        // formula, while the general Power amount below raises the finished maximum as a
        // percentage.
        var sponsor = Sponsorship(CommonDefine.SponsorShipClubStatValueType.Power, type);
        var sponsorPower = SponsorShipManager.Instance.GetApplyStat(m_listSponsorShipInfos, CommonDefine.SponsorShipStatTypeKind.Power,
            CommonDefine.SponsorShipClubStatValueType.None, EClubType.None);
        var result = club.GetMinMaxPower(stat, sponsor, out min, out max);
        if (isExtraDist)
            max *= CommonDefine.MAX_ADDITIONAL_RANGE;
        // Only the maximum is scaled; min stays as the club gave it. With a maximum of 200, a
        // sponsorship power of 5 and a MorePower sum of 10, the result is 1.05 × 200 × 1.1 = 231.
        // The extra range, when asked for, is multiplied in before this.
        max = (1f + sponsorPower * 0.01f) * max * GetSkillValue(CommonDefine.eSkillTypes.MorePower, type, null, false);
        return result;
    }

    /// <summary>
    /// Stat and sponsorship are added together, but the skill goes in as a separate argument, so
    /// the club's formula can treat it differently.
    /// </summary>
    public float GetAccuracyAngle(ClubEquipment? club)
    {
        if (club is null)
            return NoClubAccuracyAngle;
        var type = club.GetClubType();
        return club.GetAccuracyAngle(GetStatValue(CommonDefine.ClubStatTypes.Accuracy, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.Accuracy, type),
            Skill(CommonDefine.eSkillTypes.Accuracy, type));
    }

    /// <summary>
    /// Takes no character or costume stat, unlike the accuracy angle; only skill and sponsorship
    /// change it.
    /// </summary>
    public float GetSweetspotAngle(ClubEquipment? club)
    {
        if (club is null)
            return NoClubSweetSpotAngle;
        var type = club.GetClubType();
        return club.GetSweetspotAngle(Skill(CommonDefine.eSkillTypes.SweetSpot, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.Perfect, type));
    }

    /// <summary>The launch loft of the club in hand for a spin rate; 1 without a club.</summary>
    public float GetLoftAngle(float spin_rate)
    {
        if (m_activatedClub is not { } club)
            return NoClubLoftAngle;
        // The result can be ignored because both capacities are 0 when the call fails. Note the
        // order below: the club takes back before top. ShootBall launches between 70% and 100% of
        // this loft by power, so a loft of 40 at power 0.5 gives 34 degrees.
        GetSpinValues(true, out var top, out var back);
        return club.GetLoftAngle(spin_rate, back, top, Skill(CommonDefine.eSkillTypes.LoftAngle, club.GetClubType()));
    }

    public float GetLieAngle(ClubEquipment? club)
    {
        if (club is null)
            return NoClubLieAngle;
        var type = club.GetClubType();
        // The whole sum is doubled, and sponsored Accuracy counts beside Curl: 1 accuracy, 2 curl
        // stat, 1 sponsored curl and 1 CurlAdd give 10.
        var stat = 2f * (Sponsorship(CommonDefine.SponsorShipClubStatValueType.Accuracy, type) + GetStatValue(CommonDefine.ClubStatTypes.Curl, type)
            + Sponsorship(CommonDefine.SponsorShipClubStatValueType.Curl, type) + Skill(CommonDefine.eSkillTypes.CurlAdd, type));
        return club.GetLieAngle(stat, Skill(CommonDefine.eSkillTypes.LieAngle, type) + Skill(CommonDefine.eSkillTypes.CurlRate, type));
    }

    public float GetCurlMaxAngle(bool is_left, float spin_rate)
    {
        if (m_activatedClub is not { } club)
            return CommonDefine.DefaultCurl;
        var type = club.GetClubType();
        // With false the outputs arrive as right then left; swapping them would give each side the
        // other's capacity below.
        GetSpinValues(false, out var right, out var left);
        var stat = GetStatValue(CommonDefine.ClubStatTypes.Curl, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.Curl, type)
            + Skill(CommonDefine.eSkillTypes.CurlAdd, type);
        return club.GetCurlMaxAngle(stat, is_left, spin_rate, is_left ? left : right, Skill(CommonDefine.eSkillTypes.CurlRate, type));
    }

    /// <summary>The club in hand's spin capacities, top and back (vertical) or right and left, each capped at 100.</summary>
    public bool GetSpinValues(bool is_topdown, out float top_right, out float bottom_left)
    {
        // Both outputs are set to 0 on failure, since GetLoftAngle and GetCurlMaxAngle use them
        // without checking the result.
        if (m_activatedClub is not { } club || !ClubSpins(club, out var top, out var right, out var bottom, out var left))
        {
            top_right = bottom_left = 0f;
            return false;
        }

        var type = club.GetClubType();
        if (is_topdown)
        {
            // The general vertical skill counts towards both directions, and the cap comes last:
            // 80 from the club, 15 vertical and 10 top spin make 105, cut to 100. There is no
            // lower limit here.
            var v = Skill(CommonDefine.eSkillTypes.VerticalSpin, type);
            top_right = Math.Min(MaxSpin, top + v + Skill(CommonDefine.eSkillTypes.TopSpin, type));
            bottom_left = Math.Min(MaxSpin, bottom + v + Skill(CommonDefine.eSkillTypes.BackSpin, type));
        }
        else
        {
            var h = Skill(CommonDefine.eSkillTypes.HorizontalSpin, type);
            top_right = Math.Min(MaxSpin, right + h + Skill(CommonDefine.eSkillTypes.RightSpin, type));
            bottom_left = Math.Min(MaxSpin, left + h + Skill(CommonDefine.eSkillTypes.LeftSpin, type));
        }

        return true;
    }

    /// <summary>All four spin capacities of a club (null: the club in hand) with a ball's skills (null: the equipped ball's).</summary>
    public bool GetSpinValues(out float top, out float right, out float bottom, out float left, ClubEquipment? target_club, BallEquipment? target_ball)
    {
        // Skills are looked up by the club's type in the cache, so a target club is rated with the
        // skills cached for its type; only a target ball brings its own.
        var club = target_club ?? m_activatedClub;
        if (club is null || !ClubSpins(club, out top, out right, out bottom, out left))
        {
            top = right = bottom = left = 0f;
            return false;
        }

        var type = club.GetClubType();
        // Passes target_ball on, where null makes GetSkillValue use the equipped ball's list; the
        // shorter Skill helper could not rate another ball.
        float S(CommonDefine.eSkillTypes k) => GetSkillValue(k, type, target_ball, false);
        var v = S(CommonDefine.eSkillTypes.VerticalSpin);
        var h = S(CommonDefine.eSkillTypes.HorizontalSpin);
        top = Math.Min(MaxSpin, top + v + S(CommonDefine.eSkillTypes.TopSpin));
        bottom = Math.Min(MaxSpin, bottom + v + S(CommonDefine.eSkillTypes.BackSpin));
        right = Math.Min(MaxSpin, right + h + S(CommonDefine.eSkillTypes.RightSpin));
        left = Math.Min(MaxSpin, left + h + S(CommonDefine.eSkillTypes.LeftSpin));
        return true;
    }

    /// <summary>
    /// Gives the capacities before skills and before the cap, which both GetSpinValues methods add.
    /// A single side spin sum is passed for right and left together.
    /// </summary>
    private bool ClubSpins(ClubEquipment club, out float top, out float right, out float bottom, out float left)
    {
        var type = club.GetClubType();
        return club.GetSpinValues(
            GetStatValue(CommonDefine.ClubStatTypes.TopSpin, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.TopSpin, type),
            GetStatValue(CommonDefine.ClubStatTypes.BackSpin, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.BackSpin, type),
            GetStatValue(CommonDefine.ClubStatTypes.SideSpin, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.SideSpin, type),
            out top, out right, out bottom, out left);
    }

    /// <summary>The share of the path after the first bounce the guide line shows, 0.3 to 1; 0.3 without a club.</summary>
    public float GetGuideValue()
    {
        if (m_activatedClub is not { } club)
            return MinGuideValue;
        var type = club.GetClubType();
        // GuideLine is a factor: a club value of 0.5 with a skill sum of 20 gives 0.6, while 0.9
        // would give 1.08 and is cut to 1.
        var value = club.GetGuidelineValue(GetStatValue(CommonDefine.ClubStatTypes.GuideLine, type)
            + Sponsorship(CommonDefine.SponsorShipClubStatValueType.GuideLine, type)) * Skill(CommonDefine.eSkillTypes.GuideLine, type);
        return Math.Clamp(value, MinGuideValue, 1f);
    }

    /// <summary>The turn's wind power after the wind skills of the club in hand; the factor is 1 without either skill.</summary>
    public float GetWindPower()
    {
        var type = GetActivatedClubType();
        // The two skills are added as one factor, not multiplied: a ResistWind sum of 30 and a
        // RiseWind sum of 20 give 0.7 + 0.2 = 0.9 of the wind. ShootBall hands the result to the
        // path simulation.
        return (Skill(CommonDefine.eSkillTypes.ResistWind, type) + Skill(CommonDefine.eSkillTypes.RiseWind, type)) * WindManager.Instance.WindPower;
    }

    public bool HaveWindRead(ClubEquipment? club) => club is not null && Skill(CommonDefine.eSkillTypes.WindRead, club.GetClubType()) > 0f;

    public Vector3 GetNeedleSpeed(ClubEquipment? club)
    {
        if (club is null)
            return CommonDefine.DefaultNeedleSpeed;
        var type = club.GetClubType();
        // Skill and sponsorship are merged into one sum before the club turns it into a velocity.
        return club.GetNeedleVelocity(Skill(CommonDefine.eSkillTypes.NeedleSpeed, type) + Sponsorship(CommonDefine.SponsorShipClubStatValueType.NeedleSpeed, type));
    }

    public Vector2 GetShakeDistance(ClubEquipment? club)
    {
        if (club is null)
            return new Vector2(CommonDefine.DefaultShakeDistance.X, CommonDefine.DefaultShakeDistance.Y);
        // Stability already contains the player level's bonus from GetSkillValue when character
        // stats count, so it must not be added here again.
        return club.GetShakeDistance(Skill(CommonDefine.eSkillTypes.Stability, club.GetClubType()));
    }

    /// <summary>
    /// A raw sum, not a multiplier. Without a club it is 0 even if the ball has a friction skill.
    /// </summary>
    public float GetActivatedFrictionFactor() =>
        m_activatedClub is null ? 0f : Skill(CommonDefine.eSkillTypes.Friction, GetActivatedClubType());

    public float GetActivatedBouncinessFactor()
    {
        if (m_activatedClub is null)
            return 0f;
        var type = GetActivatedClubType();
        // The difference can be negative: an increase of 10 against a decrease of 15 gives -5.
        return Skill(CommonDefine.eSkillTypes.BouncinessInCrease, type) - Skill(CommonDefine.eSkillTypes.BouncinessDeCrease, type);
    }

    /// <summary>The equipped ball lets the ball pass through leaves.</summary>
    public bool IsActivatedLeafPass() =>
        GetEquippedBall()?.GetValidSkillData().Any(s => s.skill_type == CommonDefine.eSkillTypes.LeafPass) ?? false;

    /// <summary>The type of the club in hand; None without one.</summary>
    public EClubType GetActivatedClubType() => m_activatedClub?.GetClubType() ?? EClubType.None;

    /// <summary>The club in hand is the putter.</summary>
    public bool IsPutterActivated() => GetActivatedClubType() == EClubType.Putter;

    /// <summary>
    /// Shorthand for the usual case: the equipped ball counts, and so do skills that are not
    /// global. Multiplier skills come back as 1, not 0, when absent.
    /// </summary>
    private float Skill(CommonDefine.eSkillTypes type, EClubType clubType) => GetSkillValue(type, clubType, null, false);

    /// <summary>
    /// Reads the golfer's own sponsorship list, which SetPlayAIData replaces with the record's list
    /// when that one has entries.
    /// </summary>
    private float Sponsorship(CommonDefine.SponsorShipClubStatValueType value, EClubType clubType) =>
        SponsorShipManager.Instance.GetApplyStat(m_listSponsorShipInfos, CommonDefine.SponsorShipStatTypeKind.Club, value, clubType);
}

using Internal;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModel;

/// <summary>
/// The skill curve by rank ("Default.skillInterpolation.asset"): rank bands in asset order, the first band
/// covering a place deciding its values. Turns a place into skills, a tennis level and rewards, and a tennis
/// level back into a place.
/// </summary>
public sealed class SkillInterpolationObject
{
    private const string EmptyWarning = "Skill generation definitions are empty";

    /// <summary>Added to skill values and tennis levels when a caller asks for the offset.</summary>
    public float m_OptionalOffset { get; set; }

    public SkillGenerationDefinition[] m_Definitions { get; set; } = [];

    public SkillGenerationDefinition[] definitions => m_Definitions;

    public void ConsistencyCheck()
    {
        if (m_Definitions.Length == 0)
            PlatformLog.Warning(EmptyWarning);
    }

    /// <summary>The first band with maxRank ≤ rank &lt; minRank, or null.</summary>
    public SkillGenerationDefinition? GetSkillGenerationDefinitionForRank(int rank) =>
        Array.Find(m_Definitions, b => b.Covers(rank));

    public float GetTennisLevel(int rank, bool addOffset)
    {
        ConsistencyCheck();
        var band = GetSkillGenerationDefinitionForRank(rank);
        if (band == null)
        {
            PlatformLog.Warning("SkillInterpolationObject> Could not find Tennis level for rank " + rank);
            return 0f;
        }
        return band.ValueAt(rank) + (addOffset ? m_OptionalOffset : 0f);
    }

    /// <summary>
    /// The place of a tennis level: interpolated in the first band whose values hold it (rounded half up, clamped
    /// to 0..1000); 1 for a level at or above the best band's upper end (that end is the level of place 1 itself),
    /// 1000 for any other level outside the bands.
    /// </summary>
    public int GetRank(float tennisLevel)
    {
        ConsistencyCheck();
        var best = 0f;
        foreach (var band in m_Definitions)
        {
            best = Math.Max(best, band.maxValue);
            if (band.minValue <= tennisLevel && tennisLevel < band.maxValue)
                return Math.Clamp(Util.Round(Util.LerpClamped(tennisLevel, band.minValue, band.maxValue, band.minRank, band.maxRank)), 0, 1000);
        }
        return tennisLevel > best || (tennisLevel == best && best > 0f) ? 1 : 1000;
    }

    public float GetVictoryRewardSC(int rank) => Reward(rank, b => (b.rewardVictorySCMinValue, b.rewardVictorySCMaxValue));

    public float GetDefeatRewardSC(int rank) => Reward(rank, b => (b.rewardDefeatSCMinValue, b.rewardDefeatSCMaxValue));

    public float GetRewardXP(int rank) => Reward(rank, b => (b.rewardXPMinValue, b.rewardXPMaxValue));

    /// <summary>
    /// Skills for a place, in the order of a skill set (a type set again keeps its position): every band covering
    /// the place sets the skills it lists to its value there, plus the offset when asked, then balanced against the
    /// user's level when asked and possible. A new set owned by the caller.
    /// </summary>
    public Skills CreateSkillFor(int rank, bool addOffset, bool applyAutoBalancing, bool isASpecialNPC)
    {
        var result = new Skills();
        if (m_Definitions.Length == 0)
        {
            PlatformLog.Warning(EmptyWarning);
            return result;
        }
        // runs for every NPC entering a match, and a place is usually in one band: its skills, in its order, at its
        // value, which is what the general case below gives for one band, without its scratch lists
        SkillGenerationDefinition? sole = null;
        var covering = 0;
        foreach (var band in m_Definitions)
        {
            if (band.Covers(rank))
            {
                sole = band;
                covering++;
            }
        }
        if (covering == 1)
            SetAll(result, sole!, rank);
        else if (covering > 1)
            AssignBands(result, rank);
        var skills = result.skills;
        if (addOffset)
        {
            foreach (var skill in skills)
                skill.value += m_OptionalOffset;
        }
        if (applyAutoBalancing && !isASpecialNPC && skills.Count > 0)
            Balance(skills);
        return result;
    }

    /// <summary>
    /// Raises or lowers every skill by the configured correction for the gap between the first skill and the
    /// managed player's tennis level, in percent of that level; nothing during a practice match, without a
    /// balancing curve, or while the player's level is unknown (no managed player yet, as when a career is generated).
    /// </summary>
    private static void Balance(List<Skill> skills)
    {
        if (!GameConfiguration.isAvailable || GameConfiguration.autoBalancingAITennisLevelObject is not { } balancing)
            return;
        IMatchProgress progress = balancing.progress;
        if (progress.GrindingMatchStarted)
            return;
        float playerLevel = progress.ManagedPlayerTennisLevel;
        if (!(playerLevel > 0f))
            return;
        float difference = (skills[0].value - playerLevel) * 100f / playerLevel;
        float modifier = balancing.GetAutoBalancingAITennisLevelForDifference(difference);
        foreach (var skill in skills)
            skill.value += modifier / 100f * skill.value;
    }

    private static void SetAll(Skills result, SkillGenerationDefinition band, int rank)
    {
        result.EnsureCapacity(band.skills.Count);
        var value = band.ValueAt(rank);
        foreach (var type in band.skills)
            result[type] = value;
    }

    /// <summary>
    /// Each type goes to the last covering band listing it, in the order types are first met; then every band
    /// given a type, in the order of those types, sets all of its skills to its value (so a later such band wins).
    /// </summary>
    private void AssignBands(Skills result, int rank)
    {
        // the scratch lists come from the shared pools
        var typeBands = ListPool<(SkillType type, SkillGenerationDefinition band)>.Get();
        var bands = ListPool<SkillGenerationDefinition>.Get();
        try
        {
            // the band each type is finally given to, in the order types are first met
            foreach (var band in m_Definitions)
            {
                if (!band.Covers(rank))
                    continue;
                foreach (var type in band.skills)
                {
                    var at = IndexOfType(typeBands, type);
                    if (at < 0)
                        typeBands.Add((type, band));
                    else
                        typeBands[at] = (type, band);
                }
            }
            result.EnsureCapacity(typeBands.Count);
            foreach (var (_, band) in typeBands)
            {
                if (!bands.Contains(band))
                    bands.Add(band);
            }
            foreach (var band in bands)
            {
                var value = band.ValueAt(rank);
                foreach (var type in band.skills)
                    result[type] = value;
            }
        }
        finally
        {
            ListPool<(SkillType type, SkillGenerationDefinition band)>.Release(typeBands);
            ListPool<SkillGenerationDefinition>.Release(bands);
        }
    }

    // a plain loop: a predicate capturing the type would be allocated for every type of every NPC entering a match
    private static int IndexOfType(List<(SkillType type, SkillGenerationDefinition band)> typeBands, SkillType type)
    {
        for (int i = 0; i < typeBands.Count; i++)
        {
            if (typeBands[i].type == type)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Sets every skill of <paramref name="skillsToUpdate"/>, whatever its type, to the value of the place's band
    /// (plus the offset when asked); without a band the skills are left as they are.
    /// </summary>
    public void UpdateNPCSkills(List<Skill>? skillsToUpdate, int rank, bool addOffset)
    {
        if (m_Definitions.Length == 0)
            PlatformLog.Warning(EmptyWarning);
        var band = GetSkillGenerationDefinitionForRank(rank);
        if (band == null || skillsToUpdate == null)
            return;
        var value = band.ValueAt(rank) + (addOffset ? m_OptionalOffset : 0f);
        foreach (var skill in skillsToUpdate)
            skill.value = value;
    }

    private float Reward(int rank, Func<SkillGenerationDefinition, (float atMin, float atMax)> pick)
    {
        ConsistencyCheck();
        var band = GetSkillGenerationDefinitionForRank(rank);
        if (band == null)
            return 0f;
        var (atMin, atMax) = pick(band);
        return Util.LerpClamped(rank, band.minRank, band.maxRank, atMin, atMax);
    }
}

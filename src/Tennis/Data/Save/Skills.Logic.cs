using System.Runtime.CompilerServices;

namespace DataModel;

public partial class Skills
{
    /// <summary>Skill types below this are also indexed in a table: the match engine reads skills a few dozen times a point.</summary>
    private const int TableSize = 64;

    // skill type to the position of its entry in skills; never saved, rebuilt when it falls out of step
    private readonly Dictionary<SkillType, int> m_Skills = new();

    /// <summary>In the table, an entry whose position is only in the dictionary.</summary>
    private const byte FarPosition = byte.MaxValue;

    // the same index for the types below TableSize, as position + 1 (0: no entry, FarPosition: see m_Skills), always in
    // step with m_Skills; a byte a type, as every player in a match has his own skills
    private readonly byte[] m_Positions = new byte[TableSize];

    // m_Skills.Count, read at every lookup without going through the dictionary
    private int m_IndexedCount;

    public bool ContainsSkill(SkillType type) => PositionOf(type) >= 0;

    /// <summary>The skill's value, with whether the type has an entry: one lookup where a check and a read would make two.</summary>
    public bool TryGetValue(SkillType type, out float value)
    {
        int position = PositionOf(type);
        if (position >= 0)
        {
            value = skills[position].value;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>The skill's value, 0 for a type without entry. Setting a type without entry appends one.</summary>
    public float this[SkillType type]
    {
        get
        {
            int position = PositionOf(type);
            return position >= 0 ? skills[position].value : 0f;
        }
        set
        {
            // a list just read from the save has no index yet: without this the setter would append a duplicate
            int position = PositionOf(type);
            if (position < 0)
            {
                skills.Add(new Skill { name = type, value = value });
                Index(type, skills.Count - 1);
                return;
            }
            skills[position].value = value;
        }
    }

    /// <summary>Makes room for <paramref name="count"/> skills in the list and its index, so that filling a new set grows neither.</summary>
    public void EnsureCapacity(int count)
    {
        skills.EnsureCapacity(count);
        m_Skills.EnsureCapacity(count);
    }

    /// <summary>Rebuilds the index when its size differs from the list's; a type listed twice resolves to its last entry.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void EnsureDictionaryValidity()
    {
        // checked at every lookup: the rebuild stays out of line so that this check inlines
        if (m_IndexedCount != skills.Count)
            RebuildIndex();
    }

    private void RebuildIndex()
    {
        ClearIndex();
        for (int p = 0; p < skills.Count; p++)
            Index(skills[p].name, p);
    }

    /// <summary>The position of the type's entry in skills, -1 for none.</summary>
    private int PositionOf(SkillType type)
    {
        EnsureDictionaryValidity();
        if ((uint)type < TableSize && m_Positions[(int)type] != FarPosition)
            return m_Positions[(int)type] - 1;
        return m_Skills.TryGetValue(type, out int position) ? position : -1;
    }

    private void Index(SkillType type, int position)
    {
        m_Skills[type] = position;
        m_IndexedCount = m_Skills.Count;
        if ((uint)type < TableSize)
            m_Positions[(int)type] = position + 1 < FarPosition ? (byte)(position + 1) : FarPosition;
    }

    private void ClearIndex()
    {
        m_Skills.Clear();
        m_IndexedCount = 0;
        Array.Clear(m_Positions);
    }

    /// <summary>For each skill of <paramref name="from"/>: result = v + (w - v) × t, w being 0 where <paramref name="to"/> lacks the type.</summary>
    public static void Interpolate(Skills? from, Skills? to, float t, Skills? result)
    {
        if (from == null || to == null || result == null)
            return;
        foreach (var skill in from.skills)
        {
            float v = skill.value;
            float w = to.ContainsSkill(skill.name) ? to[skill.name] : 0f;
            result[skill.name] = v + (w - v) * t;
        }
    }

    /// <summary>Sets every listed type of <paramref name="result"/> to (to - from) × t + from.</summary>
    public static void Interpolate(SkillType[]? types, float from, float to, float t, Skills? result)
    {
        if (types == null || result == null)
            return;
        foreach (var type in types)
            result[type] = (to - from) * t + from;
    }

    /// <summary>Takes the source's entries (the same objects) and its index.</summary>
    public void Import(Skills source)
    {
        source.EnsureDictionaryValidity();
        skills.Clear();
        ClearIndex();
        skills.AddRange(source.skills);
        foreach (var pair in source.m_Skills)
            Index(pair.Key, pair.Value);
    }

    /// <summary>Takes the given entries (the same objects), indexing each.</summary>
    public void Import(List<Skill> entries)
    {
        skills.Clear();
        ClearIndex();
        foreach (var skill in entries)
        {
            skills.Add(skill);
            Index(skill.name, skills.Count - 1);
        }
    }

    /// <summary>Fills <paramref name="target"/> (cleared first) with a new entry per indexed type.</summary>
    public void Export(List<Skill>? target)
    {
        if (target == null)
            return;
        EnsureDictionaryValidity();
        target.Clear();
        foreach (var pair in m_Skills)
            target.Add(new Skill { name = pair.Key, value = skills[pair.Value].value });
    }
}

using DataModel;

namespace Tennis;

/// <summary>
/// One named bundle of skill modifiers from one source (a training, a card, the energy, the serve just played).
/// Calculations pick bundles by their tags; the entries apply in the order they were first named. Change the
/// entries through the setters (not the fields), so that <see cref="version"/> moves and cached tennis levels
/// and the per-skill table see the change; the tags are fixed at construction.
/// </summary>
public sealed class SkillsModifier
{
    /// <summary>Skill types below this have a place in the per-skill table; others are combined entry by entry.</summary>
    private const int TableSize = 64;

    public string m_Source;
    public readonly HashSet<string> m_Tags;
    public readonly Dictionary<string, Modifier> m_Modifiers = new(StringComparer.Ordinal);

    // entries let go by Clear, handed out again by the indexer: the serve's modifier is refilled at every point;
    // made on the first Clear, as most modifiers (a card's, a training's) are never cleared
    private List<Modifier>? m_SpareEntries;

    // every skill's combined entries, rebuilt on the first read after a change: a weight reads a skill of each
    // modifier of a player for every skill it names, and the entries change only now and then
    private float[]? m_TableOffsets;
    private float[]? m_TableScales;
    private float[]? m_TableInputOffsets;
    private ulong m_TableSkills;
    private int m_TableVersion = -1;

    public SkillsModifier(string source, IEnumerable<string>? tags = null)
    {
        m_Source = source;
        m_Tags = tags is null ? new HashSet<string>(StringComparer.Ordinal) : new HashSet<string>(tags, StringComparer.Ordinal);
    }

    public string source
    {
        get => m_Source;
        set
        {
            m_Source = value;
            version++;
        }
    }

    /// <summary>Moves on every change of the source or the entries.</summary>
    public int version { get; private set; }

    public HashSet<string> tags => m_Tags;

    /// <summary>The entry of that name, created empty (scale 1, no skills) when missing.</summary>
    public Modifier this[string name]
    {
        get
        {
            if (!m_Modifiers.TryGetValue(name, out Modifier? modifier))
            {
                if (m_SpareEntries is { Count: > 0 })
                {
                    modifier = m_SpareEntries[^1];
                    m_SpareEntries.RemoveAt(m_SpareEntries.Count - 1);
                }
                else
                {
                    modifier = new Modifier(this);
                }
                m_Modifiers.Add(name, modifier);
                version++;
            }
            return modifier;
        }
    }

    public bool Contains(string name) => m_Modifiers.ContainsKey(name);

    /// <summary>Removes every entry; entries taken afterwards start empty again (scale 1, no skills).</summary>
    public void Clear()
    {
        m_SpareEntries ??= new List<Modifier>();
        foreach (Modifier modifier in m_Modifiers.Values)
        {
            modifier.Reset();
            m_SpareEntries.Add(modifier);
        }
        m_Modifiers.Clear();
        version++;
    }

    /// <summary>Offsets and input offsets of the entries holding the skill summed, their scales multiplied, in the entries' order.</summary>
    public void GetModifierFor(SkillType skill, out float offset, out float scale, out float inputOffset)
    {
        int index = (int)skill;
        if ((uint)index < TableSize)
        {
            if (m_TableVersion != version)
                BuildTable();
            if ((m_TableSkills & (1UL << index)) == 0)
            {
                offset = 0f;
                scale = 1f;
                inputOffset = 0f;
                return;
            }
            offset = m_TableOffsets![index];
            scale = m_TableScales![index];
            inputOffset = m_TableInputOffsets![index];
            return;
        }
        Combine(skill, out offset, out scale, out inputOffset);
    }

    private void Combine(SkillType skill, out float offset, out float scale, out float inputOffset)
    {
        offset = 0f;
        scale = 1f;
        inputOffset = 0f;
        foreach (Modifier modifier in m_Modifiers.Values)
        {
            if (!modifier.HasSkill(skill))
                continue;
            offset += modifier.m_Offset;
            scale *= modifier.m_Scale;
            inputOffset += modifier.m_InputOffset;
        }
    }

    private void BuildTable()
    {
        ulong skills = 0;
        foreach (Modifier modifier in m_Modifiers.Values)
            skills |= modifier.m_SkillMask;
        // up to the highest skill held: the skills end well below the table's range, and a match makes a modifier per card source
        int size = TableSize - System.Numerics.BitOperations.LeadingZeroCount(skills);
        if (m_TableOffsets is null || m_TableOffsets.Length < size)
        {
            m_TableOffsets = new float[size];
            m_TableScales = new float[size];
            m_TableInputOffsets = new float[size];
        }
        for (ulong left = skills; left != 0; left &= left - 1)
        {
            int index = System.Numerics.BitOperations.TrailingZeroCount(left);
            Combine((SkillType)index, out m_TableOffsets[index], out m_TableScales![index], out m_TableInputOffsets![index]);
        }
        m_TableSkills = skills;
        m_TableVersion = version;
    }

    /// <summary>Setters return the entry so that calls chain.</summary>
    public interface IModifier
    {
        IModifier SetSkills(SkillType[] skills);
        IModifier SetScale(float value);
        IModifier SetOffset(float value);
        IModifier SetInputOffset(float value);
    }

    /// <summary>
    /// One entry over a set of skills: a skill value v becomes (v + inputOffset) × scale + offset.
    /// </summary>
    public sealed class Modifier : IModifier
    {
        private readonly SkillsModifier m_Owner;
        public float m_Scale = 1f;
        public float m_Offset;
        public float m_InputOffset;

        /// <summary>The skills of the table's range, one bit each.</summary>
        internal ulong m_SkillMask;

        // the skills past the table's range, which the game's skills never reach: made for the first one
        private HashSet<SkillType>? m_FarSkills;

        public float scale => m_Scale;

        public float offset => m_Offset;

        public float inputOffset => m_InputOffset;

        internal Modifier(SkillsModifier owner) => m_Owner = owner;

        public bool HasSkill(SkillType skill)
            => (uint)skill < TableSize ? (m_SkillMask & (1UL << (int)skill)) != 0 : m_FarSkills?.Contains(skill) == true;

        public IModifier SetSkills(SkillType[] skills)
        {
            // the energy sets the same skills after every point: an unchanged set keeps the cached weights
            if (HoldsExactly(skills))
                return this;
            m_FarSkills?.Clear();
            m_SkillMask = 0;
            foreach (SkillType skill in skills)
            {
                if ((uint)skill < TableSize)
                    m_SkillMask |= 1UL << (int)skill;
                else
                    (m_FarSkills ??= new HashSet<SkillType>()).Add(skill);
            }
            m_Owner.version++;
            return this;
        }

        // the set of types below the table's size is the mask: an array of such types compares as one, without a lookup per type
        private bool HoldsExactly(SkillType[] skills)
        {
            ulong mask = 0;
            bool far = false;
            foreach (SkillType skill in skills)
            {
                if ((uint)skill < TableSize)
                    mask |= 1UL << (int)skill;
                else
                    far = true;
            }
            if (mask != m_SkillMask)
                return false;
            if (!far)
                return m_FarSkills is not { Count: > 0 };
            return m_FarSkills is not null && SetComparison.HoldsExactly(m_FarSkills, Array.FindAll(skills, skill => (uint)skill >= TableSize));
        }

        /// <summary>Back to a new entry's state, for the owner to hand out again.</summary>
        internal void Reset()
        {
            m_FarSkills?.Clear();
            m_SkillMask = 0;
            m_Scale = 1f;
            m_Offset = 0f;
            m_InputOffset = 0f;
        }

        public IModifier SetScale(float value)
        {
            // the energy rewrites its scales after every point, mostly with the same step value
            if (BitConverter.SingleToInt32Bits(m_Scale) != BitConverter.SingleToInt32Bits(value))
            {
                m_Scale = value;
                m_Owner.version++;
            }
            return this;
        }

        public IModifier SetOffset(float value)
        {
            // the energy rewrites its scales after every point, mostly with the same step value
            if (BitConverter.SingleToInt32Bits(m_Offset) != BitConverter.SingleToInt32Bits(value))
            {
                m_Offset = value;
                m_Owner.version++;
            }
            return this;
        }

        public IModifier SetInputOffset(float value)
        {
            // the energy rewrites its scales after every point, mostly with the same step value
            if (BitConverter.SingleToInt32Bits(m_InputOffset) != BitConverter.SingleToInt32Bits(value))
            {
                m_InputOffset = value;
                m_Owner.version++;
            }
            return this;
        }
    }
}

using DataModel;

namespace Tennis;

/// <summary>
/// One named bundle of skill modifiers from one source (a training, a card, the energy, the serve just played).
/// Calculations pick bundles by their tags; the entries apply in the order they were first named. Change the
/// entries through the setters (not the fields), so that <see cref="version"/> moves and cached tennis levels
/// see the change; the tags are fixed at construction.
/// </summary>
public sealed class SkillsModifier
{
    public string m_Source;
    public readonly HashSet<string> m_Tags;
    public readonly Dictionary<string, Modifier> m_Modifiers = new(StringComparer.Ordinal);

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
                modifier = new Modifier(this);
                m_Modifiers.Add(name, modifier);
                version++;
            }
            return modifier;
        }
    }

    public bool Contains(string name) => m_Modifiers.ContainsKey(name);

    public void Clear()
    {
        m_Modifiers.Clear();
        version++;
    }

    /// <summary>Offsets and input offsets of the entries holding the skill summed, their scales multiplied.</summary>
    public void GetModifierFor(SkillType skill, out float offset, out float scale, out float inputOffset)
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
        public readonly HashSet<SkillType> m_Skills = new();
        public float m_Scale = 1f;
        public float m_Offset;
        public float m_InputOffset;

        public float scale => m_Scale;

        public float offset => m_Offset;

        public float inputOffset => m_InputOffset;

        internal Modifier(SkillsModifier owner) => m_Owner = owner;

        public bool HasSkill(SkillType skill) => m_Skills.Contains(skill);

        public IModifier SetSkills(SkillType[] skills)
        {
            // the energy sets the same skills after every point: an unchanged set keeps the cached weights
            if (m_Skills.SetEquals(skills))
                return this;
            m_Skills.Clear();
            foreach (SkillType skill in skills)
                m_Skills.Add(skill);
            m_Owner.version++;
            return this;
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

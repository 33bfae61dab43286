using DataModel;

namespace Tennis;

/// <summary>The opponent the first-tournament tutorial presents ("default.FirstOpponentFTUE.asset"); only the first record is read.</summary>
public sealed class FirstOpponentObject
{
    public FirstOpponent[] m_Definitions { get; set; } = [];

    public FirstOpponent? definition => m_Definitions.Length > 0 ? m_Definitions[0] : null;
}

using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.FirstOpponentFTUE.asset", as stored.</summary>
public sealed class FirstOpponentObject
{
    public FirstOpponent[] m_Definitions { get; set; } = [];

    public FirstOpponent[] definitions => m_Definitions;
}

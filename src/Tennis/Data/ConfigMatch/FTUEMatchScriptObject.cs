using DataModel;

namespace Tennis;

/// <summary>The scripted tutorial match ("default.FTUEMatchScript.asset").</summary>
public sealed class FTUEMatchScriptObject
{
    public FTUEMatchScriptStep[] m_Definitions { get; set; } = [];

    /// <summary>The first step scripting point <paramref name="pointNumber"/> (counted from 1), or null.</summary>
    public FTUEMatchScriptStep? GetStep(int pointNumber) => Array.Find(m_Definitions, s => s.simulatedStep == pointNumber);
}

using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The managed player's tennis level, whichever player record it is given; without one, 0 and "no data".</summary>
public sealed class PlayerSkillView : ValueViewBase<DataModel.PlayerProfile?>
{
    public Platform.UI.RectTransform? m_DataExistBoolView;
    public Platform.UI.RectTransform? m_TennisLevel;
    public Platform.UI.RectTransform?[] m_TennisLevels = [];

    protected override void DoPerformUpdate()
    {
        bool exists = value is not null;
        float level = exists ? PlayerHelpers.GetTennisLevel() : 0f;
        UIHelpers.SetViewValue(m_DataExistBoolView, exists);
        UIHelpers.SetViewValue(m_TennisLevel, level);
        UIHelpers.SetViewValue(m_TennisLevels, level);
    }
}

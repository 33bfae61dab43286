using DataModel;
using Platform;
using Platform.UI;
using UI;
using PlayerView = DataModelView.PlayerProfile;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>The trainings a card needs, one a line, and which of two faces shows: locked or unlocked for the player.</summary>
public sealed class TacticClassRequirementView : ValueViewBase<MatchTacticCardClass?, PlayerView?>
{
    public Text? m_RequirementsList;
    public GameObject?[] m_ActiveWhenLocked = [];
    public GameObject?[] m_ActiveWhenUnlocked = [];

    /// <summary>The required trainings shown, known ones only, last requirement first.</summary>
    public static List<TrainingClassView> Requirements(MatchTacticCardClass card)
    {
        var list = new List<TrainingClassView>();
        foreach (string id in card.requiredTrainingClassIds)
        {
            if (TrainingClassView.GetById(id) is { } training)
                list.Insert(0, training);
        }
        return list;
    }

    protected override void DoPerformUpdate()
    {
        if (m_Value is not { } card || m_Value2 is not { } player)
            return;
        bool locked = player.inventory.GetLockStatusForTactic(DataModelView.TacticClass.GetById(card.matchTacticCardClassId), true).status
            != PlayerView.Inventory.TacticLockStatus.Status.Unlocked;
        Activate(m_ActiveWhenLocked, locked, "m_ActiveWhenLocked");
        Activate(m_ActiveWhenUnlocked, !locked, "m_ActiveWhenUnlocked");
        if (m_RequirementsList)
            m_RequirementsList!.text = string.Join("\n", Requirements(card).Select(t => TrainingActionTexts.TrainingName(t._source)));
    }

    private static void Activate(GameObject?[] objects, bool active, string field)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] is not { } target || !target)
                PlatformLog.Warning("Missing reference in " + field + " at " + i);
            else
                target.SetActive(active);
        }
    }
}

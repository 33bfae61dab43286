using DataModel;
using Platform;
using QuenaroEngine;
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
    /// <summary>Which sound the view plays when it shows a card: the details' or the unlocking's, or none.</summary>
    public DataModelView.TacticClassView.SoundWhenSetted m_IsSoundLaunched = DataModelView.TacticClassView.SoundWhenSetted.NONE;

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

    /// <summary>Reports the details popup of the card shown: from the tactics screen or before a match. Without a card, nothing.</summary>
    public void SendDetailsPopUpAnalytics()
    {
        if (m_Value is not null)
            AppAnalytics.ShowScreen(AppAnalytics.ScreenName.TacticsPopup, PlayerView.Inventory.AnalyticsSource(), "", "");
    }

    protected override void DoPerformUpdate()
    {
        if (m_Value is not { } card)
            return;
        PlaySound(card);
        if (m_Value2 is not { } player)
            return;
        bool locked = player.inventory.GetLockStatusForTactic(DataModelView.TacticClass.GetById(card.matchTacticCardClassId), true).status
            != PlayerView.Inventory.TacticLockStatus.Status.Unlocked;
        Activate(m_ActiveWhenLocked, locked, "m_ActiveWhenLocked");
        Activate(m_ActiveWhenUnlocked, !locked, "m_ActiveWhenUnlocked");
        if (m_RequirementsList)
            m_RequirementsList!.text = string.Join("\n", Requirements(card).Select(t => TrainingActionTexts.TrainingName(t._source)));
    }

    private void PlaySound(MatchTacticCardClass card)
    {
        if (m_IsSoundLaunched is not (DataModelView.TacticClassView.SoundWhenSetted.UNLOCKED or DataModelView.TacticClassView.SoundWhenSetted.DISPLAY) || !GameConfiguration.isAvailable)
            return;
        TacticCardClassAudio? audio = Array.Find(GameConfiguration.tacticsAudio ?? [], a => a.matchTacticCardId == card.matchTacticCardId);
        string? id = m_IsSoundLaunched == DataModelView.TacticClassView.SoundWhenSetted.UNLOCKED ? audio?.unlockedDetailsAudioID : audio?.displayDetailsAudioID;
        if (!string.IsNullOrEmpty(id))
            Audio.Play(id);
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

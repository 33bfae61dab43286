using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The end-of-week screen's sounds, played by its animation as its blocks appear.</summary>
public sealed class AudioEndOfWeek : Component
{
    /// <summary>The view of the chest won, whose level picks the chest's sound.</summary>
    public DataModelView.ChestInstanceView? m_Chest;

    public void LaunchSoundResultOfweekAppears() => Audio.Play("ID_AUDIO_EOW_RESULT_APPEARS");

    public void LaunchSoundResultOfweekMoves() => Audio.Play("ID_AUDIO_EOW_RESULT_MOVES");

    public void LaunchSoundResultOfweekPositionned() => Audio.Play("ID_AUDIO_EOW_RESULT_POSITIONNED");

    public void LaunchSoundTournementBlockAppears() => Audio.Play("ID_AUDIO_EOW_TOURNEMENT_BLOCK_APPEARS");

    public void LaunchSoundRankingBlockAppears() => Audio.Play("ID_AUDIO_EOW_RANKING_BLOCK_APPEARS");

    /// <summary>The sound of the chest's level, 1 to 7; nothing for another level, no chest or no chest view.</summary>
    public void LaunchSoundChestAppears()
    {
        if (ChestSoundId(EndOfWeekChestView.ClassOf(m_Chest?.value?.chestClassId)) is { } id)
            Audio.Play(id);
    }

    public static string? ChestSoundId(ChestClass? chestClass)
        => chestClass is { chestLevel: >= 1 and <= 7 } ? "ID_AUDIO_EOW_CHEST" + chestClass.chestLevel + "_APPEARS" : null;
}

namespace _Training;

/// <summary>Gives match contexts the skill modifiers of completed trainings.</summary>
public interface ITraining
{
    void FillPlayerContextWithTrainings(DataModelView.PlayerProfile? playerProfile, Tennis.PlayerContext? playerContext);
}

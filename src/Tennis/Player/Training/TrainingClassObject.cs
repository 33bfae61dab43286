namespace _Trainings;

/// <summary>The configuration asset "default.trainingClass.asset": every level of every training type.</summary>
public sealed class TrainingClassObject
{
    public DataModel.TrainingClass[] m_Definitions { get; set; } = [];

    public DataModel.TrainingClass[] definitions => m_Definitions;
}

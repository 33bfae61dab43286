using DataModel;

namespace _Trainings;

/// <summary>The configuration asset "default.trainingClass.asset", as stored.</summary>
public sealed class TrainingClassObject
{
    public TrainingClass[] m_Definitions { get; set; } = [];

    public TrainingClass[] definitions => m_Definitions;
}

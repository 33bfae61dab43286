using DataModel;

namespace Tennis;

/// <summary>One row of the training list: a training type of the managed player.</summary>
public readonly struct PlayerTrainingTypePair(PlayerProfile? playerProfile, string trainingType)
{
    public string trainingType { get; } = trainingType;
    public PlayerProfile? playerProfile { get; } = playerProfile;
}

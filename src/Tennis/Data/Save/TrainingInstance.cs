namespace DataModel;

/// <summary>A training started by a profile.</summary>
[ProtoRecord]
public partial class TrainingInstance
{
    /// <summary>Instance id: a new GUID in its 36-character hyphenated text form, made when the training starts.</summary>
    [ProtoField(1)] public partial string trainingInstanceId { get; set; }

    [ProtoField(2)] public partial string trainingClassId { get; set; }

    /// <summary>InProgress from the start; Available once its time is over (the training is then complete and stays owned).</summary>
    [ProtoField(3, Default = TrainingInstance.Status.Unavailable)] public partial TrainingInstance.Status status { get; set; }

    /// <summary>Copy of the class's category, set at the start.</summary>
    [ProtoField(4, Default = TrainingCategory.Physical)] public partial TrainingCategory category { get; set; }

    /// <summary>Beginning of the training, whole Unix seconds (UTC).</summary>
    [ProtoField(5)] public partial long trainingStartTimestamp { get; set; }

    /// <summary>Completed and not yet shown by the training screen.</summary>
    [ProtoField(6)] public partial bool justUnlocked { get; set; }

    /// <summary>Completed (or sped up) and the completion popup is pending.</summary>
    [ProtoField(7)] public partial bool justUnlockedPopup { get; set; }

    /// <summary>Seconds by which adverts have shortened the training; 0 at the start.</summary>
    [ProtoField(8)] public partial int secondsToReduceTraining { get; set; }

    /// <summary>State of a training, one bit each: a record holds one member, filters take a union.</summary>
    [ProtoEnum]
    public enum Status
    {
        Unavailable = 1,
        InProgress = 2,

        /// <summary>Complete; the training stays owned.</summary>
        Available = 4,
    }
}

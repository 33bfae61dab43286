using DataModel;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The localised name of a training class's type on its texts.</summary>
public sealed class TrainingClassNameView : ValueViewBase<TrainingClass?>
{
    /// <summary>Put before the type id to make the name's id; the configured type ids are names' ids already.</summary>
    public string m_TrainingNamePrefix = "ID_TRAINING_";
    public Text?[] m_TrainingNames = [];

    protected override void DoPerformUpdate()
    {
        if (value is null)
            return;
        string id = m_TrainingNamePrefix + value.trainingTypeId.ToUpperInvariant();
        string name = I18N.GetFormat(id) ?? id;
        foreach (Text? text in m_TrainingNames)
            if (text)
                text!.text = name;
    }
}

using DataModel;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A training class's skill icon on its image, the one the training rows draw for it.</summary>
public sealed class TrainingClassIconView : ValueViewBase<TrainingClass?>
{
    public ArtImage? m_Icon;

    protected override void DoPerformUpdate()
    {
        if (value is null || m_Icon is null)
            return;
        m_Icon.art = KitArt.Icon(TrainingIcons.Of(DataModelView.TrainingClass.GetById(value.trainingClassId)));
    }
}

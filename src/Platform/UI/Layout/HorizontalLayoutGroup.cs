namespace Platform.UI;

/// <summary>Lays its children out left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, isVertical: false);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, isVertical: false);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}

using System.Numerics;

namespace Platform.UI;

/// <summary>Lays children in a grid of equal cells (canvas units), filling rows or columns first.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    private Corner m_StartCorner = Corner.UpperLeft;
    private Axis m_StartAxis = Axis.Horizontal;
    private Vector2 m_CellSize = new(100f, 100f);
    private Vector2 m_Spacing;
    private Constraint m_Constraint = Constraint.Flexible;
    private int m_ConstraintCount = 2;

    public Corner startCorner { get => m_StartCorner; set => SetProperty(ref m_StartCorner, value); }
    /// <summary>The axis filled first.</summary>
    public Axis startAxis { get => m_StartAxis; set => SetProperty(ref m_StartAxis, value); }
    public Vector2 cellSize { get => m_CellSize; set => SetProperty(ref m_CellSize, value); }
    public Vector2 spacing { get => m_Spacing; set => SetProperty(ref m_Spacing, value); }
    public Constraint constraint { get => m_Constraint; set => SetProperty(ref m_Constraint, value); }
    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int constraintCount { get => m_ConstraintCount; set => SetProperty(ref m_ConstraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = m_ConstraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(n, m_ConstraintCount);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        SetLayoutInputForAxis(
            padding.horizontal + (m_CellSize.X + m_Spacing.X) * minColumns - m_Spacing.X,
            padding.horizontal + (m_CellSize.X + m_Spacing.X) * preferredColumns - m_Spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int rows = m_Constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(n, m_ConstraintCount),
            Constraint.FixedRowCount => m_ConstraintCount,
            _ => CeilDiv(n, CellsThatFit(0)),
        };
        float min = padding.vertical + (m_CellSize.Y + m_Spacing.Y) * rows - m_Spacing.Y;
        SetLayoutInputForAxis(min, min, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        List<RectTransform> children = rectChildren;
        int n = children.Count;
        if (axis == 0)
        {
            // the horizontal pass only sizes the cells; positions need both counts, known in the vertical pass
            foreach (RectTransform child in children)
            {
                SetChildAlongAxis(child, 0, 0f, m_CellSize.X);
                SetChildAlongAxis(child, 1, 0f, m_CellSize.Y);
            }
            return;
        }
        if (n == 0)
            return;

        int cellsX, cellsY;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = m_ConstraintCount;
                cellsY = CeilDiv(n, cellsX);
                break;
            case Constraint.FixedRowCount:
                cellsY = m_ConstraintCount;
                cellsX = CeilDiv(n, cellsY);
                break;
            default:
                cellsX = CellsThatFit(0);
                cellsY = CellsThatFit(1);
                break;
        }

        int perLine, actualX, actualY;
        if (m_StartAxis == Axis.Horizontal)
        {
            perLine = cellsX;
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(n, perLine));
        }

        float requiredX = actualX * m_CellSize.X + (actualX - 1) * m_Spacing.X;
        float requiredY = actualY * m_CellSize.Y + (actualY - 1) * m_Spacing.Y;
        float startX = GetStartOffset(0, requiredX);
        float startY = GetStartOffset(1, requiredY);
        bool fromRight = ((int)m_StartCorner % 2) == 1;
        bool fromBottom = ((int)m_StartCorner / 2) == 1;

        for (int i = 0; i < n; i++)
        {
            int x = m_StartAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = m_StartAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (fromRight)
                x = actualX - 1 - x;
            if (fromBottom)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (m_CellSize.X + m_Spacing.X) * x, m_CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (m_CellSize.Y + m_Spacing.Y) * y, m_CellSize.Y);
        }
    }

    /// <summary>How many cells fit along an axis of the current rectangle (at least 1).</summary>
    private int CellsThatFit(int axis)
    {
        float size = RectTransform.Get(rectTransform.rectSize, axis);
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        float cell = axis == 0 ? m_CellSize.X : m_CellSize.Y;
        float space = axis == 0 ? m_Spacing.X : m_Spacing.Y;
        if (cell + space <= 0f)
            return int.MaxValue;
        // a small allowance so rounding does not drop a cell that fits exactly
        return Math.Max(1, (int)MathF.Floor((size - pad + space + 0.001f) / (cell + space)));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}

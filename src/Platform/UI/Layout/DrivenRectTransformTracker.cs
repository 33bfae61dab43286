namespace Platform.UI;

[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    AnchoredPositionX = 1 << 1,
    AnchoredPositionY = 1 << 2,
    AnchorMinX = 1 << 3,
    AnchorMinY = 1 << 4,
    AnchorMaxX = 1 << 5,
    AnchorMaxY = 1 << 6,
    SizeDeltaX = 1 << 7,
    SizeDeltaY = 1 << 8,
    PivotX = 1 << 9,
    PivotY = 1 << 10,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    SizeDelta = SizeDeltaX | SizeDeltaY,
    Anchors = AnchorMinX | AnchorMinY | AnchorMaxX | AnchorMaxY,
}

/// <summary>
/// Records which rectangle properties a layout controls. Nothing enforces the record: there is no editor
/// to lock the fields in; it is kept so controllers can say what they drive.
/// </summary>
public struct DrivenRectTransformTracker
{
    private List<(Component driver, RectTransform target, DrivenTransformProperties properties)>? m_Entries;

    public void Add(Component driver, RectTransform target, DrivenTransformProperties properties) =>
        (m_Entries ??= new()).Add((driver, target, properties));

    public void Clear() => m_Entries?.Clear();

    public readonly int count => m_Entries?.Count ?? 0;
}

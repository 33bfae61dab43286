namespace UI;

/// <summary>A list instance that takes its item's datum without the list knowing its type, and its row parity.</summary>
public interface IListItem
{
    object? data { get; set; }
    bool isEven { get; set; }
}

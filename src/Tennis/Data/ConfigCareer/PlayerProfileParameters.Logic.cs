namespace DataModel;

public partial class PlayerProfileParameters
{
    /// <summary>Hard-currency price of the name change after <paramref name="changesBefore"/> changes: that element, the last one past the list; −1 for a negative count or an empty list.</summary>
    public int GetEditNamePrice(int changesBefore)
    {
        if (changesBefore < 0 || priceEditName.Count == 0)
            return -1;
        return priceEditName[Math.Min(changesBefore, priceEditName.Count - 1)];
    }
}

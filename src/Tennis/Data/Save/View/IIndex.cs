namespace DataModelView;

/// <summary>An index over views, untyped: what the index builder calls for every index it is given.</summary>
public interface IIndex
{
    void UpdateIndex(object? key, int position);
    object? BuildKeyFor(object? value);
    bool HasKeyFor(object? value);
}

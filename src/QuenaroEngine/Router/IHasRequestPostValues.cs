namespace _Router;

/// <summary>Components that carry posted values for the requests they send.</summary>
public interface IHasRequestPostValues
{
    void SetPost<TType>(string key, TType value);
}

namespace _Router;

/// <summary>Offered every request the router dispatches.</summary>
public interface IRouteHandler
{
    /// <summary>True when the handler took the request; the others are offered it all the same.</summary>
    bool OnURL(Request request);
}

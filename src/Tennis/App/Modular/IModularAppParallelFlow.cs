using _Router;

namespace Tennis;

/// <summary>Receives a modular flow's requests alongside its rules.</summary>
public interface IModularAppParallelFlow
{
    void Dispatch(Request request);

    bool Match(Request request);

    void Dismiss();

    void PrepareDispatch(Request request);
}

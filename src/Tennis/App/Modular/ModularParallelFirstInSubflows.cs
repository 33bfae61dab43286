/*
 * Acts as a flow's parallel controller by searching the child flows afresh at each step, as its
 * interface carries no data from Match to Dispatch.
 */
using _Router;

namespace Tennis;

/// <summary>The parallel controller form of the first-in-subflows rule.</summary>
public sealed class ModularParallelFirstInSubflows : ModularRuleFirstInSubflowsBase, IModularAppParallelFlow
{
    public bool Match(Request request) => FindSubflow(request) is not null;

    public void Dispatch(Request request) => Dispatch(request, FindSubflow(request));

    public void PrepareDispatch(Request request) => PrepareDispatch(request, FindSubflow(request));
}

using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/home/shareImage": the interviews and their shareable pictures. The desktop game has no interview yet: the
/// closing interview of a career ("#ultimate") says so in the log and goes straight on to the new career's pages.
/// </summary>
public sealed class ShareImageAppFlow : AppFlow
{
    public const string HASH_ULTIMATE = "#ultimate";
    public string m_NewCareerRoute = "/home/newcareerftue/pre";

    public ShareImageAppFlow() => m_MainRoute = "/home/shareImage";

    public override void PrepareDispatch(Request request)
    {
    }

    public override void Dispatch(Request request)
    {
        if (request.hash != HASH_ULTIMATE)
        {
            PlatformLog.Warning("ShareImageAppFlow> Interviews are not available yet: " + request.url);
            return;
        }
        PlatformLog.Warning("ShareImageAppFlow> The closing interview is not available yet; on to the new career");
        Router.DispatchTo(new Request(m_NewCareerRoute), true);
    }
}

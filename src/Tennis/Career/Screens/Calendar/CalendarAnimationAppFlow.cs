using _Router;

namespace Tennis;

/// <summary>The week's narration, dispatched by the resolved tournament's flow when the week moves on.</summary>
public sealed class CalendarAnimationAppFlow : SimplePrefabAppFlow<bool, CalendarNarrationView>
{
    public CalendarAnimationAppFlow() => m_MainRoute = "/calendar/narration";

    public override void Dispatch(Request request)
    {
        if (Game.gameState is { } state)
            state.screenName = AppAnalytics.ScreenName.CalendarNarration.ToString();
        base.Dispatch(request);
        m_Instance?.Initialize();
    }
}

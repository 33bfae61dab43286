using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/changelanguage": the language popup, opened from the settings and always going back to them.</summary>
public sealed class ChangeLanguageAppFlow : SimplePrefabAppFlow<bool, ChangeLanguageAppFlowView>
{
    public const string Route = "/home/changelanguage";

    public ChangeLanguageAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        if (Game.currentGameState is not null)
            AppAnalytics.GameLanguagePopupDisplayed(AppAnalytics.GetScreenNameValue(PersistentData.Instance.actualScreenName), I18N.GetCurrentLanguage() ?? "");
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.ChangeLanguage);
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }

    public override void Dismiss()
    {
        base.Dismiss();
        instance?.Terminate();
    }
}

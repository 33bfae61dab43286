using Platform;
using Platform.UI;

namespace Tennis.Tests.Economy;

/// <summary>
/// The bank's screens on a canvas of their own over the bank fixture, their bars ticking on the game's scheduler;
/// the screens, their texts and the fixture go at the end.
/// </summary>
public sealed class BankScreensHost : IDisposable
{
    public BankFixture bank { get; } = new();
    public FrameDriver frames { get; } = new(0.25f);
    public Canvas canvas { get; } = UIBuilder.Canvas("Popups");
    public BankScreens screens { get; }

    /// <summary>The screens are built in <paramref name="english"/> when given, the texts the popups' buttons are made with.</summary>
    public BankScreensHost(Dictionary<string, string>? english = null)
    {
        if (english is not null)
            TestTexts.RegisterEnglish(english);
        new GameObject("Services", canvas.gameObject).AddComponent<_Scheduler.SchedulerHost>();
        screens = BankScreens.Build(canvas.gameObject);
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        bank.Dispose();
    }
}

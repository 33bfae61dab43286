using Platform;
using Platform.UI;
using Tennis.Tests.UI;

namespace Tennis.Tests.Services.Notifications;

/// <summary>A screen making room for the just-unlocked banner: its top comes down and goes back, its own popup stays over the window.</summary>
[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class NotificationBannerSlotTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();
    private readonly bool m_Allowed = PersistentData.Instance.AllowTopNotificationDisplay;
    private readonly NotificationPopupView m_Banner;
    private readonly RectTransform m_Screen, m_Popup;
    private readonly NotificationBannerSlot m_Slot;

    public NotificationBannerSlotTests()
    {
        // the world map has allowed the banners
        PersistentData.Instance.AllowTopNotificationDisplay = true;
        Canvas canvas = UIBuilder.Canvas("Shell");
        // the banner's own clock is left out: shown is shown until the test hides it
        m_Banner = UIBuilder.Rect(canvas.gameObject, "Banner").gameObject.AddComponent<NotificationPopupView>();
        m_Banner.enabled = false;
        m_Banner.gameObject.SetActive(false);
        m_Screen = UIBuilder.Rect(canvas.gameObject, "Screen").Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        UIBuilder.Rect(m_Screen.gameObject, "Title").TopBar(Theme.RowSmall, Theme.Gutter);
        // a popup of the screen's own, over the header and the navigation bar too
        m_Popup = UIBuilder.Rect(m_Screen.gameObject, "Popup").Stretch(0f, 0f, -Theme.HeaderHeight, -Theme.NavigationHeight);
        m_Screen.gameObject.SetActive(false);
        m_Slot = NotificationBannerSlot.Attach(m_Screen).KeepInPlace(m_Popup);
    }

    public void Dispose()
    {
        PersistentData.Instance.AllowTopNotificationDisplay = m_Allowed;
        m_Engine.Dispose();
    }

    private Rect Screen => m_Screen.GetWorldRect();

    private Rect Window => m_Popup.GetWorldRect();

    [Fact]
    public void TheScreenSlidesDownUnderTheBannerAndBackUpItsPopupStill()
    {
        m_Screen.gameObject.SetActive(true);
        m_Engine.frames.Step();
        (Rect alone, Rect window) = (Screen, Window);
        float scale = alone.height / m_Screen.rect.height;

        m_Banner.gameObject.SetActive(true);
        var tops = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            m_Engine.frames.Step();
            tops.Add(Screen.yMax);
            Assert.Equal(window, Window);
            Assert.Equal(alone.yMin, Screen.yMin);
        }
        // down over a screen change's time, not at once
        Assert.True(tops.Count(t => t < alone.yMax && t > alone.yMax - NotificationPopupView.SlotHeight * scale) > 3, string.Join(", ", tops));
        Assert.Equal(tops.OrderByDescending(t => t), tops);
        Assert.Equal(alone.yMax - NotificationPopupView.SlotHeight * scale, Screen.yMax, 3);

        m_Banner.gameObject.SetActive(false);
        for (int frame = 0; frame < 60; frame++)
        {
            m_Engine.frames.Step();
            Assert.Equal(window, Window);
        }
        Assert.Equal((0f, alone), (m_Slot.shift, Screen));
    }

    [Fact]
    public void AScreenOpeningWhileTheBannerShowsOpensUnderItAtOnceItsPopupOverTheWindow()
    {
        m_Screen.gameObject.SetActive(true);
        m_Engine.frames.Step();
        (Rect alone, Rect window) = (Screen, Window);
        float scale = alone.height / m_Screen.rect.height;
        m_Screen.gameObject.SetActive(false);

        m_Banner.gameObject.SetActive(true);
        m_Engine.frames.Step();
        m_Screen.gameObject.SetActive(true);

        Assert.Equal(NotificationPopupView.SlotHeight, m_Slot.shift);
        Assert.Equal(alone.yMax - NotificationPopupView.SlotHeight * scale, Screen.yMax, 3);
        Assert.Equal(window, Window);
    }

    /// <summary>A banner that may no longer show (a match launched, a popup or a tutorial step come in its frame) is given no room: the screen stays.</summary>
    [Fact]
    public void ABannerAboutToBeTakenAwayLeavesTheScreenWhereItIs()
    {
        m_Screen.gameObject.SetActive(true);
        m_Engine.frames.Step();
        Rect alone = Screen;

        PersistentData.Instance.AllowTopNotificationDisplay = false;
        m_Banner.gameObject.SetActive(true);
        for (int frame = 0; frame < 30; frame++)
        {
            m_Engine.frames.Step();
            Assert.Equal((0f, alone), (m_Slot.shift, Screen));
        }
    }
}

using System.Globalization;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// What machines read (the notification log, crash report names) is dated in the invariant calendar whatever the
/// player's culture; a culture of another calendar would date 2030 as 1451 or 2573.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class MachineDatesTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        m_Fixture.Dispose();
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void NotificationsAndCrashReportsAreDatedInTheGregorianCalendar(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        LocalNotificationNew.service = new RecordedLocalNotifications();
        LocalNotificationNew.service.Post("channel", "Title", "Text", new DateTime(2030, 5, 2, 17, 59, 59, DateTimeKind.Utc), "");
        CrashReports.Write(new InvalidOperationException("a crash"));

        Assert.Contains(m_Fixture.log, l => l.message.Contains("scheduled #1 for 2030-05-02 17:59:59", StringComparison.Ordinal));
        Assert.StartsWith("20300501-120000-000-", Path.GetFileName(Assert.Single(CrashReports.reports)));
    }
}

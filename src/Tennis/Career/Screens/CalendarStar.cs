using Platform;
using UI;

namespace Tennis;

/// <summary>A tournament's stars: a row of one to <see cref="m_StarLooks"/> stars, hidden for none.</summary>
public sealed class CalendarStar : Component
{
    public Meter? m_Stars;
    /// <summary>The star counts the row can draw, from 1.</summary>
    public int m_StarLooks = 5;

    /// <summary>0 hides the row; 1 to <see cref="m_StarLooks"/> shows that many stars; any other count leaves the row as it was.</summary>
    public void SetStars(int stars)
    {
        if (stars == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (stars < 1 || stars > m_StarLooks)
            return;
        gameObject.SetActive(true);
        if (m_Stars is not null)
            m_Stars.value = stars;
    }
}

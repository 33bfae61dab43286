using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// One star of an achievement's reputation: its empty look always, over it either the full star or the star filled as
/// far as its score goes. A live event's own pictures replace the kit's stars where it gives them.
/// </summary>
public sealed class ReputationAchievementDisplay : Component
{
    public Image? m_ImageReputationEmpty;
    public Image? m_ImageReputationInProgress;
    public Image? m_ImageReputationFull;

    /// <summary>Shows a score from 0 to 1; each picture given stands in for the kit's star of its state.</summary>
    public void SetReputation(Sprite? empty, Sprite? inProgress, Sprite? full, float score)
    {
        Show(m_ImageReputationEmpty, true, empty);
        bool whole = score == 1f;
        Show(m_ImageReputationFull, whole, full);
        Show(m_ImageReputationInProgress, !whole, inProgress);
        if (!whole && m_ImageReputationInProgress is not null)
            m_ImageReputationInProgress.fillAmount = score;
    }

    private static void Show(Image? image, bool on, Sprite? picture)
    {
        if (image is null)
            return;
        image.enabled = on;
        if (!on || picture is null)
            return;
        // the picture as it is, in place of the kit's art
        if (image.GetComponent<ArtImage>() is { } art)
            art.art = "";
        image.sprite = picture;
        image.color = Color32.white;
    }
}

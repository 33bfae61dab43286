using Platform;

namespace Tennis;

/// <summary>
/// The place between the scoreboard and the court where the match's passing layers take turns over the event line:
/// the event banners, the staff's comment, the commentator's line and the statistics. Each layer says whether it
/// wants to show; the most important one that does is shown and the others wait out of sight, so the court stays
/// clear and two layers never show at once. The event line itself steps out of sight while a layer shows, so a layer
/// coming or going never shows over another line.
/// </summary>
public sealed class MatchEventSlot
{
    /// <summary>The layers' importance, the most important first.</summary>
    public enum Layer
    {
        Banner = 0,
        StaffComment = 1,
        Commentator = 2,
        Statistic = 3,
    }

    private readonly List<(GameObject layer, Layer rank, bool wanted)> m_Layers = new();
    private readonly HashSet<object> m_Holders = new();
    private GameObject? m_Line;

    /// <summary>The event line that the layers cover: shown while none of them is.</summary>
    public void Cover(GameObject line)
    {
        m_Line = line;
        Resolve();
    }

    /// <summary>A layer of that importance; it starts hidden.</summary>
    public void Add(GameObject layer, Layer rank)
    {
        int at = m_Layers.FindIndex(l => l.rank > rank);
        m_Layers.Insert(at < 0 ? m_Layers.Count : at, (layer, rank, false));
        layer.SetActive(false);
    }

    /// <summary>Whether <paramref name="layer"/> wants to show; the slot shows the most important one that does.</summary>
    public void Want(GameObject layer, bool wanted)
    {
        int index = IndexOf(layer);
        if (index < 0)
        {
            layer.SetActive(wanted);
            return;
        }
        if (m_Layers[index].wanted == wanted)
            return;
        m_Layers[index] = m_Layers[index] with { wanted = wanted };
        Resolve();
    }

    /// <summary>While a tutorial's word is read, every layer waits out of sight: until each <paramref name="holder"/> lets go.</summary>
    public void Hold(object holder, bool held)
    {
        if (held ? m_Holders.Add(holder) : m_Holders.Remove(holder))
            Resolve();
    }

    private void Resolve()
    {
        bool shown = m_Holders.Count > 0;
        foreach ((GameObject each, _, bool wants) in m_Layers)
        {
            each.SetActive(wants && !shown);
            shown |= wants;
        }
        m_Line?.SetActive(m_Holders.Count > 0 || !shown);
    }

    /// <summary>Whether the layer wants to show, whether or not a more important one hides it.</summary>
    public bool Wants(GameObject layer) => IndexOf(layer) is var index && index >= 0 && m_Layers[index].wanted;

    // by a loop: a lambda naming the layer would be a new closure at every look
    private int IndexOf(GameObject layer)
    {
        for (int i = 0; i < m_Layers.Count; i++)
        {
            if (m_Layers[i].layer == layer)
                return i;
        }
        return -1;
    }
}

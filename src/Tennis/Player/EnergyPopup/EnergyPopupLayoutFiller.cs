using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The purchases of the energy popup: the first configured layout (else the one set here) gives the bank products
/// to list, in its order, each drawn as the bank draws it, the first the player can pay in the accent. Buying one is the bank's; the list is drawn again when it
/// is enabled and after each purchase, so prices follow the player's balance.
/// </summary>
public sealed class EnergyPopupLayoutFiller : Component
{
    public RectTransform? m_List;
    public EnergyPopupLayout? m_Layout;

    private readonly List<string> m_Listed = [];
    private KitSharedTextSize? m_Titles;
    private KitSharedTextSize? m_Descriptions;

    /// <summary>The product ids on the list, in their order.</summary>
    public IReadOnlyList<string> listed => m_Listed;

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        if (GameConfiguration.energyPopupLayouts is { Length: > 0 } layouts && layouts[0] is { } first)
            m_Layout = first;
        m_Listed.Clear();
        if (m_List is null)
            return;
        foreach (GameObject row in m_List.gameObject.children.ToArray())
            Destroy(row);
        if (m_Layout is null)
        {
            PlatformLog.Error("EnergyPopupLayoutFiller> No energy popup layout in the configuration");
            return;
        }
        var titles = new List<Text>();
        var descriptions = new List<Text>();
        var rows = new List<RectTransform>();
        foreach (string id in m_Layout.idPurchases)
        {
            if (BankManager.Instance.GetBankPurchaseDefinition(id) is not { } product)
            {
                PlatformLog.Warning("EnergyPopupLayoutFiller> Unknown bank purchase " + id);
                continue;
            }
            RectTransform row = BankItemViews.Row(m_List.gameObject, product);
            titles.Add(BankItemViews.RowTitle(row));
            descriptions.Add(BankItemViews.RowDescription(row));
            rows.Add(row);
            m_Listed.Add(id);
        }
        // the first price the player can pay is the popup's one accent; the others he can pay are outlined, as the
        // prices out of reach are, their amounts left white
        bool accentTaken = false;
        // (the rows of the last fill are still there until the frame ends)
        foreach (KitButton price in rows.SelectMany(row => row.gameObject.GetComponentsInChildren<KitButton>()))
        {
            if (price.style != ButtonStyle.Primary)
                continue;
            if (accentTaken)
                Kit.Restyle(price, ButtonStyle.Secondary);
            accentTaken = true;
        }
        // the products' names read at one size, the longest deciding it, and their descriptions too
        (m_Titles ??= Kit.ShareTextSize(m_List.gameObject, [])).Set(titles);
        (m_Descriptions ??= Kit.ShareTextSize(m_List.gameObject, [])).Set(descriptions);
    }
}

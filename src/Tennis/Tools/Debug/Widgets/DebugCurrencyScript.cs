using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Quick currency buttons for development builds: +100 coins or gems, +10 experience, +10 energy; with the
/// secondary button held (or two fingers down) coins, gems and energy go down instead, never below 0.
/// Coins and gems move through the inventory's credit and debit, so their integrity hashes stay right.
/// </summary>
public sealed class DebugCurrencyScript : Component
{
    public const int CurrencyStep = 100;
    public const int ExperienceStep = 10;
    public const float EnergyStep = 10f;

    /// <summary>The object whose value views show the player, told after each change (may be absent).</summary>
    public GameObject? m_ToUpdateView;

    protected override void Start() => gameObject.SetActive(BuildInfo.isDebug);

    public static bool ShouldSubstract => Input.GetPointer(1) || Input.touchCount > 1;

    public void CreditSCDebug() => Change((inventory, down) => Step(inventory.softCurrency, down, inventory.CreditSC, inventory.DebitSC));

    public void CreditHCDebug() => Change((inventory, down) => Step(inventory.hardCurrency, down, inventory.CreditHC, inventory.DebitHC));

    public void CreditXPDebug() => Change((inventory, _) => inventory.CreditXP(ExperienceStep));

    public void CreditEnergyDebug() => Change((inventory, down) =>
    {
        if (!down)
            inventory.CreditFlatEnergy(EnergyStep);
        else if (PlayerHelpers.GetManagedPlayerProfileDB() is { } record)
            record.gameplay.energy = MathF.Max(record.gameplay.energy - EnergyStep, 0f);
    });

    private static void Step(int amount, bool down, Func<int, bool> credit, Func<int, bool> debit)
    {
        if (!down)
            credit(CurrencyStep);
        else if (amount > 0)
            debit(Math.Min(CurrencyStep, amount));
    }

    private void Change(Action<DataModelView.PlayerProfile.Inventory, bool> change)
    {
        if (!BuildInfo.isDebug || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        change(player.inventory, ShouldSubstract);
        if (m_ToUpdateView && PlayerHelpers.GetManagedPlayerProfileDB() is { } record)
            UIHelpers.SetViewValue(m_ToUpdateView!.GetComponent<Platform.UI.RectTransform>(), record);
    }
}

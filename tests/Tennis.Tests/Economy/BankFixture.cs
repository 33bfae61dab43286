using DataModel;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Economy;

/// <summary>
/// The player fixture with the game's own bank configuration (products, energy prices, chests sold in the bank and
/// their prices, the economy's chest classes), a test store, and the bank and bank-chest managers made anew.
/// </summary>
public sealed class BankFixture : IDisposable
{
    public BankFixture()
    {
        DataModelView.ChestClass.ResetForTests();
        DataModelView.TacticClass.ResetForTests();
        var configuration = player.configuration;
        configuration.m_BankPurchases = BuiltInConfiguration.Load<BankPurchasesObject>("default.BankPurchases.asset");
        configuration.m_BankCategoryOrder = BuiltInConfiguration.Load<BankCategoryOrderObject>("default.CategoryOrder.asset");
        configuration.m_SpecialOfferObject = BuiltInConfiguration.Load<SpecialOfferObject>("default.SpecialOffer.asset");
        configuration.m_EnergyPerRankObject = BuiltInConfiguration.Load<EnergyPerRankObject>("default.energyRank.asset");
        configuration.m_BankExtraItemInformations = BuiltInConfiguration.Load<BankExtraItemInformations>("default.BankExtraItemInformations.asset");
        configuration.m_ChestInBankObject = BuiltInConfiguration.Load<ChestInBankObject>("default.ChestInBankContainers.asset");
        configuration.m_ChestPerPurchaseAndRankObject = BuiltInConfiguration.Load<ChestPerPurchaseAndRankObject>("default.ChestPerPurchaseAndRank.asset");
        EconomicsConfigurationObject economics = BuiltInConfiguration.Load<EconomicsConfigurationObject>("Default.economics.asset")!;
        player.economics.m_ChestClasses = economics.m_ChestClasses;
        player.economics.m_ChestPerRankClasses = economics.m_ChestPerRankClasses;
        player.player.gameplay.rank = 500;
        Store.service = store;
        BankManager.ResetForTests();
        SpecialOfferManager.ResetForTests();
        ChestInBankManager.Instance = null;
    }

    public PlayerFixture player { get; } = new();
    public TestStore store { get; } = new();
    public BankManager bank => BankManager.Instance;
    public DataModelView.PlayerProfile.Inventory inventory => player.view.inventory;

    public void Dispose()
    {
        Store.service = new TestStore();
        BankManager.ResetForTests();
        SpecialOfferManager.ResetForTests();
        ChestInBankManager.Instance = null;
        player.Dispose();
        DataModelView.ChestClass.ResetForTests();
        DataModelView.TacticClass.ResetForTests();
    }
}

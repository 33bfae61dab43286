using DataModel;

namespace Tennis;

/// <summary>A chest sold in the bank with its price table (none when the table lacks it).</summary>
public sealed record NormalChestInfosContainer(ChestInBank UIInfos, ChestPerPurchaseAndRank? PerPurchaseInfos);

/// <summary>A premium campaign with the chests of its current run.</summary>
public sealed record CampaignListChestInfosContainer(List<NormalChestInfosContainer> chestsThisCampaign, ChestInBankPremiumCampaign campaign);

/// <summary>What buying a bank chest costs now and credits: the chest class, the currency and price, and the purchase counts.</summary>
public sealed record ChestCostContainer(string idChest, EffectTypes currency, int currencyValue, int itemPurchaseRemainingNb, int itemPurchaseTotalNb);

/// <summary>How a bank chest shows.</summary>
public enum ChestStateInBank
{
    NONE = 0,
    LOCKED_RANK = 1,
    COOLDOWN = 2,
    BUYABLE = 3,
}

using DataModel;
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    public sealed partial class Inventory
    {
        /// <summary>Bank category of the one-time bonus products.</summary>
        private const int OneTimeBonusBankCategory = 4;

        /// <summary>Records a one-time product, once, and lets the bank apply its special-coach effects.</summary>
        public bool CreditNonConsumableIap(string productId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return false;
            }
            if (!m_Source!.inventory.nonConsumableIapList.Contains(productId))
            {
                m_Source.inventory.nonConsumableIapList.Add(productId);
                BankManager.Instance.ApplySpecialCoach();
            }
            return true;
        }

        /// <summary>Whether the product is owned; a special-coach product also counts as owned while its coach is hired.</summary>
        public bool PossessNonConsumableIap(string productId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return false;
            }
            if (m_Source!.inventory.nonConsumableIapList.Contains(productId))
                return true;
            BankPurchasesDefinition? product = BankManager.Instance.GetBankPurchaseDefinition(productId);
            return product is { effectType: EffectTypes.SPECIAL_COACH }
                && m_Source.inventory.inventoryStaff.Exists(s => s.staffClassId == product.effectStringValue1 && s.status == DataModel.StaffInstance.Status.Hired);
        }

        /// <summary>The ids of the one-time products owned, in the order bought (the record's list itself).</summary>
        public List<string> GetNonConsumableIap()
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return new List<string>();
            }
            return m_Source!.inventory.nonConsumableIapList;
        }

        /// <summary>The chest ids of the owned unlimited-chest bonus products, in product order.</summary>
        public List<string> GetNonConsumableIapChests()
        {
            var chests = new List<string>();
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return chests;
            }
            foreach (BankPurchasesDefinition product in OwnedBonusProducts(EffectTypes.UNLIMITED_CHESTS))
            {
                if (!string.IsNullOrEmpty(product.effectStringValue1))
                    chests.Add(product.effectStringValue1);
            }
            return chests;
        }

        /// <summary>The sponsorship factor of the owned sport agents: the product of (1 + value / 100); 1 without any.</summary>
        public float GetNonConsumableSponsorshipBonus() => SportAgentBonus(p => p.effectValue1);

        public string? GetNonConsumableSponsorshipBonusImage() => SportAgentImage(p => p.effectValue1);

        /// <summary>The tennis-club factor of the owned sport agents, from their second value.</summary>
        public float GetNonConsumableTennisClubBonus() => SportAgentBonus(p => p.effectValue2);

        public string? GetNonConsumableTennisClubBonusImage() => SportAgentImage(p => p.effectValue2);

        private float SportAgentBonus(Func<BankPurchasesDefinition, int> value)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return 1f;
            }
            float bonus = 1f;
            foreach (BankPurchasesDefinition product in OwnedBonusProducts(EffectTypes.SPORT_AGENT))
            {
                if (value(product) > 0)
                    bonus *= 1f + value(product) / 100f;
            }
            return bonus;
        }

        private string? SportAgentImage(Func<BankPurchasesDefinition, int> value)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid state");
                return null;
            }
            return OwnedBonusProducts(EffectTypes.SPORT_AGENT).FirstOrDefault(p => value(p) > 0)?.spriteId;
        }

        // the owned one-time bonus products of an effect, in the order bought
        private IEnumerable<BankPurchasesDefinition> OwnedBonusProducts(EffectTypes effect)
        {
            foreach (string productId in m_Source!.inventory.nonConsumableIapList)
            {
                BankPurchasesDefinition? product = BankManager.Instance.GetBankPurchaseDefinition(productId);
                if (product != null && product.effectType == effect && product.bankCategory == OneTimeBonusBankCategory)
                    yield return product;
            }
        }
    }
}

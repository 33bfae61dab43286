using System.Security.Cryptography;
using System.Text;
using Platform;

namespace Tennis;

/// <summary>
/// The desktop's store: no money moves. A purchase waits for the player to confirm a test purchase on screen (the
/// store's own popup listens to <see cref="purchaseRequested"/>); only a confirmation issues a receipt, signed with a
/// key made for this run, so no receipt can be made up outside the store.
/// </summary>
public sealed class TestStore : IStore
{
    private readonly byte[] m_Key = RandomNumberGenerator.GetBytes(32);
    private (StoreProduct product, Action<StorePurchaseResult> onResult)? m_Pending;

    /// <summary>Raised with the product when a purchase starts and waits for the player's answer.</summary>
    public event Action<StoreProduct>? purchaseRequested;

    /// <summary>The product waiting for an answer, or null.</summary>
    public StoreProduct? pendingProduct => m_Pending?.product;

    public void Purchase(StoreProduct product, Action<StorePurchaseResult> onResult)
    {
        if (m_Pending is { } previous)
        {
            PlatformLog.Warning("TestStore> A purchase of " + previous.product.productId + " is already waiting; " + product.productId + " is refused");
            onResult(new StorePurchaseResult(StorePurchaseResult.Outcome.Failed, product));
            return;
        }
        m_Pending = (product, onResult);
        if (purchaseRequested == null)
        {
            PlatformLog.Warning("TestStore> Nothing can confirm the purchase of " + product.productId);
            Answer(StorePurchaseResult.Outcome.Failed);
            return;
        }
        purchaseRequested.Invoke(product);
    }

    /// <summary>The player confirmed the test purchase on screen.</summary>
    public void Confirm() => Answer(StorePurchaseResult.Outcome.Confirmed);

    /// <summary>The player closed the store's popup.</summary>
    public void Cancel() => Answer(StorePurchaseResult.Outcome.Cancelled);

    public bool Verify(StoreReceipt receipt)
        => CryptographicOperations.FixedTimeEquals(Convert.FromHexString(Sign(receipt.productId, receipt.transactionId, receipt.price)),
            SafeHex(receipt.signature));

    private void Answer(StorePurchaseResult.Outcome outcome)
    {
        if (m_Pending is not { } pending)
            return;
        m_Pending = null;
        StoreReceipt? receipt = null;
        if (outcome == StorePurchaseResult.Outcome.Confirmed)
        {
            string transaction = GlobalRandom.NewUuid();
            receipt = new StoreReceipt(pending.product.productId, transaction, pending.product.price, Sign(pending.product.productId, transaction, pending.product.price));
        }
        pending.onResult(new StorePurchaseResult(outcome, pending.product, receipt));
    }

    private string Sign(string productId, string transactionId, float price)
    {
        string text = productId + "|" + transactionId + "|" + price.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        return Convert.ToHexString(HMACSHA256.HashData(m_Key, Encoding.UTF8.GetBytes(text)));
    }

    private static byte[] SafeHex(string? text)
    {
        try
        {
            return Convert.FromHexString(text ?? "");
        }
        catch (FormatException)
        {
            return [];
        }
    }
}

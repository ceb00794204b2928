using Vortrak.Engine;

namespace Vortrak.Game.Services.Purchases;

/// <summary>
/// The two packs of game money the store sells, both consumables: each purchase pays again. Their ids
/// and dollars are the game's; their prices are the store's, settings shown in its dialog.
/// </summary>
public static class MoneyPacks
{
    public const string money_10_id = "inapp10k", money_50_id = "inapp50k";

    public static readonly string[] Ids = [money_10_id, money_50_id];

    /// <summary>The dollars a pack pays; 0 for an id the game does not sell.</summary>
    public static int DollarsOf(string productId) =>
        string.Equals(productId, money_10_id, StringComparison.Ordinal) ? 10000 :
        string.Equals(productId, money_50_id, StringComparison.Ordinal) ? 50000 : 0;

    /// <summary>The setting that holds a pack's price, as the store shows it ("store_price_inapp10k").</summary>
    public static string PriceSetting(string productId) => "store_price_" + productId;
}

/// <summary>
/// A purchase's money reaches the saved state exactly once, even when the game is killed between the
/// store's answer and the credit. The saved state holds, in plain keys:
/// <list type="bullet">
/// <item>"iap_pending" (text): empty, or the product id of the one purchase the store has answered whose
/// money is not yet in "money". It is written, alone, the moment the answer comes.</item>
/// <item>"iap_credited" (whole number): purchases credited so far; "iap_credited_money" (whole number):
/// their dollars.</item>
/// </list>
/// The credit adds to "money" and both counts and empties "iap_pending" in one transaction, so the file
/// never holds the money without the mark, nor the mark without the money. At start a pending purchase
/// is credited: it was answered before the game stopped.
/// </summary>
public static class PurchaseLedger
{
    public const string PendingKey = "iap_pending", CountKey = "iap_credited", DollarsKey = "iap_credited_money";

    /// <summary>The store has answered: the purchase waits, durably, for its money.</summary>
    public static void Record(Prefs prefs, string productId) => prefs.SetString(PendingKey, productId);

    /// <summary>Credits the pending purchase, if there is one; an id the game does not sell is dropped unpaid. Gives the id, or "".</summary>
    public static string Finish(Prefs prefs, Log log)
    {
        string productId = prefs.GetString(PendingKey);
        if (productId.Length == 0) return "";
        int dollars = MoneyPacks.DollarsOf(productId);
        prefs.Together(() =>
        {
            if (dollars > 0)
            {
                prefs.AddInt("money", dollars);
                prefs.AddInt(CountKey, 1);
                prefs.AddInt(DollarsKey, dollars);
            }
            prefs.SetString(PendingKey, "");
        });
        if (dollars > 0) log.Info($"ProcessPurchase: PASS. Product: '{productId}'");
        return productId;
    }
}

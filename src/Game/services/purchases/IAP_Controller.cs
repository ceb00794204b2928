using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Purchases;

/// <summary>
/// The game's side of the money packs, on "inapp_listen", which lives through every scene load: it
/// starts the store once, buys a pack when a pack button asks, and credits each purchase the store
/// answers exactly once (<see cref="PurchaseLedger"/>). A purchase answered before the game last stopped
/// is credited at its set-up. Every failure is only logged.
/// </summary>
public sealed class IAP_Controller : Behaviour, IStoreListener
{
    public string money_10_id = MoneyPacks.money_10_id;
    public string money_50_id = MoneyPacks.money_50_id;
    /// <summary>Set when the store is ready; empty before.</summary>
    public SandboxStore? m_StoreController, m_StoreExtensionProvider;

    SandboxStore? store;

    /// <summary>The object made in the bootstrap, after the store.</summary>
    public static void Add(World world) =>
        world.Build(Names.inapp_listen, root =>
        {
            root.SurvivesSceneLoads = true;
            root.AddComponent<IAP_Controller>();
        });

    protected override void Start()
    {
        store = Find(Names.sandbox_store)?.GetComponent<SandboxStore>();
        PurchaseLedger.Finish(Prefs, Log);
        if (m_StoreController == null) InitializePurchasing();
    }

    public void Buy10Money() => BuyProductID(money_10_id);

    public void Buy50Money() => BuyProductID(money_50_id);

    public void InitializePurchasing()
    {
        if (IsInitialized() || store == null) return;
        store.Initialize(this, [money_10_id, money_50_id]);
    }

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController!.WithId(productId);
        if (product is not { availableToPurchase: true })
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info($"Purchasing product asychronously: '{productId}'");
        m_StoreController.InitiatePurchase(product);
    }

    /// <summary>Consumables have nothing to restore; the line says so, as on every platform but Apple's.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + World.Platform);
    }

    public void OnInitialized(SandboxStore controller, SandboxStore extensions)
    {
        Log.Info("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public void ProcessPurchase(StoreProduct product)
    {
        PurchaseLedger.Record(Prefs, product.id);
        PurchaseLedger.Finish(Prefs, Log);
        // the garage's and the shop's plate holds the balance their next purchase saves: it must hold the pack too
        Find(Names.money_back)?.SendMessage(Msg.update_money);
    }

    public void OnPurchaseFailed(StoreProduct product, string reason) =>
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.id}', PurchaseFailureReason: {reason}");
}

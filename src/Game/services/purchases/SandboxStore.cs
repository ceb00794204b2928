using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Services.Purchases;

/// <summary>A product as the store lists it: the game's id, and the price the store asks.</summary>
public sealed record StoreProduct(string id, string price)
{
    /// <summary>The sandbox sells every product it lists.</summary>
    public bool availableToPurchase => true;
}

/// <summary>What the store tells the game, as a platform's purchase service calls its listener back.</summary>
public interface IStoreListener
{
    void OnInitialized(SandboxStore controller, SandboxStore extensions);
    void OnInitializeFailed(string reason);
    void ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>
/// The store of a desktop build: it stands where a platform's purchase service would and charges
/// nothing. It is ready a moment after the game asks for it, lists the products with the prices of the
/// settings, and asks the player in a message box over the screen to buy or not; the answer comes back
/// to the listener. A box that goes with its screen before an answer is a cancel. It keeps nothing of its
/// own: a purchase exists once the game has recorded the answer.
/// </summary>
public sealed class SandboxStore : Behaviour
{
    /// <summary>How long the store takes to be ready, in seconds of real time.</summary>
    public const float InitSeconds = 0.5f;

    /// <summary>The setting that makes the store fail to start, to try the game without one.</summary>
    public const string FailSetting = "store_fails_to_initialise";

    public const string UserCancelled = "UserCancelled", ExistingPurchasePending = "ExistingPurchasePending",
        PurchasingUnavailable = "PurchasingUnavailable";

    readonly List<StoreProduct> products = new();
    IStoreListener? listener;
    string[] productIds = [];
    double readyAt = -1;
    StoreProduct? buying;
    GameObject? dialog;
    string answer = "";

    /// <summary>The object made in the bootstrap, which lives through every scene load.</summary>
    public static void Add(World world) =>
        world.Build(Names.sandbox_store, root =>
        {
            root.SurvivesSceneLoads = true;
            root.AddComponent<SandboxStore>();
        });

    public StoreProduct? WithId(string id) => products.Find(p => string.Equals(p.id, id, StringComparison.Ordinal));

    /// <summary>Starts the store; the listener hears in a moment whether it is ready.</summary>
    public void Initialize(IStoreListener storeListener, string[] ids)
    {
        listener = storeListener;
        productIds = ids;
        readyAt = Time.RealTime + InitSeconds;
    }

    /// <summary>Asks the player about the product; one purchase at a time.</summary>
    public void InitiatePurchase(StoreProduct product)
    {
        if (buying != null)
        {
            listener?.OnPurchaseFailed(product, ExistingPurchasePending);
            return;
        }
        buying = product;
        answer = "";
        dialog = MessageBox.Open(World, MessageBoxKit.Box, StoreTexts.Question(product, Prefs.GetString("language")), MessageBox.NoYesButtons, GameObject);
    }

    protected override void Update()
    {
        if (readyAt >= 0 && Time.RealTime >= readyAt) Ready();
        if (buying == null) return;
        // "escape" says no, as the box's NO does
        if (answer.Length == 0 && Input.GetKeyDown("escape") && dialog.Alive())
        {
            dialog!.SendMessage(Msg.my_result, MessageBox.No);
            Time.TimeScale = 1f;
        }
        if (answer.Length == 0 && dialog.Alive()) return;
        var product = buying;
        buying = null;
        dialog = null;
        if (answer == MessageBox.Yes) listener?.ProcessPurchase(product);
        else listener?.OnPurchaseFailed(product, UserCancelled);
    }

    /// <summary>The player's answer, from the store's box.</summary>
    public void message_result(string value) => answer = value;

    void Ready()
    {
        readyAt = -1;
        if (World.Settings.Keys.Contains(FailSetting) && World.Settings.GetBool(FailSetting))
        {
            listener?.OnInitializeFailed(PurchasingUnavailable);
            return;
        }
        products.Clear();
        foreach (string id in productIds) products.Add(new StoreProduct(id, Price(id)));
        listener?.OnInitialized(this, this);
    }

    string Price(string id)
    {
        string key = MoneyPacks.PriceSetting(id);
        return World.Settings.Keys.Contains(key) ? World.Settings.GetString(key) : "";
    }
}

/// <summary>The store box's words, in the player's language.</summary>
public static class StoreTexts
{
    public static string Question(StoreProduct product, string language)
    {
        string dollars = MoneyText.Of(MoneyPacks.DollarsOf(product.id));
        bool english = language == "eng";
        string price = product.price.Length == 0 ? "" : (english ? "Price: " : "Цена: ") + product.price + "\n";
        return english
            ? $"SANDBOX STORE\n{dollars} of game money\n{price}No real money is charged.\nBuy it?"
            : $"ТЕСТОВЫЙ МАГАЗИН\n{dollars} игровых денег\n{price}Настоящие деньги не списываются.\nКупить?";
    }
}

using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Services.CrossPromo;

/// <summary>
/// The cross-promotion panel: the publisher's other games, downloaded from the server at set-up, each
/// arriving entry sliding into a vertical list that hangs on a rope. The download runs off the frame
/// (<see cref="CrossPromoDownload"/>); each frame takes what has arrived. Every failure is one log line and
/// leaves the panel empty, or an entry without its icon; the player is told nothing.
/// </summary>
public sealed class CrossHeadController : Behaviour
{
    /// <summary>Under the options panel and the message box, over the menu's backdrop.</summary>
    public const int Depth = -400;
    /// <summary>The most entries the panel shows, whatever the list holds: each one is a picture in memory.</summary>
    public const int MaxEntries = 20;

    public string currentAppBundle = "";
    public string url = "";
    /// <summary>The server's base address, under which the icons are.</summary>
    public string server_base = "";
    /// <summary>The store's web page the entries' links lead to.</summary>
    public string store_page = "";
    public Func<UiElement>? crossElement;
    public UiCanvas? canvas;
    public UiVerticalLayout? contentList;
    public UiElement? scrollRect;
    public UiElement? rope;
    public float animationSpeed = 150f;
    public bool verticalInverse;
    public CrossElementController? activeElement;
    /// <summary>The language of the panel's entries; kept by the panel, so every world has its own.</summary>
    public AvailableLangs choosedLanguage;

    public List<string> appName_en = new(), appName_ru = new(), appName_de = new(), appName_es = new(), appName_pt = new(),
        appName_fr = new(), appName_cn = new();
    public List<string> iconName = new(), appBundle = new(), appid = new();

    public bool deserializeFinished;
    public float startMaxOffsetY, startMinOffsetY;

    public Template? sound_click;
    /// <summary>How long one transfer may take before it is given up.</summary>
    public TimeSpan timeout = CrossPromoDownload.Timeout;

    /// <summary>The entries in the order they arrived.</summary>
    public readonly List<CrossElementController> elements = new();

    CrossPromoDownload? download;

    protected override void Start()
    {
        Prefs.SetInt("LanguageHasBeenChanged", 0);
        if (canvas == null || contentList == null || scrollRect == null || rope == null || crossElement == null) return;
        if (verticalInverse) rope.Bottom = 500f;
        else rope.Top = -500f;
        // an empty panel shows nothing, not even its rope
        rope.Active = false;
        startMaxOffsetY = scrollRect.Top;
        startMinOffsetY = scrollRect.Bottom;
        if (!ExternalLinks.IsWebAddress(url) || !ExternalLinks.IsWebAddress(server_base))
        {
            // the shipped settings leave the server unset: no warning for that, one line of the log
            Log.Info(CrossPromoDownload.Failure + "no web address is set for the cross-promotion list (cross_promo_url, cross_promo_base)");
            return;
        }
        download = new CrossPromoDownload(url, server_base, currentAppBundle, timeout, MaxEntries);
        download.Start();
    }

    protected override void Update()
    {
        if (canvas == null || contentList == null || scrollRect == null || rope == null) return;
        while (download != null && download.TryTake(out var arrival)) Take(arrival);

        float step = animationSpeed * Time.DeltaTime;
        scrollRect.Top = GameMath.MoveTowards(scrollRect.Top, startMaxOffsetY, step);
        scrollRect.Bottom = GameMath.MoveTowards(scrollRect.Bottom, startMinOffsetY, step);
        if (verticalInverse) rope.Top = contentList.Top + 40f;
        else rope.Bottom = contentList.Bottom - 40f;

        if (Input.GetMouseButtonDown(0) && !World.AnyWithTag(Tags.Message) && !World.AnyWithTag(Tags.Options))
            canvas.Press(Gui, new Vector2(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y));
        canvas.Advance(Time.DeltaTime);
    }

    // The words are chosen as they are drawn, so a language picked in this frame already shows in it.
    protected override void OnGui()
    {
        if (canvas == null) return;
        choosedLanguage = CrossLanguage.Choose(Prefs.GetInt("LanguageHasBeenChanged"), Prefs.GetString("language"), World.SystemLanguage);
        foreach (var element in elements) element.Refresh(choosedLanguage);
        Gui.Depth = Depth;
        canvas.Draw(Gui);
    }

    protected override void OnDestroy() => download?.Dispose();

    /// <summary>The click of an entry's icon.</summary>
    public void PlayClick()
    {
        if (sound_click != null) Instantiate(sound_click, Vector3.Zero, Quaternion.Identity);
    }

    void Take(CrossPromoArrival arrival)
    {
        if (arrival.Line != null)
        {
            if (arrival.Level == LogLevel.Warning) Log.Warning(arrival.Line);
            else Log.Info(arrival.Line);
        }
        else if (arrival.Records != null) Keep(arrival.Records);
        else if (arrival.Record >= 0) AddEntry(arrival.Record, arrival.Icon);
    }

    void Keep(List<CrossPromoRecord> records)
    {
        foreach (var record in records)
        {
            appName_en.Add(record.Names[0]);
            appName_ru.Add(record.Names[1]);
            appName_de.Add(record.Names[2]);
            appName_es.Add(record.Names[3]);
            appName_pt.Add(record.Names[4]);
            appName_fr.Add(record.Names[5]);
            appName_cn.Add(record.Names[6]);
            iconName.Add(record.IconName);
            appBundle.Add(record.AppBundle);
            appid.Add(record.AppId);
        }
        deserializeFinished = true;
    }

    /// <summary>
    /// An entry whose icon has arrived (or failed to): the newest at the top of the list, the list pushed
    /// back by one place so that it slides the entry in.
    /// </summary>
    void AddEntry(int record, Texture2D? icon)
    {
        var root = crossElement!();
        if (verticalInverse) contentList!.Add(root);
        else contentList!.AddFirst(root);
        var element = new CrossElementController(this, root)
        {
            url = CrossPromoFormat.StoreLink(store_page, appBundle[record]),
            en_name = appName_en[record], ru_name = appName_ru[record], de_name = appName_de[record], es_name = appName_es[record],
            pt_name = appName_pt[record], fr_name = appName_fr[record], cn_name = appName_cn[record],
        };
        element.Icon.Texture = icon;
        float shift = (root.Height + contentList.Spacing) * (verticalInverse ? 1f : -1f);
        scrollRect!.Top += shift;
        scrollRect.Bottom += shift;
        rope!.Active = true;
        elements.Add(element);
    }
}

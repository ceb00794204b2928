using Vortrak.Engine;
using Vortrak.Game.Menus;

namespace Vortrak.Game.Services.CrossPromo;

/// <summary>
/// One entry of the cross-promotion panel: the game's icon, which opens and closes its information panel,
/// and in that panel its name and a play button that opens its store page. The entry's tree is made by
/// the panel's entry template, with the children "Icon", "InfoPanel" (with its slide) and, inside that,
/// "Title" and "PlayButton".
/// </summary>
public sealed class CrossElementController
{
    public bool isActive;
    public string url = "";

    public string en_name = "", ru_name = "", de_name = "", es_name = "", pt_name = "", fr_name = "", cn_name = "";

    public string play_en = "PLAY", play_ru = "ИГРАТЬ", play_de = "SPIELEN", play_es = "JUGAR", play_pt = "TOQUE", play_fr = "JOUER",
        play_cn = "玩";

    readonly CrossHeadController head;
    readonly UiPositionAnimation slide;

    public CrossElementController(CrossHeadController head, UiElement root)
    {
        this.head = head;
        Root = root;
        Icon = (UiImage)Part(root, "Icon");
        var infoPanel = Part(root, "InfoPanel");
        slide = infoPanel.Animation ?? throw new ArgumentException("the entry's information panel has no slide", nameof(root));
        Title = (UiText)Part(infoPanel, "Title");
        PlayButton = (UiText)Part(infoPanel, "PlayButton");
        Icon.Pressed = IconPress;
        PlayButton.Pressed = LinkPress;
    }

    public UiElement Root { get; }
    public UiImage Icon { get; }
    public UiText Title { get; }
    public UiText PlayButton { get; }

    /// <summary>The words in the panel's language; an entry without a name in it shows its English one.</summary>
    public void Refresh(AvailableLangs language)
    {
        Title.Text = Name(language);
        PlayButton.Text = Play(language);
        if (Title.Text is "" or " ") Title.Text = en_name;
    }

    /// <summary>Opens the information panel, closing the one open elsewhere, or closes it when it is open.</summary>
    public void IconPress()
    {
        if (isActive)
        {
            slide.PlayBackwards();
            head.activeElement = null;
        }
        else
        {
            head.activeElement?.Close();
            head.activeElement = this;
            slide.PlayForwards();
        }
        isActive = !isActive;
        head.PlayClick();
    }

    /// <summary>Opens the game's store page in the player's browser; only a web address is ever opened.</summary>
    public void LinkPress()
    {
        if (ExternalLinks.IsWebAddress(url)) ExternalLinks.Opener?.Invoke(url);
    }

    void Close()
    {
        slide.PlayBackwards();
        isActive = false;
        head.activeElement = null;
    }

    string Name(AvailableLangs language) => language switch
    {
        AvailableLangs.ru => ru_name,
        AvailableLangs.de => de_name,
        AvailableLangs.es => es_name,
        AvailableLangs.pt => pt_name,
        AvailableLangs.fr => fr_name,
        AvailableLangs.cn => cn_name,
        _ => en_name,
    };

    string Play(AvailableLangs language) => language switch
    {
        AvailableLangs.ru => play_ru,
        AvailableLangs.de => play_de,
        AvailableLangs.es => play_es,
        AvailableLangs.pt => play_pt,
        AvailableLangs.fr => play_fr,
        AvailableLangs.cn => play_cn,
        _ => play_en,
    };

    static UiElement Part(UiElement parent, string name) =>
        parent.Find(name) ?? throw new ArgumentException($"the entry has no \"{name}\"", nameof(parent));
}

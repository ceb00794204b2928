using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.CrossPromo;

/// <summary>
/// Puts the cross-promotion panel on a screen: a column of icons at the right edge under the title,
/// hanging on a rope from above the screen; an icon's information panel comes in from beyond the right
/// edge, passes under the icon and opens on its left. UI units are pixels of a 720-pixel-high screen.
/// </summary>
public static class CrossPromoKit
{
    public const float ReferenceHeight = 720f;
    /// <summary>The column's top edge, below the menu's title, and its distance from the right edge.</summary>
    const float ListTop = 282f, Margin = 8f;
    const float IconSide = 72f, Spacing = 10f, PanelWidth = 330f, PanelGap = 8f;

    static readonly GuiStyle TitleFace = Style(22, Color.White, TextAnchor.MiddleLeft);
    static readonly GuiStyle TitleShadow = Style(22, new Color(0f, 0f, 0f, 0.7f), TextAnchor.MiddleLeft);
    static readonly GuiStyle PlayFace = Style(20, Color.White, TextAnchor.MiddleCenter);
    static readonly GuiStyle PlayShadow = Style(20, new Color(0f, 0f, 0f, 0.7f), TextAnchor.MiddleCenter);

    public static CrossHeadController Add(World world)
    {
        var canvas = new UiCanvas("cross_canvas", ReferenceHeight);
        var scrollRect = new UiElement("scroll_rect") { AnchorMin = new(1f, 0f), AnchorMax = new(1f, 0f) };
        scrollRect.SetEdges(-Margin - IconSide, ListTop, -Margin, ListTop);
        canvas.Add(scrollRect);
        var rope = new UiImage("rope") { Texture = Pictures.Get("black"), Color = new Color(1f, 1f, 1f, 0.85f), AnchorMin = new(0.5f, 0f), AnchorMax = new(0.5f, 0f) };
        rope.SetEdges(-3f, 0f, 3f, 0f);
        scrollRect.Add(rope);
        var contentList = new UiVerticalLayout("content_list") { Spacing = Spacing, AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0f) };
        scrollRect.Add(contentList);

        string Setting(string key) => world.Settings.Keys.Contains(key) ? world.Settings.GetString(key) : "";
        return new GameObject(world, Names.cross_promo).AddComponent(new CrossHeadController
        {
            currentAppBundle = Setting("cross_promo_bundle"),
            url = Setting("cross_promo_url"),
            server_base = Setting("cross_promo_base"),
            store_page = Setting("cross_promo_store"),
            crossElement = Entry,
            canvas = canvas,
            contentList = contentList,
            scrollRect = scrollRect,
            rope = rope,
            sound_click = SoundKit.OneShot("click"),
        });
    }

    /// <summary>The entry template: the icon on its dark square, and the information panel with the name and the play button.</summary>
    public static UiElement Entry()
    {
        var entry = new UiElement("cross_element");
        entry.SetEdges(0f, 0f, 0f, IconSide);

        var infoPanel = new UiImage("InfoPanel")
        {
            Texture = Pictures.Get("message_back"), AnchorMin = new(1f, 0f), AnchorMax = new(1f, 1f),
            Animation = new UiPositionAnimation { Distance = new(-(Margin + IconSide + PanelGap + PanelWidth), 0f), Duration = 0.35f },
        };
        // at rest just beyond the screen's right edge, out of sight
        infoPanel.SetEdges(Margin, 0f, Margin + PanelWidth, 0f);
        entry.Add(infoPanel);
        var title = new UiText("Title") { Style = TitleFace, Shadow = TitleShadow, AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0.5f) };
        title.SetEdges(16f, 4f, -12f, 4f);
        infoPanel.Add(title);
        var plate = new UiImage("PlayPlate") { Texture = Pictures.Get("menu_row"), AnchorMin = new(1f, 0.5f), AnchorMax = new(1f, 1f) };
        plate.SetEdges(-150f, -2f, -12f, -6f);
        infoPanel.Add(plate);
        var play = new UiText("PlayButton") { Style = PlayFace, Shadow = PlayShadow, AnchorMin = plate.AnchorMin, AnchorMax = plate.AnchorMax };
        play.SetEdges(plate.Left, plate.Top, plate.Right, plate.Bottom);
        infoPanel.Add(play);

        // a dark border round the icon, and the whole square of an entry whose icon did not come
        var back = new UiImage("IconBack") { Texture = Pictures.Get("black"), Color = new Color(1f, 1f, 1f, 0.85f), AnchorMax = new(1f, 1f) };
        back.SetEdges(-3f, -3f, 3f, 3f);
        entry.Add(back);
        var icon = new UiImage("Icon") { AnchorMax = new(1f, 1f) };
        entry.Add(icon);
        return entry;
    }

    static GuiStyle Style(int fontSize, Color color, TextAnchor alignment) =>
        new() { FontSize = fontSize, Alignment = alignment, TextColor = color, Bold = true };
}

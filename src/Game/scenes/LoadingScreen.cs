using Vortrak.Engine;
using Vortrak.Game.Content;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Scenes;

/// <summary>
/// What the window shows while the sound effects are still being made: the title's road at dusk,
/// the game's name and a bar that fills as they are made. It lives in a world of its own, before the
/// game's world shows its first scene, and reads nothing from the saved state (not even the language).
/// </summary>
public static class LoadingScreen
{
    public static void Build(World world, ContentPreparation preparation) =>
        new GameObject(world, "loading").AddComponent(new LoadingBar { Preparation = preparation });

    internal sealed class LoadingBar : Behaviour
    {
        static readonly GuiStyle Title = PictureKit.Label(96, TextAnchor.MiddleCenter, PictureKit.Gold);
        static readonly GuiStyle TitleShadow = PictureKit.ShadowOf(Title);
        static readonly Lazy<Texture2D> White = new(() =>
        {
            var texture = new Texture2D(1, 1, "loading bar");
            texture.Fill(Color.White);
            texture.Apply();
            return texture;
        });

        public ContentPreparation Preparation = null!;

        protected override void OnGui()
        {
            float w = Gui.Width, h = Gui.Height;
            Gui.DrawTexture(new Rect(0, 0, w, h), TitleArt.Background);
            var title = new Rect(0, h * 0.18f, w, h * 0.2f);
            Gui.ScaleAroundPivot(new System.Numerics.Vector2(w / 1500f), new System.Numerics.Vector2(w / 2, title.Y + title.Height / 2));
            Gui.Label(title with { X = 4, Y = title.Y + 4 }, "Vortrak", TitleShadow);
            Gui.Label(title, "Vortrak", Title);
            Gui.Matrix = System.Numerics.Matrix3x2.Identity;

            float barW = w * 0.4f, barH = MathF.Max(6f, h * 0.018f), x = (w - barW) / 2, y = h * 0.86f;
            Gui.Color = PictureKit.Ink.WithAlpha(0.8f);
            Gui.DrawTexture(new Rect(x - 3, y - 3, barW + 6, barH + 6), White.Value);
            Gui.Color = PictureKit.SteelDark;
            Gui.DrawTexture(new Rect(x, y, barW, barH), White.Value);
            Gui.Color = PictureKit.Flame;
            Gui.DrawTexture(new Rect(x, y, barW * Math.Clamp(Preparation.Progress, 0f, 1f), barH), White.Value);
            Gui.Color = PictureKit.Gold.WithAlpha(0.6f);
            Gui.DrawTexture(new Rect(x, y, barW * Math.Clamp(Preparation.Progress, 0f, 1f), barH * 0.35f), White.Value);
        }
    }
}

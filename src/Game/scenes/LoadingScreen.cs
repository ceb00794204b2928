using Vortrak.Engine;
using Vortrak.Game.Content;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Services;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The splash, shown from the window's opening until the game's first scene: the title's road at dusk,
/// the game's logo and the loading text in the player's language, and a bar that fills as the sound
/// effects are made. It lives in a world of its own, before the game's world shows its first scene;
/// the program hands it the language (<see cref="FirstLaunch.Current"/>) in that world's store.
/// </summary>
public static class LoadingScreen
{
    /// <summary>The splash world's store holds only the language, the game's own at the first launch.</summary>
    public static World World(string language)
    {
        var prefs = Prefs.InMemory();
        prefs.SetString("language", language);
        return new World(prefs);
    }

    /// <summary>The splash's one object; <paramref name="progress"/> tells how much of the start-up is done, 0 to 1.</summary>
    public static void Build(World world, Func<float> progress)
    {
        var splash = new GameObject(world, "loading");
        splash.AddComponent(new LogoLanguageCorrection { logoEN = "Vortrak", logoRUS = "Вортрак" });
        splash.AddComponent(new LoadingTextTranslate { text = "LOADING...", eng_text = "LOADING...", rus_text = "ЗАГРУЗКА..." });
        splash.AddComponent(new LoadingBar { Progress = progress });
    }

    internal sealed class LoadingBar : Behaviour
    {
        static readonly GuiStyle Title = PictureKit.Label(96, TextAnchor.MiddleCenter, PictureKit.Gold);
        static readonly GuiStyle TitleShadow = PictureKit.ShadowOf(Title);
        static readonly GuiStyle Loading = PictureKit.Label(30, TextAnchor.MiddleCenter, PictureKit.Paper);
        static readonly GuiStyle LoadingShadow = PictureKit.ShadowOf(Loading);
        static readonly Lazy<Texture2D> White = new(() =>
        {
            var texture = new Texture2D(1, 1, "loading bar");
            texture.Fill(Color.White);
            texture.Apply();
            return texture;
        });

        public Func<float> Progress = null!;
        LogoLanguageCorrection logo = null!;
        LoadingTextTranslate loading = null!;

        protected override void Start()
        {
            logo = GameObject.GetComponent<LogoLanguageCorrection>()!;
            loading = GameObject.GetComponent<LoadingTextTranslate>()!;
        }

        protected override void OnGui()
        {
            float w = Gui.Width, h = Gui.Height;
            Gui.DrawTexture(new Rect(0, 0, w, h), TitleArt.Background);
            var title = new Rect(0, h * 0.18f, w, h * 0.2f);
            Gui.ScaleAroundPivot(new System.Numerics.Vector2(w / 1500f), new System.Numerics.Vector2(w / 2, title.Y + title.Height / 2));
            Gui.Label(title with { X = 4, Y = title.Y + 4 }, logo.logo, TitleShadow);
            Gui.Label(title, logo.logo, Title);
            Gui.Matrix = System.Numerics.Matrix3x2.Identity;

            float barW = w * 0.4f, barH = MathF.Max(6f, h * 0.018f), x = (w - barW) / 2, y = h * 0.86f;
            var words = new Rect(0, y - h * 0.07f, w, h * 0.05f);
            Gui.ScaleAroundPivot(new System.Numerics.Vector2(h / 800f), new System.Numerics.Vector2(w / 2, words.Y + words.Height / 2));
            Gui.Label(words with { X = 2, Y = words.Y + 2 }, loading.text, LoadingShadow);
            Gui.Label(words, loading.text, Loading);
            Gui.Matrix = System.Numerics.Matrix3x2.Identity;

            float done = Math.Clamp(Progress(), 0f, 1f);
            Gui.Color = PictureKit.Ink.WithAlpha(0.8f);
            Gui.DrawTexture(new Rect(x - 3, y - 3, barW + 6, barH + 6), White.Value);
            Gui.Color = PictureKit.SteelDark;
            Gui.DrawTexture(new Rect(x, y, barW, barH), White.Value);
            Gui.Color = PictureKit.Flame;
            Gui.DrawTexture(new Rect(x, y, barW * done, barH), White.Value);
            Gui.Color = PictureKit.Gold.WithAlpha(0.6f);
            Gui.DrawTexture(new Rect(x, y, barW * done, barH * 0.35f), White.Value);
        }
    }
}

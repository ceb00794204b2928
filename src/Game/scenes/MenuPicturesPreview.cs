/*
 * Build puts a single PreviewPage on one object; its Update turns the page number and language
 * from the keys, and OnGui paints the page that number selects. The page methods keep no state:
 * they work out their rectangles from the width and height handed to them, and their prices,
 * scores and fill levels are fixed samples rather than saved data. They share Gui.Matrix and
 * Gui.Color, so code that changes either one directly has to put it back before the next drawing
 * call. Within a page, later calls paint over earlier ones.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The development scene "menu_preview": the menu pictures put together where their screens draw them
/// (main menu, career screen, garage, shop with the message box, options over the main menu, the
/// in-app panel over the garage and the rate screen), a screen a page, so the pictures can be judged
/// together. The right and left arrow keys turn the pages, and
/// "l" switches the language.
/// </summary>
public static class MenuPicturesPreview
{
    public static void Build(World world) => new GameObject(world, "menu_preview").AddComponent<PreviewPage>();

    /// <summary>
    /// The switch in OnGui names pages 0 to 5 and leaves the last to its default, so a new page
    /// needs both a higher count and its own case; with the count alone, the rate screen would show
    /// twice.
    /// </summary>
    internal const int PageCount = 7;

    internal sealed class PreviewPage : Behaviour
    {
        static readonly GuiStyle RowFace = PictureKit.Label(46, TextAnchor.MiddleLeft);
        static readonly GuiStyle CentreFace = PictureKit.Label(46, TextAnchor.MiddleCenter);
        static readonly GuiStyle TextFace = PictureKit.Label(34, TextAnchor.UpperCenter, bold: false);
        static readonly GuiStyle SmallFace = PictureKit.Label(30, TextAnchor.MiddleCenter);

        public int page;
        public string language = "eng";

        protected override void Start() => Pictures.PrepareAll();

        protected override void Update()
        {
            // Right wins when both arrows go down in the same frame.
            int turn = Input.GetKeyDown("right") ? 1 : Input.GetKeyDown("left") ? -1 : 0;
            // Adding PageCount keeps the left side of % from going negative, since C# keeps the
            // sign: left from page 0 gives (0 - 1 + 7) % 7 = 6, and right from page 6 gives 14 % 7
            // = 0.
            page = (page + turn + PageCount) % PageCount;
            if (Input.GetKeyDown("l")) language = language == "eng" ? "rus" : "eng";
        }

        Texture2D Pic(string name) => Pictures.Get(name);

        Texture2D Worded(string name) => Pictures.Get(name, language);

        string Say(string eng, string rus) => language == "eng" ? eng : rus;

        protected override void OnGui()
        {
            float w = Gui.Width, h = Gui.Height;
            switch (page)
            {
                case 0: MainMenu(w, h); break;
                case 1: Career(w, h); break;
                case 2: Garage(w, h); break;
                case 3: Shop(w, h); break;
                case 4: Options(w, h); break;
                case 5: InappPanel(w, h); break;
                default: RateScreen(w, h); break;
            }
        }

        /// <summary>
        /// Draws one picture, scaled about its own centre, and leaves the matrix at identity and
        /// the colour at white. It also resets both on entry, so a rotation or tint set by the
        /// caller is lost; pictures that need one go straight to Gui.DrawTexture. A negative width
        /// or height makes the rectangle run left or up from the given point.
        /// </summary>
        void Draw(float x, float y, float width, float height, Texture2D picture, float scale = 1f, float alpha = 1f)
        {
            Gui.Matrix = Matrix3x2.Identity;
            Gui.Color = Color.White.WithAlpha(alpha);
            if (scale != 1f) Gui.ScaleAroundPivot(new Vector2(scale, scale), new Vector2(x + width / 2, y + height / 2));
            Gui.DrawTexture(new Rect(x, y, width, height), picture);
            Gui.Matrix = Matrix3x2.Identity;
            Gui.Color = Color.White;
        }

        /// <summary>
        /// Font sizes are fixed, so k fits the label to the screen: a style passed with w / 1500f
        /// has its own size at a width of 1500 and double that at 3000. The scaling is about the
        /// rectangle's centre, which keeps centred text in place but shifts the edge of
        /// left-aligned text. No colour is set here, so a caller's tint must be cleared first.
        /// </summary>
        void Text(Rect rect, string text, GuiStyle style, float k)
        {
            Gui.Matrix = Matrix3x2.Identity;
            Gui.ScaleAroundPivot(new Vector2(k, k), new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
            Gui.ShadowLabel(rect, text, style, PictureKit.ShadowOf(style));
            Gui.Matrix = Matrix3x2.Identity;
        }

        void MainMenu(float w, float h)
        {
            Draw(0, 0, w, h, Pic("menu_back"));
            Draw(0, 0, w, h, Worded("menu_title"));
            string[] rows = [Say("PLAY", "КАРЬЕРА"), Say("OPTIONS", "НАСТРОЙКИ"), Say("EXIT", "ВЫХОД")];
            for (int line = 0; line < rows.Length; line++)
            {
                float rh = h * 0.1f, rw = rh * 6, x = w * -0.05f, y = h * 0.265f + rh * line;
                Draw(x, y, rw, rh, Pic("menu_row"), alpha: 0.85f);
                // At 1600 by 900 a row is 540 wide and starts at -80, so this rectangle starts at
                // 136; scaling by 1600 / 1500 about its centre then moves the left edge of the
                // text to 118.
                Text(new Rect(x + rw / 2.5f, y, rw, rh), rows[line], RowFace, w / 1500f);
            }
            float s = h * 0.1119999f;
            Draw(w * 0.008f, h * 0.872f, s, s, Pic("flag_russian"));
            Draw(w * 0.008f + 1.2f * s, h * 0.872f, s, s, Pic("flag_english"));
        }

        void Career(float w, float h)
        {
            Draw(0, 0, w, h, Pic("career_back"));
            Gui.Matrix = Matrix3x2.Identity;
            Gui.Color = Color.White.WithAlpha(0.6f);
            // Drawn without Draw, which would drop the rotation. The ring's square is centred on
            // the pivot (0.025h + 0.475h = 0.5h), so it turns on the spot.
            Gui.RotateAroundPivot(20f, new Vector2(w / 2, h / 2));
            Gui.DrawTexture(new Rect(w / 2 - h * 0.475f, h * 0.025f, h * 0.95f, h * 0.95f), Pic("back_ring"));
            Gui.Matrix = Matrix3x2.Identity;
            Gui.Color = Color.White;
            for (int row = 0; row < 6; row++)
            {
                float rh = h * 0.076f, rw = rh * 5, x = w * 0.015f, y = h * 0.265f + rh * row;
                Draw(x, y, rw, rh, Pic("event_row"), alpha: 0.9f);
                if (row == 1) Draw(x, y, rw, rh, Pic("event_row_glow"), alpha: 0.7f);
                Text(new Rect(x, y, rw, rh), Say("Event: ", "Событие: ") + (row + 4), CentreFace, w / 2000f);
                // A row is five times as wide as high, so rw / 5 makes the lock square; starting
                // 1.5 lock widths before the row's end leaves half a width free on the right.
                if (row >= 3) Draw(x + rw - 1.5f * rw / 5, y, rw / 5, rh, Pic("lock"));
            }
            float ah = h * 0.08f;
            Draw(w * 0.082f, h * 0.176f, ah * 1.3f, ah, Pic("list_arrow"));
            // The second arrow starts at its lower edge, 0.81h, and runs up to 0.73h, which turns
            // it upside down.
            Draw(w * 0.082f, h * 0.73f + ah, ah * 1.3f, -ah, Pic("list_arrow"));
            Draw(w * 0.3f, h * 0.265f, h * 0.04f, h * 0.456f, Pic("slider_track_tall"));
            Draw(w * 0.3f, h * 0.3f, h * 0.04f, h * 0.04f, Pic("slider_knob"));
            float side = h * 0.55f;
            Draw(w - side, h / 2 - side / 2, side, side, Pic("event_panel"), alpha: 0.85f);
            Text(new Rect(w - side, h / 2 - side / 2, side, side), "\n" + Say("A road race through the canyon.", "Гонка по каньону."), TextFace, h / 1400f);
            Draw(w * 0.938f, h * 0.234f, w * 0.058f, w * 0.058f, Pic("magnifier"));
            // The cast binds before the division, so this is whole-number halving: a width of 1365
            // gives 682, not 682.5.
            float b = h * 0.18f, bx = (int)w / 2 - b / 2;
            (string Button, string Caption, float Y)[] round =
            [
                ("start_button", "caption_start", h / 2 - 2 * b), ("garage_button", "caption_garage", (int)h / 2 - b * 0.5f),
                ("shop_button", "caption_shop", (int)h / 2 - b * 0.5f + 1.5f * b),
            ];
            Draw(bx, round[0].Y, b, b, Pic("start_ring"), 1.3f, 0.6f);
            foreach (var (button, caption, y) in round)
            {
                // The gear is painted before its button and reaches past it. With h = 1000, b is
                // 180, the gear 306 across and the button 234; the centres are 270 apart, so
                // neighbouring gears overlap by 36 and the lower one lies on top.
                Draw(bx, y, b, b, Pic("gear"), 1.7f);
                Draw(bx, y, b, b, Pic(button), 1.3f);
                Draw(bx, y - b, b, b, Worded(caption));
            }
            Draw(0, 0, h * 0.17f * 1.4f, h * 0.17f, Pic("to_menu"));
            Draw(0, h - h * 0.22f, h * 0.22f * 1.4f, h * 0.22f, Worded("leaderboard"));
            float px = w - 0.4f * h;
            Draw(px, h * 0.785f, 0.4f * h, 0.1f * h, Pic("score_panel"), alpha: 0.9f);
            // Runs up from 0.954h to 0.884h, the same band as its caption's rectangle below; the
            // caption keeps a positive height there.
            Draw(w - 0.3f * h, h * 0.954f, 0.3f * h, -0.07f * h, Pic("score_tab"));
            Draw(px, h * 0.21f, 0.4f * h, -0.1f * h, Pic("score_panel"));
            Draw(w - 0.3f * h, h * 0.042f, 0.3f * h, 0.07f * h, Pic("score_tab"));
            Text(new Rect(px, h * 0.785f, 0.4f * h, 0.1f * h), "15766", CentreFace, h / 1000f);
            Text(new Rect(w - 0.3f * h, h * 0.884f, 0.3f * h, 0.07f * h), Say("Total Score", "Общий счёт"), SmallFace, h / 1300f);
            Text(new Rect(px, h * 0.11f, 0.4f * h, 0.1f * h), "$12,500", CentreFace, h / 1000f);
            Text(new Rect(w - 0.3f * h, h * 0.042f, 0.3f * h, 0.07f * h), Say("Money", "Деньги"), SmallFace, h / 1300f);
        }

        void Garage(float w, float h)
        {
            Draw(0, 0, w, h, Pic("career_back"));
            // With h = 1000, s is 200 and p is 20: the four lower lines start at half - 430, -
            // 210, + 10 and + 230, which centres the row with gaps of p.
            float s = h * 0.2f, p = s * 0.1f, half = (int)w / 2;
            (string Key, float X, float Y, float TitleDy)[] lines =
            [
                ("engine", half - 2 * s - 1.5f * p, h - s - p, -1.35f), ("armor", half - s - 0.5f * p, h - s - p, -1.45f),
                ("absorber", half + 0.5f * p, h - s - p, -1.4f), ("tires", half + s + 1.5f * p, h - s - p, -1.45f),
                ("nitro", 1.5f * p, s + 2.2f * p, 0f), ("weapon", 1.5f * p, (int)h / 2 - p, 0f),
            ];
            int level = 0;
            foreach (var (key, x, y, titleDy) in lines)
            {
                // The tint must last through all the pictures of a line, so they bypass Draw,
                // which would set the colour back to white.
                Gui.Color = new Color(1f, 1f, 0.8f);
                Gui.DrawTexture(new Rect(x, y, s, s), Pic("upgrade_gauge_back"));
                // The postfix step makes the gauge use the old level and the price tag below the
                // new one. The six lines thus show gauges 0, 3, 6, 9, 12 and 16 beside prices from
                // 150 to 900.
                Gui.DrawTexture(new Rect(x, y, s, s), Pic("upgrade_gauge_" + Math.Min((int)(level++ * 2 * 1.6f), 16)));
                Gui.DrawTexture(new Rect(x, y, s, s), Pic("upgrade_gauge_glass"));
                Gui.DrawTexture(new Rect(x, y, s, s), Pic("upgrade_item_" + key));
                // A title offset of zero marks the two lines on the left of the screen, whose
                // title and picture shift differently from those of the bottom row.
                bool side = titleDy == 0f;
                Gui.DrawTexture(side ? new Rect(x + p, y - p, s, s) : new Rect(x, y + titleDy * p, s, s), Worded("upgrade_title_" + key));
                Gui.DrawTexture(new Rect(x - p, y, s, s), MenuPictures.PriceTag(150 * level));
                Gui.Color = Color.White;
            }
            StatBars(w, h, [0.3f, 0.6f, 0.9f, 0.45f]);
            float mh = h * 0.1f, mw = 2.9f * mh;
            Gui.Color = new Color(1f, 1f, 0.8f);
            Gui.DrawTexture(new Rect(mw / 4.5f, h * -0.024f, mw, mh), Worded("back_button"));
            Gui.DrawTexture(new Rect(w - mw - mw / 4.5f, h * -0.024f, mw, mh), Pic("money_plate"));
            Gui.Color = Color.White;
            Text(new Rect(w - mw - mw / 4.5f, h * -0.024f, mw, mh), "$12,500", CentreFace, h / 1000f);
            float iw = h * 0.8f, ih = iw * 0.5f;
            Draw((int)w / 2 - iw / 2, ih * 0.25f, iw, ih, Pic("info_back"), alpha: 1f / 1.5f);
            Text(new Rect((int)w / 2 - iw / 2, ih * 0.25f, iw, ih), Say("ENGINE\nIncreases the rate of\nacceleration and maximum speed.", "МОТОР\nУвеличивает разгон и\nмаксимальную скорость машины."), TextFace, h / 1000f);
            Donate(w, h, 1.35f);
        }

        /// <summary>
        /// Needs at least four fills, in the order of the keys; each is the share of the bar to
        /// show, from 0 to 1.
        /// </summary>
        void StatBars(float w, float h, float[] fills)
        {
            string[] keys = ["speed", "grip", "armor", "absorber"];
            float bh = h * 0.046f, p = bh * 0.5f;
            for (int r = 0; r < 4; r++)
            {
                var frame = new Rect(w - 8 * bh - p, p + r * bh + 3 * p, 8 * bh, bh);
                Draw(frame.X, frame.Y, frame.Width, frame.Height, Pic("bar_frame"));
                float x2 = w - 8 * bh - 0.5f * p, y2 = r * bh + 1.4f * p + 3 * p;
                Gui.Matrix = Matrix3x2.Identity;
                // Only the width is scaled, about the fill's left edge, so the bar shortens from
                // the right. At h = 1000 a full fill is 345 wide, and 0.3 shows 103.5 of it. The
                // caption follows on top, after the matrix is reset.
                Gui.ScaleAroundPivot(new Vector2(fills[r], 1f), new Vector2(x2, y2));
                Gui.DrawTexture(new Rect(x2, y2, 8 * bh - p, bh - 0.82f * p), Pic("bar_fill"));
                Gui.Matrix = Matrix3x2.Identity;
                Gui.DrawTexture(frame, Worded("bar_caption_" + keys[r]));
            }
        }

        void Donate(float w, float h, float b)
        {
            // b counts button sizes from the right and bottom edges: 1.35 leaves a margin of
            // 0.35s, 1.15 one of 0.15s.
            float s = h * 0.15f, x = w - s * b, y = h - s * b;
            Gui.Matrix = Matrix3x2.Identity;
            Gui.RotateAroundPivot(15f, new Vector2(x + s / 2, y + s / 2));
            Gui.ScaleAroundPivot(new Vector2(2f, 2f), new Vector2(x + s / 2, y + s / 2));
            // Turned and doubled about the button's centre, the halo shows on every side of it.
            // The Draw that follows resets the matrix, so the button stays upright.
            Gui.DrawTexture(new Rect(x, y, s, s), Pic("donate_halo"));
            Draw(x, y, s, s, Pic("donate_button"));
        }

        void Shop(float w, float h)
        {
            Draw(0, 0, w, h, Pic("career_back"));
            Gui.RotateAroundPivot(10f, new Vector2(w / 2, h * 0.5f));
            Gui.DrawTexture(new Rect(w / 2 - h * 0.4f, h * 0.1f, h * 0.8f, h * 0.8f), Pic("shop_halo"));
            Gui.Matrix = Matrix3x2.Identity;
            Text(new Rect(0, h * 0.05f, w, h * 0.1f), Say("Barking Dog", "Лающий Пёс"), CentreFace, h / 1000f * 1.6f);
            float aw = w * 0.1f;
            Draw(aw, h * 0.354f, aw, aw * 1.5f, Pic("shop_arrow"), alpha: 0.85f);
            // Runs left from w - aw to w - 2aw, mirroring the first arrow, which spans aw to 2aw.
            Draw(w - aw, h * 0.354f, -aw, aw * 1.5f, Pic("shop_arrow"), alpha: 0.85f);
            float bw = h * 0.3f, bh = bw * 0.6f;
            Draw((int)w / 2 - bw / 2, h - bh, bw, bh, Worded("button_buy"));
            StatBars(w, h, [0.1f, 0.25f, 0.2f, 0.15f]);
            Donate(w, h, 1.15f);
            Draw(0, 0, w, h, Pic("message_box_back"), alpha: 0.9f);
            Text(new Rect(0, h * 0.3f, w, h * 0.3f), Say("Congratulation!\nYou purchased your first car.\nNow you can start the race!", "Поздравляем!\nВы купили свою первую тачку!\nТеперь вы можете начать гонку!"), TextFace, h / 1000f * 1.3f);
            float s = (int)h / 7;
            // The two buttons lie either side of the middle with a gap of one button width: from
            // half - 1.5s to half - 0.5s, and from half + 0.5s to half + 1.5s.
            Draw((int)w / 2 - s / 2 - s, h * 0.615f, s, s, Worded("button_yes"));
            Draw((int)w / 2 - s / 2 + s, h * 0.615f, s, s, Worded("button_no"));
        }

        void Options(float w, float h)
        {
            MainMenu(w, h);
            Draw(0, 0, w, h, Pic("options_back"), alpha: 0.8f);
            string[] rows = [Say("CONTROL: BUTTONS", "УПРАВЛЕНИЕ: КНОПКИ"), Say("APPLY", "ПРИМЕНИТЬ")];
            for (int line = 0; line < rows.Length; line++)
            {
                float rh = h * 0.1f, rw = rh * 6, x = (int)w / 2 - rw / 2, y = h * 0.265f + rh * (line + 3.2f);
                Draw(x, y, rw, rh, Pic("options_row"), alpha: 0.85f);
                Text(new Rect(x, y, rw, rh), rows[line], CentreFace, w / 2000f);
            }
            float tw = w * 0.4f, th = h * 0.04f;
            for (int slider = 0; slider < 2; slider++)
            {
                float x = w / 2 - tw / 2, y = h * (0.3f + slider * 0.13f);
                Draw(x, y, tw, th, Pic("slider_track_wide"));
                // The knob travels the track's length less its own width, so it would stop flush
                // at either end. At 1000 by 1000 that travel is 344, and the shares 0.3 and 0.7
                // put the knobs 103.2 and 240.8 along. Lifting it by 0.2 th centres it on the
                // track.
                Draw(x + (0.3f + slider * 0.4f) * (tw - th * 1.4f), y - th * 0.2f, th * 1.4f, th * 1.4f, Pic("slider_knob"));
                Text(new Rect(x, y - th * 1.4f, tw, th), slider == 0 ? Say("MUSIC VOLUME:", "ГРОМКОСТЬ МУЗЫКИ:") : Say("SOUND VOLUME:", "ГРОМКОСТЬ ЗВУКА:"), SmallFace, h / 1000f);
            }
        }

        /// <summary>The garage hides its upgrade lines and bars while the panel is open.</summary>
        void InappPanel(float w, float h)
        {
            Draw(0, 0, w, h, Pic("career_back"));
            float mh = h * 0.1f, mw = 2.9f * mh;
            Draw(mw / 4.5f, h * -0.024f, mw, mh, Worded("back_button"));
            Draw(w - mw - mw / 4.5f, h * -0.024f, mw, mh, Pic("money_plate"));
            float bw = h / 1.15f, bh = bw * 0.5f, half = (int)w / 2, middle = (int)h / 2;
            Draw(half - bw / 2, h / 2 - bh / 2, bw, bh, Pic("inapp_back"));
            float tw = h / 1.5f, th = tw * 0.06f;
            Draw(half - tw / 2, middle - th * 6.5f, tw, th, Worded("inapp_title"));
            float s = h * 0.3f, y = middle - s * 0.5f + s / 22f;
            Draw(half - s * 0.5f - s / 1.5f, y, s, s, Pic("inapp_money"));
            Draw(half - s * 0.5f + s / 1.5f, y, s, s, Pic("inapp_video"));
            float c = h * 0.15f;
            // At h = 1000 the button spans half + 330 to half + 480 while the panel ends near half
            // + 435, so it hangs over the upper right corner.
            Draw(half + c * 2.2f, middle - c * 2f, c, c, Pic("inapp_cancel"));
            float pack = h * 0.22f;
            Draw(w * 0.02f, h * 0.74f, pack, pack, Worded("inapp_10k"));
            Draw(w * 0.02f + pack * 1.05f, h * 0.74f, pack, pack, Worded("inapp_50k"));
            Draw(w - h * 0.5f, h * 0.74f, h * 0.48f, h * 0.24f, Worded("video_wait"));
        }

        void RateScreen(float w, float h)
        {
            Draw(0, 0, w, h, Pic("career_back"));
            Text(new Rect(0, h * 0.12f, w, h * 0.4f), Say("Thank you for choosing our game!\nPlease, support us on Google Play!\n\nRATE OUR GAME!",
                "Спасибо, что выбрали нашу игру!\nПожалуйста, поддержите нас в\nGoogle Play!\n\nПОСТАВЬТЕ ОЦЕНКУ!"), TextFace, h / 600f * 0.8f);
            float side = h * 0.4f;
            Draw((int)w / 2 - side / 2, h * 0.56f, side, side, Pic("rate_button"));
            // Equal shares of width and height keep the screen's proportions, making this a small
            // view of the picture that the final scene uses as its backdrop.
            Draw(w * 0.02f, h * 0.68f, w * 0.3f, h * 0.3f, Worded("final_back"));
        }
    }
}

/*
 * Shows the game's pictures for checking by eye, drawn in immediate mode from one behaviour that
 * holds a page number. Start makes the textures the catalogue pages draw behind the pictures,
 * Update moves the page number from input, and OnGui picks the drawing method for that number. The
 * two laid-out pages are static methods fed with fixed sample values and sized from the Gui's
 * width and height. Gui.Color and Gui.Matrix are shared by the draws that follow, so they are put
 * back to white and identity after use.
 */
using Vortrak.Engine;
using Vortrak.Game.Content;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The development scene "picture_sheet": every picture of the catalogue on a sheet, each fitted into a
/// cell over a chequer (so see-through parts show) with its name under it, a page at a time, then two
/// pages with the race's pictures laid out where the race draws them: the race view's controls and
/// overlay, and the results screen. The right and left arrow keys (or a click on the right or left
/// half of the page) turn the pages.
/// </summary>
public static class PictureSheet
{
    public static void Build(World world) => new GameObject(world, "picture_sheet").AddComponent<SheetPage>();

    internal const int Columns = 7, Rows = 4;

    /// <summary>
    /// Division rounded up, so a part-filled last page still counts: with 28 cells a page, 28 names
    /// give 1 page and 29 give (29 + 27) / 28 = 2. No names give 0, and the race page then comes
    /// first.
    /// </summary>
    static int CataloguePages => (Pictures.Names.Count + Columns * Rows - 1) / (Columns * Rows);

    /// <summary>The catalogue's pages and the two laid-out pages after them.</summary>
    internal static int PageCount => CataloguePages + 2;

    internal sealed class SheetPage : Behaviour
    {
        static readonly GuiStyle NameStyle = PictureKit.Label(13, TextAnchor.UpperCenter, bold: false);
        static readonly GuiStyle TitleStyle = PictureKit.Label(18, TextAnchor.MiddleLeft, PictureKit.Gold);

        /// <summary>
        /// Counted from zero: the catalogue runs from 0 to CataloguePages - 1, then come the race
        /// and the results. Only the title adds 1.
        /// </summary>
        public int page;
        Texture2D back = null!, chequer = null!;

        protected override void Start()
        {
            Pictures.PrepareAll();
            back = Solid(PictureKit.SteelDark);
            // Point filtering keeps the chequer's edges hard when its 16 pixels are stretched over
            // a whole picture.
            chequer = new Texture2D(16, 16, "sheet chequer") { Filter = FilterMode.Point };
            // Integer division by 8 cuts the texture into four 8-pixel squares, and the parity of
            // the two quotients picks the grey: (3, 3) gives 0, the lighter, and (9, 3) gives 1,
            // the darker.
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    chequer.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? new Color(0.34f, 0.34f, 0.38f) : new Color(0.26f, 0.26f, 0.30f));
            chequer.Apply();
        }

        protected override void Update()
        {
            int turn = Input.GetKeyDown("right") ? 1 : Input.GetKeyDown("left") ? -1 : 0;
            // A click is read after the keys and replaces their turn, so one frame turns one page
            // at most.
            if (Input.GetMouseButtonDown(0)) turn = Input.MousePosition.X > Screen.Width / 2f ? 1 : -1;
            // PageCount is added because % keeps the sign of its left side in C#: from page 0 a
            // turn of -1 gives PageCount - 1, the last page, instead of -1. PageCount is at least
            // 2, so the divisor is not zero.
            page = (page + turn + PageCount) % PageCount;
        }

        protected override void OnGui()
        {
            if (page == CataloguePages) RaceInPlace(Gui);
            else if (page == CataloguePages + 1) ResultsInPlace(Gui);
            else Catalogue();
        }

        void Catalogue()
        {
            float w = Gui.Width, h = Gui.Height;
            Gui.DrawTexture(new Rect(0, 0, w, h), back);
            Gui.Label(new Rect(16, 0, w - 32, 36), $"Pictures: page {page + 1} of {PageCount} ({Pictures.Names.Count} pictures; arrows turn the pages)", TitleStyle);
            // The grid keeps 8 free at the left and right, 40 above for the title and 4 below.
            float cellW = (w - 16) / Columns, cellH = (h - 44) / Rows;
            var names = Pictures.Names;
            for (int slot = 0; slot < Columns * Rows; slot++)
            {
                int index = page * Columns * Rows + slot;
                // The last page may have fewer pictures than cells.
                if (index >= names.Count) break;
                // % and / run left to right before the sum, so slot 9 lands in column 2 of row 1.
                float x = 8 + slot % Columns * cellW, y = 40 + slot / Columns * cellH;
                var picture = Pictures.Get(names[index]);
                // A cell gives up 6 on each side, 4 above and 22 below, where the name goes.
                float boxW = cellW - 12, boxH = cellH - 26;
                // The smaller ratio keeps the proportions and fits both ways: 200x100 in a 100x100
                // box takes 0.5 and becomes 100x50. Small pictures are enlarged by the same rule.
                float fit = MathF.Min(boxW / picture.Width, boxH / picture.Height);
                float pw = picture.Width * fit, ph = picture.Height * fit;
                var box = new Rect(x + 6 + (boxW - pw) / 2, y + 4 + (boxH - ph) / 2, pw, ph);
                Gui.DrawTexture(box, chequer);
                Gui.DrawTexture(box, picture);
                Gui.Label(new Rect(x, y + cellH - 22, cellW, 20), $"{names[index]} {picture.Width}x{picture.Height}", NameStyle);
            }
        }

        static Texture2D Solid(Color color)
        {
            var texture = new Texture2D(1, 1, "sheet back");
            texture.Fill(color);
            texture.Apply();
            return texture;
        }
    }

    static Texture2D P(string name) => Pictures.Get(name);

    /// <summary>A race at the moment the countdown shows "2": the controls, gauges and overlay at their places.</summary>
    static void RaceInPlace(Gui gui)
    {
        // onePix is a fiftieth of the screen's height, not one pixel; it serves as the margin and
        // step of the layout below.
        float W = gui.Width, H = gui.Height, onePix = 0.02f * H;
        gui.DrawTexture(new Rect(0, 0, W, H), TitleArt.Background);

        gui.Color = Color.White.WithAlpha(0.85f);
        gui.DrawTexture(new Rect(0.8559961f * W, 0.5f * H, 0.1f * W, 0.3f * H), P("button_accelerate"));
        gui.DrawTexture(new Rect(0.86f * W, 0.8f * H, 0.09f * W, 0.2f * H), P("button_brake"));
        gui.DrawTexture(new Rect(-23 + 30, 0.5f * H, 0.1f * W, 0.25f * H), P("button_steer"));
        // The negative width starts the rectangle at its right edge, 0.2 W + 40, and runs it back
        // to 0.1 W + 40, so one picture serves both steering buttons.
        gui.DrawTexture(new Rect(0.1f * W + 40 + 0.1f * W, 0.5f * H, -0.1f * W, 0.25f * H), P("button_steer"));
        gui.Color = Color.White;
        Stock(gui, new Rect(0.02f * H, 0.78f * H, 0.2f * H, 0.2f * H), "fire", 3);
        Stock(gui, new Rect(0.24f * H, 0.78f * H, 0.2f * H, 0.2f * H), "nitro", 10);

        float barW = 0.3f * H, barH = 0.1f * H, barX = W - 2.1f * barW, barY = H - barH - onePix;
        gui.DrawTexture(new Rect(barX, barY, barW, barH), P("hp_frame6"));
        // Six sparks, i = 1, 3, 5 up to 11, each lower and further left than the last; 3 and 9
        // take the second picture.
        for (int i = 1; i <= 12; i += 2)
            gui.DrawTexture(new Rect(barX + (1 - 0.6f) * 13.5f * onePix - i * 3, barY + i * barH / 15, 0.01f * H, 0.01f * H), P(i % 3 == 0 ? "hp_spark2" : "hp_spark1"));

        float dial = 0.33f * H, dialX = W - 1.96f * dial, dialY = H - 1.4f * dial;
        float needleH = dial / 2, needleW = needleH / 6;
        gui.DrawTexture(new Rect(dialX, dialY, dial, dial), P("speedometer_dial"));
        // Unturned, the needle hangs down from just above the dial's centre, so turning about that
        // centre swings its tip. The angle here is 45 + 123.75 = 168.75 degrees.
        gui.RotateAroundPivot(45 + 0.55f * 225, new System.Numerics.Vector2(dialX + dial / 2, dialY + dial / 2));
        gui.DrawTexture(new Rect(dialX + dial / 2 - needleW / 2, dialY + needleH - onePix, needleW, needleH), P("speedometer_needle"));
        gui.Matrix = System.Numerics.Matrix3x2.Identity;

        // The pivot is the list's top right corner, so the rows grow left and down while their
        // right edge stays onePix from the screen's edge.
        gui.ScaleAroundPivot(new System.Numerics.Vector2(0.0017f * H), new System.Numerics.Vector2(W - onePix, onePix));
        string[] drivers = ["Frank", "Player", "Bob", "Garry"];
        float rowX = W - 175.5f - onePix;
        for (int p = 0; p < drivers.Length; p++)
        {
            var row = new Rect(rowX, onePix + p * 27, 175.5f, 27);
            gui.DrawTexture(row, P("text_back"));
            string text = $"    {p + 1}: {drivers[p]}";
            gui.Label(row with { X = row.X + 2, Y = row.Y + 2 }, text, RaceLabels.StandingsShadow);
            gui.Label(row, text, RaceLabels.Standings);
        }
        // Counting one row more than there are drivers leaves an empty row between the standings
        // and the lap line.
        float lapY = onePix + 27 * (drivers.Length + 1);
        gui.Label(new Rect(rowX + 3, lapY + 3, 175.5f, 1755), "LAP: 1/3", RaceLabels.LapShadow);
        gui.Label(new Rect(rowX, lapY, 175.5f, 1755), "LAP: 1/3", RaceLabels.Lap);
        gui.Matrix = System.Numerics.Matrix3x2.Identity;

        float lineH = 0.07f * H;
        var line = new Rect(0, 0.5f * H, 5 * lineH, lineH);
        gui.DrawTexture(line, P("message_back"));
        // Set after the backing is drawn, so the scale applies to the text alone.
        gui.ScaleAroundPivot(new System.Numerics.Vector2(0.001f * H), new System.Numerics.Vector2(line.X + line.Width / 2, line.Y + line.Height / 2));
        gui.Label(line, "PERFECT START!", RaceLabels.Message);
        gui.Matrix = System.Numerics.Matrix3x2.Identity;

        float pause = 0.3f * H;
        gui.DrawTexture(new Rect((int)(W / 2) - pause / 2, 0, pause, pause), P("pause_button"));

        // The cast binds before the division, so this is whole-number division: a height of 1080
        // gives 154.
        float aim = (int)H / 7;
        var target = new System.Numerics.Vector2(0.62f * W, 0.42f * H);
        gui.RotateAroundPivot(40, target);
        gui.DrawTexture(new Rect(target.X - aim / 2, target.Y - aim / 2, aim, aim), P("aim"));
        gui.Matrix = System.Numerics.Matrix3x2.Identity;

        var centre = new System.Numerics.Vector2(W / 2, H / 2);
        var square = new Rect(W / 2 - 0.45f * H, H / 2 - 0.45f * H, 0.9f * H, 0.9f * H);
        gui.Color = Color.White.WithAlpha(0.85f);
        gui.RotateAroundPivot(200, centre);
        gui.DrawTexture(square, P("countdown_round"));
        gui.Matrix = System.Numerics.Matrix3x2.Identity;
        gui.Color = Color.White;
        // Shrinks the same square about the centre, so the number covers 0.225 H by 0.315 H inside
        // the round.
        gui.ScaleAroundPivot(new System.Numerics.Vector2(0.25f, 0.35f), centre);
        gui.DrawTexture(square, P("countdown_number2"));
        gui.Matrix = System.Numerics.Matrix3x2.Identity;
    }

    /// <summary>The layers of a fire or nitro button, in the order the race draws them.</summary>
    static void Stock(Gui gui, Rect rect, string stock, int value)
    {
        gui.DrawTexture(rect, P("stock_back"));
        // Ten or more is a full gauge: 3 gives 4.8, cut to entry 4, and 10 gives the cap, entry
        // 16. The list therefore needs 17 names, and the value must not be negative.
        gui.DrawTexture(rect, P(RacePictures.GaugeNames(stock)[(int)MathF.Min(value * 1.6f, 16)]));
        gui.DrawTexture(rect, P("stock_frame"));
        gui.DrawTexture(rect, P("icon_" + stock));
        gui.DrawTexture(rect, Pictures.Get("caption_" + stock, "eng"));
    }

    /// <summary>The results screen once everything has landed: a second place, its prize, bonus and time.</summary>
    static void ResultsInPlace(Gui gui)
    {
        float W = gui.Width, h = gui.Height;
        gui.DrawTexture(new Rect(0, 0, W, h), TitleArt.Background);
        float flagW = 0.8f * h, flagH = 0.64f * h, flagX = W - flagW;
        gui.Color = Color.White.WithAlpha(0.9f);
        gui.DrawTexture(new Rect(flagX, 0, flagW, flagH), P("finish_flag"));
        gui.DrawTexture(new Rect(W - 0.75f * flagW, 0.1f * flagH, 0.7f * flagW, flagW / 6), Pictures.Get("finish_word", "rus"));
        var medal = new Rect(flagX + 0.42f * flagW, 0.35f * flagH, 0.3f * h, 0.405f * h);
        gui.DrawTexture(medal, P(RacePictures.Medals[0]));
        gui.DrawTexture(medal, P(RacePictures.Places[1]));
        gui.Color = Color.White;

        float size = 0.6f * h, fontScale = 0.00065f * h;
        string[] names = ["ПРИЗ", "БОНУС", "ВРЕМЯ"], values = ["$1,000", "$150", "01:23:45"];
        float[] ys = [0.1f * h, 0.35f * h, 0.6f * h];
        for (int k = 0; k < 3; k++)
        {
            var bar = new Rect(0, ys[k], size, size / 4.5f);
            // The tab is half the bar's width and height, flush with its right end, and its foot
            // meets the bar's top edge.
            var tab = new Rect(bar.Width - size / 2, bar.Y - bar.Height / 2, size / 2, bar.Height / 2);
            gui.DrawTexture(bar, P("result_bar"));
            gui.DrawTexture(tab, P("result_tab"));
            Scaled(gui, tab, names[k], RaceLabels.ResultTab, RaceLabels.ResultTabShadow, fontScale, 3);
            Scaled(gui, bar, values[k], RaceLabels.ResultValue, RaceLabels.ResultValueShadow, fontScale, 3);
            // Drawn after the value, so the shine passes over the text as well as the bar.
            gui.DrawTexture(bar, P("result_shine"));
        }
        gui.Color = Color.White.WithAlpha(0.8f);
        Scaled(gui, new Rect(0, 0.91f * h, W, 0.1f * h), "<-Нажмите, чтобы продолжить->", RaceLabels.ResultTab, RaceLabels.ResultTabShadow, fontScale, 5);
        gui.Color = Color.White;
    }

    /// <summary>
    /// Draws the shadow first, so the face covers it. The offset is scaled along with the text: 3
    /// at a scale of 0.65 shifts the shadow by 1.95. It leaves the matrix at identity, so a
    /// transform set by the caller does not outlast the call.
    /// </summary>
    static void Scaled(Gui gui, Rect rect, string text, GuiStyle face, GuiStyle shadow, float scale, float offset)
    {
        gui.ScaleAroundPivot(new System.Numerics.Vector2(scale), new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        gui.Label(rect with { X = rect.X + offset, Y = rect.Y + offset }, text, shadow);
        gui.Label(rect, text, face);
        gui.Matrix = System.Numerics.Matrix3x2.Identity;
    }
}

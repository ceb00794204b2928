/*
 * Puts one object in the world whose component shows the picture catalogue through the GUI. Start
 * paints the pictures and makes the two backing textures, so it must run before OnGui draws them.
 * Update alone changes the page number; OnGui derives from it the run of catalogue names to lay
 * out. Both rely on the same page size, Columns times Rows.
 */
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// The development scene "picture_sheet": every picture of the catalogue on a sheet, each fitted into a
/// cell over a chequer (so see-through parts show) with its name under it, a page at a time. The right
/// and left arrow keys (or a click on the right or left half of the page) turn the pages.
/// </summary>
public static class PictureSheet
{
    public static void Build(World world) => new GameObject(world, "picture_sheet").AddComponent<SheetPage>();

    internal const int Columns = 7, Rows = 4;

    /// <summary>
    /// Rounds up, so a part-filled last page counts: with 28 cells a page, 28 names give 1 page and
    /// 29 give 2.
    /// </summary>
    internal static int PageCount => (Pictures.Names.Count + Columns * Rows - 1) / (Columns * Rows);

    internal sealed class SheetPage : Behaviour
    {
        static readonly GuiStyle NameStyle = PictureKit.Label(13, TextAnchor.UpperCenter, bold: false);
        static readonly GuiStyle TitleStyle = PictureKit.Label(18, TextAnchor.MiddleLeft, PictureKit.Gold);

        public int page;
        Texture2D back = null!, chequer = null!;

        protected override void Start()
        {
            // Returns only when the whole catalogue is painted, so turning a page never stops to
            // paint.
            Pictures.PrepareAll();
            back = Solid(PictureKit.SteelDark);
            chequer = new Texture2D(16, 16, "sheet chequer") { Filter = FilterMode.Point };
            // Each 8-pixel square takes its shade from the parity of its column plus row, giving a
            // two by two chequer.
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    chequer.SetPixel(x, y, ((x / 8 + y / 8) & 1) == 0 ? new Color(0.34f, 0.34f, 0.38f) : new Color(0.26f, 0.26f, 0.30f));
            chequer.Apply();
        }

        protected override void Update()
        {
            int turn = Input.GetKeyDown("right") ? 1 : Input.GetKeyDown("left") ? -1 : 0;
            // A click replaces whatever the arrow keys asked for in the same frame.
            if (Input.GetMouseButtonDown(0)) turn = Input.MousePosition.X > Screen.Width / 2f ? 1 : -1;
            // Adding PageCount keeps the remainder from going negative: left from page 0 of 3
            // gives (0 - 1 + 3) % 3 = 2, the last page.
            page = (page + turn + PageCount) % PageCount;
        }

        protected override void OnGui()
        {
            float w = Gui.Width, h = Gui.Height;
            Gui.DrawTexture(new Rect(0, 0, w, h), back);
            Gui.Label(new Rect(16, 0, w - 32, 36), $"Pictures: page {page + 1} of {PageCount} ({Pictures.Names.Count} pictures; arrows turn the pages)", TitleStyle);
            float cellW = (w - 16) / Columns, cellH = (h - 44) / Rows;
            var names = Pictures.Names;
            for (int slot = 0; slot < Columns * Rows; slot++)
            {
                int index = page * Columns * Rows + slot;
                if (index >= names.Count) break;
                // Slots fill row by row: slot 9 falls in column 2, row 1, both counted from 0.
                float x = 8 + slot % Columns * cellW, y = 40 + slot / Columns * cellH;
                var picture = Pictures.Get(names[index]);
                float boxW = cellW - 12, boxH = cellH - 26;
                // The smaller ratio fits both sides and keeps the proportions; pictures smaller
                // than the box are enlarged.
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
}

using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// The statistics screen: the five career counters as one block of text, and back to the career screen
/// on "return" or a tap once two seconds have passed, so the tap that opened it does not close it.
/// </summary>
public sealed class staistic_s : Behaviour
{
    /// <summary>The text's face and its shadow.</summary>
    public GuiStyle? font, font2;
    /// <summary>A plate drawn behind the text, in the text's own rectangle.</summary>
    public Texture2D? plate;

    public int gc_death, gc_enemy_death, gc_money, gc_lose, gc_win;
    public string language = "";
    public float font_size;
    /// <summary>Physics steps since the screen opened.</summary>
    public int rel;
    public int i;

    const float BlockWidth = 1280f, BlockHeight = 720f;

    /// <summary>The counters do not change on this screen, so the text is made once.</summary>
    string text = "";

    protected override void Start()
    {
        gc_death = Prefs.GetInt("gc_death");
        gc_enemy_death = Prefs.GetInt("gc_enemy_death");
        gc_money = Prefs.GetInt("gc_money");
        gc_lose = Prefs.GetInt("gc_lose");
        gc_win = Prefs.GetInt("gc_win");
        language = Prefs.GetString("language");
        text = Statistics.Text(new CareerCounters(gc_death, gc_enemy_death, gc_money, gc_lose, gc_win), language);
    }

    protected override void FixedUpdate()
    {
        rel++;
        font_size = 0.001f * Screen.Height;
        if (rel > 100 && Input.GetMouseButton(0)) Leave();
    }

    // The key's going down lasts one frame, which may hold no physics step, so it is read each frame.
    protected override void Update()
    {
        if (rel > 100 && Input.GetKeyDown("return")) Leave();
    }

    protected override void OnGui()
    {
        int h = Screen.Height;
        Gui.Depth = -100;
        Gui.ScaleAroundPivot(new Vector2(font_size, font_size), new Vector2(0f, h / 2f));
        // The plate and the text are laid out as on a 1280 x 720 screen and scaled by the height about the
        // left edge's middle, so the block keeps its shape and its place on any screen; a block the size of
        // the screen, scaled so, ran off the right edge of a larger screen and off the left of a smaller one.
        var block = new Rect(0, h / 2f - BlockHeight / 2, BlockWidth, BlockHeight);
        Gui.DrawTexture(block, plate);
        if (font2 != null) Gui.Label(block, text, font2);
        if (font != null) Gui.Label(block with { X = block.X - 3, Y = block.Y - 3 }, text, font);
    }

    void Leave() => World.LoadScene(SceneNames.scene_missions);
}

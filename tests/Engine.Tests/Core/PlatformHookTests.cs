/*
 * Checks two platform hooks through a headless world: the regained-focus flag, which a component
 * counts in its Update, and the clipboard, which passes text on to a writer delegate.
 */
namespace Vortrak.Engine.Tests.Core;

public class PlatformHookTests
{
    sealed class FocusWatch : Behaviour
    {
        public int Seen;

        protected override void Update()
        {
            if (Input.FocusRegained) Seen++;
        }
    }

    [Fact]
    public void A_regained_focus_is_seen_in_one_frame_only()
    {
        using var world = new World();
        var watch = new GameObject(world, "watch").AddComponent<FocusWatch>();
        world.Frame();
        world.Input.RegainFocus();
        // The first frame after the call counts the focus; the next must find the flag gone.
        world.Frame();
        world.Frame();
        Assert.Equal(1, watch.Seen);
    }

    [Fact]
    public void The_clipboard_keeps_the_last_text_and_hands_each_to_the_backend()
    {
        using var world = new World();
        var written = new List<string>();
        Assert.Equal("", world.Clipboard.Text);
        world.Clipboard.SetText("first");
        // The writer is attached after "first" was set, so it receives "second" alone.
        world.Clipboard.Writer = written.Add;
        world.Clipboard.SetText("second");
        Assert.Equal("second", world.Clipboard.Text);
        Assert.Equal(["second"], written);
    }
}

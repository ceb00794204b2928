using System.Reflection;
using System.Runtime.Loader;

namespace Vortrak.Game.Tests.Pictures;

/// <summary>
/// A race in a world without a window or a sound device, as a headless run plays it, must not paint a
/// picture nor make a sound. The catalogues keep what any test made, so the race is played in a fresh
/// copy of the engine and the game, loaded on their own, whose catalogues nothing else has touched.
/// </summary>
public class HeadlessContentTests
{
    sealed class FreshGame() : AssemblyLoadContext("fresh game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "Vortrak.Engine" or "Vortrak.Game"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }

    [Theory]
    [InlineData("scene16")] // the player and five rivals
    [InlineData("scene3")]
    public void A_headless_race_paints_no_picture_and_makes_no_sound(string scene)
    {
        var fresh = new FreshGame();
        try
        {
            var engine = fresh.LoadFromAssemblyName(new AssemblyName("Vortrak.Engine"));
            var game = fresh.LoadFromAssemblyName(new AssemblyName("Vortrak.Game"));
            dynamic world = Activator.CreateInstance(engine.GetType("Vortrak.Engine.World")!, null, 1, null, null, null)!;
            var setup = game.GetType("Vortrak.Game.Scenes.GameSetup")!;
            setup.GetMethod("Register")!.Invoke(null, [world]);
            setup.GetMethod("Bootstrap")!.Invoke(null, [world]);
            world.LoadSceneNow(scene);
            // past the countdown, so its beeps, the engines and the music have all been started
            for (int frame = 0; frame < 600; frame++) world.Frame();

            var pictures = game.GetType("Vortrak.Game.Content.Pictures.Pictures")!;
            var sounds = game.GetType("Vortrak.Game.Content.Sound.Sounds")!;
            Assert.Empty(world.Log.Errors);
            Assert.DoesNotContain(Names(pictures), name => (bool)Get(pictures, name).HasPixels);
            Assert.DoesNotContain(Names(sounds), name => (bool)Get(sounds, name).IsMade);
        }
        finally
        {
            fresh.Unload();
        }
    }

    static IEnumerable<string> Names(Type catalogue) => (IEnumerable<string>)catalogue.GetProperty("Names")!.GetValue(null)!;

    static dynamic Get(Type catalogue, string name) => catalogue.GetMethod("Get", [typeof(string)])!.Invoke(null, [name])!;
}

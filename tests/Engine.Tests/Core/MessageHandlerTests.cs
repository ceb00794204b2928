/*
 * Checks that SendMessage finds a method by name on an object's component and calls it with the
 * argument converted to the parameter's type. The handlers write what they received into one
 * shared list, so its order and text show the result. The test builds one object through a scene,
 * sends the messages in turn, then compares the list and the log.
 */
using System.Numerics;
using static System.FormattableString;

namespace Vortrak.Engine.Tests.Core;

public class MessageHandlerTests
{
    class Heard : Behaviour
    {
        public readonly List<string> Calls = new();
        public void inherited() => Calls.Add("inherited");
    }

    sealed class Handlers : Heard
    {
        public void whole(int n) => Calls.Add(Invariant($"whole {n}"));
        public void precise(double d) => Calls.Add(Invariant($"precise {d}"));
        public void anything(object? o) => Calls.Add(Invariant($"anything {o ?? "null"}"));
        public void at(Vector3 v) => Calls.Add(Invariant($"at {v.Y}"));
        public bool answered(float f)
        {
            Calls.Add(Invariant($"answered {f}"));
            return true;
        }
        public int counted()
        {
            Calls.Add("counted");
            return Calls.Count;
        }
    }

    [Fact]
    public void Every_kind_of_handler_runs_with_its_argument_converted_and_its_result_dropped()
    {
        // The scene builder sets this, and LoadSceneNow runs the builder before it returns.
        Handlers handlers = null!;
        var world = new World();
        world.Scenes.Register("test", w => handlers = new GameObject(w, "target").AddComponent(new Handlers()));
        world.LoadSceneNow("test");
        var target = handlers.GameObject;
        // The fraction is cut off, not rounded: 2.75 arrives as 2.
        target.SendMessage("whole", 2.75f);
        target.SendMessage("whole", (object)7);
        target.SendMessage("precise", 3);
        target.SendMessage("precise", 0.5f);
        target.SendMessage("anything", 4);
        target.SendMessage("anything", (object?)null);
        target.SendMessage("at", new Vector3(1, 2, 3));
        target.SendMessage("answered", 1.5f);
        target.SendMessage("counted");
        target.SendMessage("inherited");
        // A float cannot become a Vector3, so the handler adds nothing and one warning names it.
        target.SendMessage("at", 1f);
        Assert.Equal(new[]
        {
            "whole 2", "whole 7", "precise 3", "precise 0.5", "anything 4", "anything null", "at 2", "answered 1.5",
            "counted", "inherited",
        }, handlers.Calls);
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"at\""));
    }
}

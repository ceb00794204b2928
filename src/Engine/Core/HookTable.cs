/*
 * Finds by reflection which Behaviour hooks a script type overrides, and caches one table per type
 * so later scripts skip the search.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vortrak.Engine;

/// <summary>Which hooks a script type overrides, so the frame loop only calls scripts that have them.</summary>
internal sealed record HookTable(bool FixedUpdate, bool Update, bool OnGui, bool CollisionStay, bool CollisionExit, bool TriggerStay)
{
    static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public static HookTable For(Type type) => Cache.GetOrAdd(type, static t => new HookTable(
        Overrides(t, "FixedUpdate"), Overrides(t, "Update"), Overrides(t, "OnGui"),
        Overrides(t, "OnCollisionStay"), Overrides(t, "OnCollisionExit"), Overrides(t, "OnTriggerStay")));

    static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The base definition must be Behaviour's, which rules out a same-named method declared
        // with new; the declaring type must not be, which rules out an inherited empty hook.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}

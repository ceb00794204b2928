using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// Objects a race makes again and again (blasts, muzzle flashes, sparks, skid marks, burnt pieces,
/// wrecks) are kept when they end and used again, so a race does not allocate a new object tree for
/// each. An object made through <see cref="Instantiate"/> and ended through <see cref="End"/> is
/// deactivated at the moment a destroy would have removed it, and what was put on it from outside is
/// destroyed; the next object of its template takes it back as it was built: every part's pose and
/// active flag, the scripts' fields (and what their arrays and lists held) and switches, the renderers'
/// switches and material colours, the emitters and trails emptied, a rigid body at rest; then
/// <see cref="World.Restart"/> runs Awake again and Start before the next hook, as for a new object. A
/// part ended inside a kept tree is only deactivated until then. Only templates whose every ending goes
/// through <see cref="End"/> belong here: a timed destroy on a kept object would take it from a later user.
/// </summary>
public sealed class TemplatePool
{
    /// <summary>Room made at once for the parked objects of a template, so the first ends allocate nothing.</summary>
    const int ParkedAtFirst = 8;

    static readonly ConditionalWeakTable<World, TemplatePool> pools = new();

    readonly Dictionary<Template, Stack<Kept>> parked = new();
    /// <summary>Ended, and out of the game once the world has carried the end out.</summary>
    readonly List<Kept> ending = new();
    /// <summary>Every part of every kept object (the roots included), with the object it belongs to.</summary>
    readonly Dictionary<GameObject, Kept> parts = new();

    TemplatePool(World world) =>
        // a scene load destroys every kept object, parked or not
        world.SceneLoaded += (_, _) =>
        {
            parked.Clear();
            ending.Clear();
            parts.Clear();
        };

    /// <summary>An object of the template at the pose, a child of <paramref name="parent"/> when given: a parked one when there is one.</summary>
    public static GameObject Instantiate(World world, Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = pools.GetValue(world, static w => new TemplatePool(w));
        pool.Settle();
        if (pool.parked.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var again = stack.Pop();
                if (!again.Intact)
                {
                    again.Forget();
                    continue;
                }
                again.Reuse(position, rotation, parent);
                return again.Root;
            }
        return pool.Make(world, template, position, rotation, parent);
    }

    /// <summary>A new object, placed as <see cref="World.Instantiate"/> places it, and noted as it is before its Awake.</summary>
    GameObject Make(World world, Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!parked.ContainsKey(template)) parked[template] = new Stack<Kept>(ParkedAtFirst);
        return world.Build(template.Name + Names.clone, root =>
        {
            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
            template.Build(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            _ = new Kept(this, root, template); // it enters itself among the pool's parts
        });
    }

    /// <summary>
    /// Ends the object when a destroy would: a kept one goes out of the game to be used again, a part of a
    /// kept one is deactivated until then, anything else is destroyed.
    /// </summary>
    public static void End(GameObject obj)
    {
        if (!pools.TryGetValue(obj.World, out var pool))
        {
            obj.World.Destroy(obj);
            return;
        }
        if (!pool.parts.TryGetValue(obj, out var own))
        {
            obj.World.Destroy(obj);
            return;
        }
        if (obj != own.Root)
        {
            obj.World.DeactivateLater(obj, detach: false);
            return;
        }
        pool.EndKept(own);
    }

    void EndKept(Kept own)
    {
        if (own.Ending) return;
        own.End();
        ending.Add(own);
    }

    /// <summary>Parks the ended objects the world has taken out of the game.</summary>
    void Settle()
    {
        for (int i = ending.Count - 1; i >= 0; i--)
        {
            var own = ending[i];
            if (own.Root.ActiveSelf && !own.Root.IsDestroyed) continue;
            ending.RemoveAt(i);
            if (own.Root.IsDestroyed)
            {
                own.Forget();
                continue;
            }
            parked[own.Template].Push(own);
        }
    }

    /// <summary>One kept object and what its parts were when it was built, before its Awake.</summary>
    sealed class Kept
    {
        readonly TemplatePool pool;
        readonly List<Transform> parts = new();
        readonly List<(Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)> poses = new();
        readonly List<(Behaviour Live, Behaviour Built, bool Enabled, Action<Behaviour, Behaviour> PutBack)> scripts = new();
        readonly List<(MeshRenderer Renderer, bool Enabled, Color Color, Color Tint, Vector2 Offset)> renderers = new();
        readonly List<(ParticleEmitter Emitter, bool Emitting)> emitters = new();
        readonly List<(TrailRenderer Trail, bool Emitting)> trails = new();
        readonly List<RigidBody> bodies = new();

        public Kept(TemplatePool pool, GameObject root, Template template)
        {
            this.pool = pool;
            Root = root;
            Template = template;
            Note(root.Transform);
        }

        public GameObject Root { get; }
        public Template Template { get; }
        public bool Ending { get; private set; }

        /// <summary>Whether every part is still there (a parent's destroy takes its children along).</summary>
        public bool Intact
        {
            get
            {
                foreach (var part in parts)
                    if (part.GameObject.IsDestroyed) return false;
                return true;
            }
        }

        /// <summary>Lets go of an object that can no longer be used again, and destroys what is left of it.</summary>
        public void Forget()
        {
            foreach (var part in parts) pool.parts.Remove(part.GameObject);
            Root.World.Destroy(Root);
        }

        void Note(Transform t)
        {
            parts.Add(t);
            pool.parts[t.GameObject] = this;
            poses.Add((t.LocalPosition, t.LocalRotation, t.LocalScale, t.GameObject.ActiveSelf));
            foreach (var c in t.GameObject.Components)
                switch (c)
                {
                    case Behaviour b:
                        var built = (Behaviour)RuntimeHelpers.GetUninitializedObject(b.GetType());
                        var (note, putBack) = FieldCopy.For(b.GetType());
                        note(b, built);
                        scripts.Add((b, built, b.Enabled, putBack));
                        break;
                    case MeshRenderer r:
                        renderers.Add((r, r.Enabled, r.Material?.Color ?? Color.White,
                            r.Material?.GetColor(Material.TintColorName) ?? Color.White, r.Material?.MainTextureOffset ?? Vector2.Zero));
                        break;
                    case ParticleEmitter e:
                        emitters.Add((e, e.Emitting));
                        break;
                    case TrailRenderer trail:
                        trails.Add((trail, trail.Emitting));
                        break;
                    case RigidBody body:
                        bodies.Add(body);
                        break;
                }
            for (int i = 0; i < t.ChildCount; i++) Note(t.GetChild(i));
        }

        /// <summary>Takes the object out of the game when a destroy would; what was put on it from outside goes with a destroy.</summary>
        public void End()
        {
            Ending = true;
            Root.World.DeactivateLater(Root, detach: true);
            DestroyOthers(Root.Transform);
        }

        void DestroyOthers(Transform t)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).GameObject;
                if (!pool.parts.TryGetValue(child, out var owner)) child.World.Destroy(child);
                else if (owner == this) DestroyOthers(child.Transform);
                // another kept object riding on this one ends with it
                else pool.EndKept(owner);
            }
        }

        public void Reuse(Vector3 position, Quaternion rotation, Transform? parent)
        {
            Ending = false;
            var root = Root.Transform;
            root.SetParent(parent, keepWorld: false);
            for (int i = 0; i < parts.Count; i++)
            {
                var (at, turn, scale, active) = poses[i];
                if (i > 0)
                {
                    parts[i].LocalPosition = at;
                    parts[i].LocalRotation = turn;
                }
                parts[i].LocalScale = scale;
                if (i > 0) parts[i].GameObject.SetActive(active);
            }
            root.Position = position;
            root.Rotation = rotation;
            foreach (var (live, built, enabled, putBack) in scripts)
            {
                putBack(built, live);
                live.Enabled = enabled;
            }
            foreach (var (renderer, enabled, color, tint, offset) in renderers)
            {
                renderer.Enabled = enabled;
                if (renderer.Material is not { } material) continue;
                material.Color = color;
                material.SetColor(Material.TintColorName, tint);
                material.MainTextureOffset = offset;
            }
            foreach (var (emitter, emitting) in emitters)
            {
                emitter.Clear();
                emitter.Emitting = emitting;
            }
            foreach (var (trail, emitting) in trails)
            {
                trail.Clear();
                trail.Emitting = emitting;
            }
            // out of the physics world while parked, so this sets what the body takes back in
            foreach (var body in bodies)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            Root.SetActive(true);
            Root.World.Restart(Root);
        }
    }

    /// <summary>
    /// Copies every field a script type declares, its own and its bases' up to <see cref="Behaviour"/>,
    /// from one instance to another: one compiled copy per type and way, so putting a script back
    /// allocates nothing. An array or list a script holds is its own, and a use may write into it: the
    /// note keeps a copy of its elements, and putting back writes them into the live script's array or
    /// list. Any other reference (a template, an object, a material) is copied as it is, shared on purpose.
    /// </summary>
    static class FieldCopy
    {
        static readonly Dictionary<Type, (Action<Behaviour, Behaviour> Note, Action<Behaviour, Behaviour> PutBack)> copies = new();

        public static (Action<Behaviour, Behaviour> Note, Action<Behaviour, Behaviour> PutBack) For(Type type)
        {
            lock (copies)
            {
                if (copies.TryGetValue(type, out var both)) return both;
                return copies[type] = (Compile(type, putBack: false), Compile(type, putBack: true));
            }
        }

        /// <summary>The note (live to built, arguments in that order) or the putting back (built to live).</summary>
        static Action<Behaviour, Behaviour> Compile(Type type, bool putBack)
        {
            var method = new DynamicMethod((putBack ? "put back " : "note ") + type.Name, null, [typeof(Behaviour), typeof(Behaviour)],
                typeof(FieldCopy).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            for (var t = type; t != typeof(Behaviour); t = t.BaseType!)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var elements = ElementCopy(field.FieldType, putBack);
                    if (elements == null)
                    {
                        // to.field = from.field
                        il.Emit(OpCodes.Ldarg_1);
                        il.Emit(OpCodes.Ldarg_0);
                        il.Emit(OpCodes.Ldfld, field);
                        il.Emit(OpCodes.Stfld, field);
                    }
                    else if (!putBack)
                    {
                        // built.field = Note*(live.field)
                        il.Emit(OpCodes.Ldarg_1);
                        il.Emit(OpCodes.Ldarg_0);
                        il.Emit(OpCodes.Ldfld, field);
                        il.Emit(OpCodes.Call, elements);
                        il.Emit(OpCodes.Stfld, field);
                    }
                    else
                    {
                        // PutBack*(built.field, ref live.field)
                        il.Emit(OpCodes.Ldarg_0);
                        il.Emit(OpCodes.Ldfld, field);
                        il.Emit(OpCodes.Ldarg_1);
                        il.Emit(OpCodes.Ldflda, field);
                        il.Emit(OpCodes.Call, elements);
                    }
                }
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<Behaviour, Behaviour>>();
        }

        /// <summary>How a field of an array or list type is noted or put back; none for a field copied as it is.</summary>
        static MethodInfo? ElementCopy(Type fieldType, bool putBack)
        {
            bool list = fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>);
            if (!fieldType.IsSZArray && !list) return null;
            string name = list ? putBack ? nameof(PutBackList) : nameof(NoteList)
                : putBack ? nameof(PutBackArray) : nameof(NoteArray);
            var element = list ? fieldType.GetGenericArguments()[0] : fieldType.GetElementType()!;
            return typeof(FieldCopy).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(element);
        }

        static T[]? NoteArray<T>(T[]? live) => (T[]?)live?.Clone();

        static List<T>? NoteList<T>(List<T>? live) => live == null ? null : new List<T>(live);

        static void PutBackArray<T>(T[]? built, ref T[]? live)
        {
            if (built == null) live = null;
            // a new array only where a use put one of another length in its place
            else if (live == null || live.Length != built.Length) live = (T[])built.Clone();
            else Array.Copy(built, live, built.Length);
        }

        static void PutBackList<T>(List<T>? built, ref List<T>? live)
        {
            if (built == null)
            {
                live = null;
                return;
            }
            live ??= new List<T>(built.Count);
            // within the room the list has, as it has after its first use, this allocates nothing
            live.Clear();
            live.AddRange(built);
        }
    }
}

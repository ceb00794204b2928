/*
 * Delivers a named message to the scripts on one object or on all the objects world.Tagged returns
 * for a tag. Each send reports the name to Sent, then passes Dispatch the argument as a kind plus
 * an int, float or object slot, so numbers travel unboxed. Dispatch walks the target's scripts,
 * gets a Handler for each one's runtime type and runs the delegate that fits the kind, or logs a
 * warning. Handler.Resolve does the reflection on the first request for a type and name; later
 * sends reuse its delegates.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vortrak.Engine;

/// <summary>
/// Named messages: a public method of that name on every script of the target runs, with zero or
/// one argument. Dispatch is resolved once per (script type, name) and cached as delegates.
/// </summary>
public sealed class Messages
{
    /// <summary>
    /// Static, so worlds share it; that works because the delegates take the script as an argument
    /// and hold no instance. A name the type does not answer is cached too, as a Handler whose
    /// Method is null.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Handler> Cache = new();
    readonly World world;

    internal Messages(World world) => this.world = world;

    /// <summary>
    /// Told the name of every message sent, answered or not, before it is delivered; none by default.
    /// A message nobody answers is dropped silently, so this is how a check sees every name a game sends.
    /// </summary>
    public Action<string>? Sent { get; set; }

    public void Send(GameObject target, string message)
    {
        Sent?.Invoke(message);
        Dispatch(target, message, ArgKind.None, 0, 0f, null);
    }

    public void Send(GameObject target, string message, int arg)
    {
        Sent?.Invoke(message);
        Dispatch(target, message, ArgKind.Int, arg, 0f, null);
    }

    public void Send(GameObject target, string message, float arg)
    {
        Sent?.Invoke(message);
        Dispatch(target, message, ArgKind.Float, 0, arg, null);
    }

    public void Send(GameObject target, string message, object? arg)
    {
        Sent?.Invoke(message);
        // Boxed numbers are unpacked here so they convert as typed ones do. A double is narrowed
        // to float first: 2.7 sent to a method taking int arrives as 2.
        switch (arg)
        {
            case int i: Dispatch(target, message, ArgKind.Int, i, 0f, null); break;
            case float f: Dispatch(target, message, ArgKind.Float, 0, f, null); break;
            case double d: Dispatch(target, message, ArgKind.Float, 0, (float)d, null); break;
            default: Dispatch(target, message, ArgKind.Object, 0, 0f, arg); break;
        }
    }

    /// <summary>Sends to every active object with the tag, in creation order.</summary>
    public void SendToTag(string tag, string message)
    {
        // Reported once for the whole tag, however many objects carry it, even none.
        Sent?.Invoke(message);
        var tagged = world.Tagged(tag);
        for (int i = 0; i < tagged.Count; i++) Dispatch(tagged[i], message, ArgKind.None, 0, 0f, null);
    }

    enum ArgKind { None, Int, Float, Object }

    void Dispatch(GameObject target, string message, ArgKind kind, int i, float f, object? o)
    {
        // Activity is judged for the object only: a script with Enabled false still receives
        // messages.
        if (!target.Alive() || !target.ActiveInHierarchy) return;
        var components = target.Components;
        // Components is the object's own list and Count is read again on each pass, so a script
        // that a handler adds to this object also gets the message.
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not Behaviour behaviour || behaviour.IsRemoved) continue;
            var handler = Cache.GetOrAdd((behaviour.GetType(), message), static key => Handler.Resolve(key.Item1, key.Item2));
            if (handler.Method == null) continue;
            Type? parameter = handler.Parameter;
            // A method without a parameter runs whatever was sent, and the argument is dropped.
            // Otherwise the kind must have a delegate: null fits only reference types, and no
            // argument at all ends in the warning.
            if (parameter == null) handler.NoArg!(behaviour);
            else if (kind == ArgKind.Int && handler.IntArg != null) handler.IntArg(behaviour, i);
            else if (kind == ArgKind.Float && handler.FloatArg != null) handler.FloatArg(behaviour, f);
            else if (kind == ArgKind.Object && (o == null ? !parameter.IsValueType : parameter.IsInstanceOfType(o))) handler.ObjectArg!(behaviour, o);
            else
                world.Log.WarningOnce(
                    $"message \"{message}\" to {behaviour.GetType().Name} on '{target.Name}' expects {parameter.Name}, got {Describe(kind, o)}; ignored");
        }
    }

    static string Describe(ArgKind kind, object? o) => kind switch
    {
        ArgKind.None => "no argument",
        ArgKind.Int => "Int32",
        ArgKind.Float => "Single",
        _ => o?.GetType().Name ?? "null",
    };

    sealed class Handler
    {
        public MethodInfo? Method;
        public Type? Parameter;
        public Action<Behaviour>? NoArg;
        public Action<Behaviour, int>? IntArg;
        public Action<Behaviour, float>? FloatArg;
        public Action<Behaviour, object?>? ObjectArg;

        public static Handler Resolve(Type type, string name)
        {
            var handler = new Handler();
            // Only public instance methods count, inherited ones included, so a protected hook
            // such as Update cannot be reached by name. Sorting by parameter count makes an
            // overload without a parameter win over one with.
            var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                .OrderBy(m => m.GetParameters().Length)
                .FirstOrDefault();
            if (method == null) return handler;
            handler.Method = method;
            var parameters = method.GetParameters();
            Type? p = parameters.Length == 0 ? null : parameters[0].ParameterType;
            handler.Parameter = p;
            // bound through plain delegates: compiling expression trees would load and run a whole
            // compiler in every game process for a dozen handlers
            string binder = p == null ? nameof(BindNoArg) : p == typeof(int) ? nameof(BindInt) : p == typeof(float) ? nameof(BindFloat)
                : p == typeof(double) ? nameof(BindDouble) : p == typeof(object) ? nameof(BindObject) : nameof(BindOther);
            // BindOther alone needs the parameter type as a second type argument; the other
            // binders fix it in their code.
            Generic(binder, binder == nameof(BindOther) ? [type, p!] : [type]).Invoke(null, [handler, method]);
            return handler;
        }

        /// <summary>
        /// Looks up by name alone, which throws if two methods share the name, so the binders and
        /// DropResult helpers must not be overloaded and must stay private and static.
        /// </summary>
        static MethodInfo Generic(string name, Type[] arguments) =>
            typeof(Handler).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(arguments);

        static void BindNoArg<T>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = method.ReturnType == typeof(void)
                ? method.CreateDelegate<Action<T>>()
                : (Action<T>)Generic(nameof(DropResultNoArg), [typeof(T), method.ReturnType]).Invoke(null, [method])!;
            h.NoArg = b => call((T)b);
        }

        static void BindInt<T>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = Call<T, int>(method);
            h.IntArg = (b, a) => call((T)b, a);
            // The cast cuts toward zero: 2.9 arrives as 2 and -2.9 as -2.
            h.FloatArg = (b, a) => call((T)b, (int)a);
            h.ObjectArg = (b, a) => call((T)b, (int)a!);
        }

        static void BindFloat<T>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = Call<T, float>(method);
            h.IntArg = (b, a) => call((T)b, a);
            h.FloatArg = (b, a) => call((T)b, a);
            h.ObjectArg = (b, a) => call((T)b, (float)a!);
        }

        static void BindDouble<T>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = Call<T, double>(method);
            h.IntArg = (b, a) => call((T)b, a);
            // A double sent has already passed through float, so 0.1 arrives as about 0.100000001.
            h.FloatArg = (b, a) => call((T)b, a);
            h.ObjectArg = (b, a) => call((T)b, (double)a!);
        }

        static void BindObject<T>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = Call<T, object?>(method);
            // The number is boxed as the kind it was sent by: the method sees an Int32 here and a
            // Single from FloatArg, even when a double was sent.
            h.IntArg = (b, a) => call((T)b, a);
            h.FloatArg = (b, a) => call((T)b, a);
            h.ObjectArg = (b, a) => call((T)b, a);
        }

        static void BindOther<T, TArg>(Handler h, MethodInfo method) where T : Behaviour
        {
            var call = Call<T, TArg>(method);
            // IntArg and FloatArg stay null, so a number sent to a method taking, say, long or
            // string is warned about and not converted.
            h.ObjectArg = (b, a) => call((T)b, (TArg)a!);
        }

        /// <summary>The method as a call whose result, if it has one, nobody who sends the message sees.</summary>
        static Action<T, TArg> Call<T, TArg>(MethodInfo method) => method.ReturnType == typeof(void)
            ? method.CreateDelegate<Action<T, TArg>>()
            : (Action<T, TArg>)Generic(nameof(DropResult), [typeof(T), typeof(TArg), method.ReturnType]).Invoke(null, [method])!;

        static Action<T> DropResultNoArg<T, TResult>(MethodInfo method)
        {
            var call = method.CreateDelegate<Func<T, TResult>>();
            return b => call(b);
        }

        /// <summary>
        /// An Action cannot bind to a method that returns a value, so a Func with the exact result
        /// type is bound and wrapped; the exact type matters because a value-type result cannot
        /// bind as object.
        /// </summary>
        static Action<T, TArg> DropResult<T, TArg, TResult>(MethodInfo method)
        {
            var call = method.CreateDelegate<Func<T, TArg, TResult>>();
            return (b, a) => call(b, a);
        }
    }
}

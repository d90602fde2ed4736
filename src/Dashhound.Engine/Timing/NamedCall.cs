using System.Collections.Concurrent;
using System.Reflection;
using Dashhound.Engine.Core;
using Dashhound.Engine.Routines;

namespace Dashhound.Engine.Timing;

/// <summary>
/// A parameterless method found by name on a behaviour type, callable on any behaviour of that type.
/// Found once per type and name for the whole process: a scene rebuilt for every restart wakes a new set
/// of behaviours, and binding their delayed calls one by one cost reflection and a delegate each time.
/// </summary>
internal abstract class NamedCall
{
    static readonly ConcurrentDictionary<(Type type, string name), NamedCall> found = new();

    public abstract void Run(Behaviour target);

    /// <summary>The call named <paramref name="name"/> on <paramref name="owner"/>'s type; a name it lacks fails here.</summary>
    public static NamedCall For(Behaviour owner, string name)
    {
        var key = (owner.GetType(), name);
        if (found.TryGetValue(key, out var call)) return call;
        call = Find(owner, name);
        return found.GetOrAdd(key, call);
    }

    static NamedCall Find(Behaviour owner, string name)
    {
        MethodInfo? m = null;
        for (var t = owner.GetType(); t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m == null)
            throw new MissingMethodException($"{owner.GetType().Name} on '{owner.gameObject.name}' has no parameterless method named '{name}'.");
        var declaring = m.DeclaringType!;
        Type? shape = null;
        if (m.ReturnType == typeof(void)) shape = typeof(PlainCall<>);
        else if (typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType)) shape = typeof(RoutineCall<>);
        if (shape == null || !typeof(Behaviour).IsAssignableFrom(declaring)) return new ReflectedCall(m);
        var typed = (TypedCall)Activator.CreateInstance(shape.MakeGenericType(declaring))!;
        typed.Bind(m);
        return typed;
    }

    abstract class TypedCall : NamedCall
    {
        public abstract void Bind(MethodInfo m);
    }

    sealed class PlainCall<T> : TypedCall where T : Behaviour
    {
        Action<T> call = null!;
        public override void Bind(MethodInfo m) => call = m.CreateDelegate<Action<T>>();
        public override void Run(Behaviour target) => call((T)target);
    }

    /// <summary>A routine method called by name starts as a routine of its behaviour.</summary>
    sealed class RoutineCall<T> : TypedCall where T : Behaviour
    {
        Func<T, IEnumerator<Wait>> call = null!;
        public override void Bind(MethodInfo m) => call = m.CreateDelegate<Func<T, IEnumerator<Wait>>>();
        public override void Run(Behaviour target) => target.StartCoroutine(call((T)target));
    }

    /// <summary>Any other return type: called through reflection, its value dropped.</summary>
    sealed class ReflectedCall : NamedCall
    {
        readonly MethodInfo method;
        public ReflectedCall(MethodInfo m) => method = m;
        public override void Run(Behaviour target) => method.Invoke(target, null);
    }
}

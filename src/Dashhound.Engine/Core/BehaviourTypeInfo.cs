/*
 * Reflects over a behaviour type the first time it is asked about and caches which per-frame steps
 * it overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dashhound.Engine.Core;

/// <summary>Which per-frame steps a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> cache = new();

    public bool HasUpdate, HasLateUpdate, HasFixedUpdate;

    /// <summary>True once the type's steps are known (tests).</summary>
    public static bool Known(Type t) => cache.ContainsKey(t);

    /// <summary>
    /// Racing threads may both reflect, but only one result is kept.
    /// </summary>
    public static BehaviourTypeInfo Of(Type t) => cache.GetOrAdd(t, static type => new BehaviourTypeInfo
    {
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
    });

    static bool Overrides(Type t, string method)
    {
        // The empty parameter list keeps overloads such as Update(int) from matching.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a middle class counts; a method hiding the step with "new"
        // does not, being its own base definition.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}

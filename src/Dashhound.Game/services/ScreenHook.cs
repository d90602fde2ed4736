using System.Reflection;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Services;

/// <summary>
/// Calls a public method of a screen found by its class name, when such a screen is active in the
/// loaded scenes. The ad manager hands rewards and notices to screens it must not depend on (menus,
/// panels, the pause menu), so a screen that is absent, or not built yet, is simply not called.
/// </summary>
public static class ScreenHook
{
    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    static readonly List<Behaviour> found = new();

    /// <summary>The first active component whose class is named <paramref name="typeName"/>.</summary>
    public static Behaviour? Find(World world, string typeName)
    {
        // A reward looks through every behaviour; the list is kept rather than made for each look.
        var all = found;
        all.Clear();
        world.FindObjectsOfType(all);
        Behaviour? match = null;
        for (int i = 0; i < all.Count; i++)
            if (all[i].GetType().Name == typeName) { match = all[i]; break; }
        all.Clear();
        return match;
    }

    public static bool Exists(World world, string typeName) => Find(world, typeName) != null;

    /// <summary>Calls the parameterless method on the screen; false when there is no such screen or method.</summary>
    public static bool TryCall(World world, string typeName, string methodName)
    {
        var target = Find(world, typeName);
        if (target == null) return false;
        var key = (target.GetType(), methodName);
        if (!methods.TryGetValue(key, out var method))
        {
            method = key.Item1.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            methods[key] = method;
        }
        if (method == null)
        {
            DebugLog.Warning($"{typeName} has no method {methodName}");
            return false;
        }
        method.Invoke(target, null);
        return true;
    }
}

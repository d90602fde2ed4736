using System.Reflection;

namespace Dashhound.Engine.Core;

/// <summary>
/// Finds ahead which per-frame steps every behaviour type of an assembly overrides. Found on a type's
/// first start otherwise, which costs reflection in the middle of play the first time a cow or a
/// power-up's effect appears; learning them on a worker while the first screens show keeps that out
/// of the frames. Safe from any thread.
/// </summary>
public static class BehaviourTypes
{
    public static int Learn(Assembly assembly)
    {
        int learned = 0;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var t in types)
        {
            if (t.IsAbstract || t.ContainsGenericParameters || !t.IsSubclassOf(typeof(Behaviour))) continue;
            BehaviourTypeInfo.Of(t);
            learned++;
        }
        return learned;
    }
}

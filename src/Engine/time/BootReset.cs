using System.Collections.Concurrent;
using System.Reflection;

namespace Wendelmoor.Engine;

/// <summary>Finds and calls every <see cref="ResetOnBootAttribute"/> method of the given assemblies, so a second boot in one process starts clean.</summary>
public static class BootReset
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>An assembly's reset methods never change while the process runs, so the search of its types is made once.</summary>
    static readonly ConcurrentDictionary<Assembly, MethodInfo[]> Searched = new();

    public static void Run(IEnumerable<Assembly> assemblies)
    {
        foreach (var method in Find(assemblies))
            method.Invoke(null, null);
    }

    /// <summary>The reset methods in a fixed order (assembly, then type, then method name), so boots are alike.</summary>
    public static IReadOnlyList<MethodInfo> Find(IEnumerable<Assembly> assemblies)
    {
        var found = new List<MethodInfo>();
        foreach (var assembly in assemblies.Distinct().OrderBy(a => a.FullName, StringComparer.Ordinal))
            found.AddRange(Searched.GetOrAdd(assembly, Search));
        return found;
    }

    static MethodInfo[] Search(Assembly assembly)
    {
        var found = new List<MethodInfo>();
        foreach (var type in assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var method in type.GetMethods(Statics).OrderBy(m => m.Name, StringComparer.Ordinal))
            {
                if (method.GetCustomAttribute<ResetOnBootAttribute>() is null)
                    continue;
                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    throw new InvalidOperationException($"{type.FullName}.{method.Name} resets at boot, so it takes no parameters.");
                found.Add(method);
            }
        }
        return [.. found];
    }
}

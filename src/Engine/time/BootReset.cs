using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Wendelmoor.Engine;

/// <summary>Finds and calls every <see cref="ResetOnBootAttribute"/> method of the given assemblies, so a second boot in one process starts clean.</summary>
public static class BootReset
{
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

    /// <summary>
    /// Reads the assembly's table of attributes rather than asking every type for its methods: loading each of the
    /// game's thousands of types for the sake of a few dozen made the search the slowest step of the boot.
    /// </summary>
    static unsafe MethodInfo[] Search(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            throw new InvalidOperationException($"The metadata of {assembly.FullName} cannot be read, so its resets cannot be found.");
        var metadata = new MetadataReader(blob, length);
        var found = new List<MethodInfo>();
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition || !IsResetOnBoot(metadata, attribute.Constructor))
                continue;
            var method = (MethodInfo)assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(attribute.Parent))!;
            if (!method.IsStatic || method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                throw new InvalidOperationException($"{method.DeclaringType?.FullName}.{method.Name} resets at boot, so it is static and takes no parameters.");
            found.Add(method);
        }
        return [.. found.OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal).ThenBy(m => m.Name, StringComparer.Ordinal)];
    }

    /// <summary>Whether an attribute's constructor is that of <see cref="ResetOnBootAttribute"/>, defined here or referred to from another assembly.</summary>
    static bool IsResetOnBoot(MetadataReader metadata, EntityHandle constructor)
    {
        var (name, space) = constructor.Kind switch
        {
            HandleKind.MethodDefinition => TypeName(metadata, metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()),
            HandleKind.MemberReference => TypeName(metadata, metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent),
            _ => (default, default),
        };
        return !name.IsNil && metadata.StringComparer.Equals(name, nameof(ResetOnBootAttribute))
            && metadata.StringComparer.Equals(space, typeof(ResetOnBootAttribute).Namespace!);
    }

    static (StringHandle Name, StringHandle Namespace) TypeName(MetadataReader metadata, EntityHandle type) => type.Kind switch
    {
        HandleKind.TypeDefinition => (metadata.GetTypeDefinition((TypeDefinitionHandle)type).Name, metadata.GetTypeDefinition((TypeDefinitionHandle)type).Namespace),
        HandleKind.TypeReference => (metadata.GetTypeReference((TypeReferenceHandle)type).Name, metadata.GetTypeReference((TypeReferenceHandle)type).Namespace),
        _ => (default, default),
    };
}

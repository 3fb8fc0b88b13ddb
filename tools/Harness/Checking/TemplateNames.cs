/*
 * Scans the IL of an assembly file for texts that reach the registry's lookups as literals. InCode
 * opens the file and hands each method body to Literals, which steps through it one instruction at
 * a time and remembers a text only until the next instruction. IsLookupByName then resolves the
 * token of a call to a declaring type, a method name and a signature, and these must match the
 * registry, one of the names in ByName and a single parameter. The instruction sizes have to be
 * exact, because one wrong skip would make every later byte of that body be read as the wrong
 * thing.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wendelmoor.Harness;

/// <summary>The template names that the game's code passes as literal texts to the template registry, each with the method that names it.</summary>
/// <remarks>It reads the compiled code for a literal text loaded right before a call of the registry's by-name lookups, so nothing runs.</remarks>
public static class TemplateNames
{
    /// <summary>
    /// Built with nameof, so renaming a lookup in the registry renames it here too. The match is on
    /// exact case.
    /// </summary>
    static readonly HashSet<string> ByName = new(StringComparer.Ordinal)
    {
        nameof(Vantrel.GameCore.Content.Emit),
        nameof(Vantrel.GameCore.Content.GetPrefab),
        nameof(Vantrel.GameCore.Content.GetItem),
    };

    /// <summary>
    /// Keyed by the signed 16-bit OpCode.Value: one-byte instructions have keys from 0 to 255, and
    /// two-byte ones, which start with 0xFE, have negative keys.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Reads the file at the assembly's Location, so the assembly must have been loaded from disk.
    /// A name used in several places is listed once for each use.
    /// </summary>
    public static IReadOnlyList<(string Name, string NamedBy)> InCode(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var found = new List<(string, string)>();
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(typeHandle);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                // An address of 0 means the method has no IL body, as with abstract and extern
                // methods, so there is nothing to read.
                if (method.RelativeVirtualAddress == 0)
                    continue;
                var where = $"{metadata.GetString(type.Name)}.{metadata.GetString(method.Name)}";
                foreach (var name in Literals(metadata, image.GetMethodBody(method.RelativeVirtualAddress).GetILReader()))
                    found.Add((name, where));
            }
        }
        return found;
    }

    /// <summary>The texts loaded immediately before a one-argument call of a by-name lookup of the registry.</summary>
    static IEnumerable<string> Literals(MetadataReader metadata, BlobReader il)
    {
        string? lastText = null;
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // The cast must be unchecked to match the table's negative keys: the bytes FE 01 (ceq)
            // become 0xFE01, which is -511 as a short.
            var code = OpCodesByValue[first == 0xFE ? unchecked((short)(0xFE00 | il.ReadByte())) : first];
            // Bytes of operand still to be skipped. For a switch, ReadInt32 has already consumed
            // the count, so only the targets remain: 3 targets leave 12 bytes. Tokens, long
            // branches, 32-bit integers and short floats all fall under the default of 4.
            var operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 * il.ReadInt32(),
                _ => 4,
            };
            if (code == OpCodes.Ldstr)
            {
                // The top byte of a string token is its table tag and the low 24 bits are the heap
                // offset, so 0x70000011 gives 0x11.
                lastText = metadata.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF));
                // Skips the reset at the end of the loop, so the text survives to exactly the next
                // instruction.
                continue;
            }
            if (code == OpCodes.Call || code == OpCodes.Callvirt)
            {
                // Reading the token already moves past the call's operand, which is why only the
                // other branch adds to the offset.
                var target = MetadataTokens.EntityHandle(il.ReadInt32());
                if (lastText is not null && IsLookupByName(metadata, target))
                    yield return lastText;
            }
            else
            {
                il.Offset += operand;
            }
            // Forgetting the text after any other instruction ensures that it was the last thing
            // loaded before the call. A text followed by the load of another argument is not
            // reported.
            lastText = null;
        }
    }

    static bool IsLookupByName(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.MethodSpecification:
                // A call of a generic method with its type arguments points at a specification, so
                // the method underneath is looked up instead.
                return IsLookupByName(metadata, metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            case HandleKind.MethodDefinition:
                var method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                var type = metadata.GetTypeDefinition(method.GetDeclaringType());
                return IsRegistry(metadata, type.Namespace, type.Name) && IsOneArgumentLookup(metadata, method.Name, method.Signature);
            case HandleKind.MemberReference:
                var member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                // Only a type reference gives a namespace and a name directly; members with any
                // other kind of parent are not taken for the registry's.
                if (member.Parent.Kind != HandleKind.TypeReference)
                    return false;
                var owner = metadata.GetTypeReference((TypeReferenceHandle)member.Parent);
                return IsRegistry(metadata, owner.Namespace, owner.Name) && IsOneArgumentLookup(metadata, member.Name, member.Signature);
            default:
                return false;
        }
    }

    static bool IsRegistry(MetadataReader metadata, StringHandle space, StringHandle name) =>
        metadata.GetString(space) == typeof(Vantrel.GameCore.Content).Namespace && metadata.GetString(name) == nameof(Vantrel.GameCore.Content);

    static bool IsOneArgumentLookup(MetadataReader metadata, StringHandle name, BlobHandle signature)
    {
        if (!ByName.Contains(metadata.GetString(name)))
            return false;
        var reader = metadata.GetBlobReader(signature);
        // A generic signature holds the number of type parameters before the number of parameters.
        // Without this read, the first would be taken for the second.
        if (reader.ReadSignatureHeader().IsGeneric)
            reader.ReadCompressedInteger();
        return reader.ReadCompressedInteger() == 1;
    }
}

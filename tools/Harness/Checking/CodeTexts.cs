/*
 * Walks the compiled instructions of each method that has a body and collects the text constants
 * that name pictures or templates. Read gathers the results of all given assemblies into one
 * object; ReadAssembly opens an assembly's file and hands ReadMethod one method body at a time.
 * ReadMethod decodes the instructions in order and, when a call directly follows a loaded text,
 * asks IsLookupByName whether its target is a registry lookup. Repeats are kept, so ContentCheck
 * groups them before it reports.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wendelmoor.Harness;

/// <summary>
/// The literal texts of the game's compiled code that must point at something: picture paths, and template names passed
/// to the template registry's by-name lookups; each with the method that names it. Reading the code runs none of it.
/// </summary>
public sealed class CodeTexts
{
    /// <summary>Picture paths written in the code.</summary>
    public List<(string Path, string NamedBy)> Pictures { get; } = [];

    /// <summary>Texts loaded right before a one-argument call of a by-name lookup of the registry.</summary>
    public List<(string Name, string NamedBy)> Templates { get; } = [];

    static readonly HashSet<string> ByName = new(StringComparer.Ordinal)
    {
        nameof(Vantrel.GameCore.Content.Emit),
        nameof(Vantrel.GameCore.Content.GetPrefab),
        nameof(Vantrel.GameCore.Content.GetItem),
    };

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives, so a two-byte code has a negative
    /// key: ceq, 0xFE01, is -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static CodeTexts Read(IEnumerable<Assembly> assemblies)
    {
        var texts = new CodeTexts();
        foreach (var assembly in assemblies)
            texts.ReadAssembly(assembly);
        return texts;
    }

    void ReadAssembly(Assembly assembly)
    {
        // The code is read from the assembly's file on disk, so Location must hold a path. The
        // metadata reader and the method bodies read from the open image, so both stay open until
        // the loops end.
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(typeHandle);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                // An address of 0 means the method has no body here, as with abstract and extern
                // methods.
                if (method.RelativeVirtualAddress != 0)
                    ReadMethod(metadata, image.GetMethodBody(method.RelativeVirtualAddress).GetILReader(), NameOf(metadata, type, method));
            }
        }
    }

    /// <summary>"Type.Method", "new Type" for a constructor, or "Type's set-up" for the static constructor that fills its tables.</summary>
    static string NameOf(MetadataReader metadata, TypeDefinition type, MethodDefinition method)
    {
        var typeName = metadata.GetString(type.Name);
        // Only the directly enclosing type is put in front: method Load of Row inside Table gives
        // "Table.Row.Load".
        if (type.GetDeclaringType() is { IsNil: false } outer)
            typeName = metadata.GetString(metadata.GetTypeDefinition(outer).Name) + "." + typeName;
        var methodName = metadata.GetString(method.Name);
        return methodName switch
        {
            ".cctor" => typeName + "'s set-up",
            ".ctor" => "new " + typeName,
            _ => typeName + "." + methodName,
        };
    }

    void ReadMethod(MetadataReader metadata, BlobReader il, string where)
    {
        string? lastText = null;
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // 0xFE announces a two-byte code, whose second byte is read here too; any other first
            // byte is the whole code.
            var code = OpCodesByValue[first == 0xFE ? unchecked((short)(0xFE00 | il.ReadByte())) : first];
            // Operand size in bytes; one wrong size would make the following bytes decode as false
            // instructions. A switch stores a count and then that many 4-byte targets: with 3
            // targets the count is read here and 12 bytes remain to skip.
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
                // The operand is a token with its table kind in the top byte; the low 24 bits are
                // the text's heap offset, so 0x70000001 gives 1.
                lastText = metadata.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF));
                if (ReferenceFinder.IsPicturePath(lastText))
                    Pictures.Add((lastText, where));
                // Skips the reset at the loop's end, so the text lives on for exactly one more
                // instruction.
                continue;
            }
            if (code == OpCodes.Call || code == OpCodes.Callvirt)
            {
                // Reading the token already moves past the operand, so this branch must not skip
                // it again.
                var target = MetadataTokens.EntityHandle(il.ReadInt32());
                if (lastText is not null && IsLookupByName(metadata, target))
                    Templates.Add((lastText, where));
            }
            else
            {
                il.Offset += operand;
            }
            lastText = null;
        }
    }

    static bool IsLookupByName(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            // A generic call with its type arguments filled in wraps the method it instantiates,
            // so the check repeats on that.
            case HandleKind.MethodSpecification:
                return IsLookupByName(metadata, metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            // The call sits in the same assembly as its target; a target in another assembly
            // arrives as a member reference.
            case HandleKind.MethodDefinition:
                var method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                var type = metadata.GetTypeDefinition(method.GetDeclaringType());
                return IsRegistry(metadata, type.Namespace, type.Name) && IsOneArgumentLookup(metadata, method.Name, method.Signature);
            case HandleKind.MemberReference:
                var member = metadata.GetMemberReference((MemberReferenceHandle)handle);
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

    /// <summary>
    /// With a single argument, the text loaded just before the call must be the name looked up;
    /// with more, it could be another argument.
    /// </summary>
    static bool IsOneArgumentLookup(MetadataReader metadata, StringHandle name, BlobHandle signature)
    {
        if (!ByName.Contains(metadata.GetString(name)))
            return false;
        var reader = metadata.GetBlobReader(signature);
        // A generic signature stores its type parameter count before its argument count, so that
        // number is read and dropped first.
        if (reader.ReadSignatureHeader().IsGeneric)
            reader.ReadCompressedInteger();
        return reader.ReadCompressedInteger() == 1;
    }
}

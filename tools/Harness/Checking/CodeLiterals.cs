using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Wendelmoor.Harness;

/// <summary>The picture paths written as literal texts in the game's compiled code, so a path in code that nothing has shown yet is still checked.</summary>
public static class CodeLiterals
{
    public static IEnumerable<AssetReference> PicturePaths(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var found = new List<AssetReference>();
        var name = assembly.GetName().Name ?? "the game";
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            var text = metadata.GetUserString(handle);
            if (ReferenceFinder.IsPicturePath(text))
                found.Add(new AssetReference(AssetReferenceKind.Picture, text, $"the code of {name}"));
        }
        return found;
    }
}

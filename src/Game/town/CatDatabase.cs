using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The catalogue of cats, row k being the cat of the k-th cat level of the city path.</summary>
public sealed class CatDatabase : JsonDatabase<Cat>
{
    public static CatDatabase? Main => Instance as CatDatabase;

    public override void InitialiseAdditionalData(Cat data) => Prepare(data);

    /// <summary>Loads what a row names; the title screen prepares the one cat it shows this way, before the game scene's catalogue exists.</summary>
    public static void Prepare(Cat data)
    {
        data.model = CatalogueResources.Model(data.modelFilePath);
        data.modelCoat = ModelCoat.Parse(data.coat);
        data.animator = CatalogueResources.Animator(data.animatorFilePath, data.model);
        data.icon = CatalogueResources.Picture(data.iconFilePath);
    }

    public override void CheckDataError(Cat data)
    {
        CatalogueLines.IfMissing(data.model, data.id, CatalogueLines.Model, data.modelFilePath);
        CatalogueLines.IfMissing(data.animator, data.id, CatalogueLines.Animator, data.animatorFilePath);
        CatalogueLines.IfMissing(data.icon, data.id, CatalogueLines.Icon, data.iconFilePath);
    }
}

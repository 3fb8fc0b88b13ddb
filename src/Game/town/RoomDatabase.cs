/*
 * Resolves each row's file paths into its model and icon, and checks for those left missing.
 */
using Vantrel.GameCore;

namespace Wendelmoor.Town;

/// <summary>The catalogue of rooms, row r being the room that level 20(r + 1) brings.</summary>
public sealed class RoomDatabase : JsonDatabase<Room>
{
    public static RoomDatabase? Main => Instance as RoomDatabase;

    public override void InitialiseAdditionalData(Room data)
    {
        // JsonIgnore keeps both fields out of the JSON, so CheckDataError can test them
        // meaningfully only after this has run.
        data.model = CatalogueResources.Model(data.modelFilePath);
        data.icon = CatalogueResources.Picture(data.iconFilePath);
    }

    public override void CheckDataError(Room data)
    {
        CatalogueLines.IfMissing(data.model, data.id, CatalogueLines.Model, data.modelFilePath);
        CatalogueLines.IfMissing(data.icon, data.id, CatalogueLines.Icon, data.iconFilePath);
    }
}

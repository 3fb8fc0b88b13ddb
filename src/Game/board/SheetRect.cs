namespace Wendelmoor.Board;

/// <summary>A rectangle of a texture sheet in fractions of the sheet, its y counted up from the sheet's lower edge.</summary>
public readonly record struct SheetRect(float x, float y, float width, float height)
{
    public float xMax => x + width;

    public float yMax => y + height;
}

namespace Wendelmoor.Story;

/// <summary>The people and cats of the story, stored in the tables by number; <see cref="Duviv"/> is the heroine.</summary>
public enum CharacterId
{
    None = 0,
    Duviv = 1,
    Kevin = 2,
    LadyUrsula = 3,
    AuntDolores = 4,
    Olive = 5,
    Vorad = 6,
    Zavivo = 7,
    Sharon = 8,
    Postman = 9,
    Philip = 10,
}

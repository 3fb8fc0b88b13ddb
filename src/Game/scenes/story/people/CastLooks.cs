/*
 * Holds one look per story character and turns an id into a model. People and CatLook fill in the
 * files shared by each rig, leaving only coat, build or size to the entries of Looks; Look finds
 * an entry by id, and Create passes it to CharacterModels. StoryCast uses the same entries to read
 * which body and face states a character can play, and calls Create when a portrait model is
 * wanted.
 */
using System.Numerics;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

/// <summary>How the ten characters of the story look: eight people in one rig and two cats in the cats' rig, each in a coat and build of their own.</summary>
public static class CastLooks
{
    /// <summary>
    /// Each states file is paired with the model it is read against: StoryCast resolves the state
    /// names from both together, and gets an empty set if either is missing. Change a model and its
    /// states as a pair.
    /// </summary>
    const string Person = "Models/people/person.model", PersonStates = "Models/people/person.states";
    const string PersonFace = "Models/people/face.model", PersonFaceStates = "Models/people/face.states";
    /// <summary>
    /// The cats have a body and face pair of their own, so a state added to the people's files does
    /// not become available to them.
    /// </summary>
    const string Cat = "Models/cat.model", CatStates = "Models/people/storycat.states";
    const string CatFace = "Models/people/catface.model", CatFaceStates = "Models/people/catface.states";

    /// <summary>A person of the rig's 1.85 height in its build; a hat may rise above that.</summary>
    static CharacterLook People(CharacterId id, string coat, Vector3 build) =>
        new(id, Person, PersonStates, PersonFace, PersonFaceStates, "Face", coat, build, 1.85f * build.Y);

    /// <summary>A cat, sitting about a unit high in the rig, a third the height of a person.</summary>
    public static CharacterLook CatLook(CharacterId id, string coat, float size) =>
        new(id, Cat, CatStates, CatFace, CatFaceStates, "Head", coat, new Vector3(size), 0.95f * size, PortraitZoom: 2.4f, Life: true);

    /// <summary>
    /// A coat is a list of part=value entries separated by spaces, the value being a colour or
    /// "none"; Duviv's is empty and so changes nothing. Where a coat is split over several strings,
    /// each piece but the last ends in a space, without which two entries would run together. The
    /// build also sets the height: Kevin's 1.06 gives 1.85 × 1.06 = 1.961, and Vorad's size of 0.5
    /// gives 0.95 × 0.5 = 0.475.
    /// </summary>
    public static readonly CharacterLook[] Looks =
    [
        People(CharacterId.Duviv, "", Vector3.One),
        People(CharacterId.Kevin,
            "hair=#d9772e bangs=#d9772e ponytail=none tie=none cap=#e8a33d top=#d94f45 sleeve=#d94f45 skirt=none bib=#3f6fb5 pocket=#355f9e "
            + "bottom=#3f6fb5 legs=#3f6fb5 belt=#7a4b2a buckle=#f0c24a collar=none shoes=#7a4b2a sole=#4a2e1c iris=#3a6ea5 brow=#b85f25 lash=none",
            new Vector3(0.97f, 1.06f, 0.97f)),
        People(CharacterId.LadyUrsula,
            "hair=#ece7ee bangs=#ece7ee bun=#ece7ee ponytail=none tie=none top=#7b4f9e sleeve=#7b4f9e forearm=#7b4f9e skirt=#6a4190 "
            + "legs=#efe3ec bottom=#efe3ec pearls=#fbf6f0 brim=#4e3566 hatband=#f2c6dc flower=#f28ab2 flowerheart=#ffe38a collar=#f5e9f5 shoes=#4e3566 sole=#3a2850 "
            + "iris=#5b6fa8 brow=#cfc8d4",
            new Vector3(1f, 0.99f, 1f)),
        People(CharacterId.AuntDolores,
            "hair=#bdb5ae bangs=#bdb5ae bun=#bdb5ae ponytail=none tie=none top=#e87ea1 sleeve=#e87ea1 belly=#e87ea1 skirt=#c45d86 "
            + "apron=#fffaf2 bib=#fffaf2 pocket=#f6b8c8 glasses=#a0522d legs=#f5c9a8 bottom=#f5c9a8 shoes=#8a5a3c sole=#5e3c28 collar=none "
            + "iris=#7a5230 brow=#9c948e",
            new Vector3(1.12f, 0.94f, 1.1f)),
        People(CharacterId.Olive,
            "skin=#dba883 nose=#c98e68 forearm=#dba883 hair=#3d2a22 bangs=#3d2a22 bob=#3d2a22 ponytail=none tie=none top=#f4eedd sleeve=#f4eedd "
            + "skirt=none bottom=#7a6a4f legs=#7a6a4f apron=#5e9e4a bib=#5e9e4a pocket=#4c8a3b brim=#e8c36a hatband=#5e9e4a collar=none "
            + "shoes=#5c4530 sole=#3c2c1e iris=#3f7a3a brow=#3d2a22",
            new Vector3(0.96f, 0.98f, 0.96f)),
        CatLook(CharacterId.Vorad, "fur=#8094bb shade=#687ca3 stripe=#5a6d95 cream=#e9eef8 paw=#eef2fa iris=#e8b93e collar=#3fb3a8", 0.5f),
        CatLook(CharacterId.Zavivo, "fur=#f3a85f shade=#dd8c46 stripe=#c96f30 cream=#fff3e0 paw=#fff6ea iris=#4fa3d9 collar=#f28ab2", 0.38f),
        People(CharacterId.Sharon,
            "hair=#f2c14e bangs=#f2c14e curls=#f2c14e ponytail=none tie=none headband=#e2475d top=#40b0a6 sleeve=#40b0a6 skirt=#2f3a5e "
            + "apron=#e2475d legs=#f5c9a8 bottom=#f5c9a8 shoes=#e2475d sole=#ffffff iris=#3aa37e brow=#c9962c",
            new Vector3(1f, 1f, 1f)),
        People(CharacterId.Postman,
            "hair=#5b3a26 bangs=none ponytail=none tie=none cap=#2f4f8f capbadge=#f5c23c top=#3b62a8 sleeve=#3b62a8 forearm=#3b62a8 "
            + "skirt=none bottom=#2f3f6a legs=#2f3f6a bag=#a8643a bagflap=#8b4e2b moustache=#5b3a26 collar=#e9edf5 "
            + "shoes=#2b2b33 sole=#1e1e24 iris=#4a3020 brow=#5b3a26 lash=none",
            new Vector3(1.06f, 1f, 1.04f)),
        People(CharacterId.Philip,
            "hair=#9aa0a6 bangs=none ponytail=none tie=none tophat=#3a3340 topband=#c9a24a beard=#c2c6cc moustache=#c2c6cc top=#3e6b57 "
            + "sleeve=#3e6b57 forearm=#3e6b57 skirt=#3e6b57 bottom=#5a4a3e legs=#5a4a3e scarf=#d9583c collar=none shoes=#3a2a20 sole=#241a14 "
            + "iris=#4a6a8a brow=#8a9096 lash=none",
            new Vector3(0.9f, 1.1f, 0.9f)),
    ];

    /// <summary>
    /// The first entry with the id wins, so a second one for the same character would be ignored.
    /// An id without an entry gives null, on which Create returns null and StoryCast leaves that
    /// character out of its list.
    /// </summary>
    public static CharacterLook? Look(CharacterId id) => Array.Find(Looks, l => l.Id == id);

    /// <summary>A new copy of a story character's model, facing +z with its feet at the origin; none for <see cref="CharacterId.None"/> or a missing rig.</summary>
    public static StoryCharacter? Create(CharacterId id) => Look(id) is { } look ? CharacterModels.Create(look) : null;
}

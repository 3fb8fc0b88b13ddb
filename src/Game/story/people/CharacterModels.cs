using Wendelmoor.Engine;
using Wendelmoor.Town;

namespace Wendelmoor.Story;

/// <summary>Builds a story character from its look: the body in its coat and build, the face worn on its mount, each with an animator of its states.</summary>
public static class CharacterModels
{
    /// <summary>A new copy facing +z with its feet at the origin, on no layer, its props hidden; none when a rig or a states file is missing.</summary>
    /// <remarks>The build scales the model below the root, so whoever places the character may scale the root freely.</remarks>
    public static StoryCharacter? Create(CharacterLook look)
    {
        if (CatalogueResources.Model(look.Body) is not { } bodyModel || CatalogueResources.Model(look.Face) is not { } faceModel
            || CatalogueResources.Animator(look.BodyStates, bodyModel) is not { } bodyStates
            || CatalogueResources.Animator(look.FaceStates, faceModel) is not { } faceStates)
        {
            Log.Error($"The character {look.Id} cannot be built: {look.Body}, {look.Face} or their states are missing");
            return null;
        }
        var coat = ModelCoat.Parse(look.Coat);
        var root = new Node(look.Id.ToString());
        var model = bodyModel.Instantiate(coat, [look.FaceMount, .. StoryCharacter.Props]);
        model.LocalScale = look.Build;
        model.SetParent(root);
        var body = bodyStates.Attach(model);
        var mount = model.FindDeep(look.FaceMount) ?? throw new AssetException(look.Body, 0, $"there is no part {look.FaceMount} to wear the face on");
        var faceRoot = faceModel.Instantiate(coat);
        faceRoot.Name = "Face";
        faceRoot.SetParent(mount);
        var face = faceRoot.Add(new FaceController { faceAnim = faceStates.Attach(faceRoot) });
        foreach (var prop in StoryCharacter.Props)
            root.FindDeep(prop)?.SetActive(false);
        if (look.Life)
            model.Add(new CatLife());
        return root.Add(new StoryCharacter { id = look.Id, height = look.Height, portraitZoom = look.PortraitZoom, body = body, face = face });
    }
}

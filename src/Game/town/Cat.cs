using System.Text.Json.Serialization;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>One row of the cat catalogue: a cat that a cat level of the city path brings, with its model, coat, clips and icon.</summary>
public sealed class Cat
{
    public string id = "";
    public string name = "";
    public string modelFilePath = "";

    /// <summary>The colours this cat wears over the shared rig, written as a model coat ("fur=#8a8f9c stripe=none").</summary>
    public string coat = "";

    public string animatorFilePath = "";
    public string iconFilePath = "";

    /// <summary>The most sides a round part of a cat gets where the cat is seen small, walking in a room or sitting beside the street; more would not show.</summary>
    public const int SmallDetail = 16;

    [JsonIgnore] public Model? model;
    [JsonIgnore] public ModelCoat modelCoat = ModelCoat.Plain;
    [JsonIgnore] public AnimatorSet? animator;

    /// <summary>The icon's picture path, once it is known to exist.</summary>
    [JsonIgnore] public string? icon;

    /// <summary>A copy of the cat's model in its coat, with an animator of its states, facing +z; none when the model is missing.</summary>
    public Node? Create(params string[] keepApart) => Create(int.MaxValue, keepApart);

    /// <summary>A copy, as above, whose round parts take at most <paramref name="mostDetail"/> sides, such as <see cref="SmallDetail"/>.</summary>
    public Node? Create(int mostDetail, params string[] keepApart)
    {
        if (model is null)
            return null;
        var copy = model.Instantiate(modelCoat, mostDetail, keepApart);
        copy.Name = id;
        animator?.Attach(copy);
        return copy;
    }
}

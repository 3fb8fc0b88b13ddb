using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Services;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>Emits the rule, colours the chips the design leaves open, emits the goals, places a deep level's window and picks the falling rule.</summary>
    /// <exception cref="InvalidOperationException">The design names no rule template.</exception>
    public void Bake(bool colorGeneration)
    {
        if (baked)
            return;
        var template = _design.type ?? throw new InvalidOperationException("The level names no rule template.");
        rule = Content.Emit<LevelRule>(template.Name) ?? throw new InvalidOperationException("The template registry is missing.");
        rule.session = this;
        _activeArea = _design.area;
        if (colorGeneration)
            new ColorGenerator(this, rule).Run();
        EmitGoals();
        if (_design.deep)
            PlaceDeepWindow();
        chipPhysic = IChipPhysic.Find(_design.chipPhysic);
        baked = true;
        QuillonAnalytics.Event("Level Session Started", SessionEventKeys());
    }

    private void EmitGoals()
    {
        foreach (var entry in _design.goals)
        {
            if (entry.template is null || Content.Emit<ILevelGoal>(entry.template.Name) is not { } goal)
                continue;
            if (FieldAssistant.main?.sceneFolder is { } root)
                goal.Node.SetParent(root);
            goal.Node.LocalPosition = System.Numerics.Vector3.Zero;
            goal.Node.LocalRotation = System.Numerics.Quaternion.Identity;
            goal.Node.LocalScale = System.Numerics.Vector3.One;
            goal.SetInfo(entry, this);
            goals.Add(goal);
        }
    }

    /// <summary>A deep level opens on its top rows, or on its bottom rows when its deep goal travels up.</summary>
    private void PlaceDeepWindow()
    {
        var direction = goals.OfType<IDeepLevelGoal>().FirstOrDefault()?.GetDirection();
        deepIndex = direction == DeepLevelDirection.Up ? 0 : _design.deepHeight - _design.height;
        _activeArea = Window(deepIndex);
    }

    private area Window(int bottomRow) => _design.activeArea with { position = new int2(0, bottomRow) };
}

/*
 * Checks that a template runs its build function once for each emitted tree and once for the
 * prototype it answers questions from. Chip makes the template; its function counts in builds and
 * hands the shared journal to a Probe, so a test sees both how often a tree was built and which
 * callbacks ran.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Templates: a copy that answers questions, and fresh trees on emit.</summary>
public class TemplateTests
{
    readonly List<string> journal = [];
    int builds;

    Template Chip() => new("SimpleChip", () =>
    {
        builds++;
        var chip = new Node();
        chip.Add(new Probe("chip", journal));
        new Node("Icon").SetParent(chip);
        return chip;
    });

    [Fact]
    public void Each_emit_builds_a_fresh_tree_named_after_the_template()
    {
        using var engine = new TestEngine();
        var template = Chip();
        var board = engine.Scene.Add("Board");
        var first = template.Emit();
        var second = template.Emit();
        first.SetParent(board);
        first.Find("Icon")!.Name = "Changed";

        Assert.NotSame(first, second);
        Assert.Equal("SimpleChip", second.Name);
        Assert.NotNull(second.Find("Icon"));
        Assert.Same(template, second.Template);
        // Two emits, two builds: no prototype was made, since nothing here asked the template a
        // question.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void The_template_copy_answers_questions_and_never_comes_to_life()
    {
        using var engine = new TestEngine();
        var template = Chip();
        Assert.NotNull(template.GetComponent<Probe>());
        Assert.Same(template.Prototype, template.Prototype);
        engine.Steps(3);

        Assert.Empty(journal);
        Assert.Null(template.Prototype.Scene);
        Assert.Equal(1, builds);

        // Emitting under a node of the scene brings the fresh chip to life at once; its start has
        // not come yet, as no step follows.
        template.Emit(engine.Scene.Add("Board"), default);
        Assert.Equal(["chip.created", "chip.enabled"], journal);
    }
}

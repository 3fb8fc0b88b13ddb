/*
 * Builds the board as a coroutine spread over frames. CreateField steps Build by hand, so that an
 * exception ends the building and is recorded instead of escaping. Build works in a fixed order:
 * folder, slots with their contents, slot initialisation, big objects, design entries, edge
 * markers, extensions. Later stages look up what earlier ones registered, so the order matters.
 * Between steps a shared DelayedAccess decides whether to give up a frame, so other code can run
 * while the board is only partly built.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

public sealed partial class FieldAssistant
{
    private const float PauseInterval = 0.05f;

    /// <summary>Builds the board of the session's design across frames; a failure is logged and kept in <see cref="failure"/>.</summary>
    public IEnumerator CreateField()
    {
        failure = null;
        var building = Build(new DelayedAccess(PauseInterval, fromThisMoment: false));
        while (true)
        {
            // C# forbids a yield inside a try that has a catch, so only the step is guarded and
            // its result is yielded below. On failure, whatever was already built stays under
            // sceneFolder until RemoveField.
            try
            {
                if (!building.MoveNext())
                    yield break;
            }
            catch (Exception error)
            {
                failure = error;
                Log.Error($"The board could not be built: {error.Message}", error);
                yield break;
            }
            yield return building.Current;
        }
    }

    private IEnumerator Build(DelayedAccess pace)
    {
        var session = BoardSession.current ?? throw new InvalidOperationException("No level session to build a board for");
        var design = session.design;
        sceneFolder = new Node("SceneFolder");
        Node.Scene!.Add(sceneFolder);

        if ((session as SessionInfo)?.rule?.slotRenderer is { } look && Content.Emit(look) is { } renderer)
        {
            renderer.Node.SetParent(sceneFolder);
            renderer.Node.LocalPosition = System.Numerics.Vector3.Zero;
            renderer.Rebuild([.. design.slots.Select(slot => slot.position)]);
            if (pace.GetAccess())
                yield return null;
        }

        // RemoveField leaves this register alone, so it is emptied here before the first slot is
        // added.
        Slot.all = [];
        var templates = Content.GetPrefabList<ISlotContent>().ToDictionary(template => template.Name);
        var slotTemplate = Content.GetPrefab<Slot>() ?? throw new InvalidOperationException("The slot template is missing");

        foreach (var designed in design.slots)
        {
            var slot = Content.Emit<Slot>(slotTemplate)!;
            slot.Node.Name = $"Slot_{designed.position.x}x{designed.position.y}";
            slot.Node.SetParent(sceneFolder);
            slot.Position = Slot.WorldPosition(designed.position);
            slot.position = designed.position;
            Slot.all.Add(designed.position, slot);
            if (pace.GetAccess())
                yield return null;
            foreach (var entry in designed.content)
            {
                // A design name without a template is skipped without a log entry, and the rest of
                // the cell is still built.
                if (!templates.TryGetValue(entry.name, out var template))
                    continue;
                Content.Emit<ISlotContent>(template)!.Setup(slot);
                if (pace.GetAccess())
                    yield return null;
            }
        }

        Slot.InitializeAll();

        foreach (var designed in design.bigObjects)
        {
            if (!templates.TryGetValue(designed.content.name, out var template))
                continue;
            var big = Content.Emit<ISlotContent>(template)!;
            ((IBigObject)big).BigSetup(Slot.HasSlot(designed.position)!);
            if (pace.GetAccess())
                yield return null;
        }

        foreach (var template in templates.Values)
        {
            if (template is INeedToBeSetup)
                SetUpFromDesign(template, design);
            if (pace.GetAccess())
                yield return null;
        }

        // The markers clip their parent node, so they must hang directly on the folder that holds
        // the board.
        if (design.deep && Content.GetPrefab<DeepLevelEdges>() is { } edges && Content.Emit(edges) is { } made)
            made.Node.SetParent(sceneFolder);

        foreach (var entry in design.extensions)
        {
            if (entry.template is null || Content.Emit<ILevelExtension>(entry.template.Name) is not { } extension)
                continue;
            // The entry is assigned first, so Setup can already read it through info.
            extension.info = entry;
            extension.Setup(entry);
            if (pace.GetAccess())
                yield return null;
        }
    }

    /// <summary>Hands every content of exactly the template's class the design entry of its cell, all in one go.</summary>
    private static void SetUpFromDesign(ISlotContent template, LevelDesign design)
    {
        // The whole class is set up without a yield. Dirt, for one, builds its overlays a frame
        // after its setup from the layers of all dirt; a pause here could let it count cells still
        // at the default layer 1.
        var contents = ILiveContent.GetAll<ISlotContent>(content => content.GetType() == template.GetType());
        if (contents.Count == 0)
            return;
        // Big objects are keyed by their anchor cell. For ordinary contents, only the first entry
        // of that name in a cell counts.
        var entries = template is IBigObject
            ? design.bigObjects.Where(big => big.content.name == template.Name).ToDictionary(big => big.position, big => big.content)
            : design.slots
                .Select(slot => (slot.position, entry: slot.content.Find(entry => entry.name == template.Name)))
                .Where(pair => pair.entry is not null)
                .ToDictionary(pair => pair.position, pair => pair.entry!);
        foreach (var content in contents)
        {
            // A content with no slot or no matching entry is passed over and keeps its defaults.
            if (content.slot is { } slot && entries.TryGetValue(slot.position, out var entry))
                ((INeedToBeSetup)content).OnSetupByContentInfo(slot, entry);
        }
    }
}

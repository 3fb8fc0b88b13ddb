namespace Wendelmoor.Engine;

/// <summary>Runs the components' callbacks in their order: creation and enabling as nodes become active, starts, the frame's updates, and destruction at the frame's end.</summary>
internal sealed class Lifecycle
{
    readonly TickList<Component> updaters = new((c, slot) => c.UpdateSlot = slot);
    readonly TickList<Component> lateUpdaters = new((c, slot) => c.LateUpdateSlot = slot);
    readonly List<Component> pendingStarts = [];
    readonly List<SceneObject> pendingDestroys = [];
    static readonly Action<Component> update = c => c.CallUpdate();
    static readonly Action<Component> lateUpdate = c => c.CallLateUpdate();

    public int UpdaterCount => updaters.Count + lateUpdaters.Count;

    /// <summary>Brings a node's subtree to the active state it now has, creating, enabling or disabling components on the way.</summary>
    public void Activate(Node node, bool active)
    {
        var was = node.ActiveInHierarchy;
        if (!active && !was)
            return;
        node.SetActiveFlagOnly(active);
        if (active)
        {
            foreach (var component in node.ComponentList.ToArray())
            {
                Wake(component);
                if (!node.ActiveInHierarchy)
                    return;
            }
        }
        else if (was)
        {
            foreach (var component in node.ComponentList.ToArray())
                Sleep(component);
            node.StopRoutines();
        }
        foreach (var child in node.ChildList.ToArray())
        {
            if (child.Parent == node)
                Activate(child, node.ActiveInHierarchy && child.ActiveSelf);
        }
    }

    public void ComponentAdded(Component component)
    {
        if (component.Node.ActiveInHierarchy)
            Wake(component);
    }

    public void ComponentSwitched(Component component)
    {
        if (!component.Node.ActiveInHierarchy)
            return;
        if (component.Enabled)
            Wake(component);
        else
            Sleep(component);
    }

    public void QueueDestroy(SceneObject thing) => pendingDestroys.Add(thing);

    /// <summary>Starts every component waiting for its start, including those that starts bring in.</summary>
    public void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var component in batch)
            {
                component.StartQueued = false;
                if (component.Started || !component.CallbacksEnabled || !component.IsAlive)
                    continue;
                component.Started = true;
                component.CallStarted();
                if (component.CallbacksEnabled)
                    Register(component);
            }
        }
    }

    public void RunUpdates() => updaters.Walk(update);

    public void RunLateUpdates() => lateUpdaters.Walk(lateUpdate);

    /// <summary>Carries out the frame's destructions, and those that destroyed callbacks ask for in turn.</summary>
    public void FlushDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var thing in batch)
            {
                if (!thing.IsAlive)
                    continue;
                if (thing is Component component)
                    DestroyComponent(component);
                else if (thing is Node node)
                    DestroyNode(node);
            }
        }
    }

    /// <summary>Ends everything at once when the loop shuts down: each component is disabled and destroyed, and every routine stopped.</summary>
    public void TearDown(IEnumerable<Node> roots)
    {
        foreach (var root in roots.ToArray())
            DestroyNode(root);
        pendingStarts.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
    }

    void Wake(Component component)
    {
        if (!component.IsAlive)
            return;
        if (!component.Created)
        {
            component.Created = true;
            component.CallCreated();
        }
        if (!component.Enabled || component.CallbacksEnabled || !component.Node.ActiveInHierarchy || !component.IsAlive)
            return;
        component.CallbacksEnabled = true;
        component.CallEnabled();
        if (!component.CallbacksEnabled)
            return;
        if (component.Started)
            Register(component);
        else if (!component.StartQueued)
        {
            component.StartQueued = true;
            pendingStarts.Add(component);
        }
    }

    void Sleep(Component component)
    {
        if (!component.CallbacksEnabled)
            return;
        component.CallbacksEnabled = false;
        updaters.Remove(component, component.UpdateSlot);
        lateUpdaters.Remove(component, component.LateUpdateSlot);
        component.CallDisabled();
    }

    void Register(Component component)
    {
        var (hasUpdate, hasLateUpdate) = component.Overrides;
        if (hasUpdate && component.UpdateSlot < 0)
            updaters.Add(component);
        if (hasLateUpdate && component.LateUpdateSlot < 0)
            lateUpdaters.Add(component);
    }

    void DestroyComponent(Component component)
    {
        Sleep(component);
        component.Node.StopRoutines(component);
        if (component.Created)
            component.CallDestroyed();
        component.Node.RemoveComponentNow(component);
    }

    void DestroyNode(Node node)
    {
        SleepTree(node);
        DestroyedCallbacks(node);
        node.Detach();
        node.MarkGone();
        node.LeaveScene();
    }

    void SleepTree(Node node)
    {
        foreach (var component in node.ComponentList.ToArray())
            Sleep(component);
        node.StopRoutines();
        foreach (var child in node.ChildList.ToArray())
            SleepTree(child);
    }

    void DestroyedCallbacks(Node node)
    {
        foreach (var component in node.ComponentList.ToArray())
        {
            if (component.Created && component.IsAlive)
                component.CallDestroyed();
        }
        foreach (var child in node.ChildList.ToArray())
            DestroyedCallbacks(child);
    }
}

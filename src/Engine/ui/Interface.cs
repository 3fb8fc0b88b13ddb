using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Routes the pointers to the interface: finds the topmost graphic under each, and sends presses, releases, clicks, hovers, drags and the wheel to the components that take them.</summary>
/// <remarks>
/// It runs each frame right after input, before any update, on the rectangles the player saw drawn. The wheel goes to a
/// scroll view under the pointer; anywhere else it becomes a two-finger pinch (see <see cref="Input.WheelToPinch"/>).
/// </remarks>
public sealed class Interface
{
    readonly Dictionary<int, PointerState> pointers = [];
    readonly Dictionary<int, bool> overUi = [];
    readonly List<Canvas> order = [];
    Node? hovered;
    IPointerHoverHandler? hoverHandler;

    /// <summary>How far a press moves, in pixels per unit of pixel density, before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The input field that takes typed text, if any; a press anywhere else lets it go.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>Whether the pointer (0, the mouse, also as -1; or a finger's id) was over an interface graphic this frame.</summary>
    public bool IsPointerOverUi(int pointerId = 0) => overUi.GetValueOrDefault(pointerId < 0 ? 0 : pointerId);

    /// <summary>The node of the topmost graphic that the pointer would hit at a screen point, or null.</summary>
    public Node? HitTest(Vector2 screen) => Hit(screen).Node;

    /// <summary>Where a node stands on screen, in pixels of the game's picture: the centre of an interface rectangle, or a world node's position as the camera that draws its layer sees it.</summary>
    public Vector2? ScreenPointOf(Node node)
    {
        if (node.GetComponent<UiRect>() is { } rect && node.GetComponentInParent<Canvas>() is { } canvas)
        {
            var centre = node.TransformPoint(new Vector3(rect.Rect.Center, 0f));
            var point = canvas.ViewCamera.WorldToScreenPoint(centre);
            return new Vector2(point.X, point.Y);
        }
        foreach (var camera in Camera.All)
        {
            if (camera.Draws(node.Layer))
            {
                var point = camera.WorldToScreenPoint(node.Position);
                return new Vector2(point.X, point.Y);
            }
        }
        return null;
    }

    /// <summary>Gives typed text to an input field, or to none.</summary>
    public void Focus(InputField? field)
    {
        if (Focused == field)
            return;
        var previous = Focused;
        Focused = field;
        previous?.LoseFocus();
        field?.GainFocus();
    }

    internal void Process(Input input)
    {
        if (Focused is { } focused && !focused.IsActiveAndEnabled)
            Focus(null);
        overUi.Clear();
        var touches = input.TouchList;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id < Input.PinchFingerA)
                Route(touches[i]);
        }
        if (pointers.Count > 0)
            ForgetLostPointers(touches);
        if (input.HasPointer)
        {
            var hit = Hit(input.PointerPosition);
            overUi[0] = overUi.GetValueOrDefault(0) || hit.Node is not null;
            Hover(hit, input.PointerPosition);
            Wheel(input, hit);
        }
        if (input.BackPressed && Focused is null && TopmostBackHandler() is { } back)
            Send(back, b => b.OnBack());
    }

    /// <summary>The back handler drawn last: overlay canvases over camera ones, later siblings over earlier ones.</summary>
    IBackHandler? TopmostBackHandler()
    {
        SortCanvases();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].Visible && LastBackHandler(order[i].Node) is { } found)
                return found;
        }
        return null;
    }

    static IBackHandler? LastBackHandler(Node node)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            return null;
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GetComponent<Canvas>() is null && LastBackHandler(children[i]) is { } found)
                return found;
        }
        var components = node.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is IBackHandler handler && components[i].IsActiveAndEnabled)
                return handler;
        }
        return null;
    }

    /// <summary>Drops the presses of pointers the input no longer has, so a lost release never leaves a control held.</summary>
    void ForgetLostPointers(List<Touch> touches)
    {
        foreach (var id in pointers.Keys.ToArray())
        {
            if (!touches.Exists(t => t.Id == id))
                pointers.Remove(id);
        }
    }

    void Route(in Touch touch)
    {
        var hit = Hit(touch.Position);
        overUi[touch.Id] = hit.Node is not null;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch, hit);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (pointers.TryGetValue(touch.Id, out var held))
                    Move(touch, held);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (pointers.Remove(touch.Id, out var released))
                    Release(touch, released, hit, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    void Press(in Touch touch, (Node? Node, Canvas? Canvas) hit)
    {
        var e = new PointerEvent { PointerId = touch.Id, Position = touch.Position, PressPosition = touch.Position, Target = hit.Node, Canvas = hit.Canvas };
        var state = new PointerState(e)
        {
            Down = Find<IPointerDownHandler>(hit.Node),
            Click = Find<IPointerClickHandler>(hit.Node),
            Drag = Find<IDragHandler>(hit.Node),
        };
        state.Up = Find<IPointerUpHandler>(hit.Node);
        pointers[touch.Id] = state;
        Focus(Find<InputField>(hit.Node));
        if (state.Down is { } down)
            Send(down, d => d.OnPointerDown(e));
    }

    void Move(in Touch touch, PointerState state)
    {
        var e = state.Event;
        e.Delta = touch.Position - e.Position;
        e.Position = touch.Position;
        if (state.Drag is { } drag && !e.Dragging
            && Vector2.Distance(e.PressPosition, touch.Position) > DragThreshold * GameScreen.PixelDensity)
        {
            e.Dragging = true;
            state.EligibleForClick = false;
            if (state.Up is { } up && !ReferenceEquals(up, drag))
            {
                Send(up, u => u.OnPointerUp(e));
                state.Up = null;
            }
            Send(drag, d => d.OnBeginDrag(e));
        }
        if (e.Dragging && touch.Phase == TouchPhase.Moved && state.Drag is { } dragging)
            Send(dragging, d => d.OnDrag(e));
    }

    void Release(in Touch touch, PointerState state, (Node? Node, Canvas? Canvas) hit, bool ended)
    {
        var e = state.Event;
        e.Delta = touch.Position - e.Position;
        e.Position = touch.Position;
        if (state.Up is { } up)
            Send(up, u => u.OnPointerUp(e));
        if (ended && state.EligibleForClick && state.Click is { } click && ReferenceEquals(Find<IPointerClickHandler>(hit.Node), click))
            Send(click, c => c.OnPointerClick(e));
        if (e.Dragging && state.Drag is { } drag)
            Send(drag, d => d.OnEndDrag(e));
    }

    void Hover((Node? Node, Canvas? Canvas) hit, Vector2 position)
    {
        if (hit.Node == hovered)
            return;
        hovered = hit.Node;
        var next = Find<IPointerHoverHandler>(hit.Node);
        if (ReferenceEquals(next, hoverHandler))
            return;
        var e = new PointerEvent { PointerId = 0, Position = position, Target = hit.Node, Canvas = hit.Canvas };
        if (hoverHandler is { } old)
            Send(old, h => h.OnPointerExit(e));
        hoverHandler = next;
        if (next is not null)
            Send(next, h => h.OnPointerEnter(e));
    }

    void Wheel(Input input, (Node? Node, Canvas? Canvas) hit)
    {
        if (input.WheelDelta == Vector2.Zero)
            return;
        if (Find<IScrollHandler>(hit.Node) is { } scroll)
        {
            var e = new PointerEvent { PointerId = 0, Position = input.PointerPosition, ScrollDelta = input.TakeWheel(), Target = hit.Node, Canvas = hit.Canvas };
            Send(scroll, s => s.OnScroll(e));
        }
        else
            input.WheelToPinch(GameScreen.PixelDensity);
    }

    /// <summary>The topmost graphic under a screen point: overlay canvases over camera ones, later drawn over earlier, masks and groups respected.</summary>
    (Node? Node, Canvas? Canvas) Hit(Vector2 screen)
    {
        SortCanvases();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var canvas = order[i];
            if (!canvas.Visible || !canvas.ViewCamera.PixelRect.Contains(screen))
                continue;
            var point = canvas.ScreenToCanvasWorld(screen);
            if (HitTree(canvas.Node, point) is { } node)
                return (node, canvas);
        }
        return (null, null);
    }

    /// <summary>Puts the live canvases in drawing order: camera canvases by camera depth and sorting, overlay canvases last.</summary>
    void SortCanvases()
    {
        order.Clear();
        order.AddRange(Canvas.Canvases);
        order.Sort(static (a, b) =>
        {
            var byOverlay = (a.Camera is null).CompareTo(b.Camera is null);
            if (byOverlay != 0)
                return byOverlay;
            var byCamera = (a.Camera?.Depth ?? 0f).CompareTo(b.Camera?.Depth ?? 0f);
            if (byCamera != 0)
                return byCamera;
            var byLayer = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
            return byLayer != 0 ? byLayer : a.SortingOrder.CompareTo(b.SortingOrder);
        });
    }

    static Node? HitTree(Node node, Vector3 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.GroupPart is { Enabled: true, BlocksRaycasts: false })
            return null;
        if (node.MaskPart is { Enabled: true } && node.RectPart is { } mask && !mask.Contains(point))
            return null;
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveInHierarchy && children[i].CanvasPart is null && HitTree(children[i], point) is { } found)
                return found;
        }
        if (!node.HasGraphicPart)
            return null;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && graphic.Rect.Contains(point))
                return node;
        }
        return null;
    }

    /// <summary>The nearest enabled component of a kind on the node or above it, stopping at a canvas group that is not interactable.</summary>
    static T? Find<T>(Node? node) where T : class
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return null;
            var components = at.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && components[i].IsActiveAndEnabled)
                    return found;
            }
            if (at.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    static void Send<T>(T handler, Action<T> call)
    {
        try
        {
            call(handler);
        }
        catch (Exception fault)
        {
            Log.Fault($"{handler?.GetType().Name} handling the pointer", fault);
        }
    }

    /// <summary>What one held pointer pressed, and who hears its release, click and drag.</summary>
    sealed class PointerState(PointerEvent e)
    {
        public PointerEvent Event { get; } = e;
        public IPointerDownHandler? Down { get; init; }
        public IPointerUpHandler? Up { get; set; }
        public IPointerClickHandler? Click { get; init; }
        public IDragHandler? Drag { get; init; }
        public bool EligibleForClick { get; set; } = true;
    }
}

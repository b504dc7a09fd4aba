using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>
/// The host's UI event system: once a frame it hit-tests the pointers against the canvases, presses,
/// drags, releases and clicks controls, scrolls, feeds typing to the focused text input and moves the
/// keyboard selection. The camera code asks it whether the pointer is over the UI or a control is selected.
/// </summary>
public sealed class UiEvents
{
    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<int, PointerPress> _presses = [];
    private readonly List<Canvas> _ordered = [];
    private readonly List<UiNode> _frameNodes = [];
    private GameHost? _host;
    private long _processedFrame = -1;
    private long _nextSequence;
    private Selectable? _selected;
    private Selectable? _hovered;
    private TextInput? _focused;

    /// <summary>The objects that took a pointer's press, drag and click when it went down.</summary>
    private sealed record PointerPress(SceneObject? Down, SceneObject? Drag, SceneObject? Click);

    public static UiEvents Of(GameHost host)
    {
        var events = host.Services.Get<UiEvents>();
        events._host ??= host;
        return events;
    }

    /// <summary>The control the keyboard acts on, last pressed or tabbed to; null when none.</summary>
    public Selectable? Selected => Live(_selected);

    /// <summary>The control under the free mouse pointer.</summary>
    public Selectable? Hovered => Live(_hovered);

    /// <summary>The text input that takes typing.</summary>
    public TextInput? Focused => Live(_focused);

    public bool IsUiSelected => Selected is not null;

    private GameHost Host => _host ?? throw new InvalidOperationException("The UI event system is not attached to a host.");

    /// <summary>True when a UI object that takes clicks is at the window point.</summary>
    public bool IsPointerOverUi(Vector2 point) => HitTest(point) is not null;

    /// <summary>True when the free mouse pointer or any touch is over the UI.</summary>
    public bool IsPointerOverUi()
    {
        var input = Host.Input;
        if (!input.CursorLocked && IsPointerOverUi(input.PointerPosition))
            return true;
        foreach (var touch in input.Touches)
        {
            if (IsPointerOverUi(touch.Position))
                return true;
        }
        return false;
    }

    /// <summary>The topmost object at a window point that takes clicks, respecting sort order, canvas groups and clipping.</summary>
    public SceneObject? HitTest(Vector2 point) => HitTest(UiLayout.Snapshot(Host), point);

    public void Select(Selectable? target)
    {
        _selected = target;
        if (target is TextInput input)
            Focus(input);
    }

    /// <summary>Gives typing to a text input, or to nothing.</summary>
    public void Focus(TextInput? input)
    {
        _focused = input;
        if (input is not null)
            _selected = input;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.Sequence = _nextSequence++;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The live root canvases, world ones first, then by sort order and age. The list is reused: read it before asking again.</summary>
    internal List<Canvas> CanvasesInOrder()
    {
        _ordered.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && UiLayout.IsRootCanvas(canvas))
                _ordered.Add(canvas);
        }
        _ordered.Sort(static (a, b) =>
        {
            var byMode = (a.Mode == CanvasMode.Screen ? 1 : 0).CompareTo(b.Mode == CanvasMode.Screen ? 1 : 0);
            if (byMode != 0)
                return byMode;
            var bySort = a.SortOrder.CompareTo(b.SortOrder);
            return bySort != 0 ? bySort : a.Sequence.CompareTo(b.Sequence);
        });
        return _ordered;
    }

    /// <summary>Runs the frame's UI events once, however many canvases ask.</summary>
    internal void ProcessFrame()
    {
        var frame = Host.Clock.FrameCount;
        if (_processedFrame == frame)
            return;
        _processedFrame = frame;
        var input = Host.Input;
        // Handlers may ask for their own snapshot while this one is read; theirs is a fresh list.
        var nodes = _frameNodes;
        UiLayout.Snapshot(Host, nodes);
        foreach (var touch in input.Touches)
            HandleTouch(nodes, touch);
        _hovered = input.CursorLocked ? null : Above<Selectable>(HitTest(nodes, input.PointerPosition));
        if (input.ScrollWheel != 0f && !input.CursorLocked)
            Above<IScrollHandler>(HitTest(nodes, input.PointerPosition))?.OnScroll(input.ScrollWheel);
        FeedTyping(input);
        Navigate(nodes, input);
    }

    private void HandleTouch(List<UiNode> nodes, Touch touch)
    {
        var pointer = new PointerEvent(touch.Id, touch.Position, touch.Delta);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                var hit = HitTest(nodes, touch.Position);
                var press = new PointerPress(Receiver<IPointerDownHandler>(hit), Receiver<IDragHandler>(hit), Receiver<IPointerClickHandler>(hit));
                _presses[touch.Id] = press;
                var selectable = Above<Selectable>(hit);
                _selected = selectable is { IsInteractableInHierarchy: true } ? selectable : null;
                if (Focused is { } focused && focused != selectable)
                    _focused = null;
                Send<IPointerDownHandler>(press.Down, h => h.OnPointerDown(pointer));
                break;
            case TouchPhase.Moved when _presses.TryGetValue(touch.Id, out var held):
                Send<IDragHandler>(held.Drag, h => h.OnDrag(pointer));
                break;
            case TouchPhase.Ended when _presses.Remove(touch.Id, out var released):
                Send<IPointerUpHandler>(released.Down, h => h.OnPointerUp(pointer));
                var clicked = Receiver<IPointerClickHandler>(HitTest(nodes, touch.Position));
                if (clicked is not null && clicked == released.Click)
                    Send<IPointerClickHandler>(clicked, h => h.OnPointerClick());
                break;
        }
    }

    private void FeedTyping(InputState input)
    {
        if (Focused is not { } focused || !focused.IsInteractableInHierarchy)
            return;
        if (input.TypedText.Length > 0)
            focused.Type(input.TypedText);
        foreach (var edit in input.TextEdits)
            focused.Edit(edit);
    }

    private void Navigate(List<UiNode> nodes, InputState input)
    {
        if (Focused is not null)
            return;
        var step = 0;
        if (input.WasPressed(Key.Tab))
            step = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1;
        else if (Selected is not null && input.WasPressed(Key.Down))
            step = 1;
        else if (Selected is not null && input.WasPressed(Key.Up))
            step = -1;
        if (step != 0)
        {
            var order = nodes.SelectMany(n => n.Object.GetComponents<Selectable>()).Where(s => s.IsInteractableInHierarchy).ToList();
            if (order.Count > 0)
            {
                var at = Selected is { } current ? order.IndexOf(current) : -1;
                Select(order[at < 0 ? (step > 0 ? 0 : order.Count - 1) : (at + step + order.Count) % order.Count]);
            }
        }
        else if (input.WasPressed(Key.Enter) && Selected is Button button)
        {
            button.OnPointerClick();
        }
    }

    private static SceneObject? HitTest(List<UiNode> nodes, Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.BlocksRaycasts && node.Clip.Contains(point) && node.Rect.Contains(point) && TakesClicks(node.Object))
                return node.Object;
        }
        return null;
    }

    // Loops here go by index: Components is an interface, and its enumerator would be garbage for every node tested each frame.
    private static bool TakesClicks(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
                continue;
            if (component is Graphic { RaycastTarget: true } or Selectable or ScrollView)
                return true;
        }
        return false;
    }

    /// <summary>The first enabled component of the kind on the hit object or above it.</summary>
    private static T? Above<T>(SceneObject? hit)
        where T : class
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is T match && component.Enabled && !component.IsRemoved)
                    return match;
            }
        }
        return null;
    }

    /// <summary>The nearest object, from the hit object up, with an enabled handler of the kind.</summary>
    private static SceneObject? Receiver<T>(SceneObject? hit)
        where T : class => Above<T>(hit) is Behaviour handler ? handler.Object : null;

    /// <summary>Calls every live handler of the kind on the object, as each control on it may answer.</summary>
    private static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target is not { ActiveInHierarchy: true, IsRemoved: false })
            return;
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Behaviour { IsActiveAndEnabled: true })
                call(handler);
        }
    }

    private static T? Live<T>(T? target)
        where T : Behaviour => target is { IsActiveAndEnabled: true } ? target : null;
}

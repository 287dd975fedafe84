using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Delivers pointer and key input to the UI once per frame, after input is sampled and before Update:
/// hover, press, release and click, slider and colour-picker drags, input-field focus and typing, and
/// key bindings. Drawing order and hit testing agree: canvases by sort order, then the hierarchy
/// depth first, a parent before its children and later siblings on top; the topmost is hit first.
/// </summary>
public sealed partial class UiSystem : IRuntimeSystem
{
    private readonly GameRuntime _rt;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiElement> _frame = new();
    private readonly List<UiElement> _scratch = new();
    private readonly List<Canvas> _orderedCanvases = new();

    private UiSystem(GameRuntime rt)
    {
        _rt = rt;
    }

    /// <summary>The pointer is over something that catches it (as of this frame's UI pass).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The control under the pointer that would answer a click.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The control last pressed with the pointer (arrow keys step a selected slider).</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The input field being typed into.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>True while an input field takes the keyboard; game key handling may want to wait.</summary>
    public bool IsTyping => FocusedField != null;

    /// <summary>Keys that free a locked cursor so on-screen controls can be clicked.</summary>
    public List<Key> FreeCursorKeys { get; } = new() { Key.Tab, Key.Escape };

    /// <summary>The UI system of the current run.</summary>
    public static UiSystem Current => For(GameRuntime.Require());

    /// <summary>The UI system of <paramref name="rt"/>, added on first use.</summary>
    public static UiSystem For(GameRuntime rt) => rt.GetOrAddSystem(() => new UiSystem(rt));

    /// <summary>Enabled canvases in drawing order (sort order, then creation order).</summary>
    public IReadOnlyList<Canvas> CanvasesInOrder()
    {
        var list = new List<Canvas>();
        FillCanvasesInOrder(list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with every shown UI object in drawing order (bottom first).</summary>
    public void CollectElements(List<UiElement> into)
    {
        into.Clear();
        // A list of its own, reused: this runs every frame.
        FillCanvasesInOrder(_orderedCanvases);
        foreach (var canvas in _orderedCanvases)
        {
            Visit(canvas.Transform, canvas.CanvasRect, canvas, canvas.ScaleFactor, into, root: true);
        }
        _orderedCanvases.Clear();
    }

    private void FillCanvasesInOrder(List<Canvas> list)
    {
        list.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsDestroyed && c.IsActiveAndEnabled)
            {
                list.Add(c);
            }
        }
        list.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));
    }

    /// <summary>The topmost object under <paramref name="screenPoint"/> (pixels, origin bottom-left) that catches the pointer.</summary>
    public UiHit? HitTest(Vector2 screenPoint)
    {
        CollectElements(_scratch);
        return HitTest(_scratch, screenPoint);
    }

    void IRuntimeSystem.OnBeforeUpdate()
    {
        CollectElements(_frame);
        var input = _rt.Input;
        if (input.CursorLocked)
        {
            _freedByPlayer = false;
        }
        ReleaseLostHolds();
        HandleCursorKeys(input);
        HandlePointer(input);
        HandleKeyBindings(input, acceptNew: FocusedField == null);
        HandleTyping(input);
        HandleSliderKeys(input);
    }

    void IRuntimeSystem.OnShutdown()
    {
        _canvases.Clear();
        _frame.Clear();
        _scratch.Clear();
        _keyHolds.Clear();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private static UiHit? HitTest(List<UiElement> elements, Vector2 p)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.ScreenRect.Contains(p) && CatchesPointer(e.Object))
            {
                return new UiHit(e.Object, e.ScreenRect, HandlerOf(e.Object));
            }
        }
        return null;
    }

    private static bool CatchesPointer(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if ((c is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) || (c is Selectable s && s.IsActiveAndEnabled))
            {
                return true;
            }
        }
        return false;
    }

    private static Selectable? HandlerOf(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var s = t.SceneObject.GetComponent<Selectable>();
            if (s is { IsActiveAndEnabled: true })
            {
                return s;
            }
            if (t.SceneObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }
        return null;
    }

    private static void Visit(Transform t, Rect parent, Canvas canvas, float scale, List<UiElement> into, bool root)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }
        Rect rect = parent;
        if (!root)
        {
            if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                return; // a nested canvas draws in its own order
            }
            rect = o.GetComponent<RectTransform>()?.Layout(parent) ?? parent;
        }
        into.Add(new UiElement(o, canvas, rect.Scaled(scale)));
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], rect, canvas, scale, into, root: false);
        }
    }

    private void Call(Component c, Action action) => _rt.Guard(c, action);
}

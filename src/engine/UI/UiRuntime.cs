/*
 * Turns the frame's input into calls on controls, and the object tree into a draw list, with
 * everything held in static state. RunEvents lays out, sends the pointer through Press, Drag and
 * Release, which find their control by HitTest, then passes on the wheel and the keys.
 * BuildDrawList lays out again and walks the same canvases in the same order, parents before
 * children, so what is drawn last is also what the pointer hits first. Canvases, layouts and
 * scroll views take part between Register and Unregister, and Reset empties it all for a new loop.
 * Calls into controls are wrapped so that an exception is logged and the frame goes on.
 */
using System.Numerics;

namespace Korvane.Engine.UI;

/// <summary>
/// The UI's part of the frame: pointer and keyboard events in the UI phase, and the draw list
/// after the late updates. Holds the enabled canvases, layouts and scroll views, the pressed
/// control and the focused input field.
/// </summary>
internal static class UiRuntime
{
    /// <summary>How far the pointer must travel, in canvas units, before a press becomes a list drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// Registration order, nested canvases included; SortCanvases picks the roots out of it.
    /// </summary>
    private static readonly List<Canvas> t_canvases = new();
    /// <summary>
    /// Refilled by each SortCanvases. CanvasesInDrawOrder hands out this very list, so its contents
    /// change at the next sort.
    /// </summary>
    private static readonly List<Canvas> t_drawOrder = new();
    private static readonly List<VerticalLayout> t_layouts = new();
    private static readonly List<ScrollView> t_scrollViews = new();
    private static readonly DrawListBuilder t_builder = new();
    private static long t_enableCounter;
    private static int t_layoutPass;
    private static IPointerHandler? t_pressed;
    /// <summary>
    /// The scroll view under the current press, until the pointer has travelled DragThreshold and
    /// it moves to t_dragging.
    /// </summary>
    private static ScrollView? t_dragCandidate;
    private static ScrollView? t_dragging;
    private static Vector2 t_pressPosition;
    /// <summary>
    /// The pointer at the end of the previous RunEvents, from which Drag takes the frame's
    /// movement.
    /// </summary>
    private static Vector2 t_lastPointer;
    private static InputField? t_focused;

    public static InputField? Focused => t_focused;

    /// <summary>
    /// Goes up by one at each ApplyLayout, so between resets two equal readings belong to the same
    /// pass.
    /// </summary>
    public static int LayoutPass => t_layoutPass;

    public static void Register(Canvas canvas)
    {
        // Breaks ties in Compare: of two canvases with equal SortOrder, the one registered later
        // gets the higher number and lies on top.
        canvas.EnableOrder = ++t_enableCounter;
        t_canvases.Add(canvas);
    }

    public static void Unregister(Canvas canvas) => t_canvases.Remove(canvas);

    public static void Register(VerticalLayout layout) => t_layouts.Add(layout);

    public static void Unregister(VerticalLayout layout) => t_layouts.Remove(layout);

    public static void Register(ScrollView scrollView) => t_scrollViews.Add(scrollView);

    public static void Unregister(ScrollView scrollView)
    {
        t_scrollViews.Remove(scrollView);
        // A list that leaves while it is being dragged, or could be, must not receive further
        // DragBy calls.
        if (ReferenceEquals(t_dragging, scrollView))
        {
            t_dragging = null;
        }

        if (ReferenceEquals(t_dragCandidate, scrollView))
        {
            t_dragCandidate = null;
        }
    }

    /// <summary>Forgets every registration and press: the engine is being reset.</summary>
    public static void Reset()
    {
        // Fields are cleared directly, so no control hears OnPointerCancel or OnFocusLost. The two
        // stored positions may stay, because the frame of the next press writes both before a drag
        // reads them.
        t_canvases.Clear();
        t_drawOrder.Clear();
        t_layouts.Clear();
        t_scrollViews.Clear();
        t_enableCounter = 0;
        t_layoutPass = 0;
        t_pressed = null;
        t_dragCandidate = null;
        t_dragging = null;
        t_focused = null;
    }

    /// <summary>The UI phase: pointer presses, drags, releases, the wheel, then the focused field's keys.</summary>
    public static void RunEvents()
    {
        // Hit tests below read rectangles, so these must first follow whatever the updates
        // changed.
        ApplyLayout();
        var pointer = Input.PointerPosition;
        // A control that stopped accepting presses while held, such as a toggle made
        // non-interactable, is cancelled before this frame's input, so the release cannot count as
        // a click.
        if (t_pressed is not null && !t_pressed.CanPress)
        {
            CancelPress(t_pressed);
        }

        // The frame of the press does not drag. The release is tested separately, so a down and an
        // up reported in one frame still make a full click.
        if (Input.GetPointerDown())
        {
            Press(pointer);
        }
        else if (Input.GetPointer())
        {
            Drag(pointer);
        }

        if (Input.GetPointerUp())
        {
            Release(pointer);
        }

        var wheel = Input.ScrollDelta;
        // The tree is walked only when the wheel moved. The nearest scroll view at or above the
        // hit object scrolls; without one, nothing happens.
        if (wheel != 0f && HitTest(pointer) is { } wheelTarget)
        {
            Guard(() => UiTree.FindScrollView(wheelTarget)?.ScrollByWheel(wheel));
        }

        // Must come after Drag: moving from Y 300 to 306 gives a step of 6 there, and storing
        // earlier would make it 0.
        t_lastPointer = pointer;
        // Read after the pointer work, so a press that changed the focus this frame also decides
        // who gets the keys.
        if (t_focused is { } field)
        {
            Guard(field.HandleKeyboard);
        }
    }

    /// <summary>The draw-list phase: lays out, then draws every canvas in sort order.</summary>
    public static DrawList BuildDrawList()
    {
        // Repeated because late updates may have moved or resized things since RunEvents.
        ApplyLayout();
        SortCanvases();
        t_builder.Begin();
        foreach (var canvas in t_drawOrder)
        {
            DrawSubtree(canvas.Transform, 1f);
        }

        return t_builder.Finish();
    }

    /// <summary>The top-most object under <paramref name="point"/> that catches the pointer, or null.</summary>
    public static GameObject? HitTest(Vector2 point)
    {
        SortCanvases();
        GameObject? hit = null;
        // Each later catch overwrites the earlier one, so the last object in drawing order wins.
        foreach (var canvas in t_drawOrder)
        {
            HitSubtree(canvas.Transform, null, point, ref hit);
        }

        return hit;
    }

    /// <summary>The enabled root canvases, bottom first.</summary>
    public static IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        SortCanvases();
        return t_drawOrder;
    }

    /// <summary>Ends a press without a click, telling the control first.</summary>
    public static void CancelPress(IPointerHandler handler)
    {
        // Only the control that holds the press can end it; a call for another one is ignored.
        if (!ReferenceEquals(t_pressed, handler))
        {
            return;
        }

        // Cleared before the callback, so a nested call for the same control returns at the check
        // above. t_dragging stays, because Drag sets it just before cancelling the pressed control
        // and the list must keep moving.
        t_pressed = null;
        t_dragCandidate = null;
        Guard(handler.OnPointerCancel);
    }

    public static void SetFocus(InputField? field)
    {
        if (ReferenceEquals(t_focused, field))
        {
            return;
        }

        var previous = t_focused;
        // The new field is in place before the old one is told, so Focused already gives the new
        // value inside OnFocusLost.
        t_focused = field;
        if (previous is not null)
        {
            Guard(previous.OnFocusLost);
        }
    }

    private static void Press(Vector2 pointer)
    {
        if (t_pressed is not null)
        {
            CancelPress(t_pressed);
        }

        t_dragging = null;
        t_pressPosition = pointer;
        var hit = HitTest(pointer);
        var handler = hit is null ? null : UiTree.FindHandler(hit);
        // Done before the empty-hit return, so pressing on nothing also ends text entry. Pressing
        // the focused field itself keeps its focus.
        if (t_focused is not null && !ReferenceEquals(handler, t_focused))
        {
            SetFocus(null);
        }

        if (hit is null)
        {
            return;
        }

        // Set before the CanPress test, so a list can be dragged by a disabled button or a plain
        // image in a row.
        t_dragCandidate = UiTree.FindScrollView(hit);
        if (handler is null || !handler.CanPress)
        {
            return;
        }

        // Stored before the callback, so the control may already cancel its own press from
        // OnPointerPress.
        t_pressed = handler;
        Guard(() => handler.OnPointerPress(pointer));
    }

    private static void Drag(Vector2 pointer)
    {
        if (t_dragging is not null)
        {
            var scroll = t_dragging;
            Guard(() => scroll.DragBy(pointer.Y - t_lastPointer.Y));
            return;
        }

        // Only vertical travel counts: from 300, a pointer at 306 is still a press, and one at 290
        // starts the list drag. A held slider keeps the pointer however far it strays.
        if (t_dragCandidate is not null && t_pressed is not Slider
            && MathF.Abs(pointer.Y - t_pressPosition.Y) >= DragThreshold)
        {
            t_dragging = t_dragCandidate;
            t_dragCandidate = null;
            // A button in a row loses its press here, so letting go after scrolling does not click
            // it. A scroll view that is itself the pressed control keeps its press.
            if (t_pressed is not null && !ReferenceEquals(t_pressed, t_dragging))
            {
                CancelPress(t_pressed);
            }

            var scroll = t_dragging;
            // The first step covers the whole way from the press: 300 to 312 scrolls by 12, and a
            // following 315 adds 3 through the branch above.
            Guard(() => scroll.DragBy(pointer.Y - t_pressPosition.Y));
            return;
        }

        if (t_pressed is { } pressed && pointer != t_lastPointer)
        {
            Guard(() => pressed.OnPointerDrag(pointer));
        }
    }

    private static void Release(Vector2 pointer)
    {
        t_dragging = null;
        t_dragCandidate = null;
        // Taken and cleared before the callback, so the control is no longer held when it handles
        // its release. It is null if a list drag cancelled the press.
        var pressed = t_pressed;
        t_pressed = null;
        if (pressed is null)
        {
            return;
        }

        var hit = HitTest(pointer);
        // Compares controls rather than hit objects, so a release over another child of the same
        // control still counts as over.
        var over = hit is not null && ReferenceEquals(UiTree.FindHandler(hit), pressed);
        Guard(() => pressed.OnPointerRelease(pointer, over));
    }

    /// <summary>Runs the layouts and scroll views, so rectangles are where the next UI phase will find them.</summary>
    public static void ApplyLayout()
    {
        t_layoutPass++;
        // The count is read at each step, so a list that changes during ApplyOnce does not throw
        // as a foreach would. One failing layout is logged and the rest still run.
        for (var i = 0; i < t_layouts.Count; i++)
        {
            try
            {
                t_layouts[i].ApplyOnce();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        // After all layouts, so scrolling works from rows already placed in this pass.
        for (var i = 0; i < t_scrollViews.Count; i++)
        {
            try
            {
                t_scrollViews[i].ApplyScroll();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void SortCanvases()
    {
        t_drawOrder.Clear();
        foreach (var canvas in t_canvases)
        {
            // A canvas below another enabled one is drawn and hit as part of that one's subtree;
            // listing it too would visit it twice.
            if (canvas.IsActiveAndEnabled && !HasCanvasAbove(canvas))
            {
                t_drawOrder.Add(canvas);
            }
        }

        // Insertion sort: a handful of canvases, and it keeps ties in enabling order.
        for (var i = 1; i < t_drawOrder.Count; i++)
        {
            // For example, sort orders 5, 0, 5 with enable orders 1, 2, 3 end as 0 (2), 5 (1), 5
            // (3).
            var canvas = t_drawOrder[i];
            var j = i - 1;
            while (j >= 0 && Compare(t_drawOrder[j], canvas) > 0)
            {
                t_drawOrder[j + 1] = t_drawOrder[j];
                j--;
            }

            t_drawOrder[j + 1] = canvas;
        }
    }

    private static int Compare(Canvas a, Canvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableOrder.CompareTo(b.EnableOrder);

    /// <summary>
    /// Starts at the parent, so the canvas does not find itself; a disabled canvas above does not
    /// count.
    /// </summary>
    private static bool HasCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawSubtree(Transform transform, float alpha) => DrawSubtree(transform, null, alpha, null, isRow: false);

    // scrollContent: the content of the scroll view that is this object's parent, if any.
    // isRow: the parent is such a content, so this object is a row of the list.
    private static void DrawSubtree(Transform transform, UiSpace? parentSpace, float alpha, RectTransform? scrollContent, bool isRow)
    {
        var gameObject = transform.GameObject;
        // ActiveSelf is enough: the walk starts at active canvases and stops at inactive objects,
        // so everything above is active.
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        var parts = Parts.Of(gameObject);
        if (parts.Group is { } group)
        {
            // Group alphas multiply on the way down: 0.5 inside 0.5 draws at 0.25. At 0 the whole
            // subtree is skipped, before any clip is pushed.
            alpha *= group.Alpha;
            if (alpha <= 0f)
            {
                return;
            }
        }

        // Stays null for a plain transform, whose rect children then work out their space with
        // UiSpace.Of.
        UiSpace? space = null;
        if (transform is RectTransform rectTransform)
        {
            var own = parentSpace?.Child(rectTransform) ?? UiSpace.Of(rectTransform);
            // A row scrolled out of its list's viewport costs nothing, whatever it holds.
            if (isRow && !t_builder.IsVisible(own.WorldRect))
            {
                return;
            }

            space = own;
            // Only the object's own graphic is skipped here; the children are still walked, since
            // they may reach outside its rectangle.
            if (parts.Graphic is { } graphic && !own.IsCollapsed && t_builder.IsVisible(own.WorldRect))
            {
                if (parts.Watched)
                {
                    // Told before drawing, so a change to the graphic shows in this frame. The
                    // rectangle and alpha are already worked out, so a change to those waits for
                    // the next walk.
                    NotifyWillRender(gameObject);
                }
                graphic.Draw(t_builder, own.WorldRect, alpha, own.ScaleY);
            }

            if (parts.Clips)
            {
                // Pushed after the object's own graphic, so it limits the children and the caret.
                // No return lies between here and the matching PopClip.
                t_builder.PushClip(own.WorldRect);
            }
        }

        // The flag travels in two steps: the scroll view passes its content down, the child that
        // is that content recognises itself, and its children are walked as rows.
        var isContent = scrollContent is not null && ReferenceEquals(scrollContent, transform);
        var content = parts.Scroll?.ContentOrNull;
        var count = transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            DrawSubtree(transform.GetChild(i), space, alpha, content, isContent);
        }

        if (space is not null)
        {
            // After the children, so the caret lies over the field's texts, and before PopClip, so
            // it is clipped with them.
            if (t_focused is { } field && ReferenceEquals(field.GameObject, gameObject))
            {
                field.DrawCaret(t_builder, alpha);
            }

            if (parts.Clips)
            {
                t_builder.PopClip();
            }
        }
    }

    private static void NotifyWillRender(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked again for each component, because an earlier watcher may have disabled this
            // one.
            if (components[i] is IWillRenderObject watcher && components[i].IsActiveAndEnabled)
            {
                Guard(watcher.OnWillRenderObject);
            }
        }
    }

    private static void HitSubtree(Transform transform, UiSpace? parentSpace, Vector2 point, ref GameObject? hit)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        var parts = Parts.Of(gameObject);
        // Drops the whole subtree, so a nested group cannot turn hits back on. Alpha plays no
        // part: a fully faded group can still catch the pointer.
        if (parts.Group is { BlocksRaycasts: false })
        {
            return;
        }

        UiSpace? space = null;
        if (transform is RectTransform rectTransform)
        {
            var own = parentSpace?.Child(rectTransform) ?? UiSpace.Of(rectTransform);
            space = own;
            var inside = own.WorldRect.Contains(point);
            // A control catches the pointer even without a raycast graphic. Children are tested
            // later and replace this hit if they catch the point too.
            if (inside && (parts.Graphic is { RaycastTarget: true } || parts.Handler is not null))
            {
                hit = gameObject;
            }

            // A scroll view shows its content only inside its own rectangle.
            if (!inside && parts.Clips)
            {
                return;
            }
        }

        var count = transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            HitSubtree(transform.GetChild(i), space, point, ref hit);
        }
    }

    /// <summary>
    /// State changed before the call stands even when the action throws, which is why callers
    /// update their fields first.
    /// </summary>
    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The UI parts of one object that a frame's walk needs, found in one pass over its components.</summary>
    private readonly struct Parts
    {
        private Parts(Graphic? graphic, CanvasGroup? group, IPointerHandler? handler, ScrollView? scroll, bool watched)
        {
            Graphic = graphic;
            Group = group;
            Handler = handler;
            Scroll = scroll;
            Watched = watched;
        }

        /// <summary>The first enabled graphic.</summary>
        public Graphic? Graphic { get; }

        /// <summary>The first enabled canvas group.</summary>
        public CanvasGroup? Group { get; }

        /// <summary>The first enabled pointer control.</summary>
        public IPointerHandler? Handler { get; }

        /// <summary>The first enabled scroll view, which clips the subtree.</summary>
        public ScrollView? Scroll { get; }

        /// <summary>Whether an enabled scroll view clips the subtree.</summary>
        public bool Clips => Scroll is not null;

        /// <summary>Whether a component wants to hear that the object is about to be drawn.</summary>
        public bool Watched { get; }

        public static Parts Of(GameObject gameObject)
        {
            Graphic? graphic = null;
            CanvasGroup? group = null;
            IPointerHandler? handler = null;
            ScrollView? scroll = null;
            var watched = false;
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // Active state is left to the walks, which check it per object.
                if (component._destroyed || !component.Enabled)
                {
                    continue;
                }

                // A component takes the first case that fits, so ScrollView must stand before
                // IPointerHandler to fill both slots, and a watcher is noted only if it is none of
                // the kinds above. With several of a kind, the first in component order is kept.
                switch (component)
                {
                    case Graphic g:
                        graphic ??= g;
                        break;
                    case CanvasGroup c:
                        group ??= c;
                        break;
                    case ScrollView scrollView:
                        scroll ??= scrollView;
                        handler ??= scrollView;
                        break;
                    case IPointerHandler h:
                        handler ??= h;
                        break;
                    case IWillRenderObject:
                        watched = true;
                        break;
                }
            }

            return new Parts(graphic, group, handler, scroll, watched);
        }
    }
}

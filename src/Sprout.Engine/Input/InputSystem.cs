using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Input;

/// <summary>
/// Turns raw pointer, wheel and keyboard input into widget events. A touch goes to the top-most shown
/// widget under the pointer and bubbles to the nearest ancestor that handles it; a press that moves far
/// over something that can be dragged (a list, a zoomed picture) becomes a drag of it instead of a click.
/// Under a zoomed <see cref="Lens"/> a touch lands where the point under the finger lies at rest.
/// </summary>
/// <remarks>
/// Hosts queue input as it arrives and the engine handles it in order at the start of the next frame,
/// so a press and release that arrive inside one frame are a click, and two taps in one frame are two
/// clicks. Once something asks for another scene, the rest of the frame's input is dropped: it was
/// aimed at a scene that is about to go, and a double tap must never advance, pay or start twice.
/// </remarks>
public sealed class InputSystem
{
    private const float DragThreshold = 12;

    /// <summary>How soon, in real seconds, and how near a second click must follow the first to make a double click.</summary>
    private const double DoubleClickSeconds = 0.4;

    private const float DoubleClickReach = DragThreshold;

    private readonly GameEngine engine;
    private readonly Queue<Action> pending = new();
    private Node? pressed;
    private IDragHandler? dragTarget;
    private Vector2 pressPosition;
    private bool dragging;
    private (double Time, Vector2 Point)? lastClick;
    private InputField? focused;

    internal InputSystem(GameEngine engine)
    {
        this.engine = engine;
        Ring = new FocusRing(engine);
    }

    /// <summary>Where the keyboard and the gamepad are on the screen.</summary>
    public FocusRing Ring { get; }

    /// <summary>The last pointer position on the canvas.</summary>
    public Vector2 PointerPosition { get; private set; }

    public InputField? Focused => focused;

    /// <summary>The game time at which input last came: a touch, a move of the pointer, the wheel or a key.</summary>
    public double LastInputTime { get; private set; }

    public void PointerDown(Vector2 canvasPoint) => pending.Enqueue(() => HandleDown(canvasPoint));

    public void PointerMove(Vector2 canvasPoint) => pending.Enqueue(() => HandleMove(canvasPoint));

    public void PointerUp(Vector2 canvasPoint) => pending.Enqueue(() => HandleUp(canvasPoint));

    public void Wheel(Vector2 canvasPoint, float notches) => pending.Enqueue(() => HandleWheel(canvasPoint, notches));

    public void TypeText(string text) => pending.Enqueue(() => ShownFocus()?.Insert(text));

    /// <summary>A key press; Paste carries the clipboard's text.</summary>
    public void KeyPress(Key key, string? clipboard = null) => pending.Enqueue(() => HandleKey(key, clipboard));

    /// <summary>The window came to the front (true) or went to the back or was minimised (false).</summary>
    public void WindowFocus(bool inFront) => pending.Enqueue(() => TellWindowFocus(inFront));

    internal void Dispatch()
    {
        if (pending.Count > 0)
        {
            LastInputTime = engine.Time.Time;
        }

        while (pending.Count > 0)
        {
            if (engine.Scenes.HasPending)
            {
                pending.Clear();
                return;
            }

            pending.Dequeue()();
        }
    }

    /// <summary>
    /// A tap on a node's centre, as a player's finger would make it: refused when the node is hidden or
    /// another node takes the touch there. The headless host and automation both click through this,
    /// so a hidden or covered button fails them, in the same words, as it would fail the player.
    /// </summary>
    public Tap Aim(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return new Tap(default, "it is hidden");
        }

        if (ShownAt(node, node.CanvasRect().Center) is not { } centre)
        {
            return new Tap(default, "its centre lies outside the zoomed view");
        }

        var hit = HitTest(centre);
        return hit == null ? new Tap(centre, "nothing at its centre takes a touch")
            : hit.IsSelfOrDescendantOf(node) ? new Tap(centre, null)
            : new Tap(centre, $"its centre is covered by '{hit.Path}'");
    }

    /// <summary>
    /// Whether a tap on the node is held back for now: it lies on a dialog that has just been shown and
    /// has not settled yet (<see cref="Popup.HoldTapsUntilSettled"/>). A finger that waits a moment
    /// reaches it; automation waits the same way.
    /// </summary>
    public bool IsSettling(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.TryGet<Popup>()?.HoldsTaps(engine.Time) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a point of a node at rest shows on the screen, through the lenses above it; null out of their view.</summary>
    private static Vector2? ShownAt(Node node, Vector2 restingPoint)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.TryGet<Lens>() is { } lens)
            {
                return lens.ToShown(restingPoint) is { } shown ? ShownAt(n, shown) : null;
            }
        }

        return restingPoint;
    }

    /// <summary>The top-most shown node under a canvas point that takes pointers, or null.</summary>
    public Node? HitTest(Vector2 canvasPoint)
    {
        Node? hit = null;
        foreach (var root in engine.InputRoots())
        {
            hit = HitTest(root, canvasPoint, null) ?? hit;
        }

        return hit;
    }

    private static Node? HitTest(Node node, Vector2 point, RectF? clip)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        if (node.TryGet<Lens>() is { } lens)
        {
            // Outside the lens's view nothing under it shows; inside, what shows lies elsewhere at rest.
            if ((clip != null && !clip.Value.Contains(point)) || lens.ToResting(point) is not { } resting)
            {
                return null;
            }

            (point, clip) = (resting, null);
        }

        var rect = node.CanvasRect();
        bool visible = clip == null || clip.Value.Contains(point);
        Node? hit = null;
        if (visible && rect.Contains(point) && node.Components.Any(c => c.BlocksPointer))
        {
            hit = node;
        }

        var childClip = node.TryGet<ScrollArea>() != null ? (clip?.Intersect(rect) ?? rect) : clip;
        foreach (var child in node.Children)
        {
            hit = HitTest(child, point, childClip) ?? hit;
        }

        return hit;
    }

    private void TellWindowFocus(bool inFront)
    {
        engine.Audio.SetBehind(!inFront);
        TellShown<IWindowFocusHandler>(h => h.OnWindowFocus(inFront));
    }

    /// <summary>Tells every shown node that listens, in draw order.</summary>
    private void TellShown<T>(Action<T> call)
        where T : class
    {
        foreach (var root in engine.InputRoots().ToList())
        {
            foreach (var node in root.SelfAndDescendants().Where(n => n.ActiveInHierarchy).ToList())
            {
                foreach (var handler in node.Components.OfType<T>().ToList())
                {
                    engine.Guard(node, () => call(handler));
                }
            }
        }
    }

    private void HandleDown(Vector2 point)
    {
        PointerPosition = point;
        Ring.Hide();
        var target = HitTest(point);
        if (target != null && IsSettling(target))
        {
            // A press on a dialog not yet seen whole goes nowhere: not to it, nor to what it covers.
            target = null;
        }

        pressed = target;
        pressPosition = point;
        dragging = false;
        dragTarget = target == null ? null : FindUp<IDragHandler>(target);
        Focus(target?.TryGet<InputField>());
        if (target == null)
        {
            return;
        }

        var button = FindUp<Button>(target);
        if (button != null)
        {
            button.IsPressed = true;
        }

        Bubble<IPointerDownHandler>(target, h => h.OnPointerDown(new PointerEvent(point)));
    }

    private void HandleMove(Vector2 point)
    {
        var delta = point - PointerPosition;
        PointerPosition = point;
        Ring.Hide();
        if (pressed == null)
        {
            return;
        }

        if (!dragging && dragTarget != null && Vector2.Distance(point, pressPosition) > DragThreshold)
        {
            dragging = true;
            Exit(point);
        }

        if (dragging && dragTarget is Component { Node: var dragged } && !dragged.IsDestroyed)
        {
            engine.Guard(dragged, () => dragTarget.OnDrag(new PointerEvent(point), delta));
        }
    }

    private void HandleUp(Vector2 point)
    {
        PointerPosition = point;
        var target = pressed;
        pressed = null;
        var button = target == null ? null : FindUp<Button>(target);
        if (button != null)
        {
            button.IsPressed = false;
        }

        if (target == null || dragging || target.IsDestroyed)
        {
            dragging = false;
            return;
        }

        Bubble<IPointerUpHandler>(target, h => h.OnPointerUp(new PointerEvent(point)));

        // A click needs the release over the same widget that took the press.
        var under = HitTest(point);
        if (under == null || !under.IsSelfOrDescendantOf(target))
        {
            Bubble<IPointerExitHandler>(target, h => h.OnPointerExit(new PointerEvent(point)));
            return;
        }

        Click(target, PointerClick(point));
    }

    private void Exit(Vector2 point)
    {
        if (pressed == null)
        {
            return;
        }

        var button = FindUp<Button>(pressed);
        if (button != null)
        {
            button.IsPressed = false;
        }

        Bubble<IPointerExitHandler>(pressed, h => h.OnPointerExit(new PointerEvent(point)));
    }

    /// <summary>A click of the pointer, a double click when it follows the last one soon enough and near enough.</summary>
    private PointerEvent PointerClick(Vector2 point)
    {
        var now = engine.Time.RealTimeSinceStartup;
        bool doubled = lastClick is { } last && now - last.Time <= DoubleClickSeconds && Vector2.Distance(point, last.Point) <= DoubleClickReach;

        // A third click starts the next pair rather than making another double click.
        lastClick = doubled ? null : (now, point);
        return new PointerEvent(point) { IsDoubleClick = doubled };
    }

    private void Click(Node target, PointerEvent click)
    {
        for (var node = target; node != null; node = node.Parent)
        {
            var button = node.TryGet<Button>();
            if (button != null)
            {
                engine.Guard(node, button.Click);
                return;
            }

            var handler = node.TryGet<IPointerClickHandler>();
            if (handler != null)
            {
                engine.Guard(node, () => handler.OnPointerClick(click));
                return;
            }
        }
    }

    private void HandleWheel(Vector2 point, float notches)
    {
        PointerPosition = point;
        Ring.Hide();
        var target = HitTest(point);
        if (target != null)
        {
            Bubble<IWheelHandler>(target, h => h.OnWheel(new PointerEvent(point), notches));
        }
    }

    private void HandleKey(Key key, string? clipboard)
    {
        var field = ShownFocus();
        switch (key)
        {
            case Key.Backspace when field != null:
                field.Backspace();
                break;
            case Key.Paste when clipboard != null:
                field?.Insert(clipboard);
                break;
            case Key.Enter when field != null:
                Confirm(field);
                break;
            case Key.Enter or Key.Space:
                // Space types into a shown field, which takes its character on its own; a hidden one lets go.
                Focus(field);
                if (field == null && !Ring.Reveal() && Ring.Take() is { } target)
                {
                    PressIfReached(target);
                }

                break;
            case Key.Escape:
                PressTopCancel();
                break;
            case Key.Tab or Key.BackTab:
                Focus(null);
                if (!Ring.Reveal())
                {
                    Ring.Step(key == Key.Tab);
                }

                break;
            case Key.Up or Key.Down or Key.Left or Key.Right:
                if (!Ring.Reveal())
                {
                    Ring.Move(DirectionOf(key));
                }

                break;
            default:
                // Letters and digits are a field's characters while it has the keyboard.
                if (field == null && !PressShortcut(key))
                {
                    TellKey(key);
                }

                break;
        }
    }

    private static Vector2 DirectionOf(Key arrow) => arrow switch
    {
        Key.Up => -Vector2.UnitY,
        Key.Down => Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>
    /// A screen's shortcut presses the last shown button that carries it, as a tap would: not when it is
    /// covered. One scrolled out of its list's view is scrolled into it first, as a finger would.
    /// </summary>
    /// <returns>Whether a shown button carries the key, pressed or not.</returns>
    private bool PressShortcut(Key key)
    {
        var top = LastShown(b => b.Shortcut == key);
        if (top == null)
        {
            return false;
        }

        if (!IsSettling(top.Node))
        {
            FindUp<ScrollArea>(top.Node)?.ScrollToShow(top.Node);
            PressIfReached(top);
        }

        return true;
    }

    /// <summary>Offers a key that is nobody's shortcut to every shown node that listens for keys.</summary>
    private void TellKey(Key key) => TellShown<IKeyHandler>(h => h.OnKey(key));

    /// <summary>
    /// Enter presses the confirm button the focused field names, as a tap would: not when it is hidden
    /// or covered (a notice over the dialog). A field that names none just lets go of the keyboard.
    /// </summary>
    private void Confirm(InputField? field)
    {
        if (field?.Confirm is not { } confirm)
        {
            Focus(null);
            return;
        }

        PressIfReached(confirm);
        if (!field.Node.ActiveInHierarchy)
        {
            Focus(null);
        }
    }

    /// <summary>
    /// Esc closes the top-most dialog: it taps the last shown cancel button in draw order, and does
    /// nothing when that button is covered. A page that must not be skipped (an ending) has no cancel
    /// button and covers the ones beneath it, so Esc leaves it alone.
    /// </summary>
    private void PressTopCancel()
    {
        var top = LastShown(b => b.IsCancel);
        if (top != null && !IsSettling(top.Node))
        {
            PressIfReached(top);
        }
    }

    /// <summary>The last interactable shown button in draw order that matches: the top-most of its kind.</summary>
    private Button? LastShown(Func<Button, bool> matches)
    {
        Button? top = null;
        foreach (var root in engine.InputRoots())
        {
            foreach (var node in root.SelfAndDescendants())
            {
                var button = node.TryGet<Button>();
                if (button is { Interactable: true } && matches(button) && node.ActiveInHierarchy)
                {
                    top = button;
                }
            }
        }

        return top;
    }

    private void PressIfReached(Button button)
    {
        var tap = Aim(button.Node);
        if (tap.Reaches)
        {
            Click(button.Node, new PointerEvent(tap.Point));
        }
    }

    /// <summary>The focused field while it is shown: a hidden field takes no typing.</summary>
    private InputField? ShownFocus() => focused is { Node.ActiveInHierarchy: true, Node.IsDestroyed: false } ? focused : null;

    private void Focus(InputField? field)
    {
        if (focused != null)
        {
            focused.IsFocused = false;
        }

        focused = field;
        if (field != null)
        {
            field.IsFocused = true;
        }
    }

    private void Bubble<T>(Node target, Action<T> call)
        where T : class
    {
        for (var node = target; node != null; node = node.Parent)
        {
            var handler = node.TryGet<T>();
            if (handler != null)
            {
                engine.Guard(node, () => call(handler));
                return;
            }
        }
    }

    private static T? FindUp<T>(Node node)
        where T : class
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var found = current.TryGet<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}

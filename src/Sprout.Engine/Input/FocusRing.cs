using System.Numerics;
using System.Runtime.CompilerServices;
using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Input;

/// <summary>
/// The keyboard's and the gamepad's place on the screen: one of the buttons a finger could press now
/// (shown, interactable, its centre not covered, not on a dialog still settling). Tab and Shift+Tab walk
/// them in reading order, the arrows go to the nearest one that way, Enter and Space press it. The ring
/// is drawn only while the keys are in use: a move of the mouse hides it and the next key brings it back.
/// </summary>
/// <remarks>
/// A button of a list counts while its list can be reached, even scrolled out of view: the ring walks
/// on into it and the list scrolls to show the button the ring lands on.
/// When the focused button goes (its dialog closed, the scene changed) or becomes unreachable (a
/// dialog opened over it), the ring falls to the first reachable button, so a new dialog takes the
/// keyboard at once and what lies beneath it cannot be pressed through it.
/// </remarks>
public sealed class FocusRing
{
    /// <summary>How much more a step sideways costs than a step in the arrow's direction, so an arrow keeps to its line.</summary>
    private const float SidewaysWeight = 2;

    private readonly GameEngine engine;
    private Button? current;

    /// <summary>Where the ring was last found while shown, from which button, on a screen of which digest (<see cref="ScreenDigest"/>).</summary>
    private (int Screen, Button? From, Button? Target)? found;

    internal FocusRing(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>Whether the ring is drawn: the keys were used last, not the mouse.</summary>
    public bool Shown { get; private set; }

    /// <summary>
    /// The button the ring is on while shown, or null when the screen has none that can be pressed.
    /// It is drawn every frame the ring shows, so it is found again only once the screen has changed
    /// in something that decides what a tap reaches.
    /// </summary>
    public Button? Target
    {
        get
        {
            if (!Shown)
            {
                return null;
            }

            int screen = ScreenDigest();
            if (found is not { } last || last.Screen != screen || last.From != current)
            {
                found = (screen, current, Resolve(Reachable()));
            }

            return found.Value.Target;
        }
    }

    internal void Hide() => Shown = false;

    /// <summary>Brings the ring back without moving it, when a key comes after the mouse.</summary>
    /// <returns>Whether it was hidden: the key that brought it back does nothing more.</returns>
    internal bool Reveal()
    {
        bool wasHidden = !Shown;
        Shown = true;
        Land(Resolve(Reachable()));
        return wasHidden;
    }

    /// <summary>Tab (forward) or Shift+Tab: the next button in reading order, round from the last to the first.</summary>
    internal void Step(bool forward)
    {
        var buttons = Reachable();
        if (buttons.Count == 0)
        {
            return;
        }

        int at = buttons.IndexOf(Resolve(buttons)!);
        int next = (at + (forward ? 1 : -1) + buttons.Count) % buttons.Count;
        Land(buttons[next]);
    }

    /// <summary>An arrow: the nearest reachable button whose centre lies that way; the ring stays when there is none.</summary>
    internal void Move(Vector2 direction)
    {
        var buttons = Reachable();
        var from = Resolve(buttons);
        if (from == null)
        {
            return;
        }

        var origin = from.Node.CanvasRect().Center;
        var side = new Vector2(-direction.Y, direction.X);
        Button? best = null;
        float bestCost = float.MaxValue;
        foreach (var button in buttons)
        {
            var offset = button.Node.CanvasRect().Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (button == from || ahead <= 0)
            {
                continue;
            }

            float cost = ahead + (SidewaysWeight * MathF.Abs(Vector2.Dot(offset, side)));
            if (cost < bestCost)
            {
                (best, bestCost) = (button, cost);
            }
        }

        Land(best ?? from);
    }

    /// <summary>The button to press for Enter or Space, fixing the ring on it.</summary>
    internal Button? Take()
    {
        Land(Resolve(Reachable()));
        return current;
    }

    private void Land(Button? button)
    {
        current = button;
        if (button != null)
        {
            ListOf(button.Node)?.ScrollToShow(button.Node);
        }
    }

    /// <summary>Whether a tap would reach the node now, or would once its list scrolled it into view.</summary>
    private bool Reaches(Node node) =>
        engine.Input.Aim(node).Reaches || (ListOf(node) is { } list && engine.Input.Aim(list.Node).Reaches);

    private static ScrollArea? ListOf(Node node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up.TryGet<ScrollArea>() is { } list)
            {
                return list;
            }
        }

        return null;
    }

    /// <summary>
    /// A digest of all that decides which buttons a tap reaches (<see cref="Reachable"/>): the nodes
    /// shown and where, what takes a touch, which buttons can be pressed, which lists clip and which
    /// dialogs still settle. Taking it makes no garbage, where finding the buttons does.
    /// </summary>
    private int ScreenDigest()
    {
        var digest = default(HashCode);
        if (engine.Scenes.Active is { } scene)
        {
            Digest(scene.Root, ref digest);
        }

        Digest(engine.Overlay.Root, ref digest);
        return digest.ToHashCode();
    }

    private void Digest(Node node, ref HashCode digest)
    {
        digest.Add(RuntimeHelpers.GetHashCode(node));
        digest.Add(node.ActiveSelf && !node.IsDestroyed);

        // Nothing in a hidden subtree is reached or stands in the way.
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        digest.Add(node.CanvasRect());
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            digest.Add(component.BlocksPointer);
            digest.Add(component switch
            {
                Button button => button.Interactable ? 1 : 2,
                Popup popup => popup.HoldsTaps(engine.Time) ? 3 : 4,
                ScrollArea => 5,
                _ => 0,
            });
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Digest(children[i], ref digest);
        }
    }

    private Button? Resolve(List<Button> buttons) =>
        current != null && buttons.Contains(current) ? current : buttons.FirstOrDefault();

    /// <summary>
    /// The buttons a tap would reach now, in reading order: rows from the top, each from the left. A
    /// button joins a row when its centre lies within the half height of the row's first button.
    /// </summary>
    private List<Button> Reachable()
    {
        var found = new List<(Button Button, RectF Rect)>();
        foreach (var root in engine.InputRoots())
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.TryGet<Button>() is { Interactable: true } button && node.ActiveInHierarchy
                    && Reaches(node) && !engine.Input.IsSettling(node))
                {
                    found.Add((button, node.CanvasRect()));
                }
            }
        }

        found.Sort((a, b) => a.Rect.Center.Y.CompareTo(b.Rect.Center.Y));
        var ordered = new List<Button>(found.Count);
        for (int start = 0; start < found.Count;)
        {
            var first = found[start].Rect;
            int end = start + 1;
            while (end < found.Count && found[end].Rect.Center.Y - first.Center.Y < first.Height / 2)
            {
                end++;
            }

            ordered.AddRange(found.GetRange(start, end - start).OrderBy(f => f.Rect.Center.X).Select(f => f.Button));
            start = end;
        }

        return ordered;
    }
}

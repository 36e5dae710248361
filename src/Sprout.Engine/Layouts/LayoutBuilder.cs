/*
 * Turns a tree of read node specs into live nodes in two passes. The first walks the specs depth
 * first, making each node with its widgets and behaviours and queueing whatever refers to another
 * node by path or handler name. The second works through those queues once the whole tree stands,
 * so a path may point at a node declared later. Faults found on the way go into the caller's error
 * list and the tree is returned regardless, so the caller must look at that list before using it.
 * The queues are not emptied afterwards, so one builder serves one build.
 */
using System.Collections;
using System.Reflection;
using Sprout.Engine.Audio;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Layouts;

/// <summary>
/// Makes nodes from specs, then binds what refers to other nodes: each behaviour field to the node or
/// widget it names, each button to its handler on the nearest behaviour above it that has one, and
/// each input field to the button that confirms it.
/// A fault names the file that declares what is wrong (a scene, a panel's file or a part) and the node.
/// </summary>
internal sealed class LayoutBuilder
{
    /// <summary>
    /// NonPublic lets a layout bind private fields and private handler methods, so renaming one in
    /// a behaviour can break a layout although no C# code refers to it.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly BehaviourCatalog catalog;
    private readonly SpriteCatalog sprites;
    /// <summary>
    /// The caller's own list, added to in place; it may already hold faults from reading the
    /// layout.
    /// </summary>
    private readonly List<string> errors;
    private readonly bool checkSprites;
    private readonly List<(Behaviour Behaviour, BehaviourSpec Declared, Node Node)> behaviours = new();
    private readonly List<(Button Button, ButtonSpec Declared, Node Node, string Where)> buttons = new();
    private readonly List<(InputField Field, InputSpec Declared, Node Node, string Where)> confirms = new();

    public LayoutBuilder(BehaviourCatalog catalog, SpriteCatalog sprites, List<string> errors, bool checkSprites)
    {
        this.catalog = catalog;
        this.sprites = sprites;
        this.errors = errors;
        this.checkSprites = checkSprites;
    }

    public Node Build(NodeSpec rootSpec)
    {
        var root = Make(rootSpec, null);
        foreach (var (behaviour, declared, node) in behaviours)
        {
            BindFields(behaviour, declared, node, root);
        }

        foreach (var (button, declared, node, where) in buttons)
        {
            BindHandler(button, declared, node, root, where);
        }

        foreach (var (field, declared, node, where) in confirms)
        {
            BindConfirm(field, declared, node, root, where);
        }

        return root;
    }

    private Node Make(NodeSpec declared, Node? parent)
    {
        var node = new Node(declared.Name) { Tag = declared.Tag };
        node.SetActive(declared.Active);
        // A filling node copies its parent's size as it stands now and does not follow later
        // changes. Without a declared size the root takes the canvas size and any other node gets
        // zero.
        node.Size = declared.Fill && parent != null ? parent.Size : declared.Size ?? (parent == null ? Canvas.Size : System.Numerics.Vector2.Zero);
        node.LocalPosition = declared.Fill ? System.Numerics.Vector2.Zero : declared.Position ?? System.Numerics.Vector2.Zero;
        node.Pivot = declared.Fill ? new System.Numerics.Vector2(0.5f, 0.5f) : declared.Pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
        node.LocalScale = declared.Scale ?? System.Numerics.Vector2.One;
        if (declared.Attach is { } attach && parent != null)
        {
            // The declared position becomes an offset from the attach point. The node is not yet
            // among its parent's children here, so attaching to its own name finds an earlier
            // sibling.
            node.LocalPosition += AttachPoint(attach, parent, declared);
        }

        // Widgets come before children because a native-size image changes the node's size, which
        // filling children copy and attached siblings measure from. The node joins its parent
        // before the next sibling is made, so that one can attach to it.
        AddWidgets(node, declared);
        parent?.AddChild(node);
        foreach (var child in declared.Children)
        {
            Make(child, node);
        }

        // Checked only after the children exist, and only direct children count; a deeper node of
        // that name is still reported.
        foreach (var name in node.TryGet<Animation.Popup>()?.Backdrop ?? [])
        {
            if (node.Children.All(c => c.Name != name))
            {
                Error(declared.File, declared.Where, $"popup: its backdrop \"{name}\" is none of its children");
            }
        }

        return node;
    }

    private void AddWidgets(Node node, NodeSpec declared)
    {
        if (declared.Image is { } i)
        {
            node.AddComponent(new Image
            {
                Sprite = i.Sprite, Color = i.Color, FillAmount = i.Fill, FillMethod = i.FillMethod,
                RaycastTarget = i.Raycast, DrawWithoutSprite = i.Solid,
            });
            if (i.Sprite != null)
            {
                // Existence is checked only when linting; a normal build lets a missing sprite
                // pass without a fault.
                if (checkSprites && !sprites.Exists(i.Sprite))
                {
                    Error(i.File, declared.Where, $"sprite \"{i.Sprite}\" does not exist");
                }

                // The sprite's own size replaces a declared or filled size; when no info is found,
                // the earlier size stays.
                if (i.Native && sprites.Get(i.Sprite) is { } info)
                {
                    node.Size = new System.Numerics.Vector2(info.Width, info.Height);
                }
            }

        }

        if (declared.Text is { } t)
        {
            node.AddComponent(new Text
            {
                Value = t.Value, FontSize = t.Size, Color = t.Color, Align = t.Align, VerticalAlign = t.VerticalAlign,
                Wrap = t.Wrap, Outline = t.Outline, LineSpacing = t.LineSpacing, RaycastTarget = t.Raycast, CountsUp = t.CountUp,
            });
        }

        if (declared.Input is { } f)
        {
            var field = node.AddComponent(new InputField { Placeholder = f.Placeholder, CharacterLimit = f.Limit, FontSize = f.Size, TextColor = f.Color });
            if (f.Confirm != null)
            {
                // The confirm button may sit later in the tree, so the lookup waits for the second
                // pass.
                confirms.Add((field, f, node, declared.Where));
            }
        }

        if (declared.Scroll)
        {
            node.AddComponent(new ScrollArea());
        }

        if (declared.Audio is { } a)
        {
            node.AddComponent(new AudioSource { Clip = a.Clip, Loop = a.Loop, Volume = a.Volume });
        }

        if (declared.Button is { } b)
        {
            var button = node.AddComponent(new Button { IsCancel = b.Cancel, Interactable = b.Interactable, Squashes = b.Squash, Shortcut = b.Shortcut });
            buttons.Add((button, b, node, declared.Where));
        }

        foreach (var motion in declared.Motions)
        {
            // The spec holds a delegate rather than a component, because one read spec serves many
            // instances and a component belongs to its node.
            node.AddComponent(motion());
        }

        foreach (var behaviourSpec in declared.Behaviours)
        {
            var type = catalog.Find(behaviourSpec.Type);
            // A behaviour that is unknown or fails to construct is reported and left out of the
            // queue, so its fields add no further faults.
            if (type == null)
            {
                Error(behaviourSpec.File, declared.Where, $"no behaviour class \"{behaviourSpec.Type}\"");
                continue;
            }

            Behaviour behaviour;
            try
            {
                behaviour = (Behaviour)Activator.CreateInstance(type)!;
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps an exception thrown by the constructor, so the useful message
                // is the inner one.
                Error(behaviourSpec.File, declared.Where, $"{type.Name} could not be made: {e.InnerException?.Message}");
                continue;
            }

            node.AddComponent(behaviour);
            behaviours.Add((behaviour, behaviourSpec, node));
        }
    }

    private void BindFields(Behaviour behaviour, BehaviourSpec declared, Node node, Node root)
    {
        var type = behaviour.GetType();
        foreach (var (name, paths) in declared.Fields)
        {
            var field = FindField(type, name);
            if (field == null)
            {
                Error(declared.File, declared.Where, $"{type.Name} has no field \"{name}\"");
                continue;
            }

            var fieldType = field.FieldType;
            // Only arrays and List<T> itself take several paths; a field of another collection
            // type, such as IList<T>, is treated as a single reference.
            bool many = fieldType.IsArray || (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>));
            var element = !many ? fieldType : fieldType.IsArray ? fieldType.GetElementType()! : fieldType.GetGenericArguments()[0];
            // Paths resolve to nodes or components, which are reference types, so numbers, structs
            // and strings are refused before any lookup.
            if (element.IsValueType || element == typeof(string))
            {
                Error(declared.File, declared.Where, $"field \"{name}\" holds {fieldType.Name}, which no node can fill");
                continue;
            }

            if (many)
            {
                // A path that fails stays in the list as null, keeping the others at their
                // declared index: three paths with a bad second one give first, null, third, plus
                // one fault.
                var values = paths.Select(p => Resolve(p, element, node, root, declared, name)).ToList();
                if (fieldType.IsArray)
                {
                    var array = Array.CreateInstance(element, values.Count);
                    for (int i = 0; i < values.Count; i++)
                    {
                        array.SetValue(values[i], i);
                    }

                    field.SetValue(behaviour, array);
                }
                else
                {
                    var list = (IList)Activator.CreateInstance(fieldType)!;
                    values.ForEach(v => list.Add(v));
                    field.SetValue(behaviour, list);
                }
            }
            else if (paths.Count == 1)
            {
                field.SetValue(behaviour, Resolve(paths[0], fieldType, node, root, declared, name));
            }
            else
            {
                Error(declared.File, declared.Where, $"field \"{name}\" takes one path, not {paths.Count}");
            }
        }
    }

    /// <summary>
    /// "." is the behaviour's own node, "/" the root, "/a/b" a path from the root, and anything
    /// else a path from the own node. Returns null after reporting a fault.
    /// </summary>
    private object? Resolve(string path, Type wanted, Node from, Node root, BehaviourSpec declared, string field)
    {
        var target = path == "." ? from : path.StartsWith('/') ? (path == "/" ? root : root.TryFind(path[1..])) : from.TryFind(path);
        if (target == null)
        {
            Error(declared.File, declared.Where, $"field \"{field}\": no node \"{path}\"");
            return null;
        }

        if (wanted == typeof(Node))
        {
            return target;
        }

        // A base class or interface matches too, and the first fitting component in the node's
        // order wins.
        var component = target.Components.FirstOrDefault(wanted.IsInstanceOfType);
        if (component == null)
        {
            Error(declared.File, declared.Where, $"field \"{field}\": node \"{path}\" has no {wanted.Name}");
        }

        return component;
    }

    private void BindHandler(Button button, ButtonSpec declared, Node node, Node root, string where)
    {
        if (declared.Handler == null)
        {
            return;
        }

        // Unlike a field's path, a target is looked up from the root without a leading slash. If
        // it is not found the loop below does not run, and the fault is the same as for a missing
        // handler.
        Node? start = declared.Target == null ? node : declared.Target == "/" ? root : root.TryFind(declared.Target);
        // The search includes the starting node itself and stops at the first match, so a handler
        // on a nearer node hides one of the same name further up.
        for (var current = start; current != null; current = current.Parent)
        {
            foreach (var behaviour in current.Components.OfType<Behaviour>())
            {
                var method = FindHandler(behaviour.GetType(), declared.Handler);
                if (method == null)
                {
                    continue;
                }

                button.HandlerName = $"{behaviour.GetType().Name}.{declared.Handler}";
                button.HandlerIndex = declared.Index;
                if (method.GetParameters().Length == 1)
                {
                    var call = method.CreateDelegate<Action<int>>(behaviour);
                    // A handler with an int parameter receives the declared index, or 0 when none
                    // is given: index 3 makes each click call it with 3. A handler without
                    // parameters ignores the index.
                    int index = declared.Index ?? 0;
                    button.AddListener(() => call(index));
                }
                else
                {
                    button.AddListener(method.CreateDelegate<Action>(behaviour));
                }

                return;
            }
        }

        Error(declared.File, where, $"no behaviour above it has a handler \"{declared.Handler}\"");
    }

    private static FieldInfo? FindField(Type type, string name)
    {
        // Reflection does not return a base class's private fields when asked on the derived type,
        // so each level is searched by itself, the most derived first.
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, Members | BindingFlags.DeclaredOnly);
            if (field != null && !field.IsStatic)
            {
                return field;
            }
        }

        return null;
    }

    /// <summary>
    /// Accepts only void methods taking nothing or a single int, the two shapes the caller can turn
    /// into a delegate. Private methods of a base class are not returned here, so an inherited
    /// handler must be at least protected.
    /// </summary>
    private static MethodInfo? FindHandler(Type type, string name) =>
        type.GetMethods(Members).FirstOrDefault(m => m.Name == name && m.ReturnType == typeof(void) &&
            (m.GetParameters().Length == 0 || (m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType == typeof(int))));

    /// <summary>
    /// Where an attached node's position is measured from: the given point of the last sibling of that
    /// name made so far, relative to the parent's pivot.
    /// </summary>
    private System.Numerics.Vector2 AttachPoint(AttachSpec attach, Node parent, NodeSpec declared)
    {
        var sibling = parent.Children.LastOrDefault(c => c.Name == attach.To);
        if (sibling == null)
        {
            Error(declared.File, declared.Where, $"attach: no sibling \"{attach.To}\" before it");
            return System.Numerics.Vector2.Zero;
        }

        // For a sibling at (0, 100) with size (200, 50), centre pivot and scale 1, the point (0.5,
        // 0) gives (0, 100) + (0, -0.5) * (200, 50) = (0, 75), the middle of its bottom edge.
        return sibling.LocalPosition + ((attach.At - sibling.Pivot) * sibling.Size * sibling.LocalScale);
    }

    /// <summary>A field's confirm button is usually its dialog's, so the path starts at the field's parent.</summary>
    private void BindConfirm(InputField field, InputSpec declared, Node node, Node root, string where)
    {
        // Only fields that declare a confirm path are queued, so it is not null here.
        var path = declared.Confirm!;
        var target = path.StartsWith('/') ? root.TryFind(path[1..]) : node.Parent?.TryFind(path);
        if (target?.TryGet<Button>() is { } button)
        {
            field.Confirm = button;
        }
        else
        {
            Error(declared.File, where, target == null ? $"confirm: no node \"{path}\"" : $"confirm: node \"{path}\" has no button");
        }
    }

    private void Error(string file, string where, string message) => errors.Add($"{file}: {where}: {message}");
}

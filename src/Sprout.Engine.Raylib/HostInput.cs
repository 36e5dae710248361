using System.Numerics;
using System.Text;
using Raylib_cs;
using Sprout.Engine.Input;
using Sprout.Engine.Raylib.Input;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>The keys the host acts on; the rest of the keyboard only types characters.</summary>
public enum HostKey
{
    Backspace,
    Enter,
    Escape,
    FullScreen,
    Paste,
}

/// <summary>
/// Feeds the window's mouse and keyboard to the engine: the mouse is the finger, mapped into canvas
/// coordinates through the letterbox. Automation calls the same entry points with screen positions
/// and characters, so what it does goes the way a player's input goes.
/// </summary>
/// <remarks>
/// Nothing sent between two frames is lost: button presses and releases come as events, each with the
/// pointer's place (<see cref="IMouseButtons"/>), the wheel's notches summed over the frame where GLFW's
/// events can be reached, and keys and characters from raylib's queues, which
/// keep a key pressed and released between two frames where polling its state would miss it. The
/// engine queues what it is given and handles it in order, so a press and release inside one frame
/// are a click, and two such taps are two clicks.
/// </remarks>
public sealed class HostInput
{
    private readonly InputSystem engineInput;
    private readonly IMouseButtons buttons;
    private readonly Action toggleFullScreen;
    private readonly Action<MouseButtonEvent> onButton;
    private readonly StringBuilder typed = new();
    private readonly List<Key> keys = new();
    private readonly GamepadInput gamepad = new();
    private Vector2 lastMouse = new(float.NaN);

    /// <summary>Whether the window was in front when last read; unknown before the first frame.</summary>
    private bool? inFront;

    public HostInput(InputSystem engineInput, IMouseButtons buttons, Action toggleFullScreen)
    {
        this.engineInput = engineInput;
        this.buttons = buttons;
        this.toggleFullScreen = toggleFullScreen;
        onButton = Button;
    }

    /// <summary>The letterbox of the current frame.</summary>
    public Letterbox View { get; set; }

    /// <summary>Reads what the window received since the last frame.</summary>
    public void Poll()
    {
        PollFocus();
        buttons.Drain(onButton);
        var mouse = Rl.GetMousePosition();
        MoveTo(mouse);
        float wheel = buttons.TakeWheel();
        if (wheel != 0)
        {
            Wheel(mouse, wheel);
        }

        PollCharacters();
        keys.Clear();
        if (ReadKeys(keys))
        {
            toggleFullScreen();
        }

        gamepad.ReadInto(keys);
        foreach (var key in keys)
        {
            Press(key);
        }
    }

    public void PointerDown(Vector2 screenPoint) => engineInput.PointerDown(View.ToCanvas(screenPoint));

    public void PointerMove(Vector2 screenPoint) => engineInput.PointerMove(View.ToCanvas(screenPoint));

    public void PointerUp(Vector2 screenPoint) => engineInput.PointerUp(View.ToCanvas(screenPoint));

    public void Wheel(Vector2 screenPoint, float notches) => engineInput.Wheel(View.ToCanvas(screenPoint), notches);

    /// <summary>Characters typed into the focused field.</summary>
    public void Characters(string text)
    {
        if (text.Length > 0)
        {
            engineInput.TypeText(text);
        }
    }

    public void Press(HostKey key)
    {
        switch (key)
        {
            case HostKey.FullScreen:
                toggleFullScreen();
                break;
            case HostKey.Paste:
                Press(Key.Paste);
                break;
            case HostKey.Backspace:
                Press(Key.Backspace);
                break;
            case HostKey.Enter:
                Press(Key.Enter);
                break;
            case HostKey.Escape:
                Press(Key.Escape);
                break;
        }
    }

    private void Press(Key key)
    {
        if (key != Key.Paste)
        {
            engineInput.KeyPress(key);
            return;
        }

        // The clipboard is empty (null) once the program that owned it has exited.
        var clipboard = Rl.GetClipboardText_();
        if (!string.IsNullOrEmpty(clipboard))
        {
            engineInput.KeyPress(Key.Paste, clipboard);
        }
    }

    /// <summary>
    /// Tells the engine when the window goes to the back or is minimised, and when it comes back. Only
    /// a change is told: a window that opens behind another (or on a desktop with no window manager,
    /// where nothing ever takes the focus) is not a player who has looked away.
    /// </summary>
    private void PollFocus()
    {
        bool now = Rl.IsWindowFocused() && !Rl.IsWindowMinimized();
        if (inFront is { } before && before != now)
        {
            engineInput.WindowFocus(now);
        }

        inFront = now;
    }

    private void PollCharacters()
    {
        typed.Clear();
        for (int codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (System.Text.Rune.IsValid(codepoint))
            {
                typed.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        Characters(typed.ToString());
    }

    /// <summary>
    /// The keys pressed since the last frame, in order, from raylib's queue. The queue holds first
    /// presses only; a held Backspace repeats through raylib's repeat flag, once a frame at most. A
    /// modifier counts as held when it is down now or was pressed earlier in the same queue, so a
    /// shortcut sent in one go (Ctrl+V, Alt+Enter, Shift+Tab) is seen even when it is released before the frame.
    /// </summary>
    /// <returns>Whether full screen was asked for (F11 or Alt+Enter).</returns>
    private static bool ReadKeys(List<Key> into)
    {
        bool fullScreen = false;
        bool alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        bool control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    alt = true;
                    break;
                case KeyboardKey.LeftControl or KeyboardKey.RightControl:
                    control = true;
                    break;
                case KeyboardKey.LeftShift or KeyboardKey.RightShift:
                    shift = true;
                    break;
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                    fullScreen = true;
                    break;
                case KeyboardKey.V when control:
                    into.Add(Key.Paste);
                    break;
                case var _ when control || alt:
                    // Another program's shortcut (Ctrl+H, Alt+Tab) is none of the game's keys.
                    break;
                default:
                    if (KeyMap.OfKeyboard(key, shift) is { } mapped)
                    {
                        into.Add(mapped);
                    }

                    break;
            }
        }

        if (Rl.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            into.Add(Key.Backspace);
        }

        return fullScreen;
    }

    private void Button(MouseButtonEvent e)
    {
        // The pointer goes where the button changed first, so a press, a move and a release inside one
        // frame still drag a list rather than click it.
        MoveTo(e.Position);
        if (e.Pressed)
        {
            PointerDown(e.Position);
        }
        else
        {
            PointerUp(e.Position);
        }
    }

    private void MoveTo(Vector2 mouse)
    {
        if (mouse != lastMouse)
        {
            lastMouse = mouse;
            PointerMove(mouse);
        }
    }
}

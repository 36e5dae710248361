using System.Numerics;
using System.Text;
using Raylib_cs;
using Sprout.Engine.Input;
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
public sealed class HostInput
{
    private readonly InputSystem engineInput;
    private readonly Action toggleFullScreen;
    private readonly StringBuilder typed = new();
    private Vector2 lastMouse = new(float.NaN);

    public HostInput(InputSystem engineInput, Action toggleFullScreen)
    {
        this.engineInput = engineInput;
        this.toggleFullScreen = toggleFullScreen;
    }

    /// <summary>The letterbox of the current frame.</summary>
    public Letterbox View { get; set; }

    /// <summary>Reads what the window received since the last frame.</summary>
    public void Poll()
    {
        var mouse = Rl.GetMousePosition();
        if (mouse != lastMouse)
        {
            lastMouse = mouse;
            PointerMove(mouse);
        }

        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            PointerDown(mouse);
        }

        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            PointerUp(mouse);
        }

        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0)
        {
            Wheel(mouse, wheel);
        }

        PollCharacters();
        PollKeys();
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
                // The clipboard is empty (null) once the program that owned it has exited.
                var clipboard = Rl.GetClipboardText_();
                if (!string.IsNullOrEmpty(clipboard))
                {
                    engineInput.KeyPress(Key.Paste, clipboard);
                }

                break;
            case HostKey.Backspace:
                engineInput.KeyPress(Key.Backspace);
                break;
            case HostKey.Enter:
                engineInput.KeyPress(Key.Enter);
                break;
            case HostKey.Escape:
                engineInput.KeyPress(Key.Escape);
                break;
        }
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

    private void PollKeys()
    {
        bool alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        bool control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        bool enter = Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && enter))
        {
            Press(HostKey.FullScreen);
        }
        else if (enter)
        {
            Press(HostKey.Enter);
        }

        if (Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            Press(HostKey.Backspace);
        }

        if (Rl.IsKeyPressed(KeyboardKey.Escape))
        {
            Press(HostKey.Escape);
        }

        if (control && Rl.IsKeyPressed(KeyboardKey.V))
        {
            Press(HostKey.Paste);
        }
    }
}

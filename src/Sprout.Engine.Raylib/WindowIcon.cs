using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// The game's icon on its window's title bar and task bar button on Windows, where the window class
/// that GLFW registers carries Windows's default icon. Elsewhere the system takes the icon from the
/// desktop entry (Linux) or the bundle (macOS).
/// </summary>
public static class WindowIcon
{
    /// <summary>Gives the open window the picture as its icon, on Windows; a missing picture leaves the default.</summary>
    public static void ShowOnWindows(string png)
    {
        if (!OperatingSystem.IsWindows() || !File.Exists(png))
        {
            return;
        }

        var image = Rl.LoadImage(png);
        Rl.SetWindowIcon(image);
        Rl.UnloadImage(image);
    }
}

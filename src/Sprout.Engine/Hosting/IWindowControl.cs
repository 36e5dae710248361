namespace Sprout.Engine.Hosting;

/// <summary>The game's window as the settings change it: full screen or not, and one of a few sizes that fit the screen.</summary>
public interface IWindowControl
{
    bool FullScreen { get; }

    void SetFullScreen(bool on);

    /// <summary>The window sizes offered, smallest first, each fitting the screen the window is on.</summary>
    IReadOnlyList<(int Width, int Height)> Sizes { get; }

    /// <summary>The window's size when it is not full screen.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Leaves full screen if need be and gives the window a size.</summary>
    void Resize((int Width, int Height) size);
}

namespace Sprout.Engine.Raylib;

/// <summary>
/// The three window sizes the settings offer, portrait as the canvas is: the least window where the
/// smallest text is still legible, the tallest the screen's room holds, and the one halfway between.
/// </summary>
public static class WindowSizes
{
    private static readonly float[] Shares = [0, 0.5f, 1];

    /// <summary>The sizes for a screen's room (the monitor less the panels' margin), smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> For(int roomWidth, int roomHeight, (int Width, int Height) least)
    {
        // The tallest window of the least window's shape that the room holds.
        int tallest = Math.Max(least.Height, (int)Math.Min(roomHeight, roomWidth * (float)least.Height / least.Width));
        return Shares
            .Select(share => least.Height + (int)((tallest - least.Height) * share))
            .Select(height => (height * least.Width / least.Height, height))
            .ToList();
    }
}

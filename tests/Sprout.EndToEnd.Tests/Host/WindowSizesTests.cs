using Sprout.Engine.Raylib;

namespace Sprout.EndToEnd.Tests.Host;

/// <summary>The window sizes the settings offer fit the screen's room, keep the least window's shape and never go below it.</summary>
public sealed class WindowSizesTests
{
    [Theory]
    [InlineData(1840, 1000, 880, 940, 1000)] // a 1080p screen: limited by its height
    [InlineData(2480, 1360, 880, 1120, 1360)]
    [InlineData(600, 1900, 880, 973, 1066)] // a narrow portrait screen: limited by its width
    [InlineData(1200, 700, 880, 880, 880)] // no room above the least window: it is all there is
    public void Three_sizes_from_the_least_window_to_the_tallest_the_room_holds(int roomWidth, int roomHeight, int small, int middle, int large)
    {
        var sizes = WindowSizes.For(roomWidth, roomHeight, (495, 880));

        Assert.Equal([small, middle, large], sizes.Select(s => s.Height));
        Assert.All(sizes, s => Assert.Equal(s.Height * 495 / 880, s.Width));
        Assert.All(sizes.Skip(1), s => Assert.True(s.Width <= Math.Max(495, roomWidth) && s.Height <= Math.Max(880, roomHeight)));
    }
}

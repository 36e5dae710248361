using Sprout.Engine.Resources;
using Sprout.Game.foundation;

namespace Sprout.Game.find;

/// <summary>A difference's rectangle on the altered copy, in picture pixels from the copy's top-left corner.</summary>
public readonly record struct DifferenceRect(int X, int Y, int Width, int Height);

/// <summary>
/// The picture a game shows. Each picture file holds the original copy above and, below a strip, an
/// altered copy with every difference of its table painted in; a game plays only a few of them. So the
/// copy below is made again for each game: the original, with the rectangle of each difference in play
/// laid back from the altered copy, and a difference the game does not ask for is not there to be seen.
/// </summary>
public static class PlayedPicture
{
    public const int COPY_WIDTH = 680;

    public const int COPY_HEIGHT = 450;

    /// <summary>Where the altered copy starts, in picture pixels from the top.</summary>
    public const int ALTERED_TOP = 460;

    /// <summary>The sprite a game of picture n shows; no file has its name, it is made at the start.</summary>
    public static string SpriteOf(int picture) => SpriteNames.FindPicture(picture) + "#played";

    /// <summary>
    /// What turns a picture file into the one a game shows: the original over the altered copy, then
    /// each difference in play from the altered copy, cut to the copy.
    /// </summary>
    public static IEnumerable<SpritePatch> Patches(IEnumerable<DifferenceRect> inPlay)
    {
        yield return new SpritePatch(0, 0, COPY_WIDTH, COPY_HEIGHT, 0, ALTERED_TOP);
        foreach (var r in inPlay)
        {
            int x = Math.Clamp(r.X, 0, COPY_WIDTH);
            int y = Math.Clamp(r.Y, 0, COPY_HEIGHT);
            int width = Math.Clamp(r.X + r.Width, 0, COPY_WIDTH) - x;
            int height = Math.Clamp(r.Y + r.Height, 0, COPY_HEIGHT) - y;
            if (width > 0 && height > 0)
            {
                yield return new SpritePatch(x, ALTERED_TOP + y, width, height, x, ALTERED_TOP + y);
            }
        }
    }
}

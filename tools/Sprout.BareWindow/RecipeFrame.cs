/*
 * Replays a recorded list of drawing steps through raylib so that the cost of one frame can be
 * timed. Load parses the recipe and puts its textures and fonts on the GPU, so the window must
 * already be open; Frame then draws all steps in recipe order, times that and sleeps out the rest
 * of the frame. Steps use canvas coordinates, which the camera zooms by scale, while clip
 * rectangles are scaled by hand. Unload frees the GPU resources and ends the object's use.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sprout.Bench;
using Rl = Raylib_cs.Raylib;

namespace Sprout.BareWindow;

/// <summary>
/// One screen's frame as the game wrote it down, drawn with raylib alone inside the same letterbox
/// camera: every picture loaded once, the game's face baked once for each text size at its size on
/// screen, with raylib's own atlas and text drawing.
/// </summary>
internal sealed class RecipeFrame
{
    /// <summary>
    /// Recipe coordinates are in this 720 by 1280 space; a 540 by 960 window gives a scale of 0.75.
    /// </summary>
    public const float CanvasWidth = 720;
    public const float CanvasHeight = 1280;

    private const double FrameSeconds = 1.0 / 60;
    private static readonly Color Bars = new(43, 33, 26, 255);

    private readonly List<RecipeStep> steps;
    private readonly Dictionary<string, Texture2D> textures;
    private readonly Dictionary<float, Font> fonts;
    private readonly float scale;
    /// <summary>
    /// Nested clips in canvas units, each already cut to the one below it; the whole canvas lies at
    /// the bottom while drawing.
    /// </summary>
    private readonly Stack<Rectangle> clips = new();

    private RecipeFrame(List<RecipeStep> steps, Dictionary<string, Texture2D> textures, Dictionary<float, Font> fonts, float scale)
    {
        this.steps = steps;
        this.textures = textures;
        this.fonts = fonts;
        this.scale = scale;
    }

    public static RecipeFrame Load(string recipe, string fontFile, float scale)
    {
        var steps = File.ReadAllLines(recipe).Where(line => line.Length > 0).Select(FrameRecipe.Parse).ToList();
        var textures = new Dictionary<string, Texture2D>();
        foreach (var file in steps.Where(s => s.Kind == RecipeKind.Sprite).Select(s => s.Subject).Distinct())
        {
            var texture = Rl.LoadTexture(file);
            // raylib reports a failed load as id 0 instead of throwing, so it is checked here
            // before a blank picture can distort the timing.
            if (texture.Id == 0)
            {
                throw new FileNotFoundException($"{file} could not be loaded", file);
            }

            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[file] = texture;
        }

        var fonts = new Dictionary<float, Font>();
        // All texts of one size share one font, baked with the distinct characters they use
        // between them.
        foreach (var size in steps.Where(s => s.Kind == RecipeKind.Text).GroupBy(s => s.Size))
        {
            var codepoints = size.SelectMany(s => s.Subject.EnumerateRunes()).Select(r => r.Value).Distinct().ToArray();
            // Baking at the size on screen avoids resampling glyphs under the zoom: size 40 at
            // scale 0.75 is baked at 30 pixels. The floor of 1 keeps a tiny size from rounding to
            // 0.
            var font = Rl.LoadFontEx(fontFile, Math.Max(1, (int)MathF.Round(size.Key * scale)), codepoints, codepoints.Length);
            Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[size.Key] = font;
        }

        return new RecipeFrame(steps, textures, fonts, scale);
    }

    /// <summary>Draws and shows the frame, sleeps until the next is due, and returns what the frame cost without the wait.</summary>
    public double Frame()
    {
        // The measured time, in seconds, includes EndDrawing, which shows the frame.
        long start = Stopwatch.GetTimestamp();
        Draw();
        double work = Stopwatch.GetElapsedTime(start).TotalSeconds;
        WaitForNext(work);
        return work;
    }

    /// <summary>Sleeps out the rest of a frame, to the nearest millisecond, as the game's loop does.</summary>
    public static void WaitForNext(double workSeconds)
    {
        // After 4 ms of work, 12.67 ms remain and the sleep is 13 ms; a frame that has used up its
        // time does not sleep.
        if (FrameSeconds - workSeconds > 0)
        {
            Thread.Sleep((int)Math.Round((FrameSeconds - workSeconds) * 1000));
        }
    }

    public void Unload()
    {
        foreach (var font in fonts.Values)
        {
            Rl.UnloadFont(font);
        }

        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }
    }

    private void Draw()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Bars);
        Rl.BeginMode2D(new Camera2D { Zoom = scale });
        // The canvas clip pushed below has no Unclip of its own, so without this the stack would
        // carry over from frame to frame.
        clips.Clear();
        Clip(new Rectangle(0, 0, CanvasWidth, CanvasHeight));
        foreach (var step in steps)
        {
            var rect = new Rectangle(step.X, step.Y, step.Width, step.Height);
            switch (step.Kind)
            {
                case RecipeKind.Sprite:
                    Sprite(textures[step.Subject], step.Slice, rect, ColorOf(step.Rgba));
                    break;
                case RecipeKind.Fill:
                    Rl.DrawRectangleRec(rect, ColorOf(step.Rgba));
                    break;
                case RecipeKind.Text:
                    Rl.DrawTextEx(fonts[step.Size], step.Subject, new Vector2(step.X, step.Y), step.Size, 0, ColorOf(step.Rgba));
                    break;
                case RecipeKind.Strip:
                    // For a strip, Subject holds the vertices as text.
                    var strip = FrameRecipe.ParseVertices(step.Subject);
                    Rl.DrawTriangleStrip(strip, strip.Length, ColorOf(step.Rgba));
                    break;
                case RecipeKind.Clip:
                    Clip(rect);
                    break;
                case RecipeKind.Unclip:
                    // Scissor areas do not nest in raylib, so the enclosing clip has to be set
                    // again after the pop. Each Unclip must match an earlier Clip, or Peek finds
                    // an empty stack.
                    clips.Pop();
                    Scissor(clips.Peek());
                    break;
                case RecipeKind.Turn:
                    // Moves the pivot (X, Y) to the origin, rotates and moves back. Width carries
                    // the angle in degrees here, and the turn holds until the matching Unturn.
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(step.X, step.Y, 0);
                    Rlgl.Rotatef(step.Width, 0, 0, 1);
                    Rlgl.Translatef(-step.X, -step.Y, 0);
                    break;
                case RecipeKind.Unturn:
                    Rlgl.PopMatrix();
                    break;
            }
        }

        // A scissor left on would also limit the next frame's ClearBackground.
        Rl.EndScissorMode();
        Rl.EndMode2D();
        Rl.EndDrawing();
    }

    private static void Sprite(Texture2D texture, int[]? slice, Rectangle target, Color color)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // Only a slice of exactly four borders draws a nine-patch, whose corners keep their size;
        // null or any other length stretches the whole picture.
        if (slice is [int left, int top, int right, int bottom])
        {
            var patch = new NPatchInfo { Source = source, Left = left, Top = top, Right = right, Bottom = bottom, Layout = NPatchLayout.NinePatch };
            Rl.DrawTextureNPatch(texture, patch, target, Vector2.Zero, 0, color);
        }
        else
        {
            Rl.DrawTexturePro(texture, source, target, Vector2.Zero, 0, color);
        }
    }

    private void Clip(Rectangle rect)
    {
        if (clips.TryPeek(out var outer))
        {
            float x = Math.Max(rect.X, outer.X);
            float y = Math.Max(rect.Y, outer.Y);
            float right = Math.Min(rect.X + rect.Width, outer.X + outer.Width);
            float bottom = Math.Min(rect.Y + rect.Height, outer.Y + outer.Height);
            // With an outer clip from 0 to 100, a rectangle at 80 of width 50 keeps width 20; one
            // starting at 120 gets width 0 rather than a negative one.
            rect = new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
        }

        clips.Push(rect);
        Scissor(rect);
    }

    /// <summary>
    /// The camera does not affect scissor areas, so canvas units are turned into window pixels
    /// here.
    /// </summary>
    private void Scissor(Rectangle clip) =>
        Rl.BeginScissorMode((int)MathF.Round(clip.X * scale), (int)MathF.Round(clip.Y * scale), (int)MathF.Round(clip.Width * scale), (int)MathF.Round(clip.Height * scale));

    /// <summary>
    /// Red is in the highest byte and alpha in the lowest: 0xFF800040 gives 255, 128, 0, 64.
    /// </summary>
    private static Color ColorOf(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}

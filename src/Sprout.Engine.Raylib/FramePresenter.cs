using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sprout.Engine.Core;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Presents a frame: the bars, then the canvas drawn through the letterbox camera. A frame that
/// changes only corners of the screen (a drifting cloud, a ticking clock) draws only those corners
/// again: the software renderers of machines without a GPU spend their time on every pixel drawn and
/// wake every one of their threads for each pass.
/// </summary>
/// <remarks>
/// Where the window can show part of its back buffer (<see cref="WindowSubBuffer"/>), frames are drawn
/// in the back buffer and shown from it without a swap, so it always holds the frame on screen and a
/// corner is drawn and shown in one pass. Elsewhere a swap leaves the back buffer holding nothing
/// dependable, so a frame drawn whole goes straight to the window and the corners are drawn into a
/// texture that keeps the frame on screen, which is then copied to the window. A frame asked for as a
/// picture is drawn into that texture too and written to a PNG file.
/// </remarks>
public sealed partial class FramePresenter : IDisposable
{
    // OpenGL's framebuffer targets and colour buffer bit, to copy the kept frame to the window.
    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private static readonly Color Bars = new(43, 33, 26, 255);

    /// <summary>The canvas and the bars beside it: the whole window.</summary>
    private static readonly RectF Everything = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    private readonly WindowSubBuffer? subBuffer;

    /// <summary>The parts of the window a frame drawn in place shows, in window pixels from the top left.</summary>
    private readonly List<(int X, int Y, int Width, int Height)> shownAreas = new();

    /// <summary>
    /// How long a new window size must have stood before frames are drawn in place again. A resize
    /// reaches the window system, GLFW and the GL driver one after another; until they agree the
    /// driver's back buffer may be of another size than the window, which only a swap copes with.
    /// </summary>
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The window's size when the back buffer last took a frame shown from it; none after a swap.</summary>
    private (int Width, int Height)? backShown;

    /// <summary>The window's size at the last frame, and since when it has been that size.</summary>
    private (int Width, int Height) size;
    private long sizeSince;

    private RenderTexture2D kept;

    /// <summary>Whether the kept texture holds the frame on screen; a frame drawn straight to the window leaves it behind.</summary>
    private bool keptShown;

    /// <param name="subBuffer">Shows part of the window without a swap, where the window can.</param>
    public FramePresenter(WindowSubBuffer? subBuffer)
    {
        this.subBuffer = subBuffer;
    }

    /// <summary>Draws a frame and shows it; returns once it is on screen, with the window's input read.</summary>
    /// <param name="drawCanvas">Draws the canvas, clipped to the part of it given.</param>
    /// <param name="areas">The parts of the canvas to draw again, everything else kept from the frame on screen; null for all of the window, none to show the frame on screen again.</param>
    public void Present(Letterbox view, int screenWidth, int screenHeight, Action<RectF> drawCanvas, string? pictureFile = null, IReadOnlyList<RectF>? areas = null)
    {
        if ((screenWidth, screenHeight) != size)
        {
            size = (screenWidth, screenHeight);
            sizeSince = Stopwatch.GetTimestamp();
        }

        if (subBuffer != null && pictureFile == null && Stopwatch.GetElapsedTime(sizeSince) >= SettleTime)
        {
            PresentInPlace(subBuffer, view, screenWidth, screenHeight, drawCanvas, areas);
            return;
        }

        backShown = null;
        if (areas == null && pictureFile == null)
        {
            Rl.BeginDrawing();
            Paint(view, drawCanvas, Everything);
            Rl.EndDrawing();
            keptShown = false;
            return;
        }

        bool whole = EnsureKept(screenWidth, screenHeight) || !keptShown || areas == null;
        Rl.BeginTextureMode(kept);
        if (whole)
        {
            Paint(view, drawCanvas, Everything);
        }
        else
        {
            foreach (var area in areas!)
            {
                // Clearing respects the scissor, so only the area is cleared and drawn again.
                var (x, y, width, height) = view.ToScreenPixels(area);
                Rl.BeginScissorMode(x, y, width, height);
                Paint(view, drawCanvas, area);
            }
        }

        Rl.EndScissorMode();
        Rl.EndTextureMode();
        keptShown = true;
        if (pictureFile != null)
        {
            Save(kept.Texture, pictureFile);
        }

        // The kept frame is copied pixel for pixel, its alpha with it (blending leaves it below opaque
        // where translucent pictures were drawn, which a window shows as it is): a framebuffer copy,
        // which a software renderer does as one copy of memory instead of drawing a picture over the
        // whole window.
        Rl.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, kept.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, kept.Texture.Width, kept.Texture.Height, 0, 0, kept.Texture.Width, kept.Texture.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        Rl.EndDrawing();
    }

    /// <summary>Draws the frame, or what changed of it, in the back buffer and shows that much of it.</summary>
    private void PresentInPlace(WindowSubBuffer window, Letterbox view, int screenWidth, int screenHeight, Action<RectF> drawCanvas, IReadOnlyList<RectF>? areas)
    {
        keptShown = false;
        bool whole = areas == null || backShown != (screenWidth, screenHeight);
        shownAreas.Clear();
        Rl.BeginDrawing();
        if (whole || areas!.Count == 0)
        {
            // Nothing changed is the window system asking for the frame again: the back buffer has it.
            if (whole)
            {
                Paint(view, drawCanvas, Everything);
            }

            shownAreas.Add((0, 0, screenWidth, screenHeight));
        }
        else
        {
            foreach (var area in areas)
            {
                var pixels = view.ToScreenPixels(area);
                Rl.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
                Paint(view, drawCanvas, area);
                shownAreas.Add(pixels);
            }

            Rl.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        foreach (var area in shownAreas)
        {
            window.Copy(area, screenWidth, screenHeight);
        }

        backShown = (screenWidth, screenHeight);

        // What ending the drawing does after its swap.
        Rl.PollInputEvents();
    }

    public void Dispose()
    {
        if (kept.Id != 0)
        {
            Rl.UnloadRenderTexture(kept);
            kept = default;
        }
    }

    // raylib-cs binds an older form of it that takes no arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int targetX, int targetY, int targetWidth, int targetHeight, int bufferMask);

    private static void Paint(Letterbox view, Action<RectF> drawCanvas, RectF area)
    {
        Rl.ClearBackground(Bars);
        Rl.BeginMode2D(view.Camera);
        drawCanvas(area);
        Rl.EndMode2D();
    }

    /// <summary>Makes the texture the frame is kept in, the window's size; true when it is new and holds nothing yet.</summary>
    private bool EnsureKept(int width, int height)
    {
        if (kept.Id != 0 && kept.Texture.Width == width && kept.Texture.Height == height)
        {
            return false;
        }

        Dispose();
        kept = Rl.LoadRenderTexture(width, height);
        return true;
    }

    private static void Save(Texture2D texture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        var image = Rl.LoadImageFromTexture(texture);
        Rl.ImageFlipVertical(ref image);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Rl.ExportImage(image, file);
        Rl.UnloadImage(image);
        if (!written)
        {
            throw new IOException($"the picture {file} could not be written");
        }
    }
}

using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Presents a frame: the bars, then the canvas drawn through the letterbox camera. A frame asked for
/// as a picture is also drawn into a render texture and written to a PNG file.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    private static readonly Color Bars = new(43, 33, 26, 255);

    private RenderTexture2D target;

    /// <summary>Draws one frame and shows it; returns after the buffers are swapped.</summary>
    public void Present(Letterbox view, int screenWidth, int screenHeight, Action drawCanvas, string? pictureFile = null)
    {
        if (pictureFile != null)
        {
            EnsureTarget(screenWidth, screenHeight);
            Rl.BeginTextureMode(target);
            Paint(view, drawCanvas);
            Rl.EndTextureMode();
            Save(target.Texture, pictureFile);
        }

        // The window gets its own pass: blending leaves the render texture's alpha below opaque, which
        // the picture drops but which would darken the frame if the texture were shown instead.
        Rl.BeginDrawing();
        Paint(view, drawCanvas);
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
            target = default;
        }
    }

    private static void Paint(Letterbox view, Action drawCanvas)
    {
        Rl.ClearBackground(Bars);
        Rl.BeginMode2D(view.Camera);
        drawCanvas();
        Rl.EndMode2D();
    }

    private void EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        Dispose();
        target = Rl.LoadRenderTexture(width, height);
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

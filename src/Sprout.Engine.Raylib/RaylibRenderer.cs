using System.Numerics;
using Raylib_cs;
using Sprout.Engine.Core;
using Sprout.Engine.Raylib.Text;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Draws the engine's canvas rectangles with raylib inside the letterbox camera: sprites (stretched or
/// nine-sliced, tinted, partly filled), solid rectangles, text lines, thick lines, nested clip rectangles and turns.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    /// <summary>How the backdrop shows in the bars: the room in a softer light than the canvas.</summary>
    private static readonly Color BackdropTint = new(136, 128, 122, 255);

    private readonly SpriteTextures sprites;
    private readonly GlyphCache glyphs;
    private readonly Stack<RectF> clips = new();
    private readonly List<SpriteInfo> drawnSprites = new();
    private readonly List<string> spriteFiles = new();

    /// <summary>The part of the canvas this frame draws again, and whether that is all of it.</summary>
    private RectF redrawn;
    private bool redrawsAll = true;

    public RaylibRenderer(SpriteTextures sprites, GlyphCache glyphs)
    {
        this.sprites = sprites;
        this.glyphs = glyphs;
    }

    /// <summary>The letterbox of the frame being drawn; clip rectangles are converted through it.</summary>
    public Letterbox View { get; set; } = Letterbox.For((int)Canvas.Width, (int)Canvas.Height);

    /// <summary>
    /// Starts decoding, side by side, the sprites a frame draws that have no texture yet, so that a
    /// screen showing many new pictures at once (a new scene, an opened panel) waits for the slowest
    /// of them rather than for all of them in turn. The first frame of a new scene also lets go of
    /// the textures it does not draw; later frames let go of those no frame has drawn for a while.
    /// </summary>
    /// <param name="now">The moment of the frame, in seconds.</param>
    public void Prepare(DrawList frame, bool newScene, double now)
    {
        drawnSprites.Clear();
        frame.CollectSprites(drawnSprites);
        spriteFiles.Clear();
        spriteFiles.AddRange(drawnSprites.Select(sprite => sprite.Key));
        if (newScene)
        {
            sprites.KeepOnly(spriteFiles);
        }

        sprites.Drawn(spriteFiles, now);
        sprites.Decode(drawnSprites);
    }

    public void DrawSprite(SpriteInfo sprite, RectF dest, Color32 tint, float fillAmount, FillMethod fillMethod)
    {
        if (sprites.Get(sprite) is not { } texture || dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        // A partly filled sprite is the whole sprite clipped to its share, which keeps slice borders intact.
        bool partial = fillAmount < 1;
        if (partial)
        {
            if (fillAmount <= 0)
            {
                return;
            }

            PushClip(Widgets.Image.FillShare(dest, fillAmount, fillMethod));
        }

        var color = tint.ToRaylib();
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var target = new Rectangle(dest.X, dest.Y, dest.Width, dest.Height);
        if (sprite.Slice is { } slice)
        {
            var patch = new NPatchInfo
            {
                Source = source,
                Left = slice.Left,
                Top = slice.Top,
                Right = slice.Right,
                Bottom = slice.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Rl.DrawTextureNPatch(texture, patch, target, Vector2.Zero, 0, color);
        }
        else
        {
            Rl.DrawTexturePro(texture, source, target, Vector2.Zero, 0, color);
        }

        if (partial)
        {
            PopClip();
        }
    }

    /// <summary>
    /// Draws the backdrop's copies into the bars, dimmed so the canvas stays the place to look, with
    /// the canvas's clip lifted meanwhile: the bars lie outside it.
    /// </summary>
    public void DrawBackdrop(SpriteInfo sprite)
    {
        var tiles = View.BarTiles(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        if (tiles.Count == 0 || sprites.Get(sprite) is not { } texture)
        {
            return;
        }

        LiftClip();
        foreach (var tile in tiles)
        {
            var source = new Rectangle(0, 0, tile.MirroredAcross ? -texture.Width : texture.Width, tile.MirroredDown ? -texture.Height : texture.Height);
            var place = tile.Place;
            Rl.DrawTexturePro(texture, source, new Rectangle(place.X, place.Y, place.Width, place.Height), Vector2.Zero, 0, BackdropTint);
        }

        RestoreClip();
    }

    /// <summary>
    /// A solid rectangle. One that covers the whole canvas with nothing but the canvas clipping it is
    /// a dialog's dim, or a page of its own: it covers the bars too, so the room beside the canvas
    /// darkens with the screen rather than staying lit around a dimmed one.
    /// </summary>
    public void FillRect(RectF dest, Color32 color)
    {
        if (clips.Count != 1 || !Covers(dest, clips.Peek()))
        {
            Rl.DrawRectangleRec(new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), color.ToRaylib());
            return;
        }

        var from = View.ToCanvas(Vector2.Zero);
        var to = View.ToCanvas(new Vector2(Rl.GetRenderWidth(), Rl.GetRenderHeight()));
        LiftClip();
        Rl.DrawRectangleRec(new Rectangle(from.X, from.Y, to.X - from.X, to.Y - from.Y), color.ToRaylib());
        RestoreClip();
    }

    private static bool Covers(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    /// <summary>Clips to the innermost clip rectangle again after drawing outside it.</summary>
    /// <summary>
    /// Lets what follows draw outside the canvas (into the bars), but never outside the part of the
    /// window this frame draws again: the rest is kept from the frame on screen, and a translucent dim
    /// drawn over it again would darken it twice.
    /// </summary>
    private void LiftClip()
    {
        if (redrawsAll)
        {
            Rl.EndScissorMode();
        }
        else
        {
            Scissor(redrawn);
        }
    }

    private void RestoreClip()
    {
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
    }

    public void DrawTextLine(string line, float x, float y, float fontSize, Color32 color) =>
        glyphs.DrawLine(line, x, y, fontSize, color.ToRaylib());

    /// <summary>The line's faint rim, then the line, each one triangle strip.</summary>
    public void DrawPolyline(Polyline line, Color32 color)
    {
        foreach (var (strip, colour) in line.Strips(color))
        {
            Rl.DrawTriangleStrip(strip, strip.Length, colour.ToRaylib());
        }
    }

    /// <summary>
    /// Clips everything drawn until <see cref="EndCanvas"/> to the canvas, so what moves past its edge
    /// (a drifting cloud, falling confetti) never shows in the letterbox bars, and to the part of it
    /// being drawn again.
    /// </summary>
    public void BeginCanvas(RectF area)
    {
        redrawn = area;
        redrawsAll = area.X <= 0 && area.Y <= 0 && area.Right >= Canvas.Width && area.Bottom >= Canvas.Height;
        var canvas = new RectF(0, 0, Canvas.Width, Canvas.Height).Intersect(area);
        clips.Clear();
        clips.Push(canvas);
        Scissor(canvas);
    }

    public void EndCanvas()
    {
        clips.Clear();
        Rl.EndScissorMode();
    }

    public void PushRotation(Vector2 canvasPoint, float degrees)
    {
        // Vertices go through rlgl's own transform before the letterbox camera, so the turn is about a canvas point.
        Rlgl.PushMatrix();
        Rlgl.Translatef(canvasPoint.X, canvasPoint.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Rlgl.Translatef(-canvasPoint.X, -canvasPoint.Y, 0);
    }

    public void PopRotation() => Rlgl.PopMatrix();

    public void PushClip(RectF rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            Rl.EndScissorMode();
        }
    }

    private void Scissor(RectF clip)
    {
        var (x, y, width, height) = View.ToScreenPixels(clip);
        Rl.BeginScissorMode(x, y, width, height);
    }
}

internal static class ColorConversion
{
    public static Color ToRaylib(this Color32 color) => new(color.R, color.G, color.B, color.A);
}

using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Bench;

/// <summary>Writes a frame's drawing calls as a <see cref="FrameRecipe"/>, as the window's renderer would make them.</summary>
public sealed class FrameRecorder : IRenderer
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void DrawSprite(SpriteInfo sprite, RectF dest, Color32 tint, float fillAmount, FillMethod fillMethod)
    {
        if (fillAmount <= 0 || dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        // A partly filled sprite is drawn whole inside a clip, as the window draws it.
        if (fillAmount < 1)
        {
            PushClip(Image.FillShare(dest, fillAmount, fillMethod));
        }

        int[]? slice = sprite.Slice is { } s ? [s.Left, s.Top, s.Right, s.Bottom] : null;
        Add(new RecipeStep(RecipeKind.Sprite, dest.X, dest.Y, dest.Width, dest.Height, Rgba(tint), sprite.File, slice));
        if (fillAmount < 1)
        {
            PopClip();
        }
    }

    /// <summary>
    /// The room's copies in the letterbox bars are left out: the bench's window has the canvas's own
    /// shape and no bars, where the game draws none either.
    /// </summary>
    public void DrawBackdrop(SpriteInfo sprite)
    {
    }

    public void FillRect(RectF dest, Color32 color) => Add(new RecipeStep(RecipeKind.Fill, dest.X, dest.Y, dest.Width, dest.Height, Rgba(color)));

    public void DrawTextLine(string line, float x, float y, float fontSize, Color32 color) =>
        Add(new RecipeStep(RecipeKind.Text, x, y, 0, 0, Rgba(color), line, Size: fontSize));

    public void DrawPolyline(Polyline line, Color32 color)
    {
        var box = line.Bounds;
        foreach (var (strip, colour) in line.Strips(color))
        {
            Add(new RecipeStep(RecipeKind.Strip, box.X, box.Y, box.Width, box.Height, Rgba(colour), FrameRecipe.Vertices(strip)));
        }
    }

    public void PushClip(RectF rect) => Add(new RecipeStep(RecipeKind.Clip, rect.X, rect.Y, rect.Width, rect.Height, 0));

    public void PopClip() => Add(new RecipeStep(RecipeKind.Unclip, 0, 0, 0, 0, 0));

    public void PushRotation(Vector2 canvasPoint, float degrees) => Add(new RecipeStep(RecipeKind.Turn, canvasPoint.X, canvasPoint.Y, degrees, 0, 0));

    public void PopRotation() => Add(new RecipeStep(RecipeKind.Unturn, 0, 0, 0, 0, 0));

    private void Add(RecipeStep step) => lines.Add(FrameRecipe.Line(step));

    private static uint Rgba(Color32 c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
}

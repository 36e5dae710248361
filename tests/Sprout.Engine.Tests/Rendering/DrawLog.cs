/*
 * Records drawing calls in memory instead of painting them, so tests can check what a UiRenderer
 * asked for. Each call adds a line of text to one shared list, and sprites, fills, text lines,
 * polylines and clips also go to typed lists whose numbers can be asserted directly. A test may
 * hand the log to a renderer and read it after one draw, or go through Frame, which empties the
 * log, draws and returns a separate copy.
 */
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Rendering;
using Sprout.Engine.Resources;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Tests.Rendering;

/// <summary>Writes down every call a frame makes to the renderer, so a test can look at one or compare two frames.</summary>
public sealed class DrawLog : IRenderer
{
    /// <summary>
    /// The only list that keeps the order across different kinds of call. Backdrops, rotations and
    /// the ends of clips are recorded here alone, as are fill amounts and font sizes.
    /// </summary>
    public List<string> Calls { get; } = new();

    public List<(RectF Rect, Color32 Colour)> Fills { get; } = new();

    public List<(string Sprite, RectF Rect, Color32 Tint)> Sprites { get; } = new();

    public List<(float X, string Text, Color32 Colour)> Lines { get; } = new();

    public List<RectF> Clips { get; } = new();

    /// <summary>Draws one frame through a renderer that draws into this log, and returns what it drew.</summary>
    public DrawLog Frame(UiRenderer renderer)
    {
        Calls.Clear();
        Fills.Clear();
        Sprites.Clear();
        Lines.Clear();
        Clips.Clear();
        Polylines.Clear();
        renderer.Draw();
        // The copy gets lists of its own, because the next Frame empties the ones above; without
        // it two frames could not be held side by side.
        var frame = new DrawLog();
        frame.Calls.AddRange(Calls);
        frame.Fills.AddRange(Fills);
        frame.Sprites.AddRange(Sprites);
        frame.Lines.AddRange(Lines);
        frame.Clips.AddRange(Clips);
        frame.Polylines.AddRange(Polylines);
        return frame;
    }

    public void DrawSprite(SpriteInfo sprite, RectF dest, Color32 tint, float fillAmount, FillMethod fillMethod)
    {
        Sprites.Add((sprite.Path, dest, tint));
        Calls.Add($"sprite {sprite.Path} {dest} {tint} {fillAmount} {fillMethod}");
    }

    public void DrawBackdrop(SpriteInfo sprite) => Calls.Add($"backdrop {sprite.Path}");

    public void FillRect(RectF dest, Color32 color)
    {
        Fills.Add((dest, color));
        Calls.Add($"fill {dest} {color}");
    }

    public void DrawTextLine(string line, float x, float y, float fontSize, Color32 color)
    {
        Lines.Add((x, line, color));
        Calls.Add($"text {line} {x} {y} {fontSize} {color}");
    }

    public List<(Polyline Line, Color32 Colour)> Polylines { get; } = new();

    public void DrawPolyline(Polyline line, Color32 color)
    {
        Polylines.Add((line, color));
        Calls.Add($"line {line.Bounds} {line.Thickness} {color}");
    }

    public void PushClip(RectF rect)
    {
        Clips.Add(rect);
        Calls.Add($"clip {rect}");
    }

    public void PopClip() => Calls.Add("unclip");

    public void PushRotation(Vector2 canvasPoint, float degrees) => Calls.Add($"turn {canvasPoint} {degrees}");

    public void PopRotation() => Calls.Add("unturn");
}

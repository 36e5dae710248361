using Sprout.Engine.Core;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Widgets;

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A sprite (or a plain colour when it has none) stretched over its node's rectangle. Sprites with slice
/// borders keep their corners; a fill amount below 1 shows only that share, from the left or the bottom.
/// </summary>
public sealed class Image : Component
{
    private string? sprite;

    public string? Sprite
    {
        get => sprite;
        set => sprite = string.IsNullOrEmpty(value) ? null : value;
    }

    public Color32 Color { get; set; } = Color32.White;

    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Whether the image draws its plain colour when it has no sprite (a backdrop or dim layer).</summary>
    public bool DrawWithoutSprite { get; set; }

    public bool RaycastTarget { get; set; } = true;

    public override bool BlocksPointer => RaycastTarget;

    /// <summary>
    /// The share of a rectangle that a fill amount shows: from the left, or from the bottom. Every
    /// renderer draws a partly filled image through this, so a gauge fills the same way everywhere.
    /// </summary>
    public static RectF FillShare(RectF rect, float amount, FillMethod method)
    {
        amount = Math.Clamp(amount, 0, 1);
        return method == FillMethod.Horizontal
            ? rect with { Width = rect.Width * amount }
            : new RectF(rect.X, rect.Bottom - (rect.Height * amount), rect.Width, rect.Height * amount);
    }

    /// <summary>Gives the node the sprite's own pixel size; nothing happens for a missing sprite.</summary>
    public void SetNativeSize()
    {
        if (sprite == null)
        {
            return;
        }

        var info = Node.Tree?.Engine.Sprites.Get(sprite);
        if (info != null)
        {
            Node.Size = new System.Numerics.Vector2(info.Width, info.Height);
        }
    }
}

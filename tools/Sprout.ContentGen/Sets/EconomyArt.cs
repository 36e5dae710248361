using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The economy's pictures: the diamond and stamina icons, the plus sign on the money and stamina fields
/// that leads to more, the stamina video button and the shop's three stress-relief items.
/// </summary>
public sealed class EconomyArt : ISpriteSet
{
    private const int IconSize = 56;

    private static readonly SKColor Gem = new(0x7C, 0xD8, 0xF4);
    private static readonly SKColor Energy = new(0x7C, 0xC8, 0x6A);

    /// <summary>The shop's items in the order of its rows: a day out, a surprise present and a toy robot.</summary>
    private static readonly (ActivityLook Look, SKColor Tile)[] ShopItems =
    {
        (new ActivityLook("kite", "sun", Setting.Outdoors), Palette.Leaf),
        (new ActivityLook("giftbox", "heart", Setting.Room), Palette.Rose),
        (new ActivityLook("robot", "star", Setting.Room), Palette.Blue),
    };

    public string Name => "economy";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        sink.Draw("ui/icon_diamond", IconSize, IconSize, c => Diamond(c, 28, 29, 24));
        sink.Draw("ui/icon_power", IconSize, IconSize, c => PowerBadge(c, 28, 28, 24));
        sink.Draw("ui/btn_add", 36, 36, AddButton);
        sink.Draw("btn_ads_power", 140, 64, c => ButtonArt.VideoButton(c, Energy, (cc, x, y) => PowerBadge(cc, x, y, 16)));
        for (int i = 0; i < ShopItems.Length; i++)
        {
            var (look, tile) = ShopItems[i];
            sink.Draw($"shop/item{i + 1}", 128, 128, c => ActivityArt.Icon(c, look, tile));
        }
    }

    private static void AddButton(SKCanvas canvas)
    {
        Widgets.RoundButton(canvas, 18, 17, 15, Energy);
        Painter.Line(canvas, Palette.White, 4.5f, new SKPoint(11, 17), new SKPoint(25, 17));
        Painter.Line(canvas, Palette.White, 4.5f, new SKPoint(18, 10), new SKPoint(18, 24));
    }

    /// <summary>A cut gem about twice the half-width <paramref name="r"/> across.</summary>
    public static void Diamond(SKCanvas canvas, float cx, float cy, float r)
    {
        float top = cy - (r * 0.62f);
        float girdle = cy - (r * 0.2f);
        using (var body = Paths.Polygon(
                   new SKPoint(cx - r, girdle), new SKPoint(cx - (r * 0.5f), top), new SKPoint(cx + (r * 0.5f), top),
                   new SKPoint(cx + r, girdle), new SKPoint(cx, cy + (r * 0.9f))))
        {
            Painter.Shape(canvas, body, Gem, Math.Max(2f, r * 0.1f));
        }

        var facet = Palette.Lighter(Gem, 0.6f);
        float width = Math.Max(1.5f, r * 0.08f);
        Painter.Line(canvas, facet, width, new SKPoint(cx - r, girdle), new SKPoint(cx + r, girdle));
        Painter.Line(canvas, facet, width, new SKPoint(cx - (r * 0.3f), girdle), new SKPoint(cx, cy + (r * 0.8f)), new SKPoint(cx + (r * 0.3f), girdle));
        Painter.Gloss(canvas, cx - (r * 0.35f), cy - (r * 0.42f), r * 0.18f, r * 0.09f, 0xC0);
    }

    /// <summary>Stamina: a white lightning bolt on a green badge of radius <paramref name="r"/>.</summary>
    public static void PowerBadge(SKCanvas canvas, float cx, float cy, float r)
    {
        Painter.Circle(canvas, cx, cy, r, Energy, Math.Max(2f, r * 0.1f));
        float s = r / 24f;
        using var bolt = Paths.Rounded(Paths.Polygon(
            new SKPoint(cx + (3 * s), cy - (17 * s)), new SKPoint(cx - (10 * s), cy + (3 * s)), new SKPoint(cx - (1 * s), cy + (3 * s)),
            new SKPoint(cx - (4 * s), cy + (17 * s)), new SKPoint(cx + (10 * s), cy - (4 * s)), new SKPoint(cx + (1 * s), cy - (4 * s))), 1.5f * s);
        Painter.Shape(canvas, bolt, Palette.Yellow, Math.Max(1.5f, 2f * s), false);
        Painter.Gloss(canvas, cx - (r * 0.45f), cy - (r * 0.5f), r * 0.2f, r * 0.1f, 0x90);
    }
}

using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Motifs;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>A catalogue of every motif in every shape, for the designer choosing what a picture shows.</summary>
public static class MotifSheet
{
    public static void Write(string path, Lettering lettering)
    {
        var entries = new List<SheetEntry>();
        foreach (var motif in MotifCatalog.Every)
        {
            for (int shape = 0; shape < Math.Max(1, motif.Shapes.Count); shape++)
            {
                var look = motif.DefaultLook with { Shape = shape };
                using var bitmap = SpriteSink.Render(120, 120, c => motif.Draw(c, 60, 60, 100, look));
                entries.Add(new SheetEntry($"{motif.Key}{(shape > 0 ? "/" + shape : "")} {motif.Noun}", bitmap.Copy()));
            }
        }

        ContactSheet.Write(path, entries, lettering);
    }
}

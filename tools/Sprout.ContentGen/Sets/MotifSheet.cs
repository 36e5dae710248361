using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Motifs;
using Sprout.ContentGen.Output;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// A catalogue of every motif in every shape and with each of its features changed once, for the designer
/// choosing what a picture shows.
/// </summary>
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
                entries.Add(Entry(motif, look, $"{motif.Key}{(shape > 0 ? "/" + shape : "")} {motif.Noun}"));
            }

            foreach (var feature in motif.Features)
            {
                int value = feature.ChangesFrom(motif.DefaultLook).First();
                entries.Add(Entry(motif, motif.DefaultLook.With(feature, value), feature.Describe(feature.Usual, value, motif.Noun)));
            }
        }

        ContactSheet.Write(path, entries, lettering);
    }

    private static SheetEntry Entry(Motif motif, MotifLook look, string name)
    {
        using var bitmap = SpriteSink.Render(120, 120, c => motif.Draw(c, 60, 60, 100, look));
        return new SheetEntry(name, bitmap.Copy());
    }
}

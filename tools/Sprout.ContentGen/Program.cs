/*
 * Runs the chosen sprite sets against one shared context, then writes the review sheets. The sets
 * must finish first, because the contact sheet shows what they left in the sink.
 */
using System.Diagnostics;
using Sprout.ContentGen;
using Sprout.ContentGen.Drawing;
using Sprout.ContentGen.Output;
using Sprout.ContentGen.Sets;

// Requiring a content folder stops a mistyped root from being filled with output.
if (args.Length < 1 || !Directory.Exists(Path.Combine(args[0], "content")))
{
    Console.Error.WriteLine("usage: Sprout.ContentGen <repository root> [set ...]   (no set: all of them)");
    return 2;
}

string root = Path.GetFullPath(args[0]);
using var lettering = new Lettering(Path.Combine(root, "content", "fonts"));
var sink = new SpriteSink(Path.Combine(root, "content", "sprites"));
var context = new ArtContext(sink, lettering, root);
// This order is also the order of sprites on the contact sheet, whatever order the arguments have.
ISpriteSet[] sets =
{
    new TitleArt(),
    new UiKit(),
    new EmptyArt(),
    new TipArt(),
    new StageArt(),
    new EndingArt(),
    new IconArt(),
    new ButtonArt(),
    new EconomyArt(),
    new BannerArt(),
    new CourseArt(),
    new HobbyArt(),
    new FindMarks(),
    new FindScreenArt(),
    new FindPictures(),
};

var chosen = args.Skip(1).ToHashSet();
var clock = Stopwatch.StartNew();
// Names must match exactly, including case; one that matches no set is ignored.
foreach (var set in sets.Where(s => chosen.Count == 0 || chosen.Contains(s.Name)))
{
    int before = sink.Entries.Count;
    set.Generate(context);
    Console.WriteLine($"{set.Name,-10} {sink.Entries.Count - before,4} sprites  {clock.Elapsed.TotalSeconds,6:F1} s");
}

var sheets = ContactSheet.Write(Path.Combine(root, "out", "contact-sheet.png"), sink.Entries, lettering);
MotifSheet.Write(Path.Combine(root, "out", "motif-sheet.png"), lettering);
Console.WriteLine($"{sink.Entries.Count} sprites written; contact sheet in {sheets.Count} pages, {sheets[0]} ...");
return 0;

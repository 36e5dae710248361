using Sprout.Balance;
using Sprout.Balance.Chart;
using Sprout.Engine;

if (Options.Parse(args, out var error) is not { } options)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

// The tables of the folder given, else of the content folder above the working folder or the tool.
var content = ContentPaths.TryLocate(Directory.GetCurrentDirectory()) ?? ContentPaths.Locate();
var runs = new Runs(Catalogue.Load(options.Folder ?? content.StreamingAssets), options.Lives, options.SweepLives);
new BalanceReport(runs, Console.Out).Print();
new BalanceChart(runs, Path.Combine(content.Fonts, "DejaVuSans.ttf")).Save(options.Chart);
Console.WriteLine();
Console.WriteLine("Chart: " + Path.GetFullPath(options.Chart));
return BalanceTargets.Check(runs).All(target => target.Holds) ? 0 : 1;

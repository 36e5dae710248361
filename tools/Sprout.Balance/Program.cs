using Sprout.Balance;
using Sprout.Engine;

// The tables of the folder given, else of the content folder above the working folder or the tool.
var folder = args.Length > 0
    ? args[0]
    : (ContentPaths.TryLocate(Directory.GetCurrentDirectory()) ?? ContentPaths.Locate()).StreamingAssets;
var runs = new Runs(Catalogue.Load(folder), lives: 200, sweepLives: 20);
new BalanceReport(runs, Console.Out).Print();

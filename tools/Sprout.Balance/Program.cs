using Sprout.Balance;

var folder = ContentFolder.Locate(args.Length > 0 ? args[0] : null);
new BalanceReport(Catalogue.Load(folder), Console.Out).Print();

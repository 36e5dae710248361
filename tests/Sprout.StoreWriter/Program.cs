using Sprout.Engine.Services;

// Writes the given number of keys, says so, then waits to be killed without closing the store.
var store = new SqlitePreferences(args[0], new ConsoleLog(verbose: false));
int count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
for (int i = 0; i < count; i++)
{
    store.SetInt("key" + i, i * 7);
}

store.SetString("last", "写完了");
Console.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);

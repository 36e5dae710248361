using System.Globalization;
using Sprout.Engine.Services;

// A process for the store's durability tests to kill. Each mode writes to the store at args[1], says so
// on standard output and then waits, without closing the store, to be killed:
//   keys PATH N        writes N keys and a text, then says "written"
var store = new SqlitePreferences(args[1], new ConsoleLog(verbose: false));
int Number(int index) => int.Parse(args[index], CultureInfo.InvariantCulture);
switch (args[0])
{
    case "keys":
        for (int i = 0; i < Number(2); i++)
        {
            store.SetInt("key" + i, i * 7);
        }

        store.SetString("last", "写完了");
        Say("written");
        break;
}

Thread.Sleep(Timeout.Infinite);

static void Say(string line)
{
    Console.WriteLine(line);
    Console.Out.Flush();
}

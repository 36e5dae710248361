using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Services;
using Sprout.Game;
using Sprout.Game.main;
using Sprout.Game.title;
using Sprout.StoreWriter;

// A process for the store's durability tests to kill. Each mode writes to the store at args[1], says so
// on standard output and then waits, without closing the store, to be killed:
//   keys PATH N        writes N keys and a text, then says "written"
//   delete PATH K      deletes the save through the title's rule
//   round-end PATH K   ends the round of the child in the store through the main screen
// A rule stops at its K-th write, before it, and says "stopped"; with K = 0 it runs to its end and says
// "done" and how many writes it made.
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
    case "delete":
        var deletion = new StopAtWrite(store);
        MainCG.preferences = deletion;
        deletion.Arm(Number(2));
        MainCG.delectSave();
        Say("done " + deletion.Writes);
        break;
    case "round-end":
        var roundEnd = new StopAtWrite(store);
        var services = HeadlessHost.DefaultServices(ContentPaths.Locate(), GameSetup.Behaviours(), GameSetup.Texts, roundEnd, new MemoryLog());
        var engine = new GameEngine(services);
        GameSetup.Install(engine);
        var host = new HeadlessHost(engine);
        host.LoadScene(MainCG.SCENE_NAME);
        host.LoadScene(MainCover.SCENE_NAME);
        MainCover.do_get_value[0] = 3;
        MainCover.share().makeEndGet();
        roundEnd.Arm(Number(2));
        host.Click("ui_end_get/btn_ok");
        Say("done " + roundEnd.Writes);
        break;
}

Thread.Sleep(Timeout.Infinite);

static void Say(string line)
{
    Console.WriteLine(line);
    Console.Out.Flush();
}

using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.find;
using Sprout.Game.main;

namespace Sprout.Soak;

/// <summary>A press the soak makes next: a node or a bare point of the canvas (<see cref="Node"/> null).</summary>
public readonly record struct SoakMove(Vector2 Point, Node? Node);

/// <summary>
/// What the soak presses next, as a player chooses it: at random among what a player could press
/// (shown, enabled, not covered), with a few leanings where chance alone would wander for hours. In
/// the picture game it mostly finds a difference, otherwise mostly touches the picture where there is none,
/// and now and then lets the clock run out; on the main screen it now and then takes the round's next
/// step; in the plan editor it mostly picks options into the slots and confirms, and after a refused
/// schedule it takes a pick out and turns to the hobbies, which ease stress; it watches most adverts
/// to their end. The testers' shortcuts are left alone but for one jump to a late round a life.
/// </summary>
public sealed class SoakPlayer
{
    /// <summary>The pause between two presses, at random within this range, in seconds.</summary>
    private const double ShortestPause = 0.15;

    private const double LongestPause = 0.6;

    /// <summary>In a running picture game a player looks for a while before each touch.</summary>
    private const double ShortestLook = 0.6;

    private const double LongestLook = 2.4;

    /// <summary>The share of touches in the picture game that go to an open difference's centre.</summary>
    private const double FindShare = 0.7;

    /// <summary>
    /// The share that go to the picture where there is no difference: a player's misses. The few
    /// touches left go to the game's buttons (pause, help, hint), which a player searching the picture
    /// seldom presses; pressed more often, the pause panel's restart would take much of the game's time.
    /// </summary>
    private const double MissShare = 0.25;

    /// <summary>
    /// The share of picture games in which the player finds nothing more, so the clock runs out and the
    /// lose panel's choices (diamonds, a video, give up) are met; with every game found it never would be.
    /// </summary>
    private const double ClockLossShare = 0.12;

    /// <summary>
    /// The share of presses on the main screen that go to its play button, the round's next step, while
    /// it can be pressed; without it a life would wander among the main screen's panels for hours.
    /// </summary>
    private const double NextStepShare = 0.25;

    /// <summary>
    /// The share of presses in the plan editor that build the schedule: an option, or the start button
    /// once six are picked. The rest go anywhere in the editor (a slot given back, the tabs, clear,
    /// close), as a player changes a pick; among all of them six picks in a row would almost never be made.
    /// </summary>
    private const double PlanShare = 0.85;

    /// <summary>The share of option presses that go to the option already selected, which adds it to the schedule.</summary>
    private const double AddAgainShare = 0.5;

    /// <summary>The share of adverts closed before their countdown ends: a rewarded video then pays nothing.</summary>
    private const double SkipAdvertShare = 0.2;

    /// <summary>
    /// The real rounds a life plays before the testers' jump to a late round may be pressed, once; an
    /// hour of real rounds reaches no ending without it, and pressed again near the end it would send
    /// the life back. It lies well before the late round, so the jump goes forward.
    /// </summary>
    public const int RealRoundsBeforeJump = 30;

    /// <summary>The testers' one-round shortcut: a round on without its picture game or schedule. Never pressed.</summary>
    private const string RoundShortcut = "btn_debug";

    private const string LateRoundButton = "btn_debug2";

    /// <summary>The main screen's button for the round's next step: the picture game, then the schedule.</summary>
    private const string NextStepButton = "btn_play";

    private const string PlanOptionTag = "btn_plan";

    private static readonly string[] PlanSlots = [.. Enumerable.Range(0, 6).Select(k => "btn_down_plan" + k.ToString(CultureInfo.InvariantCulture))];

    private readonly Random random;
    private ZarovevOzid? game;
    private bool findingInThisGame;
    private Node? advert;
    private bool watchingAdvert;
    private bool warned;
    private bool turnToHobbies;

    public SoakPlayer(Random random) => this.random = random;

    /// <summary>Clicks on a difference of the picture game.</summary>
    public long Finds { get; private set; }

    /// <summary>Touches on the picture where there is no difference: a player's misses.</summary>
    public long Misses { get; private set; }

    /// <summary>Picture games in which the player stopped finding, to meet the clock.</summary>
    public int GamesLeftToTheClock { get; private set; }

    /// <summary>Full schedules the game refused for the stress they would bring.</summary>
    public int SchedulesRefused { get; private set; }

    /// <summary>The pause before the next press: longer while a player looks over a running picture game.</summary>
    public double Pause(GameEngine engine)
    {
        var (shortest, longest) = IsPictureGame(engine) && ZarovevOzid.instance is { } running && IsRunning(running)
            ? (ShortestLook, LongestLook) : (ShortestPause, LongestPause);
        return shortest + (random.NextDouble() * (longest - shortest));
    }

    /// <summary>
    /// The next press, or null while the player waits (an advert watched to its end).
    /// <paramref name="mayJump"/> says whether the testers' jump to a late round may be pressed now.
    /// </summary>
    public SoakMove? Choose(GameEngine engine, bool mayJump)
    {
        // What was seen of the last game and advert is let go with them, so the run holds no old scene.
        game = ZarovevOzid.instance == null ? null : game;
        var shown = AdvertShown(engine);
        advert = shown == null ? null : advert;
        if (shown != null && WaitsFor(shown))
        {
            return null;
        }

        var leaning = IsPictureGame(engine) ? InPictureGame(engine)
            : engine.Scenes.ActiveName == MainCover.SCENE_NAME && engine.Scenes.Active is { } main ? OnMainScreen(engine, main.Root)
            : null;
        if (leaning != null)
        {
            return leaning;
        }

        var pressable = new List<SoakMove>();
        foreach (var root in engine.InputRoots())
        {
            Add(pressable, engine, root.SelfAndDescendants().Where(n =>
                (n.TryGet<Button>() is { Interactable: true } && n.Name != RoundShortcut && (mayJump || n.Name != LateRoundButton))
                || n.TryGet<InputField>() != null));
        }

        return pressable.Count > 0 ? pressable[random.Next(pressable.Count)]
            : new SoakMove(new Vector2((float)random.NextDouble() * Engine.Core.Canvas.Width, (float)random.NextDouble() * Engine.Core.Canvas.Height), null);
    }

    // The pause panel's restart opens the same picture game under its second name.
    private static bool IsPictureGame(GameEngine engine) => engine.Scenes.ActiveName is ZarovevOzid.SCENE_NAME or ZarovevOzid.RESTART_SCENE;

    /// <summary>Whether the picture game's clock is running: some difference open, and neither the lose panel nor the summary up.</summary>
    private static bool IsRunning(ZarovevOzid running) =>
        ZarovevOzid.press_list.Any(spot => !spot.is_press) && !Shown(running.Node, "ui_lose") && !Shown(running.Node, "ui_end");

    private static bool Shown(Node root, string path) => root.TryFind(path) is { ActiveInHierarchy: true };

    /// <summary>The demo advert over the game, if one is up.</summary>
    private static Node? AdvertShown(GameEngine engine) => engine.Overlay.Root.Children.FirstOrDefault(n => n.Name == "ads_overlay" && n.ActiveInHierarchy);

    /// <summary>Whether the player sits the advert out: most do, to the end of its countdown.</summary>
    private bool WaitsFor(Node shown)
    {
        if (!ReferenceEquals(shown, advert))
        {
            advert = shown;
            watchingAdvert = random.NextDouble() >= SkipAdvertShare;
        }

        return watchingAdvert && int.TryParse(shown.TryFind("txt_countdown")?.TryGet<Text>()?.Value, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    private SoakMove? InPictureGame(GameEngine engine)
    {
        if (ZarovevOzid.instance is not { } running || !IsRunning(running))
        {
            return null;
        }

        if (!ReferenceEquals(running, game))
        {
            game = running;
            findingInThisGame = random.NextDouble() >= ClockLossShare;
            GamesLeftToTheClock += findingInThisGame ? 0 : 1;
        }

        double roll = random.NextDouble();
        if (roll < FindShare && findingInThisGame)
        {
            var open = new List<SoakMove>();
            Add(open, engine, ZarovevOzid.press_list.Where(spot => !spot.is_press).Select(spot => spot.Node));
            Finds += open.Count > 0 ? 1 : 0;
            return Pick(open);
        }

        if (roll < FindShare + MissShare && running.Node.TryFind("img_map_find") is { ActiveInHierarchy: true } picture)
        {
            var area = picture.CanvasRect();
            var point = new Vector2(area.X + ((float)random.NextDouble() * area.Width), area.Y + ((float)random.NextDouble() * area.Height));
            // The bare picture only: a touch on a difference is a find, and a game left to the clock finds nothing.
            if (engine.Input.HitTest(point) == picture)
            {
                Misses++;
                return new SoakMove(point, null);
            }
        }

        return null;
    }

    private SoakMove? OnMainScreen(GameEngine engine, Node root)
    {
        if (root.TryFind("ui_ya_info") is { ActiveInHierarchy: true })
        {
            // The warning's own buttons are all a player can press now; what they learn is kept for the editor.
            if (!warned)
            {
                warned = turnToHobbies = true;
                SchedulesRefused++;
            }

            return null;
        }

        if (root.TryFind("ui_plan") is not { ActiveInHierarchy: true } editor)
        {
            turnToHobbies = warned = false;
            return random.NextDouble() < NextStepShare ? Pick(Reachable(engine, root.SelfAndDescendants().Where(n => n.Name == NextStepButton))) : null;
        }

        return InPlanEditor(engine, editor);
    }

    /// <summary>
    /// Builds the schedule: after a refusal a pick is given back and the hobby tab opened; then the
    /// option selected is added, or another selected, and a full schedule is started.
    /// </summary>
    private SoakMove? InPlanEditor(GameEngine engine, Node editor)
    {
        if (random.NextDouble() >= PlanShare)
        {
            return null;
        }

        var filled = Reachable(engine, PlanSlots.Select(editor.TryFind).OfType<Node>().Where(n => n.Get<Button>().Interactable));
        if (warned && filled.Count > 0)
        {
            warned = false;
            return Pick(filled);
        }

        if (turnToHobbies && editor.TryFind("btn_top1") is { } hobbies && hobbies.Get<Button>().Interactable && Reachable(engine, [hobbies]) is [var tab])
        {
            turnToHobbies = false;
            return tab;
        }

        if (filled.Count == PlanSlots.Length)
        {
            return Pick(Reachable(engine, [editor.Find("btn_start_plan")]));
        }

        var options = editor.SelfAndDescendants().Where(n => n.Tag == PlanOptionTag).ToList();
        var selected = Reachable(engine, options.Where(n => Shown(n, "img_press")));
        return random.NextDouble() < AddAgainShare && selected.Count > 0 ? Pick(selected) : Pick(Reachable(engine, options));
    }

    private SoakMove? Pick(List<SoakMove> moves) => moves.Count > 0 ? moves[random.Next(moves.Count)] : null;

    private static List<SoakMove> Reachable(GameEngine engine, IEnumerable<Node> nodes)
    {
        var moves = new List<SoakMove>();
        Add(moves, engine, nodes);
        return moves;
    }

    /// <summary>Adds the nodes a touch at their centre would reach, with that centre.</summary>
    private static void Add(List<SoakMove> into, GameEngine engine, IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (engine.Input.Aim(node) is { Reaches: true } tap)
            {
                into.Add(new SoakMove(tap.Point, node));
            }
        }
    }
}

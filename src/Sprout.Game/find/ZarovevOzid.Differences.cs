using System.Globalization;
using System.Numerics;
using Sprout.Engine.Animation;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;
using Sprout.Game.main;
using Sprout.Game.records;
using Sprout.Game.widgets;

namespace Sprout.Game.find;

/// <summary>
/// The differences: which are played and in which order, the hotspots laid over the picture (each with a
/// twin over the original copy, so a touch on either copy finds it), the groups of four the names list
/// shows, and what a find and a miss do.
/// </summary>
public partial class ZarovevOzid
{
    private const string HotspotTemplate = "Pre/img_find_press";
    private const string DebugTemplate = "Pre/img_debug";
    private const string WrongTemplate = "Pre/img_wrong";
    private const string RewardTemplate = "Pre/up_text";
    private const string BubbleTemplate = "Pre/img_bubble";
    private const string PriceTemplate = "Pre/txt_cost";

    /// <summary>What a find says when its spend has paid for that difference already.</summary>
    public const string PAID_ALREADY = "已领过";

    /// <summary>
    /// How long a miss's red mark, a reward's rising text and the bubble over a later difference stay, in
    /// seconds of game time.
    /// </summary>
    private const float WRONG_SECONDS = 0.5f;

    private const float REWARD_SECONDS = 1.0f;

    private const float BUBBLE_SECONDS = 1.2f;

    /// <summary>The difference table of this game's picture.</summary>
    public static DataTable? find_data;

    /// <summary>The difference numbers of the table, in the order they are played.</summary>
    public static List<int> different_list = new();

    /// <summary>The hotspots of this game; hotspot i plays difference different_list[i].</summary>
    public static List<ImgFindPress> press_list = new();

    /// <summary>The debug markers, marker i beside hotspot i.</summary>
    public static List<ImgDebug> debug_list = new();

    /// <summary>What the latest spend of stamina plays and has paid; a restart plays it again.</summary>
    private static SpentGame? spent_game;

    /// <summary>Differences found; set back to 0 by the last find.</summary>
    private int different_num;

    /// <summary>The open group: hotspots 4 × find_step to 4 × find_step + 3.</summary>
    private int find_step;

    /// <summary>What this game has paid, by reward kind.</summary>
    private readonly int[] find_get_value = new int[GkColumns.RewardKinds];

    private static DataTable Differences => find_data ?? throw new InvalidOperationException("the picture's table is not loaded");

    /// <summary>
    /// The differences chosen for this game and their hotspots, the picture showing those differences
    /// alone, and the first group.
    /// </summary>
    public void initGame()
    {
        press_list.Clear();
        debug_list.Clear();
        getDifferent();
        var picture = img_map_find.Node;
        var inPlay = new List<DifferenceRect>();
        for (int i = 0; i < game_cha_num; i++)
        {
            int row = different_list[i] - 1;
            var table = Differences;
            var rect = new DifferenceRect(
                table.Int(FindColumns.X, row), table.Int(FindColumns.Y, row), table.Int(FindColumns.Width, row), table.Int(FindColumns.Height, row));
            inPlay.Add(rect);
            var place = new Vector2(rect.X, -rect.Y);

            var marker = Engine.Templates.Instantiate(DebugTemplate, picture, place);
            marker.Name += Decimal(i);
            var debug = marker.Get<ImgDebug>();
            debug.initDebug(rect.Width, rect.Height);
            marker.SetActive(false);
            debug_list.Add(debug);

            var spot = Engine.Templates.Instantiate(HotspotTemplate, picture, place);
            spot.Name += Decimal(i);
            var press = spot.Get<ImgFindPress>();
            press.initPress(i, rect.Width, rect.Height);
            press.str_press = table.Text(FindColumns.Name, row);
            spot.SetActive(false);
            press_list.Add(press);
        }

        var shown = PlayedPicture.SpriteOf(img_find_index);
        Engine.Sprites.Compose(shown, SpriteNames.FindPicture(img_find_index), PlayedPicture.Patches(inPlay));
        img_map_find.Sprite = shown;
        refrushUI();
        refrushPress();
    }

    /// <summary>
    /// Every difference of the table, in the table's order in the first game and shuffled in every later
    /// one; a restart plays the order its spend drew again.
    /// </summary>
    public void getDifferent()
    {
        different_list.Clear();
        if (spent_game != null)
        {
            different_list.AddRange(spent_game.Order);
            return;
        }

        for (int row = 0; row < FindColumns.ReadRows; row++)
        {
            different_list.Add(Differences.Int(FindColumns.Number, row));
        }

        // The teaching of the first game shows its fourth difference, so that game keeps the table's order.
        if (MainCover.first_in_find != 0)
        {
            different_list = RandomSortList(different_list);
        }

        spent_game = new SpentGame(img_find_index, different_list);
    }

    /// <summary>A shuffled copy of a list, from a generator seeded by the clock.</summary>
    public List<T> RandomSortList<T>(List<T> ListT) => FindRules.Shuffle(ListT, Engine.Random.CreateClockSeeded());

    /// <summary>Opens the current group: its hotspots and markers are shown and its names fill the list.</summary>
    public void refrushPress()
    {
        foreach (var name in img_item)
        {
            name.SetActive(false);
        }

        int open = FindRules.GroupSize(game_cha_num, find_step);
        for (int slot = 0; slot < open; slot++)
        {
            int h = (FindRules.GROUP * find_step) + slot;
            press_list[h].Open(slot);
            debug_list[h].Node.SetActive(true);
            img_item[slot].SetActive(true);
            img_item_find[slot].SetActive(false);
            txt_item[slot].Value = press_list[h].str_press;
        }

        foreach (var press in press_list)
        {
            Engine.Log.Info("name_index111 = " + press.name_index);
        }
    }

    /// <summary>
    /// A difference has been found, by a touch or by the teaching: it is ticked in the list, counted and
    /// paid. Where it lies plays no part: the reward's text rises from the finger.
    /// </summary>
    public void dealDifferent(int index)
    {
        for (int p = 0; p < press_list.Count; p++)
        {
            var press = press_list[p];
            Engine.Log.Info("name_index = " + press.name_index);
            if (press.press_index == index)
            {
                debug_list[p].Node.SetActive(false);
                deal_item_name(press.name_index);
            }
        }

        pressOK(index);
    }

    public void deal_item_name(int index)
    {
        Engine.Log.Info("deal_item_name = " + index);
        img_item_find[index].SetActive(true);
    }

    /// <summary>
    /// Counts the find of hotspot <paramref name="index"/>: the next group opens after each fourth, the
    /// last starts the short delay before the summary, and the hint may be used again once no mark of
    /// it is left to see. Then the find pays one reward, drawn among the kinds the round pays, into the
    /// child and the store, and says so where the finger was; a difference its spend has paid already
    /// (found again after a restart) pays nothing and says that instead.
    /// </summary>
    public void pressOK(int index)
    {
        GameSound.Play(as_ok);
        different_num += 1;
        if (different_num >= game_cha_num)
        {
            different_num = 0;
            map_success = true;
            counter_success.Restart();
        }
        else if (different_num % FindRules.GROUP == 0)
        {
            find_step += 1;
            refrushPress();
        }

        if (!press_list.Any(press => press.ShowsHint))
        {
            in_tishi_state = 0;
            tishi_count = 0;
        }

        if (!SpentOn.Pays(different_list[index]))
        {
            RiseAtFinger(PAID_ALREADY);
        }
        else if (FindRules.DrawReward(FindRules.RoundRewards(MainCover.gk_data, MainCover.total_round), Engine.Random.Shared) is { } reward)
        {
            find_get_value[reward.Kind] += reward.Amount;
            SaveBatch.Together(() => { FindPayout.Pay(reward); LifeRecords.CountFind(SecondsToFind); });
            RiseAtFinger(getValueString(reward.Kind) + "+" + Decimal(reward.Amount));
        }
        else
        {
            Engine.Log.Error($"{GkColumns.File}: round {MainCover.total_round} names no reward above 0, so a find pays nothing");
        }

        refrushValue();
        refrushSkill();
    }

    /// <summary>
    /// A touch that finds nothing: a red mark where it landed, and 15 seconds off the clock. A touch on
    /// a difference of a later group is no miss, since it does differ: the player is told to find the
    /// listed ones first, and it costs nothing.
    /// </summary>
    public void pressFail()
    {
        var touched = Zoom.OnPicture(Engine.Input.PointerPosition) ?? Engine.Input.PointerPosition;
        if (press_list.Any(press => !press.Node.ActiveSelf && press.Covers(touched)))
        {
            var bubble = Engine.Templates.Instantiate(BubbleTemplate, other_layer, UnderTheFinger());
            KeepWithin(bubble, CanvasBounds);
            Engine.Templates.Destroy(bubble, BUBBLE_SECONDS);
            return;
        }

        GameSound.Play(as_error);
        LifeRecords.CountMiss();
        var (layer, place) = MarkPlace();
        addWrong(layer, place);
        int before = Math.Max(0, game_time);
        game_time = FindRules.AfterMiss(game_time);
        ShowPrice(before - game_time);
    }

    /// <summary>A miss tells its price: the clock shakes and flashes red as the seconds it took fly to it from the finger.</summary>
    private void ShowPrice(int seconds)
    {
        clock.Get<Shake>().Play();
        img_clock_flash.Get<Flash>().Play();
        if (seconds <= 0)
        {
            return;
        }

        var atClock = other_layer.ChildPositionAt(clock.CanvasRect().Center);
        var price = Engine.Templates.Instantiate(PriceTemplate, other_layer, atClock);
        price.Get<Text>().Value = "−" + Decimal(seconds);
        var glide = price.Get<Glide>();
        glide.From = UnderTheFinger() - atClock;
        glide.Play();
        Engine.Templates.Destroy(price, glide.Seconds);
    }

    /// <summary>A miss's red mark at a place of a layer: on the picture, where it zooms with it, or over it.</summary>
    public void addWrong(Node layer, Vector2 pos)
    {
        var mark = Engine.Templates.Instantiate(WrongTemplate, layer, pos);
        Engine.Templates.Destroy(mark, WRONG_SECONDS);
    }

    public string getValueString(int index) => FindRules.KindName(index);

    /// <summary>
    /// A text that rises from the finger for a second, read whole. On the picture it moves with the
    /// picture, but is born at its usual size whatever the zoom, and within the copy it rose from.
    /// </summary>
    private void RiseAtFinger(string said)
    {
        var (layer, place) = MarkPlace();
        var text = Engine.Templates.Instantiate(RewardTemplate, layer, place);
        if (layer == other_layer)
        {
            KeepWithin(text, CanvasBounds);
        }
        else
        {
            text.LocalScale = new Vector2(1 / Zoom.Lens.Zoom);
            KeepInView(text);
        }

        text.Get<UpText>().initText(said);
        Engine.Templates.Destroy(text, REWARD_SECONDS);
    }

    /// <summary>Moves a node on the picture sideways as far as it takes to show it whole across the frame of its copy.</summary>
    private void KeepInView(Node node)
    {
        var lens = Zoom.Lens;
        var rect = node.CanvasRect();
        int frame = lens.FrameAt(rect.Center);
        if (frame < 0)
        {
            KeepWithin(node, img_map_find.Node.CanvasRect());
            return;
        }

        var bounds = lens.FrameOnCanvas(frame);
        var centre = lens.Through(frame, rect.Center);
        float halfWidth = rect.Width * lens.Zoom / 2;
        float shift = Math.Max(0, bounds.X - (centre.X - halfWidth)) - Math.Max(0, centre.X + halfWidth - bounds.Right);
        node.LocalPosition += new Vector2(shift / lens.Zoom, 0);
    }

    /// <summary>
    /// Where a mark of the finger goes: on the picture, at the point under the finger as the picture lies
    /// at rest, so that it zooms and pans with the picture; over it when the finger is off the picture.
    /// </summary>
    private (Node Layer, Vector2 Place) MarkPlace()
    {
        var picture = img_map_find.Node;
        return Zoom.OnPicture(Engine.Input.PointerPosition) is { } resting
            ? (picture, picture.ChildPositionAt(resting))
            : (other_layer, UnderTheFinger());
    }

    private static SpentGame SpentOn => spent_game ?? throw new InvalidOperationException("no differences are drawn");

    /// <summary>Where the finger is, as a place on the layer of marks and rising texts.</summary>
    private Vector2 UnderTheFinger() => other_layer.ChildPositionAt(Engine.Input.PointerPosition);

    private static readonly RectF CanvasBounds = new(0, 0, Canvas.Width, Canvas.Height);

    /// <summary>Moves a node sideways as far as it takes to keep it whole within bounds: a reward found at the edge is read in full.</summary>
    private static void KeepWithin(Node node, RectF bounds)
    {
        var rect = node.CanvasRect();
        node.LocalPosition += new Vector2(Math.Max(0, bounds.X - rect.X) - Math.Max(0, rect.Right - bounds.Right), 0);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.economy;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>What a careful player does on the main screen between the steps of a round: claims, courses, hobbies, the shop.</summary>
public sealed partial class Life
{
    private const string ExpectView = "ui_expect/view";
    private const string ExpectList = "ui_expect/view/ui_expect_content/btn_expect";
    private const string CatalogueView = "ui_learn/view";
    private const string CourseList = "ui_learn/view/ui_learn_content/btn_learn";
    private const string HobbyList = "ui_learn/view/ui_learn_content/btn_joy";
    private const string RequestsLeft = "ui_learn/txt_info";

    /// <summary>The courses bought, by their rows.</summary>
    public HashSet<int> CoursesBought { get; } = new();

    /// <summary>The hobbies asked for, and those granted, by their rows.</summary>
    public int HobbiesAskedFor { get; private set; }

    public HashSet<int> HobbiesGranted { get; } = new();

    public int ExpectationsClaimed { get; private set; }

    public int ShopPurchases { get; private set; }

    /// <summary>Claims every expectation met: its claim button appears on the main screen's list once its target is reached.</summary>
    public void ClaimExpectations()
    {
        for (var d = Calm(); !TipLeadsOn(d) && ExpectationEntries(d).FirstOrDefault(e => d.Shown(e + "/btn_get")) is { } entry; d = Calm())
        {
            var before = AttributesShown(d);
            d = ScrollIntoView(d, ExpectView, entry + "/btn_get");
            var name = d.Text(entry + "/txt_name");
            var claimed = player.ClickThen(entry + "/btn_get", next => next.Shown("ui_expect_get"), $"the reward of {name}");
            Assert.Equal(name, claimed.Text("ui_expect_get/txt_name"));
            int row = Enumerable.Range(0, tables.Expectations.RowCount).First(r => tables.Expectations.Text(ExpectColumns.Name, r) == name);
            var rewards = Enumerable.Range(0, Attributes.Count).Select(i => Math.Max(0, tables.Expectations.Int(ExpectColumns.Rewards + i, row)));
            Assert.Equal(before.Zip(rewards, (value, reward) => value + reward), AttributesShown(claimed));
            if (ExpectationsClaimed++ == 0)
            {
                AssertDrawn(player.Shot("expectation-claimed"), claimed, "ui_expect_get");
            }
        }
    }

    /// <summary>
    /// Visits the catalogue when there is something to do there: buys every course on offer that the
    /// gold covers, cheapest first (what is on offer and affordable is worked out from the shipped
    /// prices and unlock rounds), then, once hobbies have been introduced, asks for one. With
    /// <paramref name="stopAfterFirstCourse"/> the visit stops at the first course bought, its dialog
    /// still open, and returns its row and that screen; otherwise it returns null.
    /// </summary>
    public (int Row, Dump Screen)? VisitCatalogue(bool askWithVideo, bool stopAfterFirstCourse)
    {
        var d = Calm();
        bool courses = CoursesOnOffer().Any(row => tables.Courses.Int(LearnColumns.Price, row) <= Gold(d));
        bool hobbies = Round >= RoundRules.HobbiesFromRound;
        if (TipLeadsOn(d) || !(courses || hobbies))
        {
            return null;
        }

        OpenCatalogue();
        if (courses && BuyCourses(stopAfterFirstCourse) is { } bought)
        {
            return bought;
        }

        if (hobbies)
        {
            AskForHobby(askWithVideo);
        }

        CloseCatalogue();
        return null;
    }

    /// <summary>Buys from the catalogue's course tab what the gold covers; with <paramref name="stopAfterFirst"/>, the first only.</summary>
    private (int Row, Dump Screen)? BuyCourses(bool stopAfterFirst)
    {
        for (var d = player.Look(); ; d = player.Look())
        {
            var offered = CatalogueEntries(d, CourseList)
                .Select(e => (Entry: e, Row: tables.CourseNamed(d.Text(e + "/txt_name")), Price: Player.Number(d.Text(e + "/btn_get/txt"))))
                .Where(e => e.Price <= Gold(d))
                .OrderBy(e => e.Price)
                .ToList();
            if (offered.Count == 0)
            {
                return null;
            }

            var (entry, row, price) = offered[0];
            Assert.Equal(tables.Courses.Int(LearnColumns.Price, row), price);
            int gold = Gold(d);
            ScrollIntoView(d, CatalogueView, entry + "/btn_get");
            var bought = player.ClickThen(entry + "/btn_get", next => next.Shown("ui_get_learn"), $"course {row} bought");
            Assert.Equal(gold - price, Gold(bought));
            if (CoursesBought.Count == 0)
            {
                AssertDrawn(player.Shot("course-bought"), bought, "ui_get_learn/img_info");
            }

            CoursesBought.Add(row);
            if (stopAfterFirst)
            {
                return (row, bought);
            }

            player.ClickThen("ui_get_learn/btn_ok", next => !next.Shown("ui_get_learn"), "the course's dialog closed");
        }
    }

    /// <summary>The courses the shipped table offers by this round that have not been bought, birth course aside.</summary>
    private IEnumerable<int> CoursesOnOffer() =>
        Enumerable.Range(0, tables.Courses.RowCount)
            .Where(row => row != LearnState.BirthCourse && !CoursesBought.Contains(row)
                          && RoundRules.IsDue(tables.Courses.Int(LearnColumns.OfferRound, row), Round));

    /// <summary>
    /// On the catalogue's hobby tab the child asks for the first hobby its charm allows, plainly or with
    /// a video, while it has requests left; either way one request is spent, and the hobby is granted
    /// or the notice says no.
    /// </summary>
    private void AskForHobby(bool withVideo)
    {
        var d = player.ClickThen("ui_learn/btn_top1", next => next.Shown(RequestsLeft), "the hobby tab");
        int left = RequestsShown(d);
        var entry = CatalogueEntries(d, HobbyList).FirstOrDefault(e => d.Interactable(e + "/btn_get"));
        if (left == 0 || entry == null)
        {
            return;
        }

        d = ScrollIntoView(d, CatalogueView, entry + "/btn_get");
        int row = tables.HobbyNamed(d.Text(entry + "/txt_name"));
        var asking = player.ClickThen(entry + "/btn_get", next => next.Shown("ui_want_joy"), "the request dialog");
        if (HobbiesAskedFor++ == 0)
        {
            AssertDrawn(player.Shot("hobby-request"), asking, "ui_want_joy/img_info");
        }

        Func<Dump, bool> answered = next => next.Shown("ui_get_learn") || (next.Shown("ui_ts_info") && !next.Shown("ui_want_joy"));
        var answer = withVideo ? WatchVideo("ui_want_joy/btn_video", answered) : player.ClickThen("ui_want_joy/btn_want", answered, "the answer to the request");
        if (answer.Shown("ui_get_learn"))
        {
            HobbiesGranted.Add(row);
            d = player.ClickThen("ui_get_learn/btn_ok", next => !next.Shown("ui_get_learn"), "the hobby's dialog closed");
        }
        else
        {
            Assert.Equal("索取失败", answer.Text("ui_ts_info/txt"));
            d = player.ClickThen("ui_ts_info/btn_close", next => !next.Shown("ui_ts_info"), "the refusal closed");
        }

        Assert.Equal(left - 1, RequestsShown(d));
    }

    private static int RequestsShown(Dump d) => Player.Number(d.Text(RequestsLeft).Split(':')[1].Trim());

    /// <summary>
    /// Buys the first shop item the money covers, once the shop is open: its price paid, its notice
    /// read, its button gone for the rest of the round. With <paramref name="keepOpen"/> the shop stays
    /// open after it. Returns the item and the screen after it, or null when nothing was bought.
    /// </summary>
    public (int Item, Dump Screen)? Shop(bool keepOpen)
    {
        var d = Calm();
        if (Round < RoundRules.ShopFromRound || TipLeadsOn(d))
        {
            return null;
        }

        d = player.ClickThen("menu/btn_shop", next => next.Shown("ui_shop"), "the shop");
        if (!shopSeen)
        {
            shopSeen = true;
            player.Shot("shop");
        }

        (int Item, Dump Screen)? sold = null;
        for (int item = 0; item < ShopItems.All.Count && sold == null; item++)
        {
            var goods = ShopItems.All[item];
            var button = $"ui_shop/btn_buy{item.ToString(CultureInfo.InvariantCulture)}";
            int balance = goods.Currency == Currency.Gold ? Gold(d) : Diamonds(d);
            if (!d.Shown(button) || Player.Number(d.Text(button + "/txt_price")) > balance)
            {
                continue;
            }

            var notice = player.ClickThen(button, next => next.Shown("ui_ts_info"), "the shop's notice");
            Assert.Equal(goods.Notice, notice.Text("ui_ts_info/txt"));
            var after = player.ClickThen("ui_ts_info/btn_close", next => !next.Shown("ui_ts_info"), "the notice closed");
            Assert.False(after.Shown(button), "an item is sold once a round");
            Assert.True(after.Shown($"ui_shop/item{item.ToString(CultureInfo.InvariantCulture)}/txt_sold"));
            Assert.Equal(balance - goods.Price, goods.Currency == Currency.Gold ? Gold(after) : Diamonds(after));
            ShopPurchases++;
            sold = (item, after);
        }

        if (sold == null || !keepOpen)
        {
            player.ClickThen("ui_shop/btn_close", next => !next.Shown("ui_shop"), "the shop closed");
        }

        return sold;
    }

    private bool shopSeen;

    private void OpenCatalogue()
    {
        player.ClickThen("menu/btn_learn", next => next.Shown("ui_learn"), "the catalogue");
        Calm();
        if (!catalogueSeen)
        {
            catalogueSeen = true;
            player.Shot("catalogue");
        }
    }

    private bool catalogueSeen;

    private void CloseCatalogue() => player.ClickThen("ui_learn/btn_ok", next => !next.Shown("ui_learn"), "the catalogue closed");

    private static IEnumerable<string> CatalogueEntries(Dump d, string list) =>
        Enumerable.Range(0, 100).Select(k => list + k.ToString(CultureInfo.InvariantCulture)).TakeWhile(e => d.TryNode(e) != null);

    /// <summary>The entries of the main screen's list of active expectations.</summary>
    private static IEnumerable<string> ExpectationEntries(Dump d) =>
        Enumerable.Range(0, 100).Select(k => ExpectList + k.ToString(CultureInfo.InvariantCulture)).TakeWhile(e => d.TryNode(e) != null);

    private static int[] AttributesShown(Dump d) => Enumerable.Range(0, Attributes.Count).Select(i => Attribute(d, i)).ToArray();
}

/*
 * Compares the sums the plan editor shows for a schedule with what playing that schedule does to
 * the attributes and the stress. One test fills fifty random schedules through the editor's own
 * buttons, reads the sums, starts the playback and compares the two; the other holds an empty and
 * a two-course schedule to fixed numbers. Both read the badges through ShownSums, which turns them
 * back into pairs of attribute index and signed change.
 */
using Sprout.Engine.Services;
using Sprout.Game.foundation;
using Sprout.Game.Tests.schedule;

namespace Sprout.Game.Tests.forecast;

/// <summary>The plan editor's sums against what the playback then does, on the schedule fixture's courses and hobbies.</summary>
[Collection(nameof(GameState))]
public sealed class PlanSumsTests
{
    private const string Sums = Schedule.Editor + "/plan_sums";

    /// <summary>The fixture's six courses, then its two hobbies, granted.</summary>
    private const int Options = 8;

    [Fact]
    public void For_random_full_schedules_the_sums_are_what_the_playback_applies_and_a_refusal_is_foretold()
    {
        // The fixed seed gives the same fifty schedules on every run, so the counts checked at the
        // end do not vary by chance.
        var random = new SeededRandom(23);
        int refused = 0, clamped = 0;
        for (int run = 0; run < 50; run++)
        {
            // Stress from calm to the edge of the limit, so that some schedules are refused and some drive stress down to 0.
            int stress = random.Range(0, 10) < 3 ? random.Range(0, 40) : random.Range(480, 500);
            using var round = new Schedule(("total_ya_value", stress), ("is_joy_show", 1), ("joy_state0", 2), ("joy_state1", 2));
            round.Open();
            int tab = 0;
            var plan = new List<int>();
            for (int slot = 0; slot < 6; slot++)
            {
                // Options 0-5 are courses on tab 0, and 6-7 are hobbies on tab 1.
                int option = random.Range(0, Options);
                int wanted = option < 6 ? 0 : 1;
                if (wanted != tab)
                {
                    round.Game.Host.Click($"{Schedule.Editor}/btn_top{wanted}");
                    tab = wanted;
                }

                // The remainder is the place within the tab: option 7 is the second hobby, place
                // 1.
                round.Add(option % 6);
                plan.Add(option);
            }

            // Sums, verdict and attributes are taken before the start, because the playback
            // changes the values they are compared with.
            var shown = ShownSums(round);
            string verdict = round.Game.Host.TextOf(Sums + "/stress/txt");
            int[] before = round.Attributes();
            round.Start();
            string because = $"run {run}: stress {stress}, options {string.Join(' ', plan)}";
            if (round.Game.Host.Shown("ui_ya_info"))
            {
                // A refused schedule applies nothing, so only the foretold refusal can be checked.
                refused++;
                Assert.True(verdict == "压力会超出上限", because);
                continue;
            }

            round.Game.Host.Step(12);
            Assert.True(round.Game.Host.Shown("ui_end_get"), because);
            // Attributes come in index order with stress last, and unchanged ones are dropped. The
            // comparison is by sequence, so the badges must keep this order too.
            var applied = round.Attributes().Select((value, i) => (Index: i, Change: value - before[i]))
                .Append((Index: Attributes.Stress, Change: round.Stress() - stress)).Where(change => change.Change != 0).ToList();
            Assert.True(applied.SequenceEqual(shown), $"{because}: shown {string.Join(' ', shown)}, applied {string.Join(' ', applied)}");
            Assert.True(verdict == $"{stress}→{round.Stress()}", because);
            // Counts runs whose plain sum falls below 0: stress 5 with a plan of -8 would give -3.
            clamped += stress + plan.Sum(StressOf) < 0 ? 1 : 0;
        }

        // The cases the sums must get right are all among the runs.
        Assert.InRange(refused, 5, 45);
        Assert.True(clamped > 0, "some schedule drives stress below 0");
    }

    [Fact]
    public void An_empty_schedule_shows_no_sums_and_the_stress_as_it_stands()
    {
        using var round = new Schedule(("total_ya_value", 150));
        round.Open();

        Assert.Empty(ShownSums(round));
        Assert.Equal("150→150", round.Game.Host.TextOf(Sums + "/stress/txt"));

        round.Add(1).Add(5);
        // Attributes 2 and 4 are missing from the list because they have no badge shown.
        Assert.Equal([(0, 3), (1, -2), (3, 2), (5, 1), (Attributes.Stress, 3)], ShownSums(round));
        Assert.Equal("150→153", round.Game.Host.TextOf(Sums + "/stress/txt"));
    }

    /// <summary>The sums the editor shows: each badge's attribute (or stress) with its signed amount, in order.</summary>
    private static List<(int Index, int Change)> ShownSums(Schedule round)
    {
        var host = round.Game.Host;
        // A badge is known only by its sprite, so Single fails the test when a sprite matches no
        // attribute or more than one.
        return Enumerable.Range(0, 7).Where(k => host.Shown($"{Sums}/item{k}"))
            .Select(k => (Index: Enumerable.Range(0, 7).Single(i => EffectDisplay.Badge(i) == round.ImageOf($"{Sums}/item{k}/img").Sprite),
                Change: int.Parse(host.TextOf($"{Sums}/item{k}/txt"), System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
    }

    private static int StressOf(int option) => option < 6 ? Schedule.Courses[option].Stress : Schedule.Hobbies[option - 6].Stress;
}

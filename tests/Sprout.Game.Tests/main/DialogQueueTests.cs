/*
 * Checks the order in which DialogQueue hands out notices, when it holds them back, and the text
 * form it is saved in. A notice goes in through Raise, comes out through TakeNext once the queue
 * is released, and blocks the next one until CloseShown. Notices are compared by value, so freshly
 * built ones can serve as the expected result.
 */
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

public sealed class DialogQueueTests
{
    private static readonly Notice Stage2 = new(NoticeKind.StageChange, 2);
    private static readonly Notice Hobbies = new(NoticeKind.HobbyIntro);
    private static readonly Notice Graduation = new(NoticeKind.Graduation, 5);

    /// <summary>
    /// What is raised, and what shows, one showing after the other: announcements first, several of
    /// them together on one card in the order raised; then the tips that only close; last the tips that
    /// lead on. The graduation never shares a card.
    /// </summary>
    public static TheoryData<Notice[], Notice[][]> Showings => new()
    {
        {
            [Notice.Tip(1), Notice.NewExpect(4), Notice.Tip(5), Hobbies, Notice.Tip(2), Notice.Tip(6), Stage2],
            [[Notice.NewExpect(4), Hobbies, Stage2], [Notice.Tip(5)], [Notice.Tip(6)], [Notice.Tip(1)], [Notice.Tip(2)]]
        },
        { [Notice.Tip(2), Notice.NewLearn(3), Notice.Tip(5)], [[Notice.NewLearn(3)], [Notice.Tip(5)], [Notice.Tip(2)]] },
        { [Graduation, Notice.NewJoy(1)], [[Graduation], [Notice.NewJoy(1)]] },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void Nothing_shows_while_held_then_announcements_first_together_and_tips_that_lead_on_last(Notice[] raised, Notice[][] showings)
    {
        var queue = new DialogQueue();
        foreach (var notice in raised)
        {
            queue.Raise(notice);
        }

        // A new queue is held, so nothing comes out before Release, whatever has been raised.
        Assert.Null(queue.TakeNext());
        queue.Release();

        var shown = new List<Notice[]>();
        while (queue.TakeNext() is { } next)
        {
            // While a showing is open TakeNext gives null, so CloseShown has to run before the
            // loop asks again, or it would end after the first showing.
            Assert.Null(queue.TakeNext());
            shown.Add([.. next]);
            queue.CloseShown();
        }

        Assert.Equal(showings, shown);
        Assert.Empty(queue.Waiting);
    }

    [Fact]
    public void A_gathering_holds_back_what_it_raises_until_its_end()
    {
        var queue = new DialogQueue();
        // Releasing first leaves the gathering as the only thing that can hold the notices back.
        queue.Release();
        queue.BeginGathering();
        queue.Raise(Notice.NewLearn(2));
        Assert.Null(queue.TakeNext());
        queue.Raise(Notice.NewExpect(0));
        queue.EndGathering();

        // Both come out in one showing; had the first been handed out when it was raised, the
        // second would have needed a card of its own.
        Assert.Equal([Notice.NewLearn(2), Notice.NewExpect(0)], queue.TakeNext());
    }

    [Fact]
    public void The_stored_form_keeps_what_waits_in_order_but_the_graduation_and_reads_back_what_it_can()
    {
        var queue = new DialogQueue();
        foreach (var notice in new[] { Stage2, new Notice(NoticeKind.Graduation, 5), Notice.NewExpect(11), Notice.Tip(5) })
        {
            queue.Raise(notice);
        }

        // Each entry is kind:number, parted by spaces. The graduation was raised second but is
        // left out, and the others keep their order.
        Assert.Equal("stage:2 expect:11 tip:5", queue.Stored);

        var unreadable = new List<string>();
        // An unknown word, a missing number or a negative one is passed to the callback and
        // skipped without stopping the read: hobbies:0 stands among bad entries and still comes
        // back, equal to a notice built without a number.
        var read = DialogQueue.Parse(queue.Stored + " tip:x hobbies:0 note -1 expect:-3 stage", unreadable.Add);

        Assert.Equal([Stage2, Notice.NewExpect(11), Notice.Tip(5), Hobbies], read);
        Assert.Equal(["tip:x", "note", "-1", "expect:-3", "stage"], unreadable);
        Assert.Empty(DialogQueue.Parse("", unreadable.Add));
    }
}

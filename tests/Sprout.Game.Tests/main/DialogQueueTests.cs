/*
 * Checks the dialog queue without a running game: notices are raised while it is held, then
 * released, taken and closed one by one. A second test writes the waiting notices as text and
 * parses them back.
 */
using Sprout.Game.main;

namespace Sprout.Game.Tests.main;

public sealed class DialogQueueTests
{
    private static readonly Notice Stage2 = new(NoticeKind.StageChange, 2);
    private static readonly Notice Hobbies = new(NoticeKind.HobbyIntro);

    [Fact]
    public void Nothing_shows_while_held_then_one_at_a_time_announcements_first_and_tips_that_lead_on_last()
    {
        var queue = new DialogQueue();
        // Raised out of order on purpose, with tips 1 and 2 ahead of tips 5 and 6.
        foreach (var notice in new[] { Notice.Tip(1), Notice.NewExpect(4), Notice.Tip(5), Hobbies, Notice.Tip(2), Notice.Tip(6), Stage2 })
        {
            queue.Raise(notice);
        }

        Assert.Null(queue.TakeNext());
        queue.Release();

        var shown = new List<Notice>();
        while (queue.TakeNext() is { } next)
        {
            // A notice taken but not closed blocks the next one.
            Assert.Null(queue.TakeNext());
            shown.Add(next);
            queue.CloseShown();
        }

        // Within each group the order of raising is kept: expectation, hobbies, stage, then tips 5
        // and 6, then 1 and 2.
        Assert.Equal([Notice.NewExpect(4), Hobbies, Stage2, Notice.Tip(5), Notice.Tip(6), Notice.Tip(1), Notice.Tip(2)], shown);
        Assert.Empty(queue.Waiting);
    }

    [Fact]
    public void The_stored_form_keeps_what_waits_in_order_but_the_graduation_and_reads_back_what_it_can()
    {
        var queue = new DialogQueue();
        foreach (var notice in new[] { Stage2, new Notice(NoticeKind.Graduation, 5), Notice.NewExpect(11), Notice.Tip(5) })
        {
            queue.Raise(notice);
        }

        // The graduation is left out of the text although it was raised second.
        Assert.Equal("stage:2 expect:11 tip:5", queue.Stored);

        var unreadable = new List<string>();
        var read = DialogQueue.Parse(queue.Stored + " tip:x hobbies:0 note -1 expect:-3 stage", unreadable.Add);

        Assert.Equal([Stage2, Notice.NewExpect(11), Notice.Tip(5), Hobbies], read);
        // A bad token is reported and skipped without losing its neighbours; "note -1" counts as
        // two because spaces separate the tokens.
        Assert.Equal(["tip:x", "note", "-1", "expect:-3", "stage"], unreadable);
        Assert.Empty(DialogQueue.Parse("", unreadable.Add));
    }
}

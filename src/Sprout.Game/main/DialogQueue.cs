using System.Globalization;

namespace Sprout.Game.main;

/// <summary>The kinds of dialog the rules raise for the player to see.</summary>
public enum NoticeKind
{
    /// <summary>The stage panel of a new age stage; the index is the stage.</summary>
    StageChange,

    /// <summary>The stage panel after the last round, which leads to the ending; every start raises it again.</summary>
    Graduation,

    /// <summary>The introduction of hobbies.</summary>
    HobbyIntro,

    /// <summary>A newly offered expectation; the index is its row.</summary>
    NewExpect,

    /// <summary>A newly offered course; the index is its row.</summary>
    NewLearn,

    /// <summary>A newly offered hobby; the index is its row.</summary>
    NewJoy,

    /// <summary>A first-time tip; the index is the tip's number.</summary>
    Tip,
}

/// <summary>One dialog raised by a rule: its kind and what it is about.</summary>
public readonly record struct Notice(NoticeKind Kind, int Index = 0)
{
    public static Notice Tip(int tip) => new(NoticeKind.Tip, tip);

    public static Notice NewExpect(int row) => new(NoticeKind.NewExpect, row);

    public static Notice NewLearn(int row) => new(NoticeKind.NewLearn, row);

    public static Notice NewJoy(int row) => new(NoticeKind.NewJoy, row);
}

/// <summary>
/// The queue of what the rules raise for the player to see: one dialog at a time, none lost. A raised
/// notice waits until the one shown is closed; the next to show is the earliest raised of the most
/// urgent kind: announcements (stage panels, the hobby introduction, offers) first, so that a chain of
/// offers runs to its end before any tip; then the tips that only close; last the tips whose button
/// leads on to the round's next step, since whatever waited behind them would be left behind the step.
/// When more than one announcement waits, they come together, in the order raised, on one card of what
/// is new (<see cref="TakeNext"/>): a round change need not stop the player five times.
/// <para>
/// Nothing is shown while the queue is held: a screen raises during its start-up and releases the
/// queue once everything is in place, and a round change gathers what it raises before any of it shows.
/// The stored form lists the notices still waiting (those shown first among them, in the order raised)
/// so that a later start shows what the player never saw.
/// </para>
/// </summary>
public sealed class DialogQueue
{
    /// <summary>The tips whose button goes on to the round's next step: the picture game, a name or the schedule.</summary>
    public static readonly IReadOnlySet<int> TipsThatLeadOn = new HashSet<int> { 1, 2 };

    private static readonly Dictionary<NoticeKind, string> Words = new()
    {
        [NoticeKind.StageChange] = "stage",
        [NoticeKind.Graduation] = "graduation",
        [NoticeKind.HobbyIntro] = "hobbies",
        [NoticeKind.NewExpect] = "expect",
        [NoticeKind.NewLearn] = "learn",
        [NoticeKind.NewJoy] = "joy",
        [NoticeKind.Tip] = "tip",
    };

    private readonly List<Notice> waiting = new();
    private readonly List<Notice> shown = new();
    private bool held = true;
    private int gathering;

    /// <summary>The notices on screen: none, one on its own dialog, or several on the card of what is new.</summary>
    public IReadOnlyList<Notice> Shown => shown;

    /// <summary>Every notice not yet closed, the shown one included, in the order raised.</summary>
    public IReadOnlyList<Notice> Waiting => waiting;

    /// <summary>What the store keeps: the waiting notices but the graduation, which the next start raises anew.</summary>
    public string Stored => string.Join(' ', waiting.Where(Persists).Select(Format));

    public static bool Persists(Notice notice) => notice.Kind != NoticeKind.Graduation;

    public void Raise(Notice notice) => waiting.Add(notice);

    /// <summary>Lets notices be shown from now on.</summary>
    public void Release() => held = false;

    /// <summary>
    /// Holds back what is raised until the matching <see cref="EndGathering"/>, so that the notices of one
    /// change are shown together. Gatherings nest.
    /// </summary>
    public void BeginGathering() => gathering++;

    public void EndGathering() => gathering = Math.Max(0, gathering - 1);

    /// <summary>
    /// The notices to put on screen now: the most urgent one alone, or every waiting announcement when it
    /// is one of several; null while something is shown, the queue is held or nothing waits. The
    /// graduation, which leads to the ending, always comes alone.
    /// </summary>
    public IReadOnlyList<Notice>? TakeNext()
    {
        if (held || gathering > 0 || shown.Count > 0 || waiting.Count == 0)
        {
            return null;
        }

        var first = waiting.MinBy(Urgency);
        var news = waiting.Where(IsNews).ToList();
        shown.AddRange(IsNews(first) && news.Count > 1 ? news : [first]);
        return shown;
    }

    /// <summary>What is shown has been closed.</summary>
    public void CloseShown()
    {
        foreach (var notice in shown)
        {
            waiting.Remove(notice);
        }

        shown.Clear();
    }

    /// <summary>Whether a notice may share the card of what is new: an announcement, but the graduation.</summary>
    public static bool IsNews(Notice notice) => notice.Kind is not (NoticeKind.Tip or NoticeKind.Graduation);

    /// <summary>The notices of a stored form; a word that is no notice is reported and skipped.</summary>
    public static IReadOnlyList<Notice> Parse(string stored, Action<string> unreadable)
    {
        var notices = new List<Notice>();
        foreach (var word in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var kind = Words.FirstOrDefault(w => parts.Length == 2 && w.Value == parts[0]);
            if (kind.Value != null && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                notices.Add(new Notice(kind.Key, index));
            }
            else
            {
                unreadable(word);
            }
        }

        return notices;
    }

    private static string Format(Notice notice) => Words[notice.Kind] + ":" + notice.Index.ToString(CultureInfo.InvariantCulture);

    private static int Urgency(Notice notice) =>
        notice.Kind != NoticeKind.Tip ? 0 : TipsThatLeadOn.Contains(notice.Index) ? 2 : 1;
}

/*
 * Reads the course table and draws two sprites for each data row, an icon and a larger picture,
 * from one shared motif and colour. Generate looks up the category's colour and fallback look,
 * lets ActivityArt.Choose settle the look from the course name, and passes the drawing to the
 * context's sink. DataRows supplies the rows and also the function that turns a course's round
 * into the age stage, which only the picture uses. The static tables are only read here, so one
 * row's result does not affect the next.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// An icon ("ui_learn/ui_learn" n) and a picture ("pic_learn/pic_learn" n) for every course, n being the
/// course's row + 1 in learn_data.csv. The course name picks the motif, so a renamed course keeps a fitting
/// picture; the category picks the colour.
/// </summary>
public sealed class CourseArt : ISpriteSet
{
    /// <summary>
    /// Keyed by the exact text of the table's first column. A category without an entry is drawn in
    /// orange, the same colour as 体育, so a new category needs its own line here to stand apart.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, SKColor> CategoryColours = new Dictionary<string, SKColor>
    {
        ["基础"] = Palette.Peach,
        ["早教"] = Palette.Yellow,
        ["体育"] = Palette.Orange,
        ["语言"] = Palette.Blue,
        ["社交"] = Palette.Rose,
        ["艺术"] = Palette.Purple,
        ["科学"] = Palette.Teal,
        ["学科"] = new SKColor(0x6C, 0x9C, 0xE0),
        ["思维"] = Palette.Leaf,
    };

    /// <summary>
    /// The looks used when a course's name matches nothing in Looks. The 学科 entry has to stay:
    /// Generate indexes it for each row while preparing the default, even when the row's own
    /// category is found, so removing it would make the first row throw.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, ActivityLook> CategoryLooks = new Dictionary<string, ActivityLook>
    {
        ["基础"] = new("heart", "teddy", Setting.Room),
        ["早教"] = new("blocks", "star", Setting.Room),
        ["体育"] = new("ball", "flag", Setting.Outdoors),
        ["语言"] = new("speech", "book", Setting.Room),
        ["社交"] = new("heart", "balloon", Setting.Room),
        ["艺术"] = new("palette", "note", Setting.Room),
        ["科学"] = new("flask", "bulb", Setting.Room),
        ["学科"] = new("book", "pencil", Setting.Room),
        ["思维"] = new("brain", "bulb", Setting.Room),
    };

    /// <summary>
    /// Handed whole to ActivityArt.Choose together with the course name. An entry may hold the same
    /// values as a category's fallback, as 陪伴 does with 基础 (heart, teddy, room); it is still a
    /// separate instance, and Generate depends on that to tell a match from a fallback.
    /// </summary>
    private static readonly (string Keyword, ActivityLook Look)[] Looks =
    {
        ("陪伴", new("heart", "teddy", Setting.Room)),
        ("感官", new("rattle", "ball", Setting.Room)),
        ("共读", new("book", "teddy", Setting.Room)),
        ("律动", new("drum", "note", Setting.Room)),
        ("爬行", new("playmat", "toyduck", Setting.Room)),
        ("咿呀", new("speech", "rattle", Setting.Room)),
        ("积木", new("blocks", "star", Setting.Room)),
        ("卡片", new("flashcards", "apple", Setting.Room)),
        ("小伙伴", new("balloon", "heart", Setting.Outdoors)),
        ("涂鸦", new("crayons", "star", Setting.Room)),
        ("体操", new("ribbon", "star", Setting.Room)),
        ("儿歌", new("note", "toyduck", Setting.Room)),
        ("礼仪", new("bowtie", "teapot", Setting.Room)),
        ("自然", new("magnifier", "leaf", Setting.Outdoors)),
        ("舞蹈", new("balletshoe", "note", Setting.Room)),
        ("趣味数学", new("abacus", "star", Setting.Room)),
        ("拼音", new("abcblocks", "pencil", Setting.Room)),
        ("钢琴", new("piano", "note", Setting.Room)),
        ("游泳", new("lifebuoy", "goggles", Setting.Pool)),
        ("英语启蒙", new("abcblocks", "speech", Setting.Room)),
        ("口算", new("calculator", "pencil", Setting.Room)),
        ("书法", new("brush", "scroll", Setting.Room)),
        ("小实验", new("flask", "bulb", Setting.Room)),
        ("物理", new("magnet", "bulb", Setting.Room)),
        ("化学", new("testtubes", "flask", Setting.Room)),
        ("演讲", new("microphone", "star", Setting.Room)),
        ("足球", new("football", "flag", Setting.Outdoors)),
        ("阅读写作", new("notebook", "book", Setting.Room)),
        ("围棋", new("goboard", "brain", Setting.Room)),
        ("合唱", new("note", "microphone", Setting.Room)),
        ("奥数", new("trophy", "abacus", Setting.Room)),
        ("编程", new("laptop", "robot", Setting.Room)),
        ("篮球", new("basketball", "hoop", Setting.Outdoors)),
        ("英语口语", new("speech", "globe", Setting.Room)),
        ("小提琴", new("violin", "note", Setting.Room)),
        ("团队", new("flag", "heart", Setting.Outdoors)),
        ("作文", new("pencil", "notebook", Setting.Room)),
        ("天文", new("telescope", "planet", Setting.Night)),
        ("武术", new("belt", "medal", Setting.Outdoors)),
        ("记忆", new("brain", "flashcards", Setting.Room)),
        ("小升初", new("exam", "backpack", Setting.Room)),
        ("初中数学", new("setsquare", "calculator", Setting.Room)),
        ("英语阅读", new("book", "globe", Setting.Room)),
        ("素描", new("easel", "pencil", Setting.Room)),
        ("田径", new("shoe", "stopwatch", Setting.Outdoors)),
        ("学生会", new("armband", "flag", Setting.Room)),
        ("机器人", new("robot", "laptop", Setting.Room)),
        ("历史", new("vasehistory", "scroll", Setting.Room)),
        ("戏剧", new("masks", "star", Setting.Room)),
        ("辩论", new("podium", "speech", Setting.Room)),
        ("中考", new("exam", "stopwatch", Setting.Room)),
        ("高中数学", new("chart", "setsquare", Setting.Room)),
        ("外语", new("globe", "speech", Setting.Room)),
        ("志愿", new("helpinghand", "heart", Setting.Outdoors)),
        ("体能", new("dumbbell", "stopwatch", Setting.Outdoors)),
        ("科研", new("microscope", "bulb", Setting.Room)),
        ("高考", new("gradcap", "exam", Setting.Room)),
    };

    public string Name => "courses";

    public void Generate(ArtContext context)
    {
        // Null means the file does not exist. A file with nothing after its two header lines gives
        // an empty list instead, and then the loop draws nothing and prints no message.
        var rows = DataRows.Read(Path.Combine(context.StreamingAssets, "learn_data.csv"));
        if (rows is null)
        {
            Console.WriteLine("  learn_data.csv is missing: no course art drawn");
            return;
        }

        // The age table is read once here, and the returned function answers from memory for each
        // row.
        var stageAt = DataRows.StageByRound(context.StreamingAssets);
        for (int row = 0; row < rows.Count; row++)
        {
            // Columns used are 0 for the category, 1 for the name and 2 for the round, so a data
            // row needs at least three cells.
            string category = rows[row][0];
            string name = rows[row][1];
            // A round that is not a number counts as 0 and so takes the stage of the age table's
            // first row. Rounds past the table's end take the last row's stage, and the result
            // stays within 0 to 4.
            int stage = stageAt(int.TryParse(rows[row][2], out int round) ? round : 0);
            var colour = CategoryColours.GetValueOrDefault(category, Palette.Orange);
            var fallback = CategoryLooks.GetValueOrDefault(category, CategoryLooks["学科"]);
            var look = ActivityArt.Choose(name, Looks, fallback);
            // Compared by identity, not by value: a 基础 course matched by 陪伴 has a look equal to
            // its fallback but did find a motif, and must not be reported.
            if (ReferenceEquals(look, fallback))
            {
                Console.WriteLine($"  course {row + 1} {name}: no motif for its name, drawn as its category {category}");
            }

            // Numbers follow the position among the non-empty data rows, the first being 1.
            // Inserting a course in the middle of the table therefore shifts the pictures of those
            // after it.
            context.Sink.Draw($"ui_learn/ui_learn{row + 1}", 128, 128, c => ActivityArt.Icon(c, look, colour));
            context.Sink.Draw($"pic_learn/pic_learn{row + 1}", 480, 360, c => ActivityArt.Picture(c, look, stage, colour));
        }
    }
}

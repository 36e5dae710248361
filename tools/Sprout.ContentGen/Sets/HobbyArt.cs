/*
 * Turns the rows of joy_data.csv into two sprites apiece, an icon and a larger picture, both under
 * "joy/". For a row, Generate takes the tile colour from its position, the stage from its round
 * and the look from its name, then passes them to ActivityArt, which does the drawing. Names that
 * match nothing in Looks still get art, from Fallback.
 */
using SkiaSharp;
using Sprout.ContentGen.Drawing;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// An icon and a picture for every hobby, under the names the hobby table gives in its columns 12 and 13
/// ("joy_icon1", "joy_pic1" ...), drawn from the hobby's name.
/// </summary>
public sealed class HobbyArt : ISpriteSet
{
    /// <summary>Hobby tiles take these colours in turn, so neighbouring entries of a list look apart.</summary>
    private static readonly SKColor[] TileColours = { Palette.Rose, Palette.Blue, Palette.Leaf, Palette.Orange, Palette.Purple, Palette.Teal };
    /// <summary>
    /// Generate recognises this look by reference, not by content, so the same instance must be
    /// passed to Choose for the missing-motif message to work.
    /// </summary>
    private static readonly ActivityLook Fallback = new("star", "heart", Setting.Room);

    /// <summary>
    /// Pairs a keyword from a hobby's name with two motif keys and a setting. Entries may share a
    /// motif: 动画 and 追剧 both use "tv" and differ in the second key.
    /// </summary>
    private static readonly (string Keyword, ActivityLook Look)[] Looks =
    {
        ("沙堡", new("sandcastle", "bucket", Setting.Outdoors)),
        ("动画", new("tv", "star", Setting.Room)),
        ("秋千", new("swing", "bird", Setting.Outdoors)),
        ("过家家", new("teapot", "teddy", Setting.Room)),
        ("金鱼", new("fish", "bubble", Setting.Room)),
        ("风筝", new("kite", "cloud", Setting.Outdoors)),
        ("拼图", new("puzzle", "star", Setting.Room)),
        ("电子游戏", new("gamepad", "star", Setting.Room)),
        ("自行车", new("bicycle", "flag", Setting.Outdoors)),
        ("漫画", new("speech", "pencil", Setting.Room)),
        ("毽子", new("shuttlecock", "star", Setting.Outdoors)),
        ("小狗", new("dog", "ball", Setting.Outdoors)),
        ("课外书", new("book", "star", Setting.Room)),
        ("短视频", new("phone", "heart", Setting.Room)),
        ("野餐", new("tent", "basket", Setting.Outdoors)),
        ("魔方", new("cube", "star", Setting.Room)),
        ("烘焙", new("cupcake", "cookie", Setting.Room)),
        ("吉他", new("guitar", "note", Setting.Room)),
        ("追剧", new("tv", "heart", Setting.Room)),
        ("轮滑", new("rollerskate", "star", Setting.Outdoors)),
        ("集邮", new("stamp", "mailbox", Setting.Room)),
        ("乐队", new("drum", "guitar", Setting.Room)),
        ("摄影", new("camera", "flower", Setting.Outdoors)),
        ("篮球", new("basketball", "hoop", Setting.Outdoors)),
        ("旅行", new("suitcase", "paperplane", Setting.Outdoors)),
        ("桌游", new("dice", "cards", Setting.Room)),
    };

    public string Name => "hobbies";

    public void Generate(ArtContext context)
    {
        var rows = DataRows.Read(Path.Combine(context.StreamingAssets, "joy_data.csv"));
        // A missing table ends the method with a message and no exception, so the caller sees a
        // normal return.
        if (rows is null)
        {
            Console.WriteLine("  joy_data.csv is missing: no hobby art drawn");
            return;
        }

        var stageAt = DataRows.StageByRound(context.StreamingAssets);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The colour depends on the row's position, and row 6 starts again at the first of the
            // six. Inserting a row therefore recolours the hobbies after it.
            var colour = TileColours[i % TileColours.Length];
            string name = row[0];
            // A round that is not a whole number counts as round 0 instead of stopping the run.
            int stage = stageAt(int.TryParse(row[1], out int round) ? round : 0);
            var look = ActivityArt.Choose(name, Looks, Fallback);
            if (ReferenceEquals(look, Fallback))
            {
                Console.WriteLine($"  hobby {name}: no motif for its name, drawn with a star");
            }

            // A row needs at least 14 columns, since index 13 is read below. The look, stage and
            // colour are declared inside the loop, so the callbacks keep their own row's values.
            context.Sink.Draw("joy/" + row[12], 128, 128, c => ActivityArt.Icon(c, look, colour));
            context.Sink.Draw("joy/" + row[13], 480, 360, c => ActivityArt.Picture(c, look, stage, colour));
        }
    }
}

using Sprout.ContentGen.Figures;
using Sprout.ContentGen.Stages;

namespace Sprout.ContentGen.Sets;

/// <summary>
/// The five age stages: a background for each (nursery, kindergarten, primary, middle and high school),
/// the child at each stage (and its blink), and the pictures shown when a new stage begins.
/// </summary>
public sealed class StageArt : ISpriteSet
{
    private const int RoleWidth = 360;
    private const int RoleHeight = 520;

    /// <summary>Where the child's feet stand in its sprite: high enough that its soft shadow ends inside.</summary>
    private const float RoleGround = 490;

    /// <summary>The child's height at each stage; the tallest leaves room above its curl.</summary>
    private static readonly float[] RoleHeights = { 297, 347, 387, 425, 455 };

    public string Name => "stages";

    public void Generate(ArtContext context)
    {
        var sink = context.Sink;
        var lettering = context.Lettering;
        sink.Draw("bg_0", Room.Width, Room.Height, Nursery.Draw);
        sink.Draw("bg_1", Room.Width, Room.Height, Kindergarten.Draw);
        sink.Draw("bg_2", Room.Width, Room.Height, c => PrimarySchool.Draw(c, lettering));
        sink.Draw("bg_3", Room.Width, Room.Height, MiddleSchool.Draw);
        sink.Draw("bg_4", Room.Width, Room.Height, c => HighSchool.Draw(c, lettering));
        for (int stage = 0; stage < RoleHeights.Length; stage++)
        {
            int s = stage;
            var pose = s == 0 ? Pose.Cheer : Pose.Stand;
            sink.Draw($"role_{stage}", RoleWidth, RoleHeight, c => Child.Draw(c, RoleWidth / 2f, RoleGround, RoleHeights[s], s, pose));

            // The same figure with its eyes shut, which the main screen shows for a moment when the child blinks.
            sink.Draw($"role_{stage}_blink", RoleWidth, RoleHeight, c => Child.Draw(c, RoleWidth / 2f, RoleGround, RoleHeights[s], s, pose, eyesClosed: true));
        }

        for (int stage = 1; stage < RoleHeights.Length; stage++)
        {
            int s = stage;
            sink.Draw($"level_{stage}", StageCards.Width, StageCards.Height, c => StageCards.Stage(c, lettering, s));
        }

        sink.Draw("level_5", StageCards.Width, StageCards.Height, c => StageCards.Graduation(c, lettering));
    }
}

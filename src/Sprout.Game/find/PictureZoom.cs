using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Input;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.find;

/// <summary>
/// Leaning into the picture: the wheel zooms both copies together about the pointer, + and − about the
/// middle of the view, up to three times; a drag pans both; a double click or 0 sets them back. Its
/// lens shows each copy in its own frame, so the two always show the same part.
/// <para>
/// At rest a touch is judged as the finger goes down, as it always was: there is nothing to pan. Zoomed,
/// a press may become a drag, so it is judged when it lifts without having moved (still in the frame of
/// a quick tap), and the second click of a double click sets the view back instead of counting.
/// </para>
/// </summary>
public sealed class PictureZoom : Behaviour, IWheelHandler, IDragHandler, IKeyHandler
{
    public const float MAX_ZOOM = 3;

    /// <summary>What a notch of the wheel or a press of + or − zooms by: two of them make twice the size.</summary>
    public static readonly float STEP = MathF.Sqrt(2);

    private Lens? lens;

    /// <summary>Whether the press being held was judged as it went down.</summary>
    private bool judgedAtPress;

    public Lens Lens => lens ??= MakeLens();

    public override void Awake() => lens ??= MakeLens();

    public void OnWheel(PointerEvent e, float notches) => Lens.ZoomAt(e.CanvasPosition, MathF.Pow(STEP, notches));

    public void OnDrag(PointerEvent e, Vector2 delta) => Lens.PanBy(delta);

    /// <summary>The keys work only while the picture is what the player faces: not under a panel, nor after the summary.</summary>
    public void OnKey(Key key)
    {
        if (!ZarovevOzid.share().FacesThePicture)
        {
            return;
        }

        switch (key)
        {
            case Key.Plus:
                Lens.ZoomBy(STEP);
                break;
            case Key.Minus:
                Lens.ZoomBy(1 / STEP);
                break;
            case Key.Digit0:
                Lens.Reset();
                break;
        }
    }

    /// <summary>Whether a touch going down on the picture is judged now: at rest it is; zoomed it waits for its release.</summary>
    public bool JudgesPress()
    {
        judgedAtPress = Lens.AtRest;
        return judgedAtPress;
    }

    /// <summary>
    /// Whether a click on the picture (a release that did not drag) is judged: not when its press was,
    /// and not the second click of a double click, which sets the view back.
    /// </summary>
    public bool JudgesClick(PointerEvent e)
    {
        if (judgedAtPress)
        {
            return false;
        }

        if (e.IsDoubleClick)
        {
            Lens.Reset();
            return false;
        }

        return true;
    }

    /// <summary>Where a point of the screen lies on the picture at rest, or null when it is off the picture.</summary>
    public Vector2? OnPicture(Vector2 canvasPoint) =>
        Lens.ToResting(canvasPoint) is { } resting && Node.CanvasRect().Contains(resting) ? resting : null;

    private Lens MakeLens()
    {
        var copy = new RectF(0, 0, PlayedPicture.COPY_WIDTH, PlayedPicture.COPY_HEIGHT);
        return Node.AddComponent(new Lens([copy, copy with { Y = PlayedPicture.ALTERED_TOP }], MAX_ZOOM));
    }
}

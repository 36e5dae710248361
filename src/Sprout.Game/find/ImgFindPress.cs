using System.Numerics;
using Sprout.Engine.Input;
using Sprout.Engine.Nodes;

namespace Sprout.Game.find;

/// <summary>
/// The touch area of one difference, laid over the altered copy with its top-left corner where the
/// table puts the difference, and a twin of the same size over the original copy: a touch on either
/// finds it, and its marks (found, hint) show on both.
/// </summary>
public sealed class ImgFindPress : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>How far a mark reaches past the difference on every side, in picture units.</summary>
    private const float MARK_MARGIN = 8;

    /// <summary>Its place in the game's list of hotspots.</summary>
    public int press_index;

    /// <summary>Found.</summary>
    public bool is_press;

    /// <summary>The name of its difference.</summary>
    public string str_press = "";

    /// <summary>Its slot in the names list while its group is open.</summary>
    public int name_index;

    // Bound by the template: each mark on this copy and on the twin.
    private Node[] img_ok = null!;
    private Node[] img_tishi = null!;
    private Node twin = null!;

    /// <summary>
    /// It starts unfound with no mark, as it is made: a find in the very frame its group opens is never
    /// undone by a first-frame reset.
    /// </summary>
    public override void Awake()
    {
        is_press = false;
        Show(img_ok, false);
        Show(img_tishi, false);
    }

    /// <summary>Its place in the list and the size of its difference, for the touch areas and the marks alike.</summary>
    public void initPress(int t_index, int width, int height)
    {
        press_index = t_index;
        var size = new Vector2(width, height);
        Node.Size = size;
        twin.Size = size;
        foreach (var mark in img_ok.Concat(img_tishi))
        {
            // The pivot of a hotspot is its top-left corner; a mark sits on the difference's centre.
            mark.Size = size + new Vector2(2 * MARK_MARGIN);
            mark.LocalPosition = new Vector2(width / 2f, -height / 2f);
        }
    }

    /// <summary>
    /// Its group is open: it takes touches and names itself in slot <paramref name="slot"/>. A hint mark
    /// given while it was hidden is not shown: the hint was for the group open then.
    /// </summary>
    public void Open(int slot)
    {
        Node.SetActive(true);
        name_index = slot;
        Show(img_tishi, false);
    }

    public void makePress()
    {
        Show(img_ok, true);
        Show(img_tishi, false);
        is_press = true;
    }

    public void makeTiShi() => Show(img_tishi, true);

    /// <summary>Its hint mark is there to be seen: it is open and not yet found.</summary>
    public bool ShowsHint => Node.ActiveSelf && img_tishi[0].ActiveSelf;

    /// <summary>Whether a point of the picture at rest lies on its difference, on either copy, whether or not its group is open.</summary>
    public bool Covers(Vector2 restingPoint) => Node.CanvasRect().Contains(restingPoint) || twin.CanvasRect().Contains(restingPoint);

    public void OnPointerDown(PointerEvent e)
    {
        if (ZarovevOzid.share().Zoom.JudgesPress())
        {
            Judge();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (ZarovevOzid.share().Zoom.JudgesClick(e))
        {
            Judge();
        }
    }

    /// <summary>A touch on either copy: a find, or a miss when it was found already.</summary>
    private void Judge()
    {
        var game = ZarovevOzid.share();
        if (!game.TakesTouches)
        {
            return;
        }

        if (is_press)
        {
            game.pressFail();
            return;
        }

        Engine.Log.Info("press_index = " + press_index);
        makePress();
        game.dealDifferent(press_index);
    }

    private static void Show(Node[] marks, bool shown)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(shown);
        }
    }
}

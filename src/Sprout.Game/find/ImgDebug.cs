using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.find;

/// <summary>
/// The outline of an open difference's touch area, for testers: it is drawn only in debug mode, since it
/// would give every answer away, and it takes no touches.
/// </summary>
public sealed class ImgDebug : Behaviour
{
    public override void Awake()
    {
        if (!Engine.Debug)
        {
            Node.Get<Image>().Color = Color32.Clear;
        }
    }

    public void initDebug(int width, int height) => Node.Size = new Vector2(width, height);
}

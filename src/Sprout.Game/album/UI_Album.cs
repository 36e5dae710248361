using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;
using Sprout.Game.foundation;

namespace Sprout.Game.album;

/// <summary>
/// The album of generations: every finished child of this save, oldest first, each with a small chart
/// of its life that opens the whole chart. The same page in the title and on the main screen.
/// </summary>
public sealed class UI_Album : PageWithSounds
{
    private const string EntryTag = "btn_album_life";

    private static readonly ListGrid Grid = ListGrid.Column(292, -146, 820);

    // Bound by the layout.
    private Text txt_count = null!;
    private Node content = null!;
    private Node txt_empty = null!;

    public void btnOpen()
    {
        var lives = Album.Lives;
        txt_count.Value = lives.Count == 0 ? "" : $"共 {lives.Count.ToString(CultureInfo.InvariantCulture)} 个孩子长大成人";
        txt_empty.SetActive(lives.Count == 0);
        Show();
        var entries = ListBuilder.Rebuild(Engine.Templates, content, Grid, "Pre/" + EntryTag, lives.Count, EntryTag);
        for (int k = 0; k < entries.Count; k++)
        {
            entries[k].Get<BtnAlbumLife>().Show(lives[k]);
        }
    }
}

using Sprout.EndToEnd.Tests.Infrastructure;
using Sprout.Game.album;
using Sprout.Game.history;

namespace Sprout.EndToEnd.Tests.Playthrough;

/// <summary>The chart of the life that ended, from the ending's last page, and the album it joins.</summary>
public sealed partial class Life
{
    private const string Chart = "ui_life_chart";

    /// <summary>
    /// Opens the chart over the ending's last page and reads back, from where its lines are drawn, the
    /// values of each round they pass through; closes it again, leaving the last page as it was.
    /// </summary>
    public IReadOnlyList<RoundValues> LookAtTheLifeChart(Dump lastPage)
    {
        string page = lastPage.Shown(Ending + "/img_page2") ? Ending + "/img_page2" : Ending + "/img_page1";
        var chart = player.ClickThen(page + "/btn_chart", d => d.Shown(Chart), "the chart of the life that ends");
        AssertDrawn(player.Shot("life-chart"), chart, Chart + "/chart/line0", 20);
        int top = Player.Number(chart.Text(Chart + "/chart/grid_value4"));
        var lines = Enumerable.Range(0, RoundValues.Width).Select(i => chart.Line($"{Chart}/chart/line{i}")).ToList();
        float height = chart.Node(Chart + "/chart/line0").GetProperty("canvas")[3].GetSingle();
        float width = chart.Node(Chart + "/chart/line0").GetProperty("canvas")[2].GetSingle();
        var rounds = lines[0].Select((point, k) => new RoundValues(
            (int)MathF.Round(point.X / width * LifeRounds),
            [.. lines.Select(line => (int)MathF.Round(top * (1 - (line[k].Y / height))))])).ToList();
        player.ClickThen(Chart + "/btn_close", d => !d.Shown(Chart) && d.Shown(page), "the ending's last page again");
        return rounds;
    }

    /// <summary>
    /// The title's album lists the child that grew up, with the ending its last page showed; once the game
    /// has quit, the album's stored chart of that life is the one the ending drew.
    /// </summary>
    public void SeeTheAlbum(string outcome, string school)
    {
        var album = player.ClickThen("ui_save/layer1/btn_album", d => d.Shown("ui_album"), "the album");
        const string Entry = "ui_album/view/content/btn_album_life0";
        AssertDrawn(player.Shot("album"), album, Entry + "/frame/thumb", 20);
        Assert.Equal("共 1 个孩子长大成人", album.Text("ui_album/txt_count"));
        Assert.Equal($"{ChildName}（第1代）", album.Text(Entry + "/txt_name"));
        Assert.Equal(outcome, album.Text(Entry + "/txt_outcome"));
        Assert.Equal(school, album.Text(Entry + "/txt_school"));
        player.ClickThen("ui_album/btn_close", d => !d.Shown("ui_album"), "the save panel again");
    }

    /// <summary>The child the album keeps, read from the store of a game that has quit.</summary>
    public AlbumLife StoredAlbumLife()
    {
        using var store = save.OpenStore();
        return Assert.Single(Album.Parse(store.GetString("album_lives", "")));
    }
}

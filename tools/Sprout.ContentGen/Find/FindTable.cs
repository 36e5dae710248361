using System.Text;

namespace Sprout.ContentGen.Find;

/// <summary>
/// Writes a picture's difference table as the game reads it: UTF-8 without a byte order mark, CR LF between
/// lines and none after the last, two header lines, then one row per difference with the rectangle's
/// top-left corner and size on the altered copy.
/// </summary>
public static class FindTable
{
    private const string Header = "id,name,x,y,width,height";
    private const string Descriptions = "编号,名称,横坐标,纵坐标,宽,高";

    public static string Text(IReadOnlyList<Difference> differences)
    {
        var lines = new List<string> { Header, Descriptions };
        for (int i = 0; i < differences.Count; i++)
        {
            var d = differences[i];
            if (d.Name.Contains(',') || d.Name.Contains('\r') || d.Name.Contains('\n'))
            {
                throw new ArgumentException("a difference name cannot hold a comma or a line break: " + d.Name);
            }

            lines.Add($"{i + 1},{d.Name},{d.Rect.Left},{d.Rect.Top},{d.Rect.Width},{d.Rect.Height}");
        }

        return string.Join("\r\n", lines);
    }

    public static void Write(string path, IReadOnlyList<Difference> differences)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Text(differences), new UTF8Encoding(false));
    }
}

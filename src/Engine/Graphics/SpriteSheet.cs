/*
 * Turns the text of a sprite file into sprites. Parse walks the lines once and gathers rows of
 * cells until a blank line, then has Cut make one sprite of each column of the gathered block. A
 * border line holds for the frames cut after it, until the next border line, so its place in the
 * text matters.
 */
namespace Youlei.Engine;

/// <summary>The frames of one <c>.sprite</c> file: grids of palette characters, side by side and row under row.</summary>
public sealed class SpriteSheet(Sprite[] frames)
{
    public Sprite[] Frames { get; } = frames;

    public static SpriteSheet Parse(string text, string file, Palette palette)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        List<Sprite> frames = [];
        List<(int Line, string[] Cells)> rows = [];
        Border border = default;
        var number = 0;
        // The added empty line closes the last block when the text does not end in a blank one.
        foreach (var raw in text.Split('\n').Append(""))
        {
            number++;
            // A line that starts with '#' is skipped without ending the block, while one with
            // spaces before its '#' has no words and does end it.
            if (raw.StartsWith('#')) continue;
            var words = raw.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words is ["border:", ..]) border = ParseBorder(words, file, number);
            else if (words.Length > 0) rows.Add((number, words));
            else if (rows.Count > 0)
            {
                for (var column = 0; column < rows[0].Cells.Length; column++) frames.Add(Cut(column));
                rows.Clear();
            }
        }
        return frames.Count > 0 ? new SpriteSheet([.. frames]) : throw new ContentException(file, 1, "there are no pixels");

        Sprite Cut(int column)
        {
            var width = rows[0].Cells[column].Length;
            var pixels = new uint[width * rows.Count];
            var next = 0;
            foreach (var (line, cells) in rows)
            {
                // The cell count is tested first, as a short row would have no cell at this
                // column.
                if (cells.Length != rows[0].Cells.Length || cells[column].Length != width)
                    throw new ContentException(file, line, "this row is not as wide as the first of its frame");
                foreach (var symbol in cells[column])
                    pixels[next++] = palette[symbol] ?? throw new ContentException(file, line, $"'{symbol}' is not in the palette");
            }
            // The frame is added only after Cut returns, so the count is its index and the first
            // is name_0.
            return new Sprite($"{name}_{frames.Count}", width, rows.Count, pixels, border);
        }
    }

    static Border ParseBorder(string[] words, string file, int line)
    {
        // A word that is no integer becomes -1, which the pattern refuses together with real
        // negatives.
        var edges = words.Skip(1).Select(word => int.TryParse(word, out var edge) ? edge : -1).ToArray();
        return edges is [>= 0, >= 0, >= 0, >= 0]
            ? new Border(edges[0], edges[1], edges[2], edges[3])
            : throw new ContentException(file, line, "a border is four numbers: left, bottom, right, top");
    }
}

namespace Youlei.Engine;

public interface IPathNode
{
    bool IsWalkable { get; }

    /// <summary>Whether a path may end here but not pass through: the cell can be aimed at, not crossed.</summary>
    bool IsEndOnly => false;

    float Weighting { get; }

    /// <summary>What entering the cell costs besides its weighting, in the same units: a price that a path would rather go round.</summary>
    float Toll => 0;
    Vector2 WorldPosition { get; }
}

public enum PathStatus { InvalidIndex, SameStartEnd, GridNotReady, NoPath, PathFound }

/// <summary>Finds the cheapest way between two cells in four directions. It answers inside the request.</summary>
public class PathGrid : Component
{
    static readonly Cell[] Steps = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    IPathNode[,]? nodes;

    /// <summary>Entering a cell costs one step plus its weighting times this.</summary>
    public float WeightingInfluence { get; set; } = 1;

    /// <summary>What a node's toll is multiplied by; 0 leaves tolls out of the reckoning.</summary>
    public float TollInfluence { get; set; }

    public bool IsReady => nodes != null;

    public IPathNode this[Cell cell] => nodes![cell.X, cell.Y];

    public void Build(IPathNode[,] grid) => nodes = grid;

    public Cell NearestCell(Vector2 position) =>
        nodes == null ? Cell.None : Cells().MinBy(cell => Vector2.DistanceSquared(this[cell].WorldPosition, position));

    public void FindPath(Cell start, Cell end, Action<PathWalker?, PathStatus> answer)
    {
        if (nodes == null) answer(null, PathStatus.GridNotReady);
        else if (!Contains(start) || !Contains(end)) answer(null, PathStatus.InvalidIndex);
        else if (start == end) answer(null, PathStatus.SameStartEnd);
        else if (Search(start, end) is { } cells) answer(new PathWalker(this, cells), PathStatus.PathFound);
        else answer(null, PathStatus.NoPath);
    }

    List<Cell>? Search(Cell start, Cell end)
    {
        var best = new Dictionary<Cell, (float Cost, Cell From)> { [start] = (0, start) };
        // Ties go to the cell found first, so that a request always gives the same way.
        var open = new PriorityQueue<Cell, (float Estimate, int Order)>([(start, (0, 0))]);
        var order = 0;
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == end)
            {
                List<Cell> cells = [end];
                while (cells[0] != start) cells.Insert(0, best[cells[0]].From);
                return cells;
            }
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (!Contains(next) || !this[next].IsWalkable || this[next].IsEndOnly && next != end) continue;
                var cost = best[cell].Cost + 1 + this[next].Weighting * WeightingInfluence + this[next].Toll * TollInfluence;
                if (best.TryGetValue(next, out var known) && known.Cost <= cost) continue;
                best[next] = (cost, cell);
                open.Enqueue(next, (cost + next.StepsTo(end), ++order));
            }
        }
        return null;
    }

    bool Contains(Cell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < nodes!.GetLength(0) && cell.Y < nodes.GetLength(1);

    IEnumerable<Cell> Cells() =>
        from x in Enumerable.Range(0, nodes!.GetLength(0)) from y in Enumerable.Range(0, nodes.GetLength(1)) select new Cell(x, y);
}

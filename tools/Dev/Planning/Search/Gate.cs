namespace Youlei.Dev;

/// <summary>A cell that takes a decision to pass, with the free cells and items behind it.</summary>
sealed class Gate(Gate? parent, int cell, Thing? thing)
{
    public Gate? Parent => parent;
    public int Cell => cell;
    public Thing? Thing => thing;
    public Bits Behind { get; set; }

    /// <summary>The cost of the whole way up to and through it.</summary>
    public double Distance { get; set; }

    public double CostNow { get; set; }
    public double CostLater { get; set; }
    public double LootNow { get; set; }
    public double LootLater { get; set; }
    public bool HasItems { get; set; }
    public bool IsDeadEnd { get; set; }

    /// <summary>Ending a step on it has consequences, so the hero does not get past it without another step.</summary>
    public bool IsUnsafe { get; set; }

    /// <summary>A door that only deaths elsewhere on the floor will open; it is priced at those fights.</summary>
    public bool IsShut { get; set; }

    /// <summary>It is on the way to where the hero has to go.</summary>
    public bool IsDuty { get; set; }

    /// <summary>What is to be had through it if it is left for later, and the share of that which lies behind further gates.</summary>
    public double Worth { get; set; }
    public double WorthBeyond { get; set; }

    public IEnumerable<Gate> Way => parent == null ? [] : parent.Way.Append(this);
}

/*
 * Adds a line to one list, fetched through Run, when an object wakes, starts or ends or a handler
 * calls it, so that a test can check the order across objects.
 */
namespace Youlei.Tests;

/// <summary>Writes down its hooks, and whatever handlers ask it to.</summary>
public sealed class Witness : Component
{
    public bool failsInUpdate;

    public static List<string> Seen => Run.Of<List<string>>();

    public void Note(string what) => Seen.Add(what);

    public void NoteAny(object? what) => Note($"{what}");

    public void Ring() => Note("ring");

    protected override void Awake() => Note(Object.Name + " wakes");

    protected override void Start() => Note(Object.Name + " starts");

    /// <summary>
    /// A normal frame notes nothing; with failsInUpdate set it throws, as Stage.Fault expects.
    /// </summary>
    protected override void Update()
    {
        if (failsInUpdate) throw new InvalidOperationException("broken");
    }

    protected override void OnDestroy() => Note(Object.Name + " ends");
}

/*
 * Replays story blocks from a tree of recorded operations, where the result of each operation
 * picks the next node. Run performs the known nodes against a Play, and when a result has no
 * branch yet it hands the results so far to Record, which starts the Lua block from the top. Lua's
 * reads, writes and commands come back through Variables and Call, its pauses through Record's
 * loop, and all of them end in Step, which extends the tree. Peek walks the same tree to foretell
 * what a block holds.
 */
using System.Reflection;

namespace Youlei.Dev;

/// <summary>What a block holds in store: nothing, a shop already known, a question that may matter, or something else.</summary>
enum Promise { Nothing, Shop, Choice, Unknown }

/// <summary>
/// Runs the story's blocks without Lua wherever it can. A block is a function of what its reads, commands and questions give
/// it, so each run is recorded as a path in a tree, and Lua is only asked again when a run leaves the known paths.
/// One thread owns it.
/// </summary>
sealed class BlockMemo
{
    /// <summary>
    /// The cap on operations in one recorded run, those given again included; Step throws beyond
    /// it.
    /// </summary>
    const int LongestRun = 5000;

    readonly Tower tower;
    readonly Story story;
    readonly Dictionary<string, Node> roots = [];
    Recording? recording;

    public BlockMemo(Tower tower)
    {
        this.tower = tower;
        story = new Story(tower.StoryFiles, new Variables(this));
        story.Bind(StoryCommands.Of(tower.Content.Number), Call);
        foreach (var name in story.BlockNames) roots[name] = new(Operation.Begin);
    }

    /// <summary>
    /// Begin marks only the root of a block. Its result counts as 0, which is why walks start with
    /// After(0).
    /// </summary>
    enum Operation { Begin, Read, Write, Query, Command, Say, Wait, Choose, End }

    public bool Has(string block) => roots.ContainsKey(block);

    public void Run(string block, Play play)
    {
        // The results are kept in order because Lua cannot be entered midway: if the path runs
        // out, Record needs them to bring a new run to the same point.
        List<int> results = [];
        var node = roots[block];
        for (var result = 0; node.After(result) is { } next; node = next)
        {
            if (next.Operation == Operation.End || play.Halted) return;
            results.Add(result = Perform(next, play));
        }
        if (!play.Halted) Record(new(block, play, roots[block], results));
    }

    /// <summary>What the block would do in this game, as far as is known without running it.</summary>
    public Promise Peek(string block, Play play) => roots.TryGetValue(block, out var root) ? Peek(root.After(0), play) : Promise.Nothing;

    Promise Peek(Node? node, Play play)
    {
        while (node != null)
        {
            switch (node.Operation)
            {
                case Operation.End: return Promise.Nothing;
                case Operation.Say or Operation.Wait: node = node.After(0); break;
                // Reads and queries are really performed here, so a method marked as a query must
                // leave the game as it was.
                case Operation.Read or Operation.Query: node = node.After(Perform(node, play)); break;
                // A write of the value already held changes nothing, so the walk goes on; any
                // other write falls to the default and is Unknown.
                case Operation.Write when play.Game.Variable(node.Slot) == node.Value: node = node.After(0); break;
                case Operation.Command when node.Method!.Name == nameof(StoryCommands.OpenShop) && Shops.IsKnown(play.Game, (int)node.Arguments![0]!):
                    return Peek(node.After(0), play) == Promise.Unknown ? Promise.Unknown : Promise.Shop;
                case Operation.Choose:
                    // Answers count from 1, as Perform gives them. An answer not tried yet has no
                    // node, which makes it Unknown and so the whole question a Choice.
                    for (var answer = 1; answer <= node.Options!.Count; answer++)
                        if (Peek(node.After(answer), play) != Promise.Nothing) return Promise.Choice;
                    return Promise.Nothing;
                default: return Promise.Unknown;
            }
        }
        // The walk left the recorded paths before it met an end.
        return Promise.Unknown;
    }

    int Perform(Node node, Play play)
    {
        switch (node.Operation)
        {
            case Operation.Read: return play.Read(node.Variable!, node.Slot);
            case Operation.Write: play.Write(node.Slot, node.Value); return 0;
            case Operation.Say when !play.Halted: play.Route?.Said(); return 0;
            case Operation.Wait: play.FinishPending(); return 0;
            case Operation.Choose: return play.Ask(node.Options!) + 1;
            case Operation.Say or Operation.End: return 0;
            // Commands and queries are called by reflection; DoNotWrapExceptions lets their own
            // exceptions through without a TargetInvocationException around them.
            default: return Encode(node.Method!.Invoke(play.Commands, BindingFlags.DoNotWrapExceptions, null, node.Arguments, null));
        }
    }

    void Record(Recording fresh)
    {
        // Kept and put back in the finally, so that a recording begun while another is under way
        // returns to the outer one, even after an exception.
        var outer = recording;
        recording = fresh;
        try
        {
            var run = story.Start(fresh.Block);
            // After a halt the run may go on for up to LongestRun / 10 = 500 operations past the
            // known ones, which lets the tree learn more of the path. If it is cut off there, no
            // End is added, and a later run can carry on from that point.
            for (var answer = 0; !run.Ended && !(fresh.Play.Halted && fresh.Count > fresh.Done.Count + LongestRun / 10);)
                answer = Step(run.Resume(answer) switch
                {
                    StoryStop.Say => new(Operation.Say),
                    StoryStop.Wait => new(Operation.Wait),
                    StoryStop.Choose choose => new(Operation.Choose) { Options = choose.Options },
                    _ => new(Operation.End),
                });
        }
        finally
        {
            recording = outer;
        }
    }

    /// <summary>Takes the recording one operation on: those already performed only give their result again.</summary>
    int Step(Node operation)
    {
        var run = recording!;
        if (run.Count >= LongestRun) throw story.FaultAtBlock(run.Block, "the block never ends");
        // A node already on this path is used in place of the new operation, which relies on a
        // block doing the same thing after the same results.
        run.Node = run.Node.After(run.Result) ?? run.Node.Add(run.Result, operation);
        // With two results in Done, the first two steps only hand those back, as Run has performed
        // them already; the third is performed.
        run.Result = run.Count < run.Done.Count ? run.Done[run.Count] : Perform(run.Node, run.Play);
        run.Count++;
        return run.Result;
    }

    object? Call(MethodInfo method, object?[] arguments)
    {
        // Commands for show leave no node, so a replay skips them and Lua gets null.
        if (Attribute.IsDefined(method, typeof(ForShowAttribute))) return null;
        var kind = Attribute.IsDefined(method, typeof(QueryAttribute)) ? Operation.Query : Operation.Command;
        var result = Step(new(kind) { Method = method, Arguments = arguments });
        return method.ReturnType == typeof(void) ? null : method.ReturnType == typeof(bool) ? result != 0 : result;
    }

    /// <summary>
    /// Results must be ints to serve as branch keys and variable values. False, null and anything
    /// not listed become 0.
    /// </summary>
    int Encode(object? value) => value switch { true => 1, int number => number, string text => tower.TextId(text), _ => 0 };

    sealed class Node(Operation operation)
    {
        int firstResult;
        Node? first;
        Dictionary<int, Node>? others;

        public Operation Operation => operation;
        public string? Variable { get; init; }
        public int Slot { get; init; }
        public int Value { get; init; }
        public MethodInfo? Method { get; init; }
        public object?[]? Arguments { get; init; }
        public IReadOnlyList<string>? Options { get; init; }

        /// <summary>
        /// Most lookups need no dictionary: the first branch sits in two fields, and others holds
        /// only further results.
        /// </summary>
        public Node? After(int result) => result == firstResult ? first : others?.GetValueOrDefault(result);

        /// <summary>
        /// Call it only when After gave null for this result; a second node for the first result
        /// would be stored where After never looks.
        /// </summary>
        public Node Add(int result, Node next)
        {
            if (first == null) (firstResult, first) = (result, next);
            else (others ??= [])[result] = next;
            return next;
        }
    }

    sealed record Recording(string Block, Play Play, Node Root, List<int> Done)
    {
        public Node Node { get; set; } = Root;
        public int Result { get; set; }
        public int Count { get; set; }
    }

    sealed class Variables(BlockMemo memo) : StoryVariables
    {
        public override object Read(string name)
        {
            // Going through Step makes the value a branch of the tree; the int is then turned back
            // into the variable's declared kind.
            var value = memo.Step(new(Operation.Read) { Variable = name, Slot = memo.tower.Slot(name) });
            return Declared[name] switch { VariableKind.Bool => value != 0, VariableKind.Int => value, _ => memo.tower.Text(value) };
        }

        protected override void Write(string name, object value) =>
            memo.Step(new(Operation.Write) { Slot = memo.tower.Slot(name), Value = memo.Encode(value) });
    }
}

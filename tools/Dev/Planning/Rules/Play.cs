namespace Youlei.Dev;

/// <summary>
/// Carries out moves on a game by the rules of its tower, then takes whatever has come free. With a <see cref="Route"/>
/// it also has every click written down. One thread owns it.
/// </summary>
sealed partial class Play
{
    const int MostVariants = 64;

    readonly BlockMemo memo;
    readonly Queue<Action> pending = [], prompts = [];
    readonly List<int> questions = [];
    readonly List<Move> variants = [];
    Move move = null!;
    bool refused, passing, isChore;

    public Play(Goal goal) : this(goal, new(goal.Tower)) { }

    Play(Goal goal, BlockMemo memo)
    {
        (Goal, this.memo, Game) = (goal, memo, new(goal.Tower));
        Commands = goal.Tower.Is50 ? new StoryCommands50(this) : new StoryCommands24(this);
    }

    public Goal Goal { get; }
    public StoryCommands Commands { get; }
    public GameState Game { get; private set; }
    public RouteWriter? Route { get; set; }
    public Ledger? Ledger { get; set; }

    /// <summary>The character or trigger being met.</summary>
    public Thing? Speaker { get; private set; }

    public int QuestionsAsked => questions.Count;
    public ulong AnswersSoFar => move.Answers & ((1UL << Move.BitsPerAnswer * questions.Count) - 1);

    /// <summary>What to buy in a shop that opens now; null leaves it to a question.</summary>
    public (int Row, int Times)? Order => isChore || Ledger != null ? (0, 0) : move.Order;

    /// <summary>The move cannot be made, or has ended the game.</summary>
    public bool Halted => refused || Game.Ending != Ending.None;

    public static Move Opening(GameState game) => new(MoveKind.Start, game.Floor, []);

    /// <summary>The game after a move, or null when the rules or the goal forbid the move or it loses the game.</summary>
    public GameState? After(GameState before, Move made)
    {
        Begin(before.Copy(), made);
        switch (made.Kind)
        {
            case MoveKind.Start: StartGame(); break;
            case MoveKind.Go: Go(made); break;
            case MoveKind.Use: Use(made); break;
            case MoveKind.QuickShop: QuickShop(made.Id); break;
            case MoveKind.Fly: FlyOut(made.Floor); break;
            case MoveKind.Revisit: Revisit(made.Floor); break;
        }
        Settle();
        if (!Halted && Goal.Advance(Game, before, made, Ledger))
        {
            storyChanged = true;
            Settle();
        }
        if (refused || Game.Ending == Ending.Over || !Goal.Allows(Game)) return null;
        Game.Trail = new(made, before.Trail);
        return Game;
    }

    /// <summary>Adds what comes of a move under each way of answering its questions.</summary>
    public void Outcomes(GameState before, Move made, List<GameState> outcomes)
    {
        variants.Clear();
        variants.Add(made);
        for (var next = 0; next < variants.Count && next < MostVariants; next++)
        {
            var variant = variants[next];
            if (After(before, variant) is { } after) outcomes.Add(after);
            for (var question = variant.QuestionsAnswered; question < questions.Count; question++)
                for (var answer = 1; answer < questions[question]; answer++) variants.Add(variant.Answering(question, answer));
        }
    }

    public void Refuse() => refused = true;

    /// <summary>The index of the option that the move takes.</summary>
    public int Ask(int options)
    {
        if (questions.Count == Move.MostQuestions) Refuse();
        if (refused || passing) return options - 1;
        var back = move.Answer(questions.Count);
        questions.Add(options);
        if (back >= options) Refuse();
        return Math.Max(0, options - 1 - back);
    }

    public int Ask(IReadOnlyList<string> options)
    {
        var taken = Ask(options.Count);
        if (options.Count > 1 && Goal.Rejects(options, taken)) Refuse();
        Route?.Click(options[taken]);
        return taken;
    }

    /// <summary>Puts off something that takes time until the story waits or ends.</summary>
    public void Later(Action act) => pending.Enqueue(act);

    /// <summary>Puts off a window until no block runs.</summary>
    public void Prompt(Action answer) => prompts.Enqueue(answer);

    public void FinishPending()
    {
        while (!Halted && pending.TryDequeue(out var act)) act();
    }

    public bool Show(string block)
    {
        if (!memo.Has(block)) return false;
        Route?.Ran(block);
        memo.Run(block, this);
        return true;
    }

    public void RunEntryBlocks()
    {
        foreach (var block in Game.Floor.EntryBlocks) Show(block);
    }

    /// <summary>Lets everything under way run out, and answers the windows that it opened.</summary>
    public void Finish()
    {
        for (FinishPending(); !Halted && prompts.TryDequeue(out var answer); FinishPending()) answer();
        Route?.Read();
    }

    /// <summary>Does something that a written route only meets in passing; its questions are declined.</summary>
    public void InPassing(Action act)
    {
        passing = true;
        act();
        Finish();
        passing = false;
    }

    public int Read(string variable, int slot) => variable switch
    {
        StoryKeys50.DeadMonsters => Names(thing => thing.Listed),
        StoryKeys50.HiddenWalls => Names(thing => thing.Kind == EntityKind.HiddenWall),
        StoryKeys50.ItemsTaken => Game.Tower.TextId(string.Join('|', Enumerable.Range(ItemIds.First, ItemIds.Count)
            .Where(id => Game.EverHeld.Has(id - ItemIds.First) && !Items.IsEquipment(id)))),
        _ => Game.Variable(slot),
    };

    public void Write(int slot, int value)
    {
        storyChanged |= slot >= 0 && Game.Variable(slot) != value;
        narrowed |= value == 0 && Game.Variable(slot) != 0;
        Game.SetVariable(slot, value);
    }

    public void Win(int type)
    {
        if (Halted) return;
        (Game.Ending, Game.WinType) = (Ending.Win, type);
        if (Ledger == null) Goal.GrantAtEnd(Game);
    }

    /// <summary>Uses up a tool, or a boon that would have been worth more later.</summary>
    public void Spend(int what)
    {
        if (Goal.HoldsUse(Game, what, move, Ledger)) Refuse();
        (Game.Spent, Game.Used) = (Game.Spent + 1, Game.Used.With(what - ItemIds.First));
    }

    int Names(Func<Thing, bool> test) =>
        Game.Tower.TextId(string.Join('|', Game.Tower.Things.Where(thing => test(thing) && Game.Met(thing)).Select(thing => thing.Name)));

    void Begin(GameState game, Move made)
    {
        (Game, move) = (game, made);
        refused = isChore = storyChanged = zoneChanged = narrowed = false;
        changedFloors = default;
        pending.Clear();
        prompts.Clear();
        questions.Clear();
    }
}

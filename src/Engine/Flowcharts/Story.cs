/*
 * Loads Lua files into one sandboxed script and keeps the blocks, cast and variables they declare.
 * The constructor defines the declaration and stop functions before it executes the files, since
 * their top level calls them; commands can be bound later, because a block looks names up only
 * while it runs. Start hands a block to a StoryRun, which resumes a coroutine from the pool kept
 * here. Functions such as say record a stop in LastStop and yield, and the run reads it straight
 * after. Script errors leave as ContentException with a file and line.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using MoonSharp.Interpreter;

namespace Youlei.Engine;

/// <summary>A tower's story: named blocks of sandboxed Lua, with declared variables and the commands bound to it.</summary>
public sealed partial class Story
{
    // A coroutine costs two megabytes of stack, so each one runs block after block.
    const string WorkerSource = "local ended = ... return function(body) while true do body() body = ended() end end";

    readonly Script script = new(CoreModules.Preset_HardSandbox);
    readonly OrderedDictionary<string, (DynValue Body, (string File, string Source) Place)> blocks = [];
    readonly List<string> autoBlocks = [];
    readonly Dictionary<string, MethodInfo> commands = [];
    readonly Dictionary<string, string> portraits = [];
    readonly Dictionary<string, (string File, string Source)> castPlaces = [];
    readonly Stack<Coroutine> idleWorkers = [];
    readonly DynValue workerBody;
    (string File, string Source) loading = ("story", "");
    (ContentException Fault, string Problem)? unplaced;

    /// <exception cref="ContentException">A file does not load.</exception>
    public Story(IEnumerable<(string File, string Source)> files, StoryVariables? variables = null)
    {
        Variables = variables ?? new();
        DefineDeclarations();
        DefineStops();
        DefineVariables();
        script.Globals.Get("math").Table.Remove("random");
        // The chunk receives the End callback as ended and returns the loop that each new worker
        // starts from. After a block, ended() yields, and the value of the next resume becomes the
        // next body.
        workerBody = script.Call(script.LoadString(WorkerSource), DynValue.NewCallback((_, _) => Stop(new StoryStop.End())));
        try
        {
            foreach (var file in files)
            {
                // Declarations copy this as their place, so it has to be set before the file runs.
                // After the loop it still names the last file, the fallback place for faults.
                loading = file;
                script.DoString(file.Source, null, file.File);
            }
        }
        catch (InterpreterException error)
        {
            throw Fault(error);
        }
        // Set only after loading, so an unknown global still reads as nil while the files run. Lua
        // passes the table and the key, hence given[1].
        script.Globals.MetaTable = new Table(script)
        {
            ["__index"] = Callback(given => throw new ScriptRuntimeException($"unknown name '{given[1].ToPrintString()}'")),
        };
    }

    /// <summary>Raised with a block's name whenever a run of it is started.</summary>
    public event Action<string>? BlockStarted;

    public StoryVariables Variables { get; }

    /// <summary>Every block, those that start by themselves included.</summary>
    public IReadOnlyCollection<string> BlockNames => blocks.Keys;

    public IReadOnlyList<string> AutoBlocks => autoBlocks;

    /// <summary>The commands bound so far, by name.</summary>
    public IReadOnlyDictionary<string, MethodInfo> Commands => commands;

    /// <summary>Each speaker's portrait.</summary>
    public IReadOnlyDictionary<string, string> Cast => portraits;

    /// <summary>
    /// Valid only right after a worker yields. When a command resumes another run, that run
    /// overwrites it, but the outer block sets it again before its own yield.
    /// </summary>
    internal StoryStop LastStop { get; private set; } = new StoryStop.End();

    public bool HasBlock(string name) => blocks.ContainsKey(name);

    public string? PortraitOf(string speaker) => portraits.GetValueOrDefault(speaker);

    /// <summary>A run of an existing block, standing before its first statement.</summary>
    public StoryRun Start(string name)
    {
        // An unknown name throws KeyNotFoundException here, before the event is raised.
        var run = new StoryRun(this, name, blocks[name].Body);
        BlockStarted?.Invoke(name);
        return run;
    }

    /// <summary>Offers every public <see cref="CommandAttribute"/> method of the target to the blocks.</summary>
    public void Bind(object target) =>
        Bind(target.GetType(), (method, arguments) => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));

    /// <summary>Offers the commands of a type, leaving it to <paramref name="invoke"/> to carry them out.</summary>
    public void Bind(Type type, Func<MethodInfo, object?[], object?> invoke)
    {
        foreach (var method in type.GetMethods().Where(method => Attribute.IsDefined(method, typeof(CommandAttribute))))
        {
            commands[method.Name] = method;
            var parameters = method.GetParameters();
            Define(method.Name, given => LuaValues.From(invoke(method, LuaValues.Arguments(method.Name, parameters, given))));
        }
    }

    /// <summary>A fault for a command to throw: on its way out of the run it gets the file and line of the call.</summary>
    public ContentException FaultAtLastCall(string problem)
    {
        var fault = new ContentException(loading.File, 1, problem);
        unplaced = (fault, problem);
        return fault;
    }

    public ContentException FaultAtBlock(string name, string problem) => FaultAtWord(blocks[name].Place, name, problem);

    /// <summary>
    /// Searches for the portrait, not the speaker, in the file that last cast this speaker.
    /// </summary>
    public ContentException FaultAtCast(string speaker, string problem) => FaultAtWord(castPlaces[speaker], portraits[speaker], problem);

    internal Coroutine TakeWorker() => idleWorkers.TryPop(out var worker) ? worker : script.CreateCoroutine(workerBody).Coroutine;

    /// <summary>
    /// Only a worker that has yielded End may come back. One stopped at say would take the next
    /// body as the result of that call and carry on with the old block.
    /// </summary>
    internal void ReturnWorker(Coroutine worker) => idleWorkers.Push(worker);

    internal ContentException Fault(InterpreterException error) =>
        PlacedMessage().Match(error.DecoratedMessage ?? "") is { Success: true } placed
            ? new(placed.Groups[1].Value, int.Parse(placed.Groups[2].Value, CultureInfo.InvariantCulture), error.Message)
            : new(loading.File, 1, error.Message);

    [GeneratedRegex(@"^(.+?):\((\d+),")]
    private static partial Regex PlacedMessage();

    // The interpreter knows the line of a call only when the call fails, so a declaration is looked for in its file.
    static ContentException FaultAtWord((string File, string Source) place, string word, string problem) =>
        new(place.File, 1 + Math.Max(0, Array.FindIndex(place.Source.Split('\n'), line => line.Contains($"\"{word}\""))), problem);

    /// <summary>
    /// The filter lets other exceptions through unchanged, including a ContentException that a
    /// nested run has already placed.
    /// </summary>
    DynValue Callback(Func<CallbackArguments, DynValue> body) => DynValue.NewCallback((_, given) =>
    {
        try
        {
            return body(given);
        }
        catch (ContentException fault) when (fault == unplaced?.Fault)
        {
            throw new ScriptRuntimeException(unplaced.Value.Problem);
        }
    });

    void Define(string name, Func<CallbackArguments, DynValue> body) => script.Globals[name] = Callback(body);

    void DefineDeclarations()
    {
        Define("block", given => AddBlock(given, startsByItself: false));
        Define("autoblock", given => AddBlock(given, startsByItself: true));
        DefineTable("cast", (speaker, portrait) => (portraits[speaker], castPlaces[speaker]) = (portrait, loading));
        DefineTable("declare", (name, word) =>
        {
            if (!Enum.TryParse<VariableKind>(word, ignoreCase: true, out var kind))
                throw new ScriptRuntimeException($"'{name}' must be \"bool\", \"int\" or \"string\"");
            // An undeclared name falls back to the kind asked for and passes; only a different
            // kind is refused.
            if (Variables.Declared.GetValueOrDefault(name, kind) != kind)
                throw new ScriptRuntimeException($"'{name}' is already declared as another kind");
            Variables.Declare(name, kind);
        });
    }

    /// <summary>
    /// Defines a function that takes one table and calls add for each pair: declare { gold = "int"
    /// } leads to add("gold", "int"). Keys must be strings too, so a plain list fails on its
    /// numeric key.
    /// </summary>
    void DefineTable(string name, Action<string, string> add) => Define(name, given =>
    {
        foreach (var pair in given.AsType(0, name, DataType.Table).Table.Pairs)
            add(LuaValues.To<string>(pair.Key, $"a key of {name}"), LuaValues.To<string>(pair.Value, $"a value of {name}"));
        return DynValue.Void;
    });

    DynValue AddBlock(CallbackArguments given, bool startsByItself)
    {
        var name = LuaValues.To<string>(given[0], "a block's name");
        // Names are unique across all files. A duplicate throws before autoBlocks is touched, so
        // that list holds no name twice.
        if (!blocks.TryAdd(name, (given.AsType(1, "block", DataType.Function), loading)))
            throw new ScriptRuntimeException($"block '{name}' is given twice");
        if (startsByItself) autoBlocks.Add(name);
        return DynValue.Void;
    }

    /// <summary>
    /// Marks the table that decline returns, by which Choice finds the text of a declining answer.
    /// </summary>
    const string DeclineKey = "declines";

    void DefineStops()
    {
        Define("say", given => Texts(given, "say") switch
        {
            [var text] => Stop(new StoryStop.Say("", text)),
            [var speaker, var text] => Stop(new StoryStop.Say(speaker, text)),
            _ => throw new ScriptRuntimeException("say takes a text, or a speaker and a text"),
        });
        Define("choose", given => given.Count > 0
            ? Stop(Choice(given))
            : throw new ScriptRuntimeException("choose needs an answer to offer"));
        Define("decline", given => DynValue.NewTable(new Table(script) { [DeclineKey] = LuaValues.To<string>(given[0], "the answer of decline") }));
        Define("wait", given => Stop(new StoryStop.Wait(LuaValues.To<float>(given[0], "the time of wait"))));
    }

    /// <summary>
    /// The answers of a <c>choose</c>. One of them may be given as <c>decline(text)</c>: the answer that turns the offer down,
    /// which Escape takes.
    /// </summary>
    static StoryStop.Choose Choice(CallbackArguments given)
    {
        // The declining answer counts from 1, with 0 for none: choose("Yes", decline("No")) gives
        // two options and declining 2. A table without the key reads as nil and is rejected by To.
        var (options, declining) = (new string[given.Count], 0);
        for (var i = 0; i < given.Count; i++)
        {
            if (given[i].Type != DataType.Table)
            {
                options[i] = LuaValues.To<string>(given[i], "an argument of choose");
                continue;
            }
            if (declining != 0) throw new ScriptRuntimeException("choose takes one declining answer at most");
            (options[i], declining) = (LuaValues.To<string>(given[i].Table.Get(DeclineKey), "an argument of choose"), i + 1);
        }
        return new(options, declining);
    }

    static string[] Texts(CallbackArguments given, string function) =>
        [.. given.GetArray().Select(value => LuaValues.To<string>(value, $"an argument of {function}"))];

    DynValue Stop(StoryStop stop)
    {
        // The stop must be recorded before the yield, as the run reads it once the coroutine hands
        // back. The value of the next Resume becomes the result of the script's call, which is how
        // choose returns the answer's number.
        LastStop = stop;
        return DynValue.NewYieldReq([]);
    }

    void DefineVariables()
    {
        // The var table itself stays empty, because Lua consults __index and __newindex only for
        // absent keys; a stored key would bypass the checks from then on.
        var access = new Table(script)
        {
            ["__index"] = Callback(given => LuaValues.From(Variables.Read(DeclaredName(given[1])))),
            ["__newindex"] = Callback(given => Assign(DeclaredName(given[1]), given[2])),
        };
        script.Globals["var"] = new Table(script) { MetaTable = access };
    }

    string DeclaredName(DynValue key) => key.Type == DataType.String && Variables.Has(key.String)
        ? key.String
        : throw new ScriptRuntimeException($"variable '{key.ToPrintString()}' is not declared");

    DynValue Assign(string name, DynValue value)
    {
        // The value is converted before the setter runs, so a wrong one, such as 2.5 for an int,
        // leaves the variable as it was.
        switch (Variables.Declared[name])
        {
            case VariableKind.Bool: Variables.SetBool(name, LuaValues.To<bool>(value, name)); break;
            case VariableKind.Int: Variables.SetInt(name, LuaValues.To<int>(value, name)); break;
            default: Variables.SetString(name, LuaValues.To<string>(value, name)); break;
        }
        return DynValue.Void;
    }
}

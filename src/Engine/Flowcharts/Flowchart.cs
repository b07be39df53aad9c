namespace Youlei.Engine;

/// <summary>
/// Plays a story in a scene. Blocks take their steps late in the frame, so none runs before every start hook of the
/// scene has, or inside the code that started it, and a save between two frames never finds one that has not begun.
/// </summary>
public sealed class Flowchart : Component
{
    /// <summary>The package folder whose scripts make the story.</summary>
    public string folder = "";

    public string dialogTemplate = "";
    public SceneObject? dialogParent;

    readonly List<Playing> playing = [];
    DialogBox? dialog;
    Playing? speaking;

    public Story Story { get; private set; } = null!;
    public StoryVariables Variables => Story.Variables;
    public bool IsRunningBlocks => playing.Count > 0;

    protected internal override bool IsBusy => speaking == null && IsRunningBlocks || playing.Exists(block => block.Stop is null or StoryStop.Wait);

    public bool HasBlock(string name) => Story.HasBlock(name);

    /// <summary>Starts a run of its own, which reports its end exactly once: also when its script fails or it is stopped.</summary>
    public void ExecuteBlock(string name, Action? onEnd = null) => playing.Add(new Playing(Story.Start(name), onEnd));

    public void StopAllBlocks()
    {
        foreach (var block in playing.ToArray()) End(block);
    }

    protected internal override void Awake()
    {
        var package = App.DefaultPackage!;
        Story = new Story(package.Below(AssetPackage.Root + folder).Select(location => (location, package.Load<string>(location)!)));
        Story.BlockStarted += block => App.Host.BlockStarted(folder, block);
    }

    protected internal override void Start()
    {
        foreach (var name in Story.AutoBlocks) ExecuteBlock(name);
    }

    protected internal override void LateUpdate()
    {
        // A step may start or stop other blocks, so the list is searched anew after each.
        while (NextDue() is { } block)
        {
            App.Scene.RunStarts();
            Step(block);
        }
        if (speaking == null) ShowNextLine();
    }

    Playing? NextDue()
    {
        foreach (var block in playing)
            if (block.Stop == null || block.Stop is StoryStop.Wait && App.Time.Frame >= block.WakeFrame) return block;
        return null;
    }

    void Step(Playing block)
    {
        try
        {
            block.Stop = block.Run.Resume(block.Answer);
        }
        catch (Exception error)
        {
            block.Stop = new StoryStop.End();
            Log.Fault(error);
        }
        if (block.Stop is StoryStop.End) End(block);
        else if (block.Stop is StoryStop.Say line) block.Line = line;
        else if (block.Stop is StoryStop.Wait wait) block.WakeFrame = App.Time.Frame + Math.Max(1, GameTime.Frames(wait.Seconds));
    }

    void End(Playing block)
    {
        if (speaking == block) speaking = null;
        if (playing.Remove(block) && block.OnEnd != null) Application.Guard(block.OnEnd);
    }

    void ShowNextLine()
    {
        speaking = playing.Find(static block => block.Stop is StoryStop.Say or StoryStop.Choose);
        if (speaking == null)
        {
            dialog?.Close();
            dialog = null;
            return;
        }
        dialog ??= App.DefaultPackage!.Load<Template>(AssetPackage.Root + dialogTemplate + AssetPackage.TemplateSuffix)!
            .Instantiate(dialogParent).Require<DialogBox>();
        var choice = speaking.Stop as StoryStop.Choose;
        dialog.Show(speaking.Line, Story.PortraitOf(speaking.Line.Speaker), choice?.Options ?? [], choice?.Declining ?? 0, Answer);
    }

    void Answer(int answer)
    {
        if (speaking == null) return;
        (speaking.Stop, speaking.Answer) = (null, answer);
        speaking = null;
    }

    sealed class Playing(StoryRun run, Action? onEnd)
    {
        public StoryRun Run { get; } = run;
        public Action? OnEnd { get; } = onEnd;

        /// <summary>What the block waits for; null when it is ready for its next step.</summary>
        public StoryStop? Stop { get; set; }

        public StoryStop.Say Line { get; set; } = new("", "");
        public long WakeFrame { get; set; }
        public int Answer { get; set; }
    }
}

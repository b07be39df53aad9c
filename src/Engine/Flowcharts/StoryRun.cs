using MoonSharp.Interpreter;

namespace Youlei.Engine;

/// <summary>One run of a block. Runs interleave freely, and a command may start or resume another run.</summary>
public sealed class StoryRun
{
    readonly Story story;
    readonly DynValue body;
    Coroutine? worker;

    internal StoryRun(Story story, string block, DynValue body) => (this.story, Block, this.body) = (story, block, body);

    public string Block { get; }

    /// <summary>The block has reached its end or has failed.</summary>
    public bool Ended { get; private set; }

    /// <summary>Runs to the next stop. <paramref name="answer"/> is what a pending <c>choose</c> gives, counted from 1.</summary>
    /// <exception cref="ContentException">The script is at fault; the run has then ended.</exception>
    public StoryStop Resume(int answer = 0)
    {
        if (Ended) return new StoryStop.End();
        var input = worker == null ? body : DynValue.NewNumber(answer);
        worker ??= story.TakeWorker();
        StoryStop stop;
        try
        {
            worker.Resume(input);
            stop = story.LastStop;
        }
        catch (Exception error)
        {
            Ended = true;
            if (error is InterpreterException fault) throw story.Fault(fault);
            throw;
        }
        if (stop is StoryStop.End)
        {
            Ended = true;
            story.ReturnWorker(worker);
        }
        return stop;
    }
}

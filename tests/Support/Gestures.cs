namespace Youlei.Tests;

/// <summary>Runs of input that the driver has no single step for.</summary>
static class Gestures
{
    const int LongestWaitSeconds = 60;

    extension(Driver game)
    {
        public void ClickThrough(params string[] targets)
        {
            foreach (var target in targets) game.Click(target);
        }

        public void Click(string target, int times) => game.ClickThrough([.. Enumerable.Repeat(target, times)]);

        public void Keys(params Key[] keys)
        {
            foreach (var key in keys) game.Press(key);
        }

        /// <summary>A short press for each letter of U, D, L and R.</summary>
        public void Walk(string steps) =>
            game.Keys([.. steps.Select(step => step switch { 'U' => Key.Up, 'D' => Key.Down, 'L' => Key.Left, _ => Key.Right })]);

        public void Drag(Vector2 from, Vector2 to)
        {
            game.App.Input.PressPointer(from);
            game.App.Input.MovePointer(to);
            game.App.Input.ReleasePointer(to);
            game.Settle();
        }

        /// <summary>Runs frames until something holds, and gives their number.</summary>
        public int RunUntil(Func<bool> condition)
        {
            var frames = 0;
            for (; !condition(); frames++)
            {
                Assert.True(frames < LongestWaitSeconds * GameTime.FrameRate, "it never happened");
                game.RunFrames(1);
            }
            return frames;
        }
    }
}

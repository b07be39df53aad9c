namespace Youlei.Dev;

/// <summary>Saving and loading changes nothing: a route that does so on every floor goes as one that does not.</summary>
public static class ReloadTrial
{
    public static string Run(string route, int floors)
    {
        Queue<string> undisturbed = [];
        using (var plain = Walkthrough.Start(new MemoryFileSystem()))
        {
            plain.OnEveryFloor(route, floors, () => undisturbed.Enqueue(plain.Fingerprint()));
            undisturbed.Enqueue(plain.Fingerprint());
        }

        using var driver = Walkthrough.Start(new MemoryFileSystem());
        var reloads = driver.OnEveryFloor(route, floors, () =>
        {
            driver.Run(Walkthrough.QuickSave);
            driver.Restart();
            driver.Continue();
            Walkthrough.RequireSame(undisturbed.Dequeue(), driver.Fingerprint(), "after loading");
        });
        Walkthrough.RequireSame(undisturbed.Single(), driver.Fingerprint(), route + " at its end");
        return $"{route} {reloads} reloads";
    }
}

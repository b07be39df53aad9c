/*
 * Hands routes and saved games to the endurance trials with small budgets: three trials play each
 * route of Walkthrough.Classics, and two work on saves gathered along those same routes.
 */
namespace Youlei.Tests;

/// <summary>Short runs of the trials of <c>./dev endure</c>. Each throws when something is lost.</summary>
public class EnduranceTests
{
    /// <summary>
    /// Lazy, so the routes are walked for saves when a test first asks, and the two tests that read
    /// the list share one result.
    /// </summary>
    static readonly Lazy<IReadOnlyList<MemoryFileSystem>> Saves = new(() => Walkthrough.SavesAlong(Walkthrough.Classics));

    public static TheoryData<string> Routes => [.. Walkthrough.Classics];

    [Theory, MemberData(nameof(Routes))]
    public void AKilledGameLeavesEveryFileOldOrNewAndGoesOn(string route) => KillTrial.Run(route, kills: 4);

    [Theory, MemberData(nameof(Routes))]
    public void PlayGoesOnWhileTheDiskIsFullOrReadOnly(string route) => DiskTrial.Run(route, floors: 13);

    [Theory, MemberData(nameof(Routes))]
    public void SavingAndLoadingOnEveryFloorChangesNothing(string route) => ReloadTrial.Run(route, floors: 25);

    [Fact]
    public void DamagedFilesHarmNothing() => DamageTrial.Run(Saves.Value, cases: 100);

    [Fact]
    public void RandomInputNeverThrowsOrStrandsTheHero() => RandomPlay.Run(Saves.Value, inputs: 15_000);
}

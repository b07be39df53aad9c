/*
 * Instantiates the real dialog box, puts each text of the story's stops into the label that would
 * show it, and asks the label whether it fits. Texts picks the label, and repeats within a block
 * are dropped before measuring.
 */
namespace Youlei.Dev;

/// <summary>Finds the lines, speakers and answers that the dialog box could show only by shrinking them.</summary>
static class DialogCheck
{
    const string Dialog = "Prefabs/UI/Dialog";

    public static List<ContentException> Faults(AssetPackage package, Story story, IEnumerable<(string Block, StoryStop Stop)> stops)
    {
        var box = package.Load<Template>(AssetPackage.Root + Dialog + AssetPackage.TemplateSuffix)!.Instantiate(null).Require<DialogBox>();
        var answer = box.firstChoice.Object.Child<Text>("Text");

        // A speaker without a portrait gets the wide label, so the same line may fit for one
        // speaker and not for another. The first choice's label stands for those of all the
        // answers.
        IEnumerable<(Text Label, string Words)> Texts(StoryStop stop) => stop switch
        {
            StoryStop.Say line => [(box.speakerText, line.Speaker), (story.PortraitOf(line.Speaker) == null ? box.wideLineText : box.lineText, line.Text)],
            StoryStop.Choose choose => choose.Options.Select(option => (answer, option)),
            _ => [],
        };

        List<ContentException> faults = [];
        foreach (var (block, label, words) in stops.SelectMany(one => Texts(one.Stop).Select(text => (one.Block, text.Label, text.Words))).Distinct())
        {
            label.text = words;
            if (!label.FitsAtFullSize) faults.Add(story.FaultAtBlock(block, $"too long for the dialog box: {words}"));
        }
        box.Object.Destroy();
        return faults;
    }
}

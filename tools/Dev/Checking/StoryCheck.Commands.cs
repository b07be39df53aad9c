/*
 * Answers the commands that a story block calls while StoryCheck runs it. Call looks up what the
 * arguments name, and a missing thing throws, which ends the run. What the command would change is
 * only noted, in Handled, Actors, WallsRemoved and Landings, for FloorCheck to read. Blocks that a
 * command names go to Start, and results come from Fork, so that Explore can try other results in
 * later runs.
 */
using System.Reflection;

namespace Youlei.Dev;

// Checks a command's arguments, which it tells apart by the names of their parameters.
sealed partial class StoryCheck
{
    object? Call(MethodInfo command, object?[] arguments)
    {
        // The floor of the running block holds until a floorNum argument names another. The
        // parameters are read in order, so that floor applies only to those after it.
        var where = floor;
        foreach (var (parameter, value) in command.GetParameters().Zip(arguments))
        {
            switch (command.Name, parameter.Name, value)
            {
                case (not nameof(StoryCommands50.SetMaxFloorNum), "floorNum", int number):
                    where = Tower.Floor(number) ?? throw Missing($"floor {number}");
                    break;
                // One string may hold several paths: "Doors/A|Doors/B" is looked up as two things.
                case (_, "path" or "paths" or "door" or "person" or "smallBoss" or "badBoss", string paths):
                    foreach (var path in paths.Split('|')) Find(command, where, path);
                    break;
                case (nameof(StoryCommands50.TriggerHiddenWall), _, string name): Find(command, where, $"HiddenWall/{name}"); break;
                case (_, "name", string name): Find(command, where, $"Doors/{name}"); break;
                case (_, "monsterName", string name): Find(command, where, $"Monsters/{name}"); break;
                // An empty id falls through, as there is no block to start.
                case (nameof(StoryCommands.Show) or nameof(StoryCommands.ShowConfirmBox), "blockId" or "callbackBlockId", string block and not ""):
                    Start(block, where);
                    break;
                case (_, "key", string name) when !variables.Has(name): throw Missing($"variable '{name}'");
                case (_, "shopId", int shop) when !Shops.Of(Tower).Contains(shop): throw Missing($"shop {shop}");
                // This must stay above the wall case, so that a cell off the board is reported
                // before it is turned into a number.
                case (_, _, Cell cell) when !FloorPlan.Contains(cell): throw Missing($"cell {cell}");
                case (nameof(StoryCommands50.DeleteWall) or nameof(StoryCommands50.DeleteWallInOtherFloor), _, Cell cell):
                    WallsRemoved[where] = WallsRemoved.GetValueOrDefault(where).With(Board.Number(cell));
                    break;
                case (_, "frameAnimation", string name): Require($"Prefabs/FrameAnimations/{name}{AssetPackage.TemplateSuffix}"); break;
                case (nameof(StoryCommands50.PlayBgMusic), _, string clip): Require($"Audio/Music/{clip}{AssetPackage.ClipSuffix}"); break;
                case (nameof(StoryCommands50.PlaySound), _, string clip): Require($"Audio/Effects/{clip}{AssetPackage.ClipSuffix}"); break;
                case (nameof(StoryCommands50.AddNotepad), _, int note) when !HasNote(note): throw Missing($"note {note}");
            }
        }
        if (command.Name == nameof(StoryCommands50.GameEndChoice)) Start(Zorvex_UIGameEndChoice.LastFightBlock, floor);
        // The field changes here, so the later commands of this run look for things on the new
        // floor. Explore sets it again for each run.
        if (command.Name == nameof(StoryCommands50.FlyTo))
        {
            floor = where;
            Land(where, new((int)arguments[1]!, (int)arguments[2]!));
        }
        // The first run through a call gets false or 0. Further lists of choices bring true, or 1
        // and 1000.
        if (command.ReturnType == typeof(void)) return null;
        var results = command.ReturnType == typeof(bool) ? Flags : Numbers;
        return results[Fork(results.Length)];
    }

    /// <summary>
    /// A query only needs the thing to exist. Any other command marks it as handled, and as an
    /// actor unless it is an item, so an item must still be within the hero's reach.
    /// </summary>
    void Find(MethodInfo command, FloorModel where, string path)
    {
        var thing = where.Find(path) ?? throw Missing($"{path} on floor {where.Number}");
        if (Attribute.IsDefined(command, typeof(QueryAttribute))) return;
        Handled.Add(thing);
        if (thing.Kind != EntityKind.Item) Actors.Add(thing);
    }

    /// <summary>
    /// Cell.None is no landing and is passed over. A cell in a wall is a fault, and the others
    /// become starting points for FloorCheck's walks.
    /// </summary>
    void Land(FloorModel where, Cell cell)
    {
        if (cell == Cell.None) return;
        if (!FloorPlan.Contains(cell) || where.Plan.WallAt(cell) != null) throw Missing($"open cell {cell} on floor {where.Number}");
        Landings.Add((where, Board.Number(cell)));
    }

    /// <summary>
    /// Note 3 exists if a child of the notes window is named "text3".
    /// </summary>
    bool HasNote(int number) =>
        Tower.Content.Read($"{Tower.Content.Folder}/UI/Notes.yaml").Required("children").Items.Any(child => child["name"]?.Text == $"text{number}");

    void Require(string location)
    {
        if (!Tower.Content.Has(location)) throw Missing(location);
    }

    ContentException Missing(string what) => story.FaultAtLastCall($"there is no {what}");
}

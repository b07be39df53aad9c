/*
 * Carries out the commands of a story block on the planner's model of the game. Plain figures such
 * as life and gold are written straight to the GameState, while changes to things on a floor go
 * through Play. Commands that name a thing by its path pass through With, which acts only when the
 * thing is there. Work given to Play.Later is put off, and work that needs an answer or a visit is
 * given to Play.Prompt. Of picks the subclass whose commands a tower has.
 */
namespace Youlei.Dev;

/// <summary>
/// The model's side of the commands that both towers offer their story. Whatever takes time in the game is done by the next
/// <c>wait</c>.
/// </summary>
abstract class StoryCommands(Play play)
{
    protected Play Play => play;
    protected GameState Game => play.Game;

    /// <summary>
    /// Any number but 50 yields the commands of the 24-floor tower, so an unknown number does not
    /// fail here.
    /// </summary>
    public static Type Of(int tower) => tower == 50 ? typeof(StoryCommands50) : typeof(StoryCommands24);

    [Command] public bool Show(string blockId) => play.Show(blockId);

    [Command] public void Remove(string path) => With(path, play.Remove);

    [Command] public void SetActive(string path, bool active) => With(path, thing => play.SetActive(thing, active));

    [Command, Query] public bool IsActive(string path) => Game.Shows(play.Stage.Find(path));

    /// <summary>
    /// The time is ignored: the thing is active at once, whereas FadeOut puts its effect off.
    /// </summary>
    [Command] public void FadeIn(string path, float time) => SetActive(path, true);

    /// <summary>
    /// The path is resolved now but the thing goes only when the put-off work runs, so until then
    /// it still counts as present.
    /// </summary>
    [Command]
    public void FadeOut(string path, float time, bool not_destroy) => With(path, thing => play.Later(() =>
    {
        if (not_destroy) play.SetActive(thing, false);
        else play.Remove(thing);
    }));

    [Command] public void OpenShop(int shopId) => play.Prompt(() => Shops.Visit(play, shopId));

    [Command] public void AddItem(int itemId, int num) => play.Gain(itemId, num);

    [Command, Query] public int GetItem(int itemId) => Game.Item(itemId);

    /// <summary>
    /// The flag is kept as a number, and any value but zero reads as true.
    /// </summary>
    [Command, Query] public bool GetFlowChatBoolariable(string key) => Game.Variable(key) != 0;

    [Command] public void AddGold(int num) => Game.Gold += num;

    [Command] public void GameOver() => Game.Ending = Ending.Over;

    /// <summary>
    /// Names match exactly, and any other name changes nothing. A negative number lowers the
    /// figure, with no lower bound here.
    /// </summary>
    [Command]
    public void AddPlayerAttribute(string attr, int num)
    {
        if (attr == "HP") Game.Hp += num;
        if (attr == "ATK") Game.Atk += num;
        if (attr == "DEF") Game.Def += num;
    }

    /// <summary>
    /// One strength raises both attack and defence: a life of 100 and a strength of 2 give 100
    /// life, 2 attack and 2 defence. The source has no effect.
    /// </summary>
    [Command]
    public void AddStrength(int life, int strength, string? source)
    {
        Game.Hp += life;
        Game.Atk += strength;
        Game.Def += strength;
    }

    [Command]
    public void ShowConfirmBox(string content, string callbackBlockId) => play.Prompt(() =>
    {
        // The answer is the index of the button, so 0 is Ok; after Cancel no block is shown.
        if (play.Ask([Buttons.Ok, Buttons.Cancel]) == 0) play.Show(callbackBlockId);
    });

    [Command, ForShow] public void OnBlockBegin(string blockId) { }

    [Command, ForShow] public void OnBlockEnd(string blockId) { }

    [Command, ForShow] public void ChangeDirection(int direction) { }

    [Command, ForShow] public void ChangeSpriteDirection(int direction) { }

    [Command, ForShow] public void ChangeState(int state) { }
    [Command, ForShow] public void SetControllerDirection(int direction) { }
    [Command, ForShow] public void StartFrameAnimation() { }
    [Command, ForShow] public void StopFrameAnimation() { }
    [Command, ForShow] public void PlayAnimation(string frameAnimation, Cell grid) { }

    [Command, ForShow] public void ShowPopTips(string content) { }

    [Command, ForShow] public void Shake() { }

    /// <summary>Acts on an entity of the hero's floor; the game only logs a path that finds nothing.</summary>
    protected void With(string path, Action<Thing> act)
    {
        // Being found is not enough, as the thing must also still exist in this game. Otherwise
        // the action is skipped without an exception, and the warning appears only if a route is
        // being written.
        if (Game.Floor.Find(path) is { } thing && Game.Exists(thing)) act(thing);
        else play.Route?.Warn($"floor {Game.Floor.Number}: the story names {path}, which is not there");
    }
}

/*
 * Walks a scripted hero onto item 10042 and checks the confirm box this brings up: its text, and
 * that OK or Escape closes it and leaves no hold on the hero.
 */
namespace Youlei.Tests;

public class PickupTests
{
    const string RatingRequest = "哇，你的攻击力翻倍了。如果觉得好，请给开发者一个评分吧！谢谢";

    [Theory]
    [InlineData(24, "", RatingRequest)]
    [InlineData(50, "", RatingRequest)]
    [InlineData(50, "10086", RatingRequest + "\n有任何问题请加QQ群：10086")]
    public void TheIronSwordAsksForARatingThatOkCloses(int tower, string chatGroup, string request)
    {
        // With an empty chatGroup the request has one line; with "10086" a second line naming the
        // group follows a line break.
        var options = new DriverOptions { Settings = new DriverOptions().Settings.With("chatGroup", chatGroup) };
        using var game = new TowerFixture(tower) { Options = options }
            .Floor("@ S I", "S: { item: k1, ITEMID: 10042 }", "I: { item: k1, ITEMID: 10043 }").Start();
        game.Walk("R");
        Assert.Equal([request], game.Shown<UIConfirmBox>().Select(box => box.contentText.PlainText));
        game.Click("确定");
        // Picking up 10043 must bring no second request, and reaching it proves that OK gave the
        // hero back his movement.
        game.Walk("R");
        Assert.False(game.IsOpen<UIConfirmBox>());
        game.Expect("10042=1 10043=1 lock=0");
    }

    [Fact]
    public void EscapeClosesTheRatingRequestWhoseOkOnlyClosesIt()
    {
        using var game = new TowerFixture(24).Floor("@ S", "S: { item: k1, ITEMID: 10042 }").Start();
        game.Walk("R");
        Assert.True(game.IsOpen<UIConfirmBox>());

        game.Press(Key.Escape);

        Assert.False(game.IsOpen<UIConfirmBox>());
        game.Expect("lock=0");
    }
}

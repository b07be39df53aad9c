/*
 * Leaves for the start scene through the inherited LeaveTower.
 */
namespace Youlei.Game;

public abstract class GameOverWindow : EndWindow
{
    public void GameOver() => LeaveTower();
}

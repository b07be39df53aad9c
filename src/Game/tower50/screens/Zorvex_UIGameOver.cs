/*
 * Inherits all its behaviour from GameOverWindow and adds no members.
 */
namespace Youlei.Game;

public sealed class Zorvex_UIGameOver : GameOverWindow;
